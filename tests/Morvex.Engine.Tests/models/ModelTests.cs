/*
 * Checks models from loading to drawing: how they are posed, shared, cached and replaced when
 * unreadable, and how figures are measured and rendered into textures. The loading tests count
 * logged errors, since each read of a missing model logs one, and clear them before they end. The
 * drawing tests build a DrawList over a rasterizer that draws nothing, then look at the shots
 * rendered in that build and the textures shown. Many of them depend on the frame number or on
 * what the garbage collector may free, so the order of their steps matters.
 */
using System.Runtime.CompilerServices;

namespace Morvex.Engine.Tests;

public sealed class ModelTests : ModelTest
{
    [Fact]
    public void AModelFacesTheViewerAndItsSkinTurnsAsInTheFile()
    {
        var flag = AddFlag();
        var part = flag.GetAllInChildren<MeshRenderer>().Single();
        // The first corner is at z 1 in the file and at -1 once loaded, as the loader mirrors z.
        AssertNear(new(0, 0, -1), FirstVertex(part).Position);

        flag.Require<Animator>().Play("Turn", normalizedTime: 1);
        // In the file's space a quarter turn about y takes (0, 0, 1) to (1, 0, 0). Turning the
        // mirrored corner the same way without mirroring the rotation too would end at x -1.
        AssertNear(new(1, 0, 0), FirstVertex(part).Position);
        AssertNear(new(1, 0, 0), FirstVertex(part).Normal);
    }

    [Fact]
    public void InstancesShareTheirMeshButNotTheirMaterials()
    {
        var model = Load(FlagFile());
        var parts = new[] { model.Instantiate(), model.Instantiate() }
            .Select(node => node.GetAllInChildren<MeshRenderer>().Single())
            .ToArray();
        parts[0].Material.TweenFloat("_ReflectionGlow", 3, 0.5f);
        // One second is more than the half-second tween needs, so the first part has reached 3
        // while the second keeps its starting value of 1.
        Run(1);

        Assert.Same(parts[0].Mesh, parts[1].Mesh);
        Assert.Equal([3, 1], parts.Select(part => part.Material.GetFloat("_ReflectionGlow")));
    }

    [Fact]
    public void AMissingOrDamagedModelIsLoggedAndStoodIn()
    {
        Model[] models = [Model.Load("Models/Nothing"), Load(FlagFile()[..^40]), Load([])];

        Assert.All(models, model => Assert.True(model.IsStandIn && model.TriangleCount > 0));
        Assert.Equal(3, Errors.Count);
        Errors.Clear();
    }

