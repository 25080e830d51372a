namespace zudeviduduvoze.commonscripts.roulette;

/// <summary>A slice of the wheel, standing at its own angle on the turning object.</summary>
public sealed class RoulettePart : Component
{
    public Image? Icon { get; init; }

    /// <summary>What the slice stands for; the wheel's owner gives it a meaning.</summary>
    public required string Id { get; init; }
}
