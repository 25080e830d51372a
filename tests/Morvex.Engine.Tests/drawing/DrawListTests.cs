/*
 * Checks what DrawList.Build makes of a canvas, its vertices, batches and clips, and how the Atlas
 * beneath it draws, keeps and lets go of pictures. Tests show nodes through CanvasTest, then call
 * Draw, which steps the world and builds the list once a frame; list.Vertices and list.Batches
 * then hold the last frame. CountingRasterizer gives blank bitmaps and records the pictures asked
 * of it, so that drawings can be counted. Tests of memory subscribe to atlas.OnReleased before
 * they draw, as releases are heard only from then on.
 */
namespace Morvex.Engine.Tests;

public sealed class DrawListTests : CanvasTest
{
    /// <summary>
    /// Its view box is twice as wide as high, so with its aspect kept it fills 100 by 50 of a 100
    /// by 100 node.
    /// </summary>
    private static readonly Picture? Icon = Sprite.FromBytes("<svg viewBox='0 0 2 1'/>"u8.ToArray());

    private readonly CountingRasterizer rasterizer = new();
    private readonly Atlas atlas;
    private readonly DrawList list;

    public DrawListTests() => list = new DrawList(atlas = new Atlas(rasterizer));

    [Fact]
    public void AnImagesMaterialMultipliesItsColourAndTheDefaultOneLeavesItAsItIs()
    {
        var image = new Image(new Color(1, 0.5f, 0.25f));
        var dimmed = new Image(new Color(0.5f, 0.25f, 0.125f));
        Show(
            new Node("Swatches")
            {
                new Node("Image", Place.BottomLeft(10, 10)) { image },
                new Node("Dimmed", Place.BottomLeft(10, 10).At(20, 0)) { dimmed },
            }
        );
        Draw();
        var (plain, dim) = (ColourAt(5), ColourAt(25));
        // Guards the comparison at the end, which would prove nothing if both colours were alike.
        Assert.NotEqual(plain, dim);

        Assert.Equal("UI/Default", image.Material.Name);
        Draw();
        Assert.Equal(plain, ColourAt(5));

        // Half of (1, 0.5, 0.25) is (0.5, 0.25, 0.125), the colour of the dimmed image.
        image.Material = new Material(Shader.Interface).SetColor("_Color", new Color(0.5f, 0.5f, 0.5f));
        Draw();
        Assert.Equal(dim, ColourAt(5));

        // Each swatch is 10 wide, so a vertex within 5 of its middle belongs to it and not to the
        // other.
        uint ColourAt(float x) => list.Vertices.ToArray().First(vertex => MathF.Abs(vertex.Position.X - x) <= 5).Color;
    }

