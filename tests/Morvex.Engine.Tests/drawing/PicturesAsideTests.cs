namespace Morvex.Engine.Tests;

/// <summary>Large pictures drawn on other threads, as a window's host draws them.</summary>
public sealed class PicturesAsideTests : CanvasTest, IDisposable
{
    private static readonly Picture? Art = Sprite.FromBytes("<svg viewBox='0 0 2 1'/>"u8.ToArray());

    private readonly GatedRasterizer rasterizer = new();
    private readonly Atlas atlas;
    private readonly DrawList list;

    public PicturesAsideTests() =>
        list = new DrawList(atlas = new Atlas(rasterizer) { DrawsLargePicturesAside = true });

    // A test that fails with its gate shut would hold a drawing thread from the tests after it.
    void IDisposable.Dispose()
    {
        rasterizer.Gate.Set();
        atlas.StopDrawing();
        Dispose();
    }

    [Fact]
    public void ALargePictureIsDrawnOnAnotherThreadWhileTheScreenGoesOnAndThenFadesIn()
    {
        Show(
            new Node("Screen")
            {
                new Node("Icon", Place.BottomLeft(100, 50)) { new Image(Art) },
                new Node("Backdrop", Place.Center(1600, 800)) { new Image(Art) },
            }
        );
        Draw(frames: 3);

        // The icon is drawn at once; in place of the backdrop there is nothing, no fallback or box.
        Assert.Equal([new Vector2(100, 50)], Positions().Select(Size).Distinct());
        Assert.True(rasterizer.WaitUntilAsked(2));
        Assert.NotEqual(
            Environment.CurrentManagedThreadId,
            rasterizer.Asked.Single(ask => ask.Cut.Width == 1600).Thread
        );

        rasterizer.Gate.Set();
        DrawAll();
        var opacities = new List<uint>();
        for (var frame = 0; frame < 15; frame++)
        {
            Draw();
            opacities.Add(list.Vertices[^1].Color >> 24);
        }

        Assert.Equal(new Vector2(1600, 800), Size(Positions()[^1]));
        Assert.Equal(opacities.Order(), opacities);
        Assert.InRange(opacities[0], 0u, 30u);
        Assert.InRange(opacities[6], 100u, 160u);
        Assert.Equal(255u, opacities[^1]);
        Assert.Equal(2, rasterizer.Pictures().Count);
    }

    [Fact]
    public void APictureShownAtANewSizeKeepsItsOldDrawingUntilTheNewOneIsDrawn()
    {
        var backdrop = Show(new Node("Backdrop", Place.Center(1600, 800)) { new Image(Art) });
        rasterizer.Gate.Set();
        Draw();
        DrawAll();
        Draw(frames: 15);

        rasterizer.Gate.Reset();
        backdrop.Size = new Vector2(1800, 900);
        Draw(frames: 3);
        Assert.Equal(new Vector2(1800, 900), Size(Assert.Single(Positions())));
        Assert.Equal(1600, list.Batches[^1].Texture.Width);
        Assert.Equal(255u, list.Vertices[^1].Color >> 24);

        rasterizer.Gate.Set();
        DrawAll();
        Draw();
        Assert.Equal(1800, list.Batches[^1].Texture.Width);
        Assert.Equal(255u, list.Vertices[^1].Color >> 24);
    }

    [Fact]
    public void ACaptureShowsEveryPictureInFullAndDrawsOneOnItsWayAtOnce()
    {
        Show(new Node("Backdrop", Place.Center(1600, 800)) { new Image(Art) });
        Draw();
        Show(new Node("Other", Place.Center(1200, 600)) { new Image(Art) });

        atlas.ShowsAllNow = true;
        rasterizer.Gate.Set();
        Draw();

        // Both are drawn whole on the frame's own thread, the one that was on its way included.
        var main = rasterizer.Asked.Where(ask => ask.Thread == Environment.CurrentManagedThreadId).ToList();
        Assert.Equal(
            [(1600, 800), (1200, 600)],
            main.GroupBy(ask => ask.Cut.Width, ask => ask.Cut)
                .Select(cuts => (cuts.Key, cuts.Sum(cut => cut.PartHeight)))
        );
        Assert.Equal(8, list.Vertices.Length);
        Assert.All(list.Vertices.ToArray(), vertex => Assert.Equal(255u, vertex.Color >> 24));
    }

    [Fact]
    public void PicturesOfAScreenLeftBeforeTheyAreDrawnAreNeitherDrawnNorKept()
    {
        var written = new List<Texture>();
        atlas.OnWritten += written.Add;
        var screen = Show(
            new Node("Screen")
            {
                new[] { 1600, 1400, 1200 }.Select(width => new Node("Backdrop", Place.Center(width, width / 2))
                {
                    new Image(Art),
                }),
            }
        );
        Draw();
        written.Clear();

        // Two are being drawn, the third waits its turn, and the screen goes.
        Assert.True(rasterizer.WaitUntilAsked(2));
        screen.SetActive(false);
        Draw(frames: 3);
        rasterizer.Gate.Set();
        DrawAll();
        Draw();

        Assert.Equal(2, rasterizer.Asked.Count);
        Assert.Equal(2, rasterizer.Pictures().Count);
        Assert.Empty(written);
        Assert.All(rasterizer.Drawn, bitmap => Assert.Throws<ObjectDisposedException>(() => bitmap.Pixels.Length));
    }

