namespace zudeviduduvoze.morvex.anatomy;

/// <summary>A shape that the body is to grow or shrink into, with the one-shot that shows the change.</summary>
/// <param name="bodyAnimation">The state of the one-shot that blends into it.</param>
public sealed record BodyFatStep(string bodyAnimation, float Fat1Percent, float Fat2Percent, float MusclePercent);
