/*
 * Plays the tutorial S011 from beginning to end through the game driver, from three different
 * accounts, and checks that its progress is recorded. Each test starts a game on a variant of one
 * shared account, then WalkTutorial carries the script through and hands the steps it shows to the
 * test's callback. Other test classes start from the same account, so a change to it moves their
 * starting point too.
 */
namespace Morvex.Game.Tests;

public sealed class GuidedMatchTutorialTests
{
    /// <summary>A player back from the first home tutorial, with the doctor it recruits.</summary>
    internal static AccountSetup AfterFirstHomeTutorial { get; } =
        new()
        {
            TutorialSteps = ["S1", "HS1"],
            Doctors = [new("GloriaCross")],
            WonMissions = ["0.0.2"],
        };

    [Fact]
    public void TheNervousSystemMatchIsGuidedStepByStepThenPlayedFreelyAndRecordedWhenWon()
    {
        using var game = GameDriver.Start(AfterFirstHomeTutorial);
        Assert.Equal(MorvexSceneManager.MatchScene, game.Scene);
        var shown = new List<string>();

        game.WalkTutorial("S011", step => shown.Add(step.StepId!));

        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
        Assert.True(game.Player.SettingState.GetTutorialProgress("S011"));
        // StageTutorialPlacementTests expects the same count, so adding or removing a step of the
        // script affects both.
        Assert.Equal(12, shown.Count);
        Assert.Equal("DrLewis Training Manuals", shown[^1]);
    }

    [Fact]
    public void ASecondAttemptAfterTrainingAndASquadChangeStillFollowsTheScript()
    {
        // What a player may have done at home after losing the first attempt.
        using var game = GameDriver.Start(
            AfterFirstHomeTutorial with
            {
                Doctors = [new("GloriaCross", Level: 4), new("SuperBenjamin", Level: 6), new("EggheadGregg")],
                Squads = new() { ["C0"] = ["EggheadGregg", "GloriaCross"] },
            }
        );

        game.WalkTutorial("S011");

        Assert.True(game.Player.SettingState.GetTutorialProgress("S011"));
    }

    [Fact]
    public void ASquadOfTwoIsGuidedThroughEveryStepOnItsOwnDoctorsTurns()
    {
        // Without Gloria the circulatory system's turn comes before the next doctor's: the steps wait for the doctor.
        using var game = GameDriver.Start(AfterFirstHomeTutorial with { Doctors = [] });
        // Keyed by step id, so the count of 12 also needs twelve different ids. A step shown
        // outside a user turn stores null, which is how the last two checks tell that their steps
        // came on a doctor's turn.
        var actors = new Dictionary<string, string?>();

        game.WalkTutorial(
            "S011",
            step =>
                actors[step.StepId!] = StageManager.Instance?.StageTurnManager is { IsUserTurn: true }
                    ? StageManager.Instance.CurrentSquadMember?.Doctor.DoctorId
                    : null
        );

        Assert.True(game.Player.SettingState.GetTutorialProgress("S011"));
        Assert.Equal(12, actors.Count);
        Assert.NotNull(actors["Tap and hold advanced ability"]);
        Assert.NotNull(actors["Special Ability Attack"]);
    }
}