    [Fact]
    public void ALargePictureComesInStripsThatTheThreadDrawsNoFurtherAheadOfTheFramesThanTwo()
    {
        var written = new List<(int Y, int Width, int Height)>();
        atlas.OnWritten += texture =>
        {
            while (texture.PendingWrites.TryDequeue(out var write))
                using (write.Bitmap)
                    written.Add((write.Y, write.Bitmap.Width, write.Bitmap.Height));
        };
        Show(new Node("Backdrop", Place.Center(1600, 800)) { new Image(Art) });
        rasterizer.Gate.Set();
        Draw();

        // With no frame to take them, two strips are drawn and the thread waits.
        Assert.True(rasterizer.WaitUntilAsked(2));
        Assert.False(rasterizer.WaitUntilAsked(3, TimeSpan.FromMilliseconds(300)));
        Assert.Empty(written);

        DrawAll();
        Assert.Equal(1600, list.Batches[^1].Texture.Width);
        Assert.Equal(800, list.Batches[^1].Texture.Height);

        // Strips of a megabyte, 164 rows of 1,600 pixels, each uploaded in its place, the last one shorter.
        Assert.Equal([(0, 1600, 164), (164, 1600, 164), (328, 1600, 164), (492, 1600, 164), (656, 1600, 144)], written);
        Assert.All(rasterizer.Drawn, bitmap => Assert.Throws<ObjectDisposedException>(() => bitmap.Pixels.Length));
    }

    private static Vector2 Size(Rect rect) => rect.Size;

    private List<Rect> Positions()
    {
        var vertices = list.Vertices.ToArray();
        return
        [
            .. vertices
                .Chunk(4)
                .Select(quad =>
                    Rect.FromCorners(
                        quad.Select(vertex => vertex.Position).Aggregate(Vector2.Min),
                        quad.Select(vertex => vertex.Position).Aggregate(Vector2.Max)
                    )
                ),
        ];
    }

    [Fact]
    public void OverTheBudgetAScreenLeftBehindLetsGoOfItsPicturesBeforeTheNewScreensAreMade()
    {
        var (alive, most) = (new HashSet<Texture>(), 0L);
        atlas.OnWritten += texture =>
        {
            alive.Add(texture);
            most = Math.Max(most, alive.Sum(each => (long)each.Width * each.Height));
        };
        atlas.OnReleased += texture => alive.Remove(texture);
        // Pictures of another file, so that none of the first screen's stands in for them while they are drawn.
        var other = Sprite.FromBytes("<svg viewBox='0 0 2 1'><rect width='1' height='1'/></svg>"u8.ToArray());
        Node Screen(int first, Picture? art) =>
            Show(
                new Node("Screen")
                {
                    Enumerable
                        .Range(first, 7)
                        .Select(i => new Node("Backdrop", Place.Center(1600 + 2 * i, 800 + i)) { new Image(art) }),
                }
            );
        var left = Screen(first: 0, Art);
        rasterizer.Gate.Set();
        Draw();
        DrawAll();
        Draw();

        // The two screens come to some 19 M texels with the white page, past the least budget of 16 M.
        rasterizer.Gate.Reset();
        left.SetActive(false);
        Screen(first: 10, other);
        Draw(frames: 2);
        rasterizer.Gate.Set();
        DrawAll();

        Assert.Equal(7, alive.Count(texture => texture.Height >= 810));
        Assert.DoesNotContain(alive, texture => texture.Height is >= 800 and < 810);
        // The least budget, less the page that holds white: at no moment were both screens' pictures held.
        Assert.InRange(most, 1, 16_000_000 - 1024 * 1024);
    }

    /// <summary>
    /// Builds frames, with no time passing, until the pictures on their way are drawn: a frame takes each strip as it
    /// comes, and the picture once it is whole.
    /// </summary>
    private void DrawAll()
    {
        var isDrawing = true;
        for (var frame = 0; frame < 500 && isDrawing; frame++)
        {
            isDrawing = atlas.IsDrawingAside;
            Thread.Sleep(10);
            list.Build();
        }
        Assert.False(isDrawing);
    }

    private void Draw(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
            list.Build();
        }
    }

    /// <summary>Draws small pictures at once, and large ones only once its gate opens.</summary>
    private sealed class GatedRasterizer : IRasterizer
    {
        public ManualResetEventSlim Gate { get; } = new();

        public List<(PictureCut Cut, int Thread)> Asked { get; } = [];

        public List<Bitmap> Drawn { get; } = [];

        /// <summary>Whether the pictures sent to other threads have reached the rasterizer, which takes its time.</summary>
        public bool WaitUntilAsked(int count, TimeSpan? longest = null) =>
            SpinWait.SpinUntil(
                () =>
                {
                    lock (Asked)
                        return Asked.Count >= count;
                },
                longest ?? TimeSpan.FromSeconds(5)
            );

        /// <summary>The sizes of the pictures asked for, each drawn whole or strip by strip.</summary>
        public List<(int Width, int Height)> Pictures()
        {
            lock (Asked)
                return [.. Asked.Select(ask => (ask.Cut.Width, ask.Cut.Height)).Distinct()];
        }

        public (Bitmap Bitmap, int Left, int Top)? Draw(GlyphRequest glyph) => (new Bitmap(8, 8), 0, 8);

        public Bitmap Draw(PictureFile picture, PictureCut cut)
        {
            lock (Asked)
                Asked.Add((cut, Environment.CurrentManagedThreadId));
            if (cut.Width > 512)
                Gate.Wait();
            var bitmap = new Bitmap(cut.PartWidth, cut.PartHeight);
            lock (Drawn)
                Drawn.Add(bitmap);
            return bitmap;
        }
    }
}