    [Fact]
    public void AModelAskedForManyTimesAtOnceIsReadOnce()
    {
        Model.Preload("Models/Nowhere");
        var replies = new List<Model>();
        Model.LoadAsync("Models/Nowhere", replies.Add);
        Model.LoadAsync("Models/Nowhere", replies.Add);
        // This call needs its model at once while the preload may still be running. It must join
        // that read and not start another, or a second error would appear. The two callbacks get
        // the same model in the Step below.
        var loaded = Model.Load("Models/Nowhere");
        World.WaitForBackgroundWork(Timeout.InfiniteTimeSpan);
        Step();

        Assert.Equal([loaded, loaded], replies);
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void AModelIsKeptWhileHeldAndReadAgainOnceNothingHoldsIt()
    {
        // Each read of a missing model logs one error, so the errors count the reads.
        var held = Model.Load("Models/Nowhere");
        Assert.Same(held, Model.Load("Models/Nowhere"));
        Assert.Single(Errors);

        LoadAndLetGo("Models/Elsewhere");
        Collect();
        LoadAndLetGo("Models/Elsewhere");
        // One read for the model still held and two for the one let go, which had to be read again
        // after the collection.
        Assert.Equal(3, Errors.Count);

        // What is read ahead is held until it is asked for, however long that takes.
        Model.Preload("Models/Away");
        // Waits for the error alone, without a Step, so that nothing has yet asked for the
        // preloaded model when the collection runs.
        Assert.True(SpinWait.SpinUntil(() => Errors.Count == 4, TimeSpan.FromSeconds(10)));
        Collect();
        Model.Load("Models/Away");
        Assert.Equal(4, Errors.Count);
        // Without this the runtime could treat the local as dead after its last use and collect
        // the model early.
        GC.KeepAlive(held);
        Errors.Clear();
    }

    [Fact]
    public void AModelIsAtHandWithoutWaitingOnlyOnceItsReadIsOverOrWhileItIsHeld()
    {
        Assert.Null(Model.LoadIfRead("Models/Unasked"));

        // A missing model logs an error each time it is read, so the errors count the reads.
        Model? ahead = null;
        Model.Preload("Models/Ahead");
        Assert.True(SpinWait.SpinUntil(() => (ahead = Model.LoadIfRead("Models/Ahead")) is not null, 10_000));
        Assert.Same(ahead, Model.Load("Models/Ahead"));

        var held = Model.Load("Models/Held");
        Assert.Same(held, Model.LoadIfRead("Models/Held"));
        // One read each for Ahead and Held. Asking for Unasked with LoadIfRead has added none.
        Assert.Equal(2, Errors.Count);
        GC.KeepAlive(ahead);
        Errors.Clear();
    }

    /// <summary>
    /// Rise starts with the pole at y 1, so the triangle spans y 1 to 3: two units high around
    /// (0.5, 2). The 2 pixels on top do not grow with the figure. At half the distance it is four
    /// units high, at twice the distance one.
    /// </summary>
    [Fact]
    public void AFigureCoversItsPoseOnScreenAndGrowsAsItComesNearer()
    {
        var figure = AddFlag().Require<Figure>();
        var unit = Screen.PixelsPerWorldUnit;
        figure.Node.Require<Animator>().Play("Rise");
        var expected = Screen.WorldToScreen(new(0.5f, 2, 0));
        // Centre and height are packed into one vector so that a single comparison covers both.
        AssertNear(new(expected, 2 * unit + 2), new(figure.ScreenBounds.Center, figure.ScreenBounds.Height));

        figure.Node.Position = new(0, 0, -Camera.Main.Distance / 2);
        Assert.Equal(4 * unit + 2, figure.ScreenBounds.Height, 0.1f);

        // A camera moved across and twice as far back sees it half as large, and moved the other way across.
        figure.Node.Position = Vector3.Zero;
        Camera.Main.Position += new Vector3(1, 0, -Camera.Main.Distance);
        Assert.Equal(unit + 2, figure.ScreenBounds.Height, 0.1f);
        // The projection is done by hand: the camera stands 1 to the right and twice as far away,
        // so the centre (0.5, 2) is seen at (-0.25, 1).
        var seen = Screen.WorldToScreen(new((0.5f - 1) / 2, 2f / 2, 0));
        AssertNear(new(seen, 0), new(figure.ScreenBounds.Center, 0));
    }

    [Fact]
    public void AFigureHeldBelowAnotherIsDrawnWithItButItsFadeIsTheOuterFiguresOwn()
    {
        var outer = AddFlag();
        // Hanging the second model on the bone puts it inside the outer figure's tree, so one shot
        // frames the parts of both, and IsOwnPart has to tell them apart.
        var held = outer.FindDescendant("Pole")!.Add(Load(FlagFile()).Instantiate());
        var shot = new FigureShot();
        shot.Frame(outer.Require<Figure>());

        Assert.Equal(2, shot.Parts.Count);
        Assert.All(
            shot.Parts.Index(),
            part => Assert.Equal(!part.Item.Node.IsWithin(held), shot.IsOwnPart(part.Index))
        );
    }

    /// <summary>
    /// The factor is 1.5 up to a height of 1080, which makes 1620 texels for the full screen. At
    /// 1440 the same 1620 gives 1.125. At 2160 it would give 0.75, but the factor stops at 1.
    /// </summary>
    [Theory]
    [InlineData(720, 1.5f)]
    [InlineData(1080, 1.5f)]
    [InlineData(1440, 1.125f)]
    [InlineData(2160, 1)]
    public void AFigureOnTheCpuIsNeverDrawnFinerThanOnAFullHdScreen(int height, float texelsToAPixel)
    {
        World.Display.Size = new Vector2(height * 16 / 9, height);
        AddFlag();
        var list = new DrawList(new Atlas(new BlankRasterizer()));
        list.Figures.IsThrifty = true;

        list.Build();

        var shot = Assert.Single(list.Figures.Shots);
        Assert.Equal((int)(shot.Bounds.Height * texelsToAPixel), shot.Viewport.Height);
    }

    [Theory]
    [InlineData("slides", false)]
    [InlineData("slides from where the screen's edge cut it", true)]
    [InlineData("turns", true)]
    [InlineData("comes nearer", true)]
    [InlineData("slides as the camera moves across", false)]
    [InlineData("comes nearer as the camera does", true)]
    public void OutOfItsTurnAFigureCarriesItsLastPictureAlongOnlyWhenItHasSlid(string move, bool isRenderedAgain)
    {
        var node = AddFlag();
        node.Position = Screen.ScreenToWorld(move.Contains("edge") ? Vector2.Zero : Screen.Size / new Vector2(2, 4));
        var list = new DrawList(new Atlas(new BlankRasterizer())) { Figures = { IsThrifty = true } };
        // Starts on an even frame, so that the second build always falls on an odd one, whatever
        // number the world had reached.
        if (Time.Frame % 2 == 1)
            Step();
        list.Build();
        var (picture, seen) = (Assert.Single(list.Figures.Shots).Bounds.Min, Screen.WorldToScreen(node.Position));

        Step();
        // The camera cases come first because one of them also starts with "slides" and would
        // otherwise move the node.
        if (move.EndsWith("camera moves across", StringComparison.Ordinal))
            Camera.Main.Position -= new Vector3(0.3f, 0.7f, 0);
        else if (move.EndsWith("camera does", StringComparison.Ordinal))
            Camera.Main.Position += new Vector3(0, 0, 1);
        else if (move.StartsWith("slides", StringComparison.Ordinal))
            node.Position += new Vector3(0.3f, 0.7f, 0);
        else if (move == "turns")
            node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);
        else
            node.Position += new Vector3(0, 0, -1);
        list.Build();

        Assert.Equal(isRenderedAgain, list.Figures.Shots.Count == 1);
        // The old picture must be shifted by just as far as the node has moved on the screen, be
        // it by its own move or the camera's. The first vertex is compared with the picture's old
        // corner plus that shift.
        if (!isRenderedAgain)
            AssertNear(
                new(picture + Screen.WorldToScreen(Camera.Main.Project(node.Position)) - seen, 0),
                new(list.Vertices[0].Position, 0)
            );
    }

