namespace Morvex.Content.Pipeline;

/// <summary>The sources are at fault. Any other exception is a fault of the tool.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults) : Exception(string.Join('\n', faults))
{
    public ContentException(string file, string field, string problem, long line = 0)
        : this([new ContentFault(file, field, problem, line)]) { }

    public IReadOnlyList<ContentFault> Faults { get; } = faults;

    public static void ThrowIfAny(IEnumerable<ContentFault> faults)
    {
        if (faults.ToList() is { Count: > 0 } found)
            throw new ContentException(found);
    }
}
