namespace Morvex.Content.Pipeline;

/// <summary>
/// One cacheable piece of the build. What it writes must depend on nothing but its name, inputs and code, because it
/// runs again only when one of them changes. Jobs run side by side and share no state.
/// </summary>
public sealed class ContentJob
{
    /// <summary>Unique in the build, such as "doctor Kathy".</summary>
    public required string Name { get; init; }

    /// <summary>The files and folders that the job reads, from the repository's root.</summary>
    public required IReadOnlyList<string> Inputs { get; init; }

    /// <summary>The files and folders of the code that does the work, from the repository's root.</summary>
    public required IReadOnlyList<string> Code { get; init; }

    /// <summary>Does the work, throwing a <see cref="ContentException"/> when the inputs are at fault.</summary>
    public required Action<JobOutput> Run { get; init; }
}
