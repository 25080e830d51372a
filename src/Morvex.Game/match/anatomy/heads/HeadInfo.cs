namespace zudeviduduvoze.morvex.stage.heads;

/// <summary>An entry of the body list: the template that either of two patient names selects.</summary>
public sealed record HeadInfo(string Name, string AlternativeName, string Path)
{
    /// <summary>Whatever the case and the spaces. No name at all matches nothing.</summary>
    public bool Matches(string? patientName) =>
        Normalized(patientName) is { Length: > 0 } wanted
        && (wanted == Normalized(Name) || wanted == Normalized(AlternativeName));

    private static string? Normalized(string? name) => name?.Replace(" ", "").ToLowerInvariant();
}
