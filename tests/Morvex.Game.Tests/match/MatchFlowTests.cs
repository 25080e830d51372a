using zudeviduduvoze.morvex.stage.ability;

namespace Morvex.Game.Tests.match;

public sealed class MatchFlowTests
{
    [Fact]
    public void AnAutomaticMatchPlaysToItsEndAndReportsOnce()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        game.StartMission("1.1.1");
        var controller = MatchGame.Controller;
        var watch = new TurnWatch(controller);

        controller.SetAutoMode(true);
        game.Until(() => watch.EndPanels > 0, 900);
        controller.StageOver();
        game.Wait(3);

        Assert.Equal(1, watch.EndPanels);
        Assert.Empty(watch.Forks);
        Assert.True(controller.Stage!.StageTurnManager.IsGameOver);
    }

    [Fact]
    public void SeededTogglesOfSpeedAutoAndPauseNeverStallOrForkTheLoop()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        game.StartMission("1.1.3");
        var controller = MatchGame.Controller;
        var watch = new TurnWatch(controller);
        var random = new Random(11);

        for (int step = 0; watch.EndPanels == 0; step++)
        {
            Assert.True(step < 20000, "The match has stalled.");
            switch (random.Next(12))
            {
                case 0:
                    controller.SetFastForward(controller.FastForwardSpeed + 1, playSound: true);
                    break;
                case 1:
                    controller.ToggleAutoMode();
                    break;
                case 2:
                    controller.PauseStage(pauseBodyAnimation: true);
                    game.Step(random.Next(1, 20));
                    controller.ResumeStage();
                    break;
                case 3 when !controller.IsAutoMode:
                    controller.ToggleAutoMode();
                    break;
            }
            game.Step(random.Next(1, 8));
        }
        game.Wait(3);

        Assert.Equal(1, watch.EndPanels);
        Assert.Empty(watch.Forks);
    }

    [Fact]
    public void ASecondMatchAfterQuittingMidAbilityStartsClean()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        game.StartMission("1.1.1");
        var controller = MatchGame.Controller;
        controller.SetAutoMode(true);
        game.Until(() => controller.IsInAbilityTurn, 60);

        SettingsPanel.Instance.ShowSettingsPanel(isFromHomescreen: false);
        game.Click("MainMenu");
        game.ClickText(Ui.Text("Button.Yes").ToUpperInvariant());
        game.Until(() => game.ShowsText(Ui.Text("Stage.EndPanel.Defeat.Title")), 10);
        Assert.False(controller.UserWon);
        game.ClickText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant());
        game.WaitForScene(MorvexSceneManager.HomeScene);

        game.StartMission("0.1.3");
        var watch = new TurnWatch(controller);
        Assert.False(controller.IsInAbilityTurn);
        Assert.False(controller.StageIsOver);
        Assert.Equal(
            [SystemName.Circulatory, SystemName.Respiratory, SystemName.Nervous],
            controller.AnatomyManager.AvailableSystems
        );
        Assert.Equal(["EggheadGregg"], controller.Stage!.Squad.Members.Select(member => member.Doctor.DoctorId));
        Assert.Equal(0, controller.Stage!.StageTurnManager.TotalTurnCount);

        controller.SetAutoMode(true);
        game.Until(() => watch.EndPanels > 0, 900);
        Assert.Empty(watch.Forks);
    }

    [Fact]
    public void TwentyMatchesLeaveNothingBehind()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var (nodes, bytes) = (new List<int>(), new List<long>());
        for (int match = 0; match < 20; match++)
        {
            var controller = game.StartMission(match % 2 == 0 ? "1.1.1" : "0.1.3");
            controller.SetFastForward(3, playSound: false);
            controller.ToggleAutoMode();
            game.Until(() => game.ShowsText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant()), 900);
            game.ClickText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant());
            game.WaitForScene(MorvexSceneManager.HomeScene);
            game.Wait(1);
            nodes.Add(World.Current.Root.SelfAndDescendants().Count);
            bytes.Add(GC.GetTotalMemory(forceFullCollection: true));
        }

        Assert.Equal(nodes[2], nodes[^1]);
        Assert.InRange(bytes[^1] - bytes[4], long.MinValue, 8 << 20);
    }

    /// <summary>Watches a match for abilities played twice in one turn, and counts the end panels shown.</summary>
    private sealed class TurnWatch
    {
        public TurnWatch(StageManager controller)
        {
            var stage = controller.Stage!;
            var played = new HashSet<int>();
            void Played(IStagePlayer side, SquadMember member, StageAbility ability)
            {
                if (!played.Add(stage.StageTurnManager.TotalTurnCount))
                    Forks.Add(stage.StageTurnManager.TotalTurnCount);
            }
            stage.AiPathFinding.OnPlayAbility += Played;
            stage.AiCardPlayer.AiPathFinding.OnPlayAbility += Played;
            controller.OnEndStagePanelShown += () => EndPanels++;
        }

        public int EndPanels { get; private set; }

        public List<int> Forks { get; } = [];
    }
}
