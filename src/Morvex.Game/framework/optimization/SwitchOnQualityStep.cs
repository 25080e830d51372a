namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>
/// Content that counts as on from a quality level up. Steps of one id are the tiers of one setting: the highest tier
/// that the level reaches decides, and the lower ones keep whatever state they have.
/// </summary>
public sealed record SwitchOnQualityStep
{
    public required string StepId { get; init; }

    public IReadOnlyList<Node> Objects { get; init; } = [];

    public IReadOnlyList<ComponentQualityInfo> Components { get; init; } = [];

    public IReadOnlyList<ShaderInfo> Shaders { get; init; } = [];

    /// <summary>From 0, the fastest, up; compared with the level that the settings' quality buttons choose.</summary>
    public int QualityRequiredLevel { get; init; }
}
