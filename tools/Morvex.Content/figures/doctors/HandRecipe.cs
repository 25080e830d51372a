namespace Morvex.Content.Figures;

/// <summary>Where a hand rests and what it holds. Left as it is, the fist is on the hip.</summary>
public sealed class HandRecipe
{
    /// <summary>From the shoulder: outwards, up, forwards.</summary>
    public string? At { get; init; }

    /// <summary>The rotation of the hand together with its prop.</summary>
    public string Turn { get; init; } = "0 0 0";

    /// <summary>A further rotation of the hand alone.</summary>
    public string Wrist { get; init; } = "0 0 0";

    /// <summary>An open hand has its fingers up and its palm forwards; a fist closes around the y axis.</summary>
    public bool Open { get; init; }

    public float Size { get; init; } = 1;

    /// <summary>A paint for this hand, in place of the costume's.</summary>
    public string? Glove { get; init; }

    /// <summary>A paint for this sleeve, in place of the costume's.</summary>
    public string? Sleeve { get; init; }

    /// <summary>What the hand holds, from the middle of the grip.</summary>
    public Pieces Prop { get; init; } = [];

    /// <summary>What the forearm wears, from the wrist, with y towards the elbow.</summary>
    public Pieces Forearm { get; init; } = [];
}
