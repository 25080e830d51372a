namespace zudeviduduvoze.morvex.ui;

/// <summary>A gear item's picture in a frame of its rarity's colour.</summary>
public sealed class GearCollectable : Component
{
    public required Image Icon { get; init; }
    public required Image InnerBorder { get; init; }
    public required Image InnerBorderSelected { get; init; }
    public required Image Glow { get; init; }
    public required IReadOnlyList<GearCollectableImage> ImageToColor { get; init; }

    public void SetColor(Color color)
    {
        foreach (var (image, alpha) in ImageToColor)
            image.Color = color.WithAlpha(alpha);
    }

    public void SetBorder(bool full, bool showGlow) =>
        (InnerBorderSelected.Enabled, InnerBorder.Enabled, Glow.Enabled) = (full, !full, showGlow);

    /// <summary>Shows an item's picture in its rarity's colour.</summary>
    public void SetItem(Consumable item)
    {
        Icon.Sprite = GameManager.Instance.GetConsumableImage(item);
        SetColor(MetaStateSettings.GetColor(item.Rarity));
    }
}
