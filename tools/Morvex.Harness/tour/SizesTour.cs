using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.themes;

namespace Morvex.Harness;

/// <summary>
/// The main screens on a narrow 4:3 screen and a wide 21:9 one, and in the Kill theme, for a levelled commander.
/// </summary>
internal sealed class SizesTour : ITourStop
{
    private static readonly (int Width, int Height)[] OtherSizes = [(1024, 768), (2560, 1080)];

    /// <summary>Each screen and the button on the main screen that opens it.</summary>
    private static readonly (string Name, string? Button)[] Screens =
    [
        ("home", null),
        ("campaigns", "CampaignButton/PlayButton"),
        ("doctors", "MainScreen/DoctorButton"),
        ("shop", "MainScreen/ShopButton"),
        ("arena", "MainScreen/ArenaButton"),
        ("blitz", "MainScreen/BlitzButton"),
        ("inbox", "MainScreen/InboxButton"),
        ("objectives", "MainScreen/DailyObjectiveButton"),
    ];

    public string Name => "sizes";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(AccountSetup.Levelled);
        var home = HomescreenManager.Instance!;
        game.Until(() => game.CanClick("MainScreen/Menu/Content/CampaignButton"));
        foreach (var (name, button) in Screens)
        {
            if (button is not null)
            {
                game.Click(button);
                game.Until(() => home.CurrentScreen != ScreenName.Main, 10, $"the {name} screen is shown");
            }
            Sights(game, tour, name, () => home.SetTheme(StageMode.Kill), () => home.SetTheme(StageMode.Cure));
            if (button is not null)
                game.Click("TopBar/HomeButton");
            game.Until(() => home.CurrentScreen == ScreenName.Main && game.CanClick("MainScreen/ShopButton"));
        }

        var controller = game.StartMissionAtPlayerTurn(MatchBenchmark.MissionId);
        Sights(
            game,
            tour,
            "match",
            () => Theme.Instance!.SelectedTheme = ThemeType.Kill,
            () => Theme.Instance!.SelectedTheme = ThemeType.Cure
        );
    }

    /// <summary>Shoots what is shown at the other sizes, and then in the Kill theme at the tour's own.</summary>
    private static void Sights(GameDriver game, Tour tour, string name, Action toKill, Action toCure)
    {
        foreach (var (width, height) in OtherSizes)
        {
            game.Resize(width, height);
            game.Wait(1);
            tour.Shot($"{name}-{width}x{height}");
        }
        game.Resize(tour.Size.Width, tour.Size.Height);
        toKill();
        game.Wait(1);
        tour.Shot($"{name}-kill");
        toCure();
        game.Wait(0.5f);
    }
}
