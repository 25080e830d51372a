namespace zudeviduduvoze.commonscripts.utils;

/// <summary>
/// While its scene is edited, turns <see cref="Sprite"/> into the texture of its renderer's shared material: an image
/// of the sprite's size, black, with the sprite's own pixels copied over it. In the running game it does nothing.
/// </summary>
public sealed class SpriteToMask : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>The mask last made, and the sprite it was made of.</summary>
    public Texture? croppedTexture { get; private set; }

    private Sprite? cropped;

    /// <summary>Makes the mask of the sprite and gives it to the renderer's shared material as its "_MainTex".</summary>
    public void Test()
    {
        if (Sprite is not { } sprite)
            return;

        var (width, height) = ((int)MathF.Round(sprite.Size.X), (int)MathF.Round(sprite.Size.Y));
        var image = new Bitmap(Math.Max(width, 1), Math.Max(height, 1));
        var pixels = image.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
            pixels[i] = byte.MaxValue;
        if (
            sprite is Picture { File: { } file }
            && World.Current.Rasterizer?.Draw(file, PictureCut.Whole(image.Width, image.Height)) is { } drawn
        )
        {
            using (drawn)
                drawn.Pixels.CopyTo(pixels);
        }

        croppedTexture = new Texture(image.Width, image.Height);
        croppedTexture.Write(0, 0, image);
        cropped = sprite;
        Node.Get<FlatRenderer>()?.SharedMaterial.SetTexture("_MainTex", croppedTexture);
    }

    // The same sprite gives the same mask, so it is made again only when the sprite changes: each one is a texture.
    protected override void OnFrame()
    {
        if (!Application.IsPlaying && Sprite is not null && Sprite != cropped)
            Test();
    }
}
