using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

/// <summary>A stage tutorial bends the match's rules and controls for its own match only.</summary>
public sealed class StageTutorialCleanupTests
{
    [Fact]
    public void TheFirstTutorialLeavesTheMatchSceneWithEveryControlAndRuleBack()
    {
        using var game = GameDriver.Start(new AccountSetup());
        var controller = StageManager.Instance!;
        game.WalkTutorial("S1");

        var hud = controller.StagePanel!.StageHud;
        // Every lifted part of the display is back in it, the bars lifted during their own turns too.
        Assert.All(hud.AnatomyPanel!.allSystemBar, bar => Assert.True(bar.Node.IsWithin(hud.AnatomyPanel.Node)));
        Assert.Empty(
            TutorialManager.Instance!.RectToAddTutorialObject.GetAllInChildren<SystemBar>(includeInactive: true)
        );
        Assert.True(hud.Raycaster.ReceivesInput && hud.ButtonMenu.ReceivesInput);
        Assert.All(
            [hud.FastForwardButton, hud.AutoButton, hud.SettingButton],
            button => Assert.True(button.Node.IsActive)
        );
        // The script ran every turn itself; the next match runs its own again.
        Assert.True(controller.DoAutomaticTurnManager && controller.StageManagerRunWhenTurnFinish);
        Assert.True(controller.DoBuff && controller.DoChainLightning && controller.DoDiseaseActivation);
    }

    [Fact]
    public void AGuidedMatchLeftForAnotherTakesItsTutorialAndHiddenSystemAlong()
    {
        using var game = GameDriver.Start(GuidedMatchTutorialTests.AfterFirstHomeTutorial);
        game.WalkTutorials(until: () => TutorialManager.Instance?.CurrentTutorialStep?.StepId == "GoodWorkSoFar");
        var nervous = StageManager.Instance!.StagePanel!.StageHud.AnatomyPanel!.allSystemBar.Single(bar =>
            bar.Name == SystemName.Nervous
        );
        Assert.False(Driver.IsShown(nervous.Node));

        var controller = game.StartMission("1.1.3");
        AssertUntouched(game, controller);
        Assert.True(Driver.IsShown(nervous.Node));
    }

    [Fact]
    public void APlayerPastTheTutorialsMeetsNoneInTheirMissions()
    {
        using var game = GameDriver.Start();
        foreach (var mission in (string[])["0.0.1", "0.0.2", "0.1.1", "0.1.2", "0.1.3", "0.1.4"])
        {
            var controller = game.StartMission(mission);
            Assert.False(TutorialManager.Instance!.IsInTutorial, mission);
            AssertUntouched(game, controller);
        }
    }

    // The chapter's second mission is entered from home as the home tutorial before it leads there, and at a start
    // that finds it due; its menu looks the same either way, and the Auto button's word waits for the tutorial's end.
    [Fact]
    public void The_second_mission_shows_its_menu_alike_from_home_and_from_a_relaunch()
    {
        using var game = GameDriver.Start(HomeTutorialAccounts.Before("HS2"));
        bool InTheMission() => game.Scene == MorvexSceneManager.MatchScene && game.CanClick("ButtonMenu/AutoButton");
        game.WalkTutorials(until: InTheMission);
        Assert.Equal("S012", TutorialManager.Instance!.CurrentTutorial?.TutorialId);
        var fromHome = AutoWord(game);
        game.Click("ButtonMenu/AutoButton");
        game.Flush();

        game.Relaunch();
        game.Until(InTheMission, 15, "the relaunch goes back into the mission");
        Assert.Equal("S012", TutorialManager.Instance!.CurrentTutorial?.TutorialId);
        Assert.Equal((false, false), (fromHome, AutoWord(game)));
        game.Click("ButtonMenu/AutoButton");
        Assert.False(AutoWord(game));
    }

    private static bool AutoWord(GameDriver game) =>
        Driver.IsShown(StageManager.Instance!.StagePanel!.StageHud.AutoButton.ButtonText!.Node);

    private static void AssertUntouched(GameDriver game, StageManager controller)
    {
        Assert.False(TutorialManager.Instance!.IsInTutorial);
        Assert.True(controller.DoAutomaticTurnManager && controller.StageManagerRunWhenTurnFinish);
        Assert.True(controller.DoBuff && controller.DoChainLightning && controller.DoDiseaseActivation);
        game.Until(() => game.CanClick("ButtonMenu/AutoButton") && game.CanClick("ButtonMenu/SettingButton"));
        Assert.True(AutoWord(game));
        Assert.True(
            controller.StagePanel!.StageHud.Raycaster.ReceivesInput || controller.StageTurnManager?.IsUserTurn != true
        );
    }
}
