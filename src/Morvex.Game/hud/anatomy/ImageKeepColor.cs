namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>An image that a disabled bar greys, with the colour to give it back.</summary>
public sealed class ImageKeepColor(Image image)
{
    public Image Image { get; } = image;

    public Color Color { get; set; } = image.Color;
}
