/*
 * Runs arena and blitz matches to their end and checks the way back. Start places the match
 * options in GameManager and loads the match scene; Finish waits for the end panel, presses its
 * button and waits for the home scene, after which GotoScreen names the screen to return to. A
 * blitz match needs its registrations first, and the last test leaves them out to have the result
 * refused.
 */
namespace Morvex.Game.Tests;

public sealed class CompetitiveEndTests
{
    [Fact]
    public void AnArenaMatchEndsOnItsPanelAndReturnsToTheArena()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        Start(game, ArenaInfo.Instance, null);

        Finish(game);

        Assert.Equal(ScreenName.Arena, GameManager.Instance.StageOptions!.GotoScreen);
    }

    [Fact]
    public void ABlitzMatchShowsItsStandingAndReturnsToTheBlitz()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var blitz = BlitzManager.Instance.LiveBlitzEventsWithoutReferences.First();
        bool registered = false;
        // The steps build on one another: register for the event, fetch opponents for the squad,
        // register the match against one, then make that one current. Each answer comes by
        // callback, so the test waits before going on.
        BlitzManager.Instance.Register(blitz, _ => registered = true);
        game.Until(() => registered);
        var squad = GameData.Current.MetaDataState.GetSquad(MetaStateSettings.BlitzSquadId, 1);
        squad.Doctors = ["GloriaCross", "EggheadGregg"];
        List<BlitzOpponentInfo>? rivals = null;
        // A null answer becomes an empty list, so the wait still ends and the test fails at
        // rivals[0] instead of running out of time.
        BlitzManager.Instance.GetOpponents(blitz, squad, found => rivals = found ?? []);
        game.Until(() => rivals is not null);
        bool matched = false;
        BlitzManager.Instance.RegisterMatch(blitz, rivals![0], _ => matched = true);
        game.Until(() => matched);
        BlitzManager.Instance.CurrentOpponent = rivals[0];
        Start(game, BlitzManager.Instance, blitz);
        // Auto is pressed only once someone holds the turn, as the match must be under way.
        game.Until(() => MatchGame.Controller.StageTurnManager?.CurrentTurnBasedObject is not null, 30);
        game.Click("ButtonMenu/AutoButton");

        Finish(game);

        Assert.Equal(ScreenName.Blitz, GameManager.Instance.StageOptions!.GotoScreen);
    }

    [Fact]
    public void ARefusedBlitzResultLeavesTheWayOutToTheBlockingMessageAlone()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        Start(game, BlitzManager.Instance, BlitzManager.Instance.LiveBlitzEventsWithoutReferences.First());

        game.Until(() => GameManager.Instance.UnavailableReason is not null, 60);
        // The end panel gets three more seconds to appear, so that its absence below means
        // something.
        game.Wait(3);

        Assert.False(game.ShowsText(Ui.Text("Stage.EndBlitzPanel.Failed.Title").ToUpperInvariant()));
        Assert.False(game.ShowsText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant()));
    }

    private static void Start(GameDriver game, GameModeBase mode, BlitzData? blitz)
    {
        // The options are set before the scene switch, so that they are in place when the match
        // scene loads.
        GameManager.Instance.StageOptions = new UserStageOptions
        {
            PatientName = UserStageOptions.DefaultPatientName,
            BodyPath = UserStageOptions.DefaultBodyPath,
            StageId = StageId.CureStageTest,
            GameMode = mode,
            CurrentBlitzEvent = blitz,
        };
        QLSceneManager.Instance!.SwitchScene(MorvexSceneManager.MatchScene);
    }

    private static void Finish(GameDriver game)
    {
        var proceed = Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant();
        // The long limit has to cover a whole match played out, not just the panel's appearance.
        game.Until(() => game.ShowsText(proceed), 600);
        game.ClickText(proceed);
        game.WaitForScene(MorvexSceneManager.HomeScene);
    }
}
