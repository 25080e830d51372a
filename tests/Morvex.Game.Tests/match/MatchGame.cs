namespace Morvex.Game.Tests;

/// <summary>Accounts for matches, and the controller of the match that is shown.</summary>
internal static class MatchGame
{
    public static AccountSetup Account { get; } =
        AccountSetup.PastTutorials with
        {
            Squads = new() { ["C0"] = ["EggheadGregg"], ["C1"] = ["GloriaCross", "EggheadGregg"] },
        };

    /// <summary>Five trained doctors, strong enough to see a second wave.</summary>
    public static AccountSetup StrongAccount { get; } =
        AccountSetup.PastTutorials with
        {
            Doctors = [.. StrongSquad.Select(id => new DoctorSetup(id, Level: 25, GearTier: 3))],
            Squads = new() { ["C1"] = [.. StrongSquad] },
        };

    private static string[] StrongSquad => ["GloriaCross", "EggheadGregg", "Kathy", "DrLewis", "Angelface"];

    public static StageManager Controller => StageManager.Instance ?? throw new InvalidOperationException("No match.");

    /// <summary>
    /// Ends the match that has just loaded in a win, with its result sent to the back office as after a real one, and
    /// clicks on from the end panel. For journeys whose play is tested elsewhere, as a computer playing for the player
    /// may lose.
    /// </summary>
    public static void WinAtOnce(GameDriver game)
    {
        game.WaitForScene(MorvexSceneManager.MatchScene);
        var controller = Controller;
        game.Until(() => controller.StageTurnManager?.CurrentTurnBasedObject is not null, 30);
        controller.UserWon = true;
        controller.StageOver();
        var proceed = Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant();
        game.Until(() => game.ShowsText(proceed), 60);
        game.ClickText(proceed);
        game.WaitForScene(MorvexSceneManager.HomeScene);
    }
}
