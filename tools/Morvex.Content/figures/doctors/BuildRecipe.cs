namespace Morvex.Content.Figures;

/// <summary>A doctor's proportions and bearing. Widths are measured from the middle.</summary>
public sealed class BuildRecipe
{
    public float Legs { get; init; } = 60;

    /// <summary>From the hips to the base of the neck.</summary>
    public float Trunk { get; init; } = 50;

    public float Shoulders { get; init; } = 19;

    public float Waist { get; init; } = 15;

    public float Hips { get; init; } = 16;

    /// <summary>The radius of an upper arm.</summary>
    public float Limbs { get; init; } = 5.4f;

    /// <summary>The gap between the chin and the trunk.</summary>
    public float Neck { get; init; } = 2;

    /// <summary>The head's size, as a factor.</summary>
    public float Head { get; init; } = 1;

    /// <summary>The distance of each foot from the middle.</summary>
    public float Stance { get; init; } = 12;

    /// <summary>The sideways tilt of the head.</summary>
    public float Tilt { get; init; }
}
