namespace zudeviduduvoze.morvex.anatomy;

/// <summary>An animation that the body knows: a one-shot state, or a speed that follows a system's health.</summary>
/// <param name="AnimationParameterName">The one-shot's state, or the speed's parameter.</param>
/// <param name="BodySystemHealthToCheck">The system whose health selects or drives it; undefined for the overall health.</param>
public sealed record BodyAnimationStep(
    string AnimationParameterName,
    SystemName BodySystemHealthToCheck = SystemName.Undefined
)
{
    /// <summary>True for a one-shot.</summary>
    public bool OverallBodyAnimation { get; init; } = true;

    /// <summary>The top of the health window.</summary>
    public float StartAtHealth { get; init; } = 100;

    public float EndAtHealth { get; init; }

    /// <summary>The parameter at <see cref="StartAtHealth"/>.</summary>
    public float MinSpeed { get; init; } = 1;

    /// <summary>The parameter at <see cref="EndAtHealth"/>.</summary>
    public float MaxSpeed { get; init; } = 1;

    /// <summary>One of these is heard with the step.</summary>
    public IReadOnlyList<QLSoundInfo> PainSounds { get; init; } = [];

    public IReadOnlyList<BodyAnimationStepParticles> Particles { get; init; } = [];

    /// <summary>The shoulder corrections that run with the step.</summary>
    public IReadOnlyList<BodyAnimationShoulderFixStep> ShouldersFix { get; init; } = [];

    /// <summary>What the step adds to its state: props, and the build blended to a change of lifestyle.</summary>
    public CustomBodyAnimationBase? CustomAnimation { get; init; }

    /// <summary>Props handed to <see cref="CustomAnimation"/> each time the step plays.</summary>
    public IReadOnlyList<AnimationElement> AnimationElements { get; init; } = [];

    public bool Covers(float health) => EndAtHealth <= health && health <= StartAtHealth;

    /// <summary>The parameter for a health; outside the window it keeps changing the same way.</summary>
    public float SpeedAt(float health) =>
        MinSpeed + (StartAtHealth - health) / (StartAtHealth - EndAtHealth) * (MaxSpeed - MinSpeed);
}
