namespace Morvex.Game.Tests;

/// <summary>Starts the game on a player who has finished the tutorials, and waits for the main menu.</summary>
internal static class Home
{
    public static HomescreenManager Manager => HomescreenManager.Instance!;

    public static GameDriver Start(AccountSetup? account = null, GameOptions? options = null)
    {
        var game = GameDriver.Start(account ?? Player(level: 9, won: "1.1.4"), options);
        game.Until(() =>
            HomescreenManager.Instance?.CurrentScreen == ScreenName.Main && game.CanClick("CampaignButton")
        );
        return game;
    }

    public static AccountSetup Player(int level, string won, Dictionary<string, int>? balances = null) =>
        AccountSetup.AtLevel(level, won) with
        {
            Balances = balances ?? [],
        };

    /// <summary>Waits until a screen is current and its fade-in has let it take the pointer.</summary>
    public static void AwaitScreen(this GameDriver game, ScreenName screen) =>
        game.Until(
            () => Manager.CurrentScreen == screen && Manager.GetScreenByName(screen) is not { IsEnable: false },
            5,
            $"{screen} is shown"
        );

    /// <summary>Shows the home scene again, as the end of a match does.</summary>
    public static void ReturnFromMatch(this GameDriver game, ScreenName screen)
    {
        var options = GameManager.Instance.StageOptions!;
        (options.ComeFromStage, options.GotoScreen) = (true, screen);
        QLSceneManager.Instance!.SwitchScene(MorvexSceneManager.HomeScene);
        game.AwaitScreen(screen);
    }

    /// <summary>Opens a campaign's screen on its first chapter that is open.</summary>
    public static void OpenCampaign(this GameDriver game, string campaignTitle)
    {
        game.Click("CampaignButton/PlayButton");
        game.AwaitScreen(ScreenName.CampaignList);
        var tile = game.FindAll("CampaignListItem")
            .First(node => node.GetAllInChildren<Label>().Any(label => label.Text == campaignTitle));
        game.Click(tile.FindDescendant("GoButton")!);
        game.AwaitScreen(ScreenName.Campaign);
    }
}
