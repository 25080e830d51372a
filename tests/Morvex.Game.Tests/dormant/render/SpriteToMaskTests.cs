/*
 * Checks when SpriteToMask builds its cropped texture and what pixels it holds. Masked puts a mask
 * and a renderer on one node and swaps in a rasterizer that records its draws, so a test can count
 * the work done as well as inspect the material. The tests cover play mode, edit mode with a
 * sprite change, and a sprite with no pixels to copy.
 */
using zudeviduduvoze.commonscripts.utils;

namespace Morvex.Game.Tests;

public sealed class SpriteToMaskTests : EmptyWorldTest
{
    /// <summary>Draws every picture as a clear image with one opaque red pixel in its top left corner.</summary>
    private sealed class CornerRasterizer : IRasterizer
    {
        public List<(string Name, int Width, int Height)> Drawn { get; } = [];

        public (Bitmap Bitmap, int Left, int Top)? Draw(GlyphRequest glyph) => null;

        public Bitmap? Draw(PictureFile picture, PictureCut cut)
        {
            // The record is what lets a test tell one draw from a draw in each frame.
            Drawn.Add((picture.Name, cut.PartWidth, cut.PartHeight));
            var bitmap = new Bitmap(cut.PartWidth, cut.PartHeight);
            ((Span<byte>)[255, 0, 0, 255]).CopyTo(bitmap.Pixels);
            return bitmap;
        }
    }

    /// <summary>
    /// The rasterizer is set before the first step, so the sprite is drawn by the recording one.
    /// </summary>
    private (SpriteToMask Mask, FlatRenderer Renderer, CornerRasterizer Rasterizer) Masked()
    {
        var rasterizer = new CornerRasterizer();
        World.Current.Rasterizer = rasterizer;
        var renderer = new FlatRenderer();
        var mask = new SpriteToMask { Sprite = Sprite.Load("Icons/Close") };
        World.Current.Root.Add(new Node("Mask") { renderer, mask });
        return (mask, renderer, rasterizer);
    }

    [Fact]
    public void In_the_running_game_no_mask_is_made()
    {
        var (mask, renderer, rasterizer) = Masked();

        Driver.Step(3);

        Assert.Null(mask.croppedTexture);
        Assert.Null(renderer.SharedMaterial.GetTexture("_MainTex"));
        Assert.Empty(rasterizer.Drawn);
    }

    [Fact]
    public void While_the_scene_is_edited_the_sprite_is_copied_over_black_into_the_shared_material_once_for_each_sprite()
    {
        var (mask, renderer, rasterizer) = Masked();
        World.Current.IsPlaying = false;

        // Three steps against a single recorded draw show that an unchanged sprite isn't copied
        // again.
        Driver.Step(3);

        var texture = Assert.IsType<Texture>(renderer.SharedMaterial.GetTexture("_MainTex"));
        Assert.Same(mask.croppedTexture, texture);
        var size = mask.Sprite!.Size;
        Assert.Equal(((int)MathF.Round(size.X), (int)MathF.Round(size.Y)), (texture.Width, texture.Height));
        var (_, _, image) = Assert.Single(texture.PendingWrites);
        // Four bytes make one pixel, so this is the top left corner, where the red must have
        // survived the copy over black.
        Assert.Equal<byte>([255, 0, 0, 255], image.Pixels[..4].ToArray());
        Assert.Single(rasterizer.Drawn);

        mask.Sprite = Sprite.Load("Icons/Left");
        Driver.Step();
        Assert.NotSame(texture, renderer.SharedMaterial.GetTexture("_MainTex"));
        Assert.Equal(2, rasterizer.Drawn.Count);
    }

    [Fact]
    public void Without_pixels_to_copy_the_mask_is_black()
    {
        World.Current.IsPlaying = false;
        var mask = new SpriteToMask { Sprite = Shape.Rounded(4) };
        World.Current.Root.Add(new Node("Mask") { new FlatRenderer(), mask });

        Driver.Step();

        var (_, _, image) = Assert.Single(mask.croppedTexture!.PendingWrites);
        // Each pixel must be opaque black, with alpha 255 and not a cleared zero.
        Assert.All(image.Pixels.ToArray().Chunk(4), pixel => Assert.Equal<byte>([0, 0, 0, 255], pixel));
    }
}
