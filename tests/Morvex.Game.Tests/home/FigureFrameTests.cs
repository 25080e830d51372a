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
