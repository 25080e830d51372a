/*
 * Apply picks the win or the loss set of colours and writes it to the images and labels a panel
 * passes in, while the init-only properties let a panel replace single defaults.
 */
namespace zudeviduduvoze.morvex.stage;

/// <summary>How an end panel's border, back and key texts read a win and a loss.</summary>
public sealed record EndPanelColors
{
    public Color BorderWinColor { get; init; } = Look.Gold;

    public Color BackWinColor { get; init; } = Look.Gold.WithAlpha(0.12f);

    public Color TextWinColor { get; init; } = Look.Gold;

    public Color BorderLoseColor { get; init; } = Look.PanelEdge;

    public Color BackLoseColor { get; init; } = Look.Muted.WithAlpha(0.12f);

    public Color TextLoseColor { get; init; } = Look.TextSecondary;

    /// <summary>
    /// Colours are written whole, alpha included, and labels left out of the call keep their own.
    /// </summary>
    public void Apply(bool win, Image border, Image back, params IEnumerable<Label> texts)
    {
        border.Color = win ? BorderWinColor : BorderLoseColor;
        back.Color = win ? BackWinColor : BackLoseColor;
        foreach (var text in texts)
            text.Color = win ? TextWinColor : TextLoseColor;
    }
}
