namespace Morvex.Game.Tests.tutorials.stage;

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

        game.WalkTutorials(
            step => shown.Add(step.StepId!),
            until: () => FreeMatchTutorialTests.IsBackHomeAfter(game, "S011")
        );

        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
        Assert.True(game.Player.SettingState.GetTutorialProgress("S011"));
        Assert.Equal(12, shown.Count);
        Assert.Equal("DrLewis Training Manuals", shown[^1]);
    }
}