    [Fact]
    public void AStillScreenIsOneBatchAndCostsNoMemory()
    {
        var cards = Enumerable
            .Range(0, 50)
            .Select(number => new Node("Card")
            {
                new Image(Shape.Rounded(8)),
                new Image(Icon),
                new Label($"{number}"),
                new Button(),
            });
        // The pointer rests on the first card, so that pointing too is part of what must cost
        // nothing.
        Feed.MovePointer(Middle(Show(new Node("Cards") { new Grid(100, 100), cards }).Children[0]));
        // The first frames may allocate while pictures and buffers are made, so they come before
        // the count is taken.
        Draw(frames: 5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw(frames: 5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, list.Batches.Length);
        Assert.Equal([(100, 50)], rasterizer.Pictures);
    }

    // Each picture takes 5 ms to draw: beneath the cover a frame draws a few of them, and the cover's own at once.
    [Fact]
    public void PicturesBeneathACoverComeInOverSeveralFramesAndTheCoversOwnAtOnce()
    {
        rasterizer.Delay = TimeSpan.FromMilliseconds(5);
        Show(
            new Node("Screen")
            {
                Enumerable
                    .Range(1, 10)
                    .Select(side => new Node("Icon", Place.BottomLeft(2 * side, side)) { new Image(Icon) }),
            }
        );
        World.Display.Cover = Show(new Node("Cover", Place.BottomLeft(200, 100)) { new Image(Icon) });

        Draw();
        Assert.Contains((200, 100), rasterizer.Pictures);
        // The count includes the cover's own picture, so one to four of the ten beneath it came in
        // the first frame.
        Assert.InRange(rasterizer.Pictures.Count, 2, 5);
        Draw(frames: 10);
        Assert.Equal(11, rasterizer.Pictures.Distinct().Count());
        Assert.Equal(11, list.Vertices.Length / 4);
    }

    [Fact]
    public void AZoomingPictureIsRasterisedAFewTimesAndThenExactly()
    {
        var node = Show(new Node("Icon", Place.Center(100, 100)) { new Image(Icon) });
        node.TweenScale(3, 1);

        Draw(frames: 65);

        Assert.InRange(rasterizer.Pictures.Count, 2, 6);
        // The last drawing is for the scale at rest: 100 by 50, three times over.
        Assert.Equal((300, 150), rasterizer.Pictures[^1]);
    }

    /// <summary>
    /// The last two numbers are where the middle of the filled part lies from the node's own, with
    /// y upwards. A 0.3 fill from the left spans −50 to −20, so −35; three quarters clockwise lacks
    /// the top left square, so 25 × 2,500 / 7,500 gives 8.3 to the right and downwards.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.FromLeft, 0.3f, -35, 0)]
    [InlineData(ImageFill.FromTop, 0.5f, 0, 25)]
    [InlineData(ImageFill.Clockwise, 0.25f, 25, 25)]
    [InlineData(ImageFill.Anticlockwise, 0.5f, -25, 0)]
    [InlineData(ImageFill.Clockwise, 0.75f, 8.3f, -8.3f)]
    public void AFillKeepsItsShareOnItsSide(ImageFill fill, float amount, float x, float y)
    {
        Show(
            new Node("Bar", Place.Center(100, 100))
            {
                new Image(Icon)
                {
                    // Without this the icon would keep its 2:1 shape and cover only half of the
                    // 10,000 square units reckoned with below.
                    PreserveAspect = false,
                    Fill = fill,
                    FillAmount = amount,
                },
            }
        );
        Draw();

        // Splits each quad into two triangles and sums their areas, and their middles weighted by
        // area; the quotient is the middle of the whole shape, however it is cut into quads.
        var (area, moment) = (0f, Vector2.Zero);
        foreach (var quad in list.Vertices.ToArray().Select(vertex => vertex.Position - Screen.Size / 2).Chunk(4))
        foreach (var (a, b, c) in new[] { (quad[0], quad[1], quad[2]), (quad[0], quad[2], quad[3]) })
        {
            var triangle = Math.Abs(Vector2.Cross(b - a, c - a)) / 2;
            (area, moment) = (area + triangle, moment + (a + b + c) / 3 * triangle);
        }
        Assert.Equal(amount, area / 10_000, 0.01f);
        Assert.InRange(Vector2.Distance(moment / area, new Vector2(x, y)), 0, 0.6f);
    }

    /// <summary>
    /// At 2:1, covering 40 by 300 takes a picture of 600 by 300, with (600 − 40) / 2 = 280 cut off
    /// at the left; 400 by 30 takes 400 by 200, with (200 − 30) / 2 = 85 off the top.
    /// </summary>
    [Theory]
    [InlineData(40, 300, 280, 0)]
    [InlineData(400, 30, 0, 85)]
    public void ACoveringPictureFillsItsRectangleAndDrawsNothingThatItCutsAway(int width, int height, int left, int top)
    {
        Show(new Node("Card", Place.BottomLeft(width, height)) { new Image(Icon) { Covers = true } });
        Draw();

        var corners = list.Vertices.ToArray().Select(vertex => vertex.Position).ToList();
        Assert.Equal(Vector2.Zero, corners.Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(width, height), corners.Aggregate(Vector2.Max));
        var whole = Math.Max(width, 2 * height);
        Assert.Equal(new PictureCut(whole, whole / 2, left, top, width, height), rasterizer.Cuts[^1]);
        // Vertices 0 and 2 are opposite corners. Texture coordinates are shares of the page, 1024
        // texels wide and high, so the span times 1024 is the cut's size.
        var (low, high) = (list.Vertices[0].TextureCoordinate, list.Vertices[2].TextureCoordinate);
        Assert.Equal(new Vector2(width, height), Vector2.Round(Vector2.Abs(high - low) * 1024));
    }

    [Fact]
    public void GroupsFadeAndMasksClipAndCull()
    {
        var window = Show(
            new Node("Window", Place.BottomLeft(100, 100))
            {
                new Mask(),
                new CanvasGroup { Alpha = 0.5f },
                new Node("Inside")
                {
                    new CanvasGroup { Alpha = 0.4f },
                    new Image(Icon) { Blend = BlendMode.Additive },
                },
                new Node("Outside", Place.Fill().At(200, 0)) { new Image(Icon) },
            }
        );
        Draw();

        // Only the inner image is left: the other lies 200 to the right, outside the mask's 100 by
        // 100.
        Assert.Equal(4, list.Vertices.Length);
        // The groups' alphas multiply, 0.5 × 0.4 = 0.2, and 0.2 × 255 is 51, or 0x33; the additive
        // blend shows in the zero alpha byte.
        Assert.Equal(0x00333333u, list.Vertices[0].Color);
        Assert.Equal(new Rect(0, 0, 100, 100), list.Batches[0].Clip.Bounds);

        window.Require<CanvasGroup>().Alpha = 0;
        Draw();
        Assert.True(list.Batches.IsEmpty);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    public void ALargeFillSamplesNoTextureWithinItsCornersAndStillCoversItsShapeOnce(float radius)
    {
        var (top, bottom) = (Color.Hex("#204060"), Color.Hex("#102030"));
        Show(
            new Node("Panel", Place.BottomLeft(400, 300))
            {
                new Image(Shape.Rounded(radius) with { Fill = Paint.Radial(top, bottom) }),
            }
        );
        Draw();

        var batches = list.Batches.ToArray();
        Assert.Equal([Texture.None, atlas.White.Texture], batches.Select(batch => batch.Texture));
        // The rim takes in the corner's radius and one unit more: at radius 16 the inside is 366
        // by 266.
        var corner = radius + 1;
        Assert.Equal((400 - 2 * corner) * (300 - 2 * corner), AreaOf(batches[0]), 0.01f);
        // The rim also reaches one unit beyond the shape on each side, so 400 by 300 becomes 402
        // by 302; gaps or overlaps would change the sum.
        Assert.Equal(402 * 302, AreaOf(batches[0]) + AreaOf(batches[1]), 0.01f);

        // The inside keeps the gradient, and meets the rim in the same colours.
        var inside = list.Vertices[..(batches[0].QuadCount * 4)].ToArray();
        Assert.True(inside.Select(vertex => vertex.Color).Distinct().Count() > 10);
        var (low, high) = (
            inside.Select(v => v.Position).Aggregate(Vector2.Min),
            inside.Select(v => v.Position).Aggregate(Vector2.Max)
        );
        var rim = list.Vertices[(batches[0].QuadCount * 4)..].ToArray();
        // Along the left and top edges of the inside each vertex needs a twin in the rim, or a
        // seam could show in the gradient.
        Assert.All(
            inside.Where(vertex => vertex.Position.X == low.X || vertex.Position.Y == high.Y),
            vertex => Assert.Contains(rim, other => other.Position == vertex.Position && other.Color == vertex.Color)
        );

        // Width times height between corners 0 and 2, which holds as the quads stand upright.
        float AreaOf(DrawBatch batch) =>
            list
                .Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4)
                .ToArray()
                .Chunk(4)
                .Sum(quad => (quad[2].Position.X - quad[0].Position.X) * (quad[2].Position.Y - quad[0].Position.Y));
    }

    [Fact]
    public void ABatchIsTonedOnlyWhenOneOfItsQuadsIsGreyedOrBrightened()
    {
        var greyed = new Image(Icon);
        Show(
            new Node("Icons", Place.BottomLeft(200, 100))
            {
                new Node("Plain", Place.BottomLeft(100, 100)) { new Image(Icon) },
                new Node("Greyed", Place.BottomLeft(100, 100).At(100, 0)) { greyed },
            }
        );
        Draw();

        Assert.False(Assert.Single(list.Batches.ToArray()).IsToned);
        // A brightness of 127, which the programs read as a factor of exactly 1.
        Assert.All(list.Vertices.ToArray(), vertex => Assert.Equal(127u << 8, vertex.Tone));

        greyed.Greyscale = 0.5f;
        Draw();
        Assert.True(Assert.Single(list.Batches.ToArray()).IsToned);
    }

    [Fact]
    public void ACharacterFadesOnItsOwnAndKeepsItsFadeWhenTextIsAddedAfterIt()
    {
        var label = new Label("AB") { Color = Color.White };
        Show(new Node("Log", Place.BottomLeft(400, 100)) { label });
        label.SetCharacterAlpha(1, 0.5f);
        label.Text += "C";
        Draw();

        // Premultiplied white: the second letter's four corners carry half of each channel, the others all of it.
        var alphas = list.Vertices.ToArray().Select(vertex => vertex.Color >> 24).Chunk(4).ToArray();
        Assert.Equal([255u, 128u, 255u], alphas.Select(corners => Assert.Single(corners.Distinct())));

        label.SetCharacterAlpha(0, 0);
        label.Text = "A";
        Draw();
        Assert.Empty(list.Vertices.ToArray());
        // The faded letter drew nothing but still counts as a character, and asking past the end
        // of the text gives full alpha.
        Assert.Equal((1, 1f), (label.CharacterCount, label.CharacterAlpha(5)));
    }

    [Fact]
    public void ASpotIsWorkedOutFromWhereEachPixelLiesOnItAndReadsNoMask()
    {
        Show(new Node("Halo", Place.BottomLeft(600, 300)) { new Image(Shape.Spot, Color.White.WithAlpha(0.5f)) });
        Draw();

        Assert.Equal(Texture.Spot, Assert.Single(list.Batches.ToArray()).Texture);
        foreach (var vertex in list.Vertices)
        {
            // Runs from −1 to 1 across the node: the corner at (600, 300) gives (1, 1), the middle
            // (0, 0).
            var across = (vertex.Position - new Vector2(300, 150)) / new Vector2(300, 150);
            Assert.Equal(across, vertex.TextureCoordinate);
            Assert.Equal(0x80808080u, vertex.Color);
        }
        Assert.Equal(
            [Vector2.Zero, new Vector2(600, 300)],
            [
                list.Vertices.ToArray().Select(vertex => vertex.Position).Aggregate(Vector2.Min),
                list.Vertices.ToArray().Select(vertex => vertex.Position).Aggregate(Vector2.Max),
            ]
        );
    }

    [Fact]
    public void AFrozenBackdropSparesWhatItHidesUntilTheWindowChanges()
    {
        Show(new Node("Behind") { new Image(Icon) });
        Show(new Node("Blur") { new Backdrop() });
        Draw();
        // No host runs here to give the blur's texture a handle, so the test sets one; the next
        // frame then takes the blur as done.
        list.Batches.ToArray().Single(batch => batch.Blur is not null).Texture.Handle = 1;

        Draw();
        // What is left is the kept blur alone: the image behind it is not drawn.
        Assert.Null(Assert.Single(list.Batches.ToArray()).Blur);

        // A new size makes the kept blur useless, so the image behind comes back as batch 0 and
        // the blur as batch 1.
        World.Display.Size /= 2;
        Draw();
        Assert.NotNull(list.Batches[1].Blur);
    }

    [Fact]
    public void SizesThatAreNoLongerShownAreLetGoAndWhatIsShownStays()
    {
        var released = new List<Texture>();
        atlas.OnReleased += released.Add;
        Show(new Node("Still", Place.Center(10, 10)) { new Image(Icon) });
        var growing = Show(new Node("Growing", Place.Point) { new Image(Icon) });

        // Sizes small enough to be packed, which no texture of their own can let go of.
        for (var side = 500; side < 700; side++)
        {
            // At side × side / 2 texels each, the 200 sizes would come to some 36 M if all were
            // kept.
            growing.Size = new Vector2(side);
            Draw(frames: 2);
        }

        Assert.NotEmpty(released);
        // Over the budget, the pages that the last frame did not draw go, and the atlas need not start afresh.
        Assert.Equal(1, rasterizer.Pictures.Count(size => size == (10, 5)));
        Assert.DoesNotContain(list.Batches.ToArray(), batch => released.Contains(batch.Texture));
    }

    [Fact]
    public void AnUnseenLargePictureLetsGoOfItsTextureAndIsDrawnAgainWhenItReturns()
    {
        var released = new List<Texture>();
        atlas.OnReleased += released.Add;
        Show(new Node("Small", Place.Center(10, 10)) { new Image(Icon) });
        // At 1600 by 800 it is too big for a page of 1024, so it gets a texture of its own, found
        // below by its width.
        var backdrop = Show(new Node("Backdrop", Place.Center(1600, 800)) { new Image(Icon) });
        Draw();
        var large = list.Batches.ToArray().Select(batch => batch.Texture).Single(texture => texture.Width == 1600);

        backdrop.SetActive(false);
        Draw(frames: 200);
        // Unseen for 200 frames is not yet long enough to be let go; 400 is.
        Assert.Empty(released);
        Draw(frames: 200);
        Assert.Equal([large], released);

        backdrop.SetActive(true);
        Draw();
        // The second 1600 by 800 is the drawing after the return; the small one was shown
        // throughout and drawn once.
        Assert.Equal([(10, 5), (1600, 800), (1600, 800)], rasterizer.Pictures);
        Assert.DoesNotContain(list.Batches.ToArray(), batch => batch.Texture == large);
    }

    [Fact]
    public void APictureIsFreedOnceItIsCopiedIntoAPageOrItsOwnTextureIsLetGo()
    {
        Show(new Node("Small", Place.Center(10, 10)) { new Image(Icon) });
        var backdrop = Show(new Node("Backdrop", Place.Center(1600, 800)) { new Image(Icon) });
        Draw();
        var (small, large) = (rasterizer.Bitmaps[0], rasterizer.Bitmaps[1..]);
        // Its pixels were copied into a page, so the bitmap is disposed of, and reading it throws.
        Assert.Throws<ObjectDisposedException>(() => small.Pixels.Length);

        // With no host to upload them, the large picture's strips wait in its texture until that goes.
        Assert.Equal(1600 * 800 * 4, large.Sum(strip => strip.Pixels.Length));
        backdrop.SetActive(false);
        Draw(frames: 400);
        Assert.All(large, strip => Assert.Throws<ObjectDisposedException>(() => strip.Pixels.Length));
    }

    [Fact]
    public void AHostThatAppliesWritesAtOnceHoldsOneBitmapAtATime()
    {
        var most = 0;
        // Plays the part of a host that uploads at once. The bitmaps are counted before the queue
        // is emptied, as afterwards none would be left to see.
        atlas.OnWritten += texture =>
        {
            most = Math.Max(most, rasterizer.Bitmaps.Count(IsAlive));
            while (texture.PendingWrites.TryDequeue(out var write))
                write.Bitmap.Dispose();
        };
        Show(
            new Node("Screen")
            {
                Enumerable
                    .Range(0, 4)
                    .Select(i => new Node("Backdrop", Place.Center(1000 + 200 * i, 500 + 100 * i)) { new Image(Icon) }),
                new Node("Small", Place.Center(10, 10)) { new Image(Icon) },
            }
        );
        Draw();

        Assert.Equal(5, rasterizer.Pictures.Count);
        Assert.Equal(1, most);
        Assert.Equal(0, rasterizer.Bitmaps.Count(IsAlive));

        // A disposed bitmap throws when its pixels are read, which is how the test tells that it
        // is gone.
        static bool IsAlive(Bitmap bitmap) => Record.Exception(() => bitmap.Pixels.Length) is null;
    }

    [Fact]
    public void APageWhosePicturesAreAllUnseenGoesAndItsPicturesAreDrawnAgainWhenTheyReturn()
    {
        var released = new List<Texture>();
        atlas.OnReleased += released.Add;
        Show(new Node("Small", Place.Center(10, 10)) { new Image(Icon) });
        Draw();
        var sizes = Enumerable.Range(0, 21).Select(i => (Width: 300 + 2 * i, Height: 150 + i)).ToList();
        var screen = Show(
            new Node("Screen")
            {
                sizes.Select(size => new Node("Card", Place.Center(size.Width, size.Height)) { new Image(Icon) }),
            }
        );
        Draw();
        // The pictures were all drawn just now, so asking the atlas finds the page each is on.
        var pageOf = sizes.ToDictionary(
            size => size,
            size => atlas.Get(Icon!.File!, PictureCut.Whole(size.Width, size.Height))!.Value.Texture
        );
        var (first, second) = (
            atlas.White.Texture,
            pageOf.Values.Distinct().Single(page => page != atlas.White.Texture)
        );

        // Its pictures fill the first page with white, and part of a second page, which nothing else is on.
        screen.SetActive(false);
        Draw(frames: 200);
        Assert.Empty(released);
        Draw(frames: 200);
        Assert.Equal([second], released);

        var drawn = rasterizer.Pictures.Count;
        screen.SetActive(true);
        Draw();
        // Only what stood on the lost page is drawn again, in the order shown; the rest is still
        // on the first.
        Assert.Equal(sizes.Where(size => pageOf[size] == second), rasterizer.Pictures.Skip(drawn));
        Assert.Equal(first, atlas.White.Texture);
        Assert.DoesNotContain(list.Batches.ToArray(), batch => batch.Texture.IsReleased);
    }

    [Fact]
    public void OverTheBudgetTheLargePicturesOfAScreenLeftBehindGoFirst()
    {
        var released = new List<Texture>();
        atlas.OnReleased += released.Add;
        Show(new Node("Small", Place.Center(10, 10)) { new Image(Icon) });
        // Sizes differ by i, so no two backdrops share a texture: from 0 they run from 1600 by 800
        // to 1612 by 806, and from 10 they run from 1620 by 810 to 1632 by 816.
        Node Screen(int first) =>
            Show(
                new Node("Screen")
                {
                    Enumerable
                        .Range(first, 7)
                        .Select(i => new Node("Backdrop", Place.Center(1600 + 2 * i, 800 + i)) { new Image(Icon) }),
                }
            );
        var left = Screen(first: 0);
        Draw();
        var leftTextures = list
            .Batches.ToArray()
            .Select(batch => batch.Texture)
            .Where(texture => texture.Height is >= 800 and < 900)
            .ToList();

        left.SetActive(false);
        // Seven more backdrops bring some 9 M texels on top of the 9 M left behind, which passes
        // the budget.
        Screen(first: 10);
        Draw(frames: 3);

        Assert.Equal(leftTextures, released);
        // The small icon and fourteen backdrops, each drawn once: nothing in use was let go and
        // made again.
        Assert.Equal(1 + 14, rasterizer.Pictures.Count);
    }

    [Fact]
    public void AFrameThatNeedsMoreThanTheBudgetKeepsWhatItNeedsAndLittleMore()
    {
        var released = new HashSet<Texture>();
        atlas.OnReleased += texture => released.Add(texture);
        Show(
            new Node("Wall")
            {
                Enumerable
                    .Range(0, 14)
                    .Select(i => new Node("Backdrop", Place.Center(1600 + 2 * i, 800 + i)) { new Image(Icon) }),
            }
        );
        var mostTexels = MostTexelsWhileGrowing(300, 700, released);

        // The wall alone is some 18 M texels, past the least budget of 16 M.
        Assert.InRange(mostTexels, 18_000_000, 18_000_000 + 8_000_000 + 2 * 1024 * 1024);
        Assert.NotEmpty(released);
    }

    [Fact]
    public void PicturesShownAtEverChangingSizesHoldNoMoreThanTheBudget()
    {
        var released = new HashSet<Texture>();
        atlas.OnReleased += texture => released.Add(texture);
        // Kept whole, the hundred sizes from 800 to 899 wide, each half as high, would come to
        // some 36 M texels.
        var mostTexels = MostTexelsWhileGrowing(800, 900, released);

        // Some 80 MB of texture memory, which a large window can afford beside everything else.
        Assert.InRange(mostTexels, 1, 20_000_000);
        Assert.NotEmpty(released);
    }

    [Fact]
    public void A_scene_with_a_camera_of_its_own_is_drawn_and_hit_in_that_cameras_viewport()
    {
        // On a screen of 1920 by 1080 this viewport is the rectangle from (960, 0), 960 by 540,
        // half the size each way.
        var camera = new Camera { Viewport = new Rect(0.5f, 0, 0.5f, 0.5f) };
        var scene = World.Root.Add(
            new Node("Copy")
            {
                new Canvas(),
                new SceneCamera { Camera = camera },
            }
        );
        var card = scene.Add(new Node("Card", Place.Center(200, 100)) { new Image(Icon) });
        Draw();

        var corners = list.Vertices.ToArray().Select(vertex => vertex.Position).ToArray();
        // The card's middle falls on the viewport's, (1440, 270), and at half scale 200 by 100
        // becomes 100 by 50.
        Assert.Equal(new Vector2(1390, 245), corners.Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(1490, 295), corners.Aggregate(Vector2.Max));
        Assert.Equal(new Rect(960, 0, 960, 540), Assert.Single(list.Batches.ToArray()).Clip.Bounds);
        Assert.Same(card, Input.HitTest(new Vector2(1440, 270)));
        // This is where the card would be without the viewport, and where it is hit once the whole
        // screen is back.
        Assert.Null(Input.HitTest(new Vector2(900, 500)));

        // Back over the whole screen, it is drawn and hit where it is laid out.
        camera.Viewport = Camera.WholeScreen;
        Draw();
        Assert.Equal(
            new Vector2(860, 490),
            list.Vertices.ToArray().Select(vertex => vertex.Position).Aggregate(Vector2.Min)
        );
        Assert.Same(card, Input.HitTest(new Vector2(900, 500)));
    }

    private void Draw(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
            list.Build();
        }
    }

