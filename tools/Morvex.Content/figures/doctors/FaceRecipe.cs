namespace Morvex.Content.Figures;

/// <summary>A doctor's features and expression. Sizes are factors; 0 leaves a feature out.</summary>
public sealed class FaceRecipe
{
    public float Jaw { get; init; } = 1;

    /// <summary>How far the chin drops, in centimetres.</summary>
    public float Chin { get; init; }

    /// <summary>How far the crown rises, in centimetres.</summary>
    public float Crown { get; init; }

    public float Nose { get; init; } = 1;

    public float Ears { get; init; } = 1;

    public float Eyes { get; init; } = 1;

    /// <summary>From wide open (0) to shut (1).</summary>
    public float Lids { get; init; } = .1f;

    public bool Lashes { get; init; }

    /// <summary>Shuts the left eye.</summary>
    public bool Wink { get; init; }

    public float Brows { get; init; } = 1;

    /// <summary>From gentle (-1) to fierce (1).</summary>
    public float Frown { get; init; }

    /// <summary>How far the left brow is raised, in centimetres.</summary>
    public float Quirk { get; init; }

    public float Mouth { get; init; } = 1;

    /// <summary>From glum (-1) to beaming (1).</summary>
    public float Smile { get; init; } = .6f;

    /// <summary>How far the mouth's left corner is raised, in centimetres.</summary>
    public float Smirk { get; init; }

    /// <summary>How far the mouth is open, in centimetres.</summary>
    public float Open { get; init; }

    /// <summary>The share of an open mouth that shows teeth.</summary>
    public float Teeth { get; init; } = .35f;

    public float Blush { get; init; } = .35f;

    /// <summary>The paint of the lips, if they are painted.</summary>
    public string? Lips { get; init; }
}