    [Fact]
    public void TheFrameShowsTheTexturesOfItsFiguresRestingOrRenderedAndNoneOfThoseGoneOrOutgrown()
    {
        var (resting, leaving) = (AddFlag(), AddFlag());
        (resting.Position, leaving.Position) = (
            Screen.ScreenToWorld(Screen.Size / 4),
            Screen.ScreenToWorld(Screen.Size / 2)
        );
        var list = new DrawList(new Atlas(new BlankRasterizer())) { Figures = { IsThrifty = true } };
        list.Build();
        var textures = list.Figures.Shots.Select(shot => shot.Texture).ToArray();
        Step();
        list.Build();

        // Out of its turn a figure is not rendered, but its last picture is still on the screen.
        Assert.Single(list.Figures.Shots);
        Assert.Equal(textures, list.Figures.Shown);

        // Half the camera distance nearer doubles the figure's size, so its old texture no longer
        // fits. With the other figure destroyed, neither of the two old textures may still be
        // shown.
        leaving.Position += new Vector3(0, 0, -Camera.Main.Distance / 2);
        resting.Destroy();
        Step();
        list.Build();

        var shown = Assert.Single(list.Figures.Shown);
        Assert.DoesNotContain(shown, textures);
    }

    [Fact]
    public void AFigureKeepsItsTextureWhileItSwaysAndTakesASmallerOneAsItGoesAway()
    {
        var figure = AddFlag();
        figure.Position = new(0, 0, -Camera.Main.Distance / 2);
        var list = new DrawList(new Atlas(new BlankRasterizer()));
        var textures = new List<Texture>();
        void Frame(float z)
        {
            figure.Position = figure.Position with { Z = z };
            list.Build();
            var shot = Assert.Single(list.Figures.Shots);
            // Adds a texture only when it differs from the last one, so the count is the number of
            // changes plus one.
            if (textures.LastOrDefault() != shot.Texture)
                textures.Add(shot.Texture);
            // The texture has to hold the whole picture, but may be larger by no more than a
            // quarter and 64 texels.
            Assert.InRange(shot.Texture.Width, shot.Viewport.Width, 1.25 * shot.Viewport.Width + 64);
            Assert.InRange(shot.Texture.Height, shot.Viewport.Height, 1.25 * shot.Viewport.Height + 64);
        }

        // Once it has grown to its widest, a swaying figure keeps one texture.
        for (var frame = 0; frame < 60; frame++)
            Frame(-Camera.Main.Distance / 2 + 0.02f * MathF.Sin(frame));
        Assert.InRange(textures.Count, 1, 2);

        // The figure goes from half the camera distance to twice it and shrinks to a quarter of
        // its height. The count must rise, as smaller textures are taken, but stay far below the
        // number of frames.
        for (var z = -Camera.Main.Distance / 2; z < Camera.Main.Distance; z += 0.05f)
            Frame(z);
        Assert.InRange(textures.Count, 3, 12);
    }

    private static ModelVertex FirstVertex(MeshRenderer part)
    {
        // Three vertices are all the flag has; the mesh fills the array in the file's order, so
        // the first is the corner at (0, 0).
        var (bones, posed) = (new Matrix4x4[part.MatrixCount], new ModelVertex[3]);
        part.GetMatrices(Matrix4x4.Identity, bones);
        part.Mesh.Pose(bones, posed);
        return posed[0];
    }

    /// <summary>
    /// Lets an Atlas be made without fonts or picture files: glyphs have no bitmap, and pictures
    /// are empty ones of the requested size.
    /// </summary>
    private sealed class BlankRasterizer : IRasterizer
    {
        public (Bitmap Bitmap, int Left, int Top)? Draw(GlyphRequest glyph) => null;

        public Bitmap Draw(PictureFile picture, PictureCut cut) => new(cut.PartWidth, cut.PartHeight);
    }

    /// <summary>
    /// Kept out of line so that no reference to the model stays in the caller's frame, where it
    /// could outlive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndLetGo(string path) => Model.Load(path);

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
