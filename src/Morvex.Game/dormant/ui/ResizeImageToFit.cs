namespace zudeviduduvoze.commonscripts.utils;

/// <summary>Gives an image's layout element the width that keeps its picture's proportions, once per image.</summary>
public sealed class ResizeImageToFit : Component
{
    public Image? myImage { get; set; }

    public LayoutElement? imageLayout { get; set; }

    public bool ResizeHeight { get; set; }

    public bool ResizeWidth { get; set; }

    /// <summary>The widest that the layout element is made.</summary>
    public float MaxWidth { get; set; } = 25;

    public bool isResized { get; private set; }

    public Image? resizedImage { get; private set; }

    protected override void OnFrame()
    {
        myImage ??= Node.Get<Image>();
        imageLayout ??= Node.Get<LayoutElement>();
        if (myImage is not { } image || imageLayout is not { } layout || (isResized && image == resizedImage))
            return;

        // A drawn shape or an empty picture has no proportions of its own to keep.
        var size = image.Sprite?.Size ?? Vector2.Zero;
        if (size.X <= 0 || size.Y <= 0)
            return;

        if (ResizeWidth)
            layout.PreferredWidth = Math.Min(size.X / size.Y * (layout.PreferredHeight ?? 0), MaxWidth);
        isResized = true;
        resizedImage = image;
    }
}
