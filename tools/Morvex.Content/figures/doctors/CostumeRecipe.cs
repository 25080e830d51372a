namespace Morvex.Content.Figures;

/// <summary>The clothes that are tailored to a doctor's build. Texts are paints.</summary>
public sealed class CostumeRecipe
{
    public required string Top { get; init; }

    public required string Trousers { get; init; }

    public required string Shoes { get; init; }

    public string Soles { get; init; } = "ink";

    /// <summary>The height of boots; 0 for shoes.</summary>
    public float Boots { get; init; }

    /// <summary>A coat, gown or tunic over the top.</summary>
    public string? Coat { get; init; }

    /// <summary>How far the coat hangs below the hips.</summary>
    public float Length { get; init; } = 28;

    /// <summary>How much wider than the hips the coat's hem is.</summary>
    public float Flare { get; init; } = 6;

    /// <summary>The depth of the folds in the coat's skirt.</summary>
    public float Folds { get; init; }

    /// <summary>Gives the coat an open front with lapels in this paint.</summary>
    public string? Lapels { get; init; }

    /// <summary>A band along the hem of a closed coat.</summary>
    public string? Hem { get; init; }

    /// <summary>Left out, the sleeves are of the coat, or else of the top.</summary>
    public string? Sleeves { get; init; }

    public bool ShortSleeves { get; init; }

    /// <summary>How much the sleeves widen towards the wrist.</summary>
    public float Bell { get; init; }

    public string? Cuffs { get; init; }

    public string Hands { get; init; } = "skin";
}
