namespace zudeviduduvoze.morvex.anatomy;

/// <summary>Moves some shoulder channels from one percentage to another while a one-shot plays.</summary>
/// <param name="StartAt">Seconds from the start of the one-shot.</param>
/// <param name="Speed">Seconds that the change takes.</param>
/// <param name="Percent">Where the channels end.</param>
/// <param name="StartPercent">Where they start.</param>
public sealed record BodyAnimationShoulderFixStep(
    IReadOnlyList<MorphFix> AffectedShoulders,
    float StartAt,
    float Speed,
    float Percent,
    float StartPercent = 0
)
{
    /// <summary>Where the change has got to, shared by all the channels of the step.</summary>
    public float CurrentPercent { get; set; }
}
