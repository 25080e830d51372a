namespace zudeviduduvoze.morvex.ui;

/// <summary>An image of a gear frame that takes the rarity's colour, at its own alpha.</summary>
public sealed record GearCollectableImage(Image Image, float Alpha = 1);
