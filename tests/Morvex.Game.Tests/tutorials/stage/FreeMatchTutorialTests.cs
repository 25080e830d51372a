namespace Morvex.Game.Tests;

/// <summary>The later stage tutorials let the match run, and speak at its start or its end.</summary>
public sealed class FreeMatchTutorialTests
{
    private static readonly string[] Chain = ["S1", "HS1", "S011", "HS2", "S012", "HS3", "S013", "HS4", "S014"];

    /// <summary>A player back from the home tutorial that leads into the stage tutorial of that id.</summary>
    internal static AccountSetup Before(string stageTutorial, params string[] won) =>
        new()
        {
            TutorialSteps = Chain[..Array.IndexOf(Chain, stageTutorial)],
            Doctors = [new("GloriaCross")],
            WonMissions = won,
            Squads = new() { ["C0"] = ["DrLewis", "SuperBenjamin", "GloriaCross"] },
        };

    // The chapter's first two missions follow on from the home tutorials; the later ones are played from the campaign.
    [Theory]
    [InlineData("S012", "0.1.1", 1, true)]
    [InlineData("S013", "0.1.2", 3, false)]
    [InlineData("S014", "0.1.3", 0, false)]
    public void AReturningPlayerIsSentToTheDueMissionWhoseWinIsRecorded(
        string id,
        string lastWon,
        int steps,
        bool startsInTheMatch
    )
    {
        using var game = GameDriver.Start(Before(id, lastWon));
        Assert.Equal(startsInTheMatch ? MorvexSceneManager.MatchScene : MorvexSceneManager.HomeScene, game.Scene);
        if (startsInTheMatch)
            Assert.Equal(id, TutorialManager.Instance!.CurrentTutorial?.TutorialId);
        var shown = new List<string>();

        game.WalkTutorial(id, step => shown.Add(step.StepId!));

        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
        Assert.True(game.Player.SettingState.GetTutorialProgress(id));
        Assert.Equal(steps, shown.Count);
    }

    [Fact]
    public void AWinIsRecordedByItsTutorialEvenWhenThePlayerHasLeftTheMatchBeforeTheRewardArrives()
    {
        using var game = GameDriver.Start(Before("S013", "0.1.2"));
        var controller = zudeviduduvoze.morvex.stage.StageManager.Instance!;
        (bool Won, bool Recorded, bool Running)? whenLeft = null;
        void LeaveAtOnce()
        {
            controller.OnEndStagePanelShown -= LeaveAtOnce;
            controller.StageFinish(MessageManager.Instance.CurrentMessages[0], "");
            whenLeft = (
                controller.UserWon,
                game.Player.SettingState.GetTutorialProgress("S013"),
                TutorialManager.Instance!.CurrentTutorial is not null
            );
        }
        controller.OnEndStagePanelShown += LeaveAtOnce;

        game.WalkTutorial("S013");

        Assert.Equal((true, false, false), whenLeft);
        Assert.True(game.Player.SettingState.GetTutorialProgress("S013"));
    }

    // The tutorial runs the loop itself as it gives the match to the player; a continuation already on its way, as a
    // system turn's or a newcomer's, must not step it a second time behind the tutorial's back.
    [Fact]
    public void ATutorialThatRunsTheTurnsItselfTakesThePlaceOfAContinuationOnItsWay()
    {
        using var game = GameDriver.Start(Before("S013", "0.1.2"));
        const float Pending = 1;
        var frames = 0;
        game.Host.World.FrameStarted += () => frames++;
        var named = new List<(TurnBasedObject Actor, int Frame)>();
        int? scheduledAt = null;

        game.WalkTutorials(
            step =>
            {
                if (step.StepId != "RespiratorySystemAppear")
                    return;
                var controller = StageManager.Instance!;
                controller.StageTurnManager!.OnTurnBasedObjectReady += actor => named.Add((actor, frames));
                controller.ScheduleRun(Pending);
                scheduledAt = frames;
            },
            until: () => scheduledAt is { } at && frames > at + (Pending + 1) / Host.FrameSeconds
        );

        // The tutorial named the first actor while the continuation was still on its way, and nothing stepped after,
        // though a turn takes longer than this to be played.
        var first = Assert.Single(named);
        Assert.True(first.Frame < scheduledAt + Pending / Host.FrameSeconds);
        Assert.Equal(0, StageManager.Instance!.StageTurnManager!.TotalTurnCount);
    }
}
