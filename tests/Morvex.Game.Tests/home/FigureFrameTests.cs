namespace Morvex.Game.Tests;

/// <summary>The home screens that show a doctor's figure in a frame, when the window changes shape.</summary>
public sealed class FigureFrameTests
{
    [Theory]
    [InlineData(ScreenName.Blitz)]
    [InlineData(ScreenName.Arena)]
    [InlineData(ScreenName.Doctor)]
    public void AFigureStandsAsLargeAfterAResizeAsOnTheScreenOpenedAtThatSize(ScreenName screen)
    {
        using var game = Home.Start(Arena.Player());
        Open(game, screen);
        var figure = ShownFigure(game, screen);
        float wide = figure.LocalScale.X;

        game.Resize(1024, 768);
        game.Step(2);
        float narrow = figure.LocalScale.X;
        Assert.True(Math.Abs(narrow - wide) > 0.05f * wide, $"{narrow} against {wide}: the frame kept its size");

        game.Click("TopBar/HomeButton");
        game.AwaitScreen(ScreenName.Main);
        Open(game, screen);
        Assert.Equal(ShownFigure(game, screen).LocalScale.X, narrow, 3);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_Doctors_tile_holds_its_figures_whole(int width, int height)
    {
        using var game = Home.Start(options: new GameOptions { Size = (width, height) });
        var tile = game.Find("MainScreen/DoctorButton");
        var figures = tile.GetAllInChildren<Figure>().ToList();
        game.Until(() => (figures = tile.GetAllInChildren<Figure>().ToList()).Count == 3, 10, "three doctors stand");
        game.Step(2);

        var frame = Screen.RectOf(tile);
        Assert.All(
            figures,
            figure =>
            {
                var drawn = figure.ScreenBounds;
                Assert.True(
                    drawn.Min.X >= frame.Min.X && drawn.Max.X <= frame.Max.X,
                    $"At {width}x{height} {figure.Node.Name} stands at {drawn}, out of the tile at {frame}."
                );
            }
        );
    }

    // The strongest stands in front in the middle, and the two beside it are about as much in view as at 16:9, where
    // the one in front stands before the inner half of each, arms and case included: at 21:9 just as much, and at 4:3,
    // where the three grow a little in the taller tile, by less than a tenth of their width more.
    [Fact]
    public void The_Doctors_tile_shows_the_doctors_beside_the_one_in_front_as_at_16_9()
    {
        using var game = Home.Start(options: new GameOptions { Size = (1280, 720) });
        var figures = game.Find("MainScreen/DoctorButton").GetInChildren<DoctorsTileFigures>()!;
        Figure? At(int place) => figures.Places[place].GetInChildren<Figure>();
        game.Until(() => At(0) is not null && At(1) is not null && At(2) is not null, 10, "three doctors stand");
        game.Step(2);
        (float, float) Hidden()
        {
            var front = At(1)!.ScreenBounds;
            float Behind(Figure side)
            {
                var drawn = side.ScreenBounds;
                return Math.Max(0, Math.Min(drawn.Max.X, front.Max.X) - Math.Max(drawn.Min.X, front.Min.X))
                    / drawn.Width;
            }
            return (Behind(At(0)!), Behind(At(2)!));
        }
        var wide = Hidden();

        foreach (var (width, height) in ((int, int)[])[(1024, 768), (1920, 1080), (2560, 1080), (3440, 1440)])
        {
            game.Resize(width, height);
            game.Step(2);
            var (left, right) = Hidden();
            Assert.True(
                left < wide.Item1 + 0.1f && right < wide.Item2 + 0.1f,
                $"At {width}x{height} {left:P0} and {right:P0} of the two beside lie behind, against {wide} at 16:9."
            );
        }
    }

    private static void Open(GameDriver game, ScreenName screen)
    {
        switch (screen)
        {
            case ScreenName.Blitz:
                game.Click("BlitzButton");
                game.AwaitScreen(ScreenName.Blitz);
                break;
            case ScreenName.Arena:
                game.OpenHub();
                break;
            default:
                HomeScreens.OpenDoctor(game, "GloriaCross");
                break;
        }
    }

    /// <summary>The first figure that stands in a frame of the screen, once it has loaded.</summary>
    private static Node ShownFigure(GameDriver game, ScreenName screen)
    {
        var shown = Home.Manager.GetScreenByName(screen)!.Node;
        Node? figure = null;
        game.Until(
            () =>
                (
                    figure = shown
                        .GetAllInChildren<FigureFit>()
                        .SelectMany(frame => frame.Node)
                        .FirstOrDefault(child => child.IsActive && child.GetInChildren<Figure>() is not null)
                )
                    is not null,
            10,
            $"a figure stands in a frame of the {screen} screen"
        );
        return figure!;
    }
}