    private sealed class CountingRasterizer : IRasterizer
    {
        public List<(int, int)> Pictures { get; } = [];

        public List<PictureCut> Cuts { get; } = [];

        /// <summary>The bitmaps of the pictures, in the order drawn.</summary>
        public List<Bitmap> Bitmaps { get; } = [];

        /// <summary>How long each picture takes to draw.</summary>
        public TimeSpan Delay { get; set; }

        public (Bitmap Bitmap, int Left, int Top)? Draw(GlyphRequest glyph) => (new Bitmap(8, 8), 0, 8);

        /// <summary>Counts a picture once, however many strips it is drawn in.</summary>
        public Bitmap Draw(PictureFile picture, PictureCut cut)
        {
            Thread.Sleep(Delay);
            // Moves the last cut down by its own height and compares: after a strip at 0 that is
            // 256 high, one at 256 goes on with the same picture. The new strip's height is taken
            // over first, as the last strip may be shorter.
            if (
                Cuts.Count == 0
                || Cuts[^1] with { Top = Cuts[^1].Top + Cuts[^1].PartHeight, PartHeight = cut.PartHeight } != cut
            )
                Pictures.Add((cut.Width, cut.Height));
            Cuts.Add(cut);
            Bitmaps.Add(new Bitmap(cut.PartWidth, cut.PartHeight));
            return Bitmaps[^1];
        }
    }

    /// <summary>Shows a picture growing a pixel every two frames, and gives the most texels alive at any moment.</summary>
    private long MostTexelsWhileGrowing(int from, int to, HashSet<Texture> released)
    {
        var growing = Show(new Node("Growing", Place.Point) { new Image(Icon) });
        var (live, mostTexels) = (new HashSet<Texture>(), 0L);
        for (var side = from; side < to; side++)
        {
            growing.Size = new Vector2(side);
            Draw(frames: 2);
            // A texture counts from the first frame that draws it until it is released; the
            // released set is filled by the caller's handler, which must be subscribed beforehand.
            live.UnionWith(list.Batches.ToArray().Select(batch => batch.Texture));
            live.ExceptWith(released);
            // Widened to long before multiplying, so that neither a product nor the sum can
            // overflow an int.
            mostTexels = Math.Max(mostTexels, live.Sum(texture => (long)texture.Width * texture.Height));
        }
        return mostTexels;
    }
}
