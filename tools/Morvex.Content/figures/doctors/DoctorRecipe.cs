namespace Morvex.Content.Figures;

/// <summary>A file of <c>content/figures/doctors/</c>. Lengths are centimetres, angles degrees.</summary>
public sealed class DoctorRecipe
{
    /// <summary>The paint of the doctor's shard. Left out, the doctor has no shards.</summary>
    public string? Origin { get; init; }

    /// <summary>Paints by name: <c>skin</c>, <c>hair</c>, <c>iris</c> and whatever else the recipe uses.</summary>
    public required Dictionary<string, string> Colours { get; init; }

    public BuildRecipe Build { get; init; } = new();

    /// <summary>Left out, the doctor has no head but the pieces mounted there.</summary>
    public FaceRecipe? Face { get; init; }

    public required CostumeRecipe Costume { get; init; }

    public HandRecipe Right { get; init; } = new();

    public HandRecipe Left { get; init; } = new();

    public AttackStyle Attack { get; init; }

    /// <summary>Hair, hats and glasses, from the middle of the skull, which is 20 in radius.</summary>
    public Pieces Head { get; init; } = [];

    /// <summary>As <see cref="Head"/>, for what swings after it.</summary>
    public Pieces Tail { get; init; } = [];

    /// <summary>As <see cref="Head"/>, for eyes that are not the face's own. They blink.</summary>
    public Pieces Eyes { get; init; } = [];

    /// <summary>What is worn on the trunk, from the base of the neck.</summary>
    public Pieces Trunk { get; init; } = [];

    /// <summary>As <see cref="Trunk"/>, for capes and wings, which sway.</summary>
    public Pieces Back { get; init; } = [];

    /// <summary>What hovers by the doctor, from the middle of the skull.</summary>
    public Pieces Hover { get; init; } = [];

    /// <summary>Added to each foot, from the ground under the ankle.</summary>
    public Pieces Feet { get; init; } = [];
}
