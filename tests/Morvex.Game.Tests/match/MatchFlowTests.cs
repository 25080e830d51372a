/*
 * Plays matches through the GameDriver, by auto mode, seeded random acts or mouse clicks, and
 * checks that the turn loop neither stalls nor plays two abilities in one turn, and that pauses,
 * restarts, waves and the way home leave it in order. Tests that look for such forks make a
 * TurnWatch once the match is running; it listens to that stage's events and fills Forks and
 * EndPanels, which the tests wait on and assert. RandomAct supplies one random deed for each pass
 * of the seeded test, with Answers and PlayerButton finding what can be clicked.
 */
using zudeviduduvoze.morvex.stage.ability;
using zudeviduduvoze.morvex.stage.effects;

namespace Morvex.Game.Tests;

public sealed class MatchFlowTests
{
    [Fact]
    public void AnAutomaticMatchPlaysToItsEndAndReportsOnce()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        game.StartMission("1.1.1");
        var controller = MatchGame.Controller;
        var watch = new TurnWatch(controller);

        // The roster's ally is a doctor of its own, not the player's copy of the same doctor.
        var cards = controller.StagePanel!.StageHud.CardsPanel!;
        // Single throws unless exactly one squad member carries a MissionDataDoctorItem, and
        // exactly one card must then stand for that member's doctor.
        var ally = controller.Stage!.Squad.Members.Single(member => member.MissionDataDoctorItem is not null);
        Assert.Single(cards.AllCards, card => card.CardObject == ally.Doctor);

        Assert.True(HealthConditionNodeBase2D.UseGaugeMode);
        controller.SetAutoMode(true);
        game.Until(() => watch.EndPanels > 0, 900);
        // The end panel has already been shown, so this is a second call to end the same stage.
        // Three seconds later the count must still be 1.
        controller.StageOver();
        game.Wait(3);

        Assert.Equal(1, watch.EndPanels);
        Assert.Empty(watch.Forks);
        Assert.True(controller.Stage!.StageTurnManager.IsGameOver);
    }

    // The speed goes round ×1, ×2, ×3, a step for each tap however quick.
    [Fact]
    public void EachQuickTapOnTheSpeedButtonStepsTheSpeed()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        game.StartMission("1.1.1");
        var controller = MatchGame.Controller;
        var button = controller.StagePanel!.StageHud.FastForwardButton!;
        Assert.Equal(1, controller.FastForwardSpeed);

        // Two taps from ×1 must lead through ×2 to ×3. If the second were swallowed as part of a
        // double tap, the speed would stay at ×2.
        game.Tap(button.Node, 2, interval: 0.3f);
        Assert.Equal((3, "x3", 3f), (controller.FastForwardSpeed, button.Text, Time.Scale));

        // Round through ×1 and ×2.
        game.Tap(button.Node, 3, interval: 0.25f);
        Assert.Equal((3, "x3", 3f), (controller.FastForwardSpeed, button.Text, Time.Scale));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void SeededClicksHoldsSpeedsAutoAndPausesNeverStallOrForkTheLoop(int seed)
    {
        // The seed decides the match's own chance as well as the clicks, so that a run repeats.
        QLRandom.Seed(seed);
        using var game = GameDriver.Start(MatchGame.Account);
        // Seed 11 plays mission 1.1.1 and seed 12 plays 1.1.3.
        game.StartMission(seed % 2 == 0 ? "1.1.3" : "1.1.1");
        var controller = MatchGame.Controller;
        var watch = new TurnWatch(controller);
        // The clicks draw from a Random of their own, apart from QLRandom, but both start from the
        // same seed.
        var random = new Random(seed);

        // Each pass does one act and moves the game on by 1 to 7 steps, as the upper bound of Next
        // is exclusive. The limit of 20000 passes turns a stalled loop into a failure instead of
        // an endless test.
        for (int step = 0; watch.EndPanels == 0; step++)
        {
            Assert.True(step < 20000, "The match has stalled.");
            RandomAct(game, controller, random);
            game.Step(random.Next(1, 8));
        }
        // The extra seconds give a second end panel time to appear, which the count below would
        // then show.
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
        // The match is left while an ability is under way, so that any ability state carried over
        // would show up in the second match.
        game.Until(() => controller.IsInAbilityTurn, 60);

        SettingsPanel.Instance.ShowSettingsPanel(isFromHomescreen: false);
        game.Click("MainMenu");
        game.ClickText(Ui.Text("Button.Yes").ToUpperInvariant());
        game.Until(() => game.ShowsText(Ui.Text("Stage.EndPanel.Defeat.Title")), 10);
        // Quitting counts as a loss: the panel shows the defeat title and UserWon is false.
        Assert.False(controller.UserWon);
        game.ClickText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant());
        game.WaitForScene(MorvexSceneManager.HomeScene);

        game.StartMission("0.1.3");
        // The controller taken from the first match is used again, so the checks below show that
        // its state was reset. The watch must be made after StartMission, because it subscribes to
        // the stage that the controller holds at that moment.
        var watch = new TurnWatch(controller);
        Assert.False(controller.IsInAbilityTurn);
        Assert.False(controller.StageIsOver);
        Assert.Equal(
            [SystemName.Circulatory, SystemName.Respiratory, SystemName.Nervous],
            controller.AnatomyManager.AvailableSystems
        );
        // The expected roster is the account's C0 squad. Its C1 squad has GloriaCross too, so she
        // would stand out here.
        Assert.Equal(["EggheadGregg"], controller.Stage!.Squad.Members.Select(member => member.Doctor.DoctorId));
        Assert.Equal(0, controller.Stage!.StageTurnManager.TotalTurnCount);

        controller.SetAutoMode(true);
        game.Until(() => watch.EndPanels > 0, 900);
        Assert.Empty(watch.Forks);
    }

    [Fact]
    public void AMatchIsPlayedToItsEndByMouseAlone()
    {
        using var game = GameDriver.Start(MatchGame.StrongAccount);
        var controller = game.StartMission("1.1.2");
        var watch = new TurnWatch(controller);
        var targets = controller.StagePanel!.StageHud.UserInputPanel!;
        var buttons = controller
            .StagePanel.StageHud.CardsPanel.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER)
            .AllAbilities;
        int played = 0;
        // A start counts only when the turn manager agrees that it is the user's turn. The check
        // for more than zero at the end then proves that the match was not decided without the
        // player.
        controller.OnUserTurnStart += () => played += controller.StageTurnManager!.IsUserTurn ? 1 : 0;

        for (int step = 0; watch.EndPanels == 0; step++)
        {
            Assert.True(step < 40000, "The match has stalled.");
            // An open target question is answered before any ability is tried. Otherwise the last
            // clickable ability is taken, so the first in the list is used only when no later one
            // can be clicked. When neither is possible, the pass just lets the game run on.
            if (targets.IsShow && targets.AllChoices.FirstOrDefault(choice => game.CanClick(choice.Node)) is { } target)
                game.Click(target.Node);
            else if (controller.IsAwaitingUserChoice && buttons.LastOrDefault(b => game.CanClick(b.Node)) is { } button)
                game.Click(button.Node);
            game.Step(5);
        }
        game.ClickText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant());
        game.WaitForScene(MorvexSceneManager.HomeScene);

        Assert.True(played > 0);
        Assert.Empty(watch.Forks);
    }

    [Fact]
    public void APauseAfterAnAbilityHoldsTheNextTurnUntilTheResume()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMission("1.1.1");
        var turns = controller.StageTurnManager!;
        bool finished = false;
        // Pauses from inside the event, at the first finished turn only. Without the flag, the
        // next finished turn would pause the stage again after the resume.
        controller.OnTurnFinish += () =>
        {
            if (!finished)
                controller.PauseStage(pauseBodyAnimation: true);
            finished = true;
        };
        game.Click("ButtonMenu/AutoButton");
        game.Until(() => finished, 60);
        int held = turns.TotalTurnCount;

        // Five seconds pass with the count held, while after the resume the next turn must be
        // completed within two. The long wait therefore shows that the pause, not a slow loop,
        // held it back.
        game.Wait(5);
        Assert.Equal(held, turns.TotalTurnCount);

        controller.ResumeStage();
        game.Until(() => turns.TotalTurnCount > held, 2);
    }

    [Fact]
    public void AnActionWithoutAViewEndsASecondLaterEvenInAPause()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMission("1.1.1");
        game.Until(() => controller.IsAwaitingUserChoice, 60);
        // Built from the data of an existing action but as an object of its own, so its completion
        // can be watched apart from the match's abilities.
        var unshown = new StageAbilityAction(controller.CurrentAbilities[0].Actions[0].AbilityActionData);
        bool completed = false;
        unshown.OnAbilityActionCompleted += _ => completed = true;

        controller.PauseStage(pauseBodyAnimation: true);
        controller.PresentAction(unshown);
        // At 0.8 s the action must still be open, and at 0.8 + 0.4 = 1.2 s it must be over, which
        // brackets the one second. The stage stays paused throughout, so the delay must not depend
        // on the stage's running.
        game.Wait(0.8f);
        Assert.False(completed);

        game.Wait(0.4f);
        Assert.True(completed);
    }

    [Fact]
    public void WhatThePlayerHasMutedStaysSilentInTheMatch()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        (GameData.Current.GameSettings.MuteMusic, GameData.Current.GameSettings.MuteSound) = (true, true);
        var controller = game.StartMission("1.1.1");
        game.Until(() => controller.IsAwaitingUserChoice, 60);

        var sources = SoundManager.instance!.Node.GetAllInChildren<AudioSource>(includeInactive: true);
        // At least one source has to be playing, or the check for zero volume would prove nothing.
        // Muting thus shows as volume 0 on sources that may go on playing.
        Assert.Contains(sources, source => source.IsPlaying);
        Assert.All(sources, source => Assert.Equal(0, source.Volume));
    }

    [Fact]
    public void AClickOnTheActingDoctorsAbilityReachesTheController()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMission("1.1.1");
        game.Until(() => controller.IsAwaitingUserChoice, 60);
        var button = controller
            .StagePanel!.StageHud.CardsPanel!.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER)
            .AllAbilities[0];

        game.Until(() => game.CanClick(button.Node), 5);
        game.Click(button.Node);

        // The log entry is the sign that the click arrived, so changing that message's text breaks
        // this test.
        Assert.Contains(game.Logged, entry => entry.Message == "PLAY ABILITY");
    }

    [Fact]
    public void ARestartFromTheSettingsStartsTheSameMissionAfreshAndKeepsTheHomeScene()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMission("1.1.1");
        game.Click("ButtonMenu/AutoButton");
        game.Until(() => controller.IsInAbilityTurn, 60);

        game.Click("ButtonMenu/SettingButton");
        game.Click("RestartButton");
        game.ClickText(Ui.Text("Button.Yes").ToUpperInvariant());
        // A turn count of 0 and auto mode switched off together mark the new match, as the old one
        // was running in auto mode. The pattern also copes with Stage being null during the
        // change.
        game.Until(() => controller.Stage is { StageTurnManager.TotalTurnCount: 0 } && !controller.IsAutoMode, 30);
        game.WaitForScene(MorvexSceneManager.MatchScene);
        game.Until(() => controller.StageTurnManager?.CurrentTurnBasedObject is not null, 30);

        Assert.False(controller.StageIsOver);
        Assert.Equal("1.1.1", GameManager.Instance.StageOptions!.CurrentMission!.MissionData.MissionId);
        // Made only now, so that it listens to the restarted stage and not to the one that was
        // left.
        var watch = new TurnWatch(controller);
        game.Click("ButtonMenu/AutoButton");
        game.Until(() => watch.EndPanels > 0, 900);
        game.ClickText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant());
        game.WaitForScene(MorvexSceneManager.HomeScene);
    }

    // Escape is the device's back button, which in a match pauses it as the settings button does.
    [Fact]
    public void EscapePausesTheMatchUntilPressedAgain()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMission("1.1.1");
        game.Until(() => controller.IsAwaitingUserChoice, 60);

        game.Press(Key.Escape);
        game.Wait(0.5f);
        Assert.True(SettingsPanel.Instance.IsSettingPanelOpen);
        // The open panel alone is not enough: the match's clock has to stand still as well, and
        // the second Escape has to set it going without ending the stage.
        Assert.True(controller.Clock.IsPaused);

        game.Press(Key.Escape);
        game.Wait(0.5f);
        Assert.False(SettingsPanel.Instance.IsSettingPanelOpen);
        Assert.False(controller.Clock.IsPaused);
        Assert.False(controller.StageIsOver);
    }

    [Fact]
    public void ANewWaveIsAnnouncedAndTheLoopGoesOnAfterIt()
    {
        using var game = GameDriver.Start(MatchGame.StrongAccount);
        var controller = game.StartMission("1.1.3");
        var turns = controller.StageTurnManager!;
        // Stays null until a wave is announced, then keeps the turn count of that moment, against
        // which the last wait measures whether the loop went on.
        int? turnsAtWave = null;
        turns.OnNewWaveReady += _ => turnsAtWave = turns.TotalTurnCount;
        game.Click("ButtonMenu/AutoButton");

        // The wait also ends when the match does, so a match lost before its second wave fails at
        // the next line instead of running for the full 900 seconds.
        game.Until(() => turnsAtWave is not null || controller.StageIsOver, 900);
        Assert.NotNull(turnsAtWave);
        Assert.True(game.ShowsText(Ui.Text("Stage.Wave", 2)));
        game.Wait(3.2f);
        Assert.False(game.ShowsText(Ui.Text("Stage.Wave", 2)));
        game.Until(() => turns.TotalTurnCount > turnsAtWave || controller.StageIsOver, 5);
    }

    [Fact]
    public void TheLooksOfLaterWavesAreReadyBeforeTheFirstTurn()
    {
        // The rivals' second wave brings the only doctor of its origin: its trails must be there when it first acts.
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Squads = new() { ["C0"] = ["GloriaCross"] },
            }
        );
        var controller = game.StartMissionAtPlayerTurn("0.1.4");
        var turns = controller.StageTurnManager!;
        // AllDoctorsInMission also covers doctors of later waves, while AllTurnBasedObjects below
        // does not yet hold the Nanotech one. The two checks together make sure that the pool
        // check covers a doctor who has not come on yet.
        var origins = turns.AllDoctorsInMission.Select(info => Origins.Of(info.Doctor)).Distinct().ToList();

        Assert.DoesNotContain(
            turns.AllTurnBasedObjects.OfType<SquadMember>(),
            member => Origins.Of(member) == AbilityCategoryEffectType.Nanotech
        );
        Assert.Contains(AbilityCategoryEffectType.Nanotech, origins);
        Assert.All(origins, origin => Assert.True(Pools.Has(origin.ToString()), $"{origin} has no look"));
    }

    [Fact]
    public void ANewPlayersFirstStageIsPlayedAndLeadsHome()
    {
        // An account without past tutorials lands directly in the match scene, and with the gauge
        // mode off, unlike the account of the automatic match above.
        using var game = GameDriver.Start(new AccountSetup());
        Assert.Equal(MorvexSceneManager.MatchScene, game.Scene);
        Assert.False(HealthConditionNodeBase2D.UseGaugeMode);

        // The first stage is scripted: it is played by following what it points at.
        game.WalkTutorial("S1");

        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
        Assert.False(GameManager.Instance.StageOptions!.IsInTutorial);
    }

    [Fact]
    public void TwentyMatchesLeaveNothingBehind()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var (nodes, bytes) = (new List<int>(), new List<long>());
        for (int match = 0; match < 20; match++)
        {
            // Even rounds play 1.1.1 and odd ones 0.1.3, so the squads and missions change between
            // matches.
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

        // The node count after the third match must equal that after the twentieth, so what the
        // first two create once and keep does not matter. Memory is compared from the fifth match
        // on and may grow by at most 8 << 20 bytes, which is 8 MiB; shrinking passes.
        Assert.Equal(nodes[2], nodes[^1]);
        Assert.InRange(bytes[^1] - bytes[4], long.MinValue, 8 << 20);
    }

    /// <summary>
    /// One thing a restless player might do: a click or a hold somewhere on the match, an answer to a target asked for,
    /// or nothing.
    /// </summary>
    private static void RandomAct(GameDriver game, StageManager controller, Random random)
    {
        if (controller.StageIsOver)
            return;

        // Draws 0 to 13. The values 11 to 13 have no case, and a case whose condition fails does
        // nothing either, so some passes leave the match alone.
        switch (random.Next(14))
        {
            // Some questions have no answer but Cancel: an ability whose hit cannot land on the selected disease, and
            // whose other actions ask for nothing, opens the overlay with no candidate.
            case 9 or 10 when Answers(game, controller) is { Count: > 0 } answers:
                game.Click(answers[random.Next(answers.Count)]);
                break;
            case 0 when game.CanClick("ButtonMenu/FastForwardButton"):
                game.Click("ButtonMenu/FastForwardButton");
                break;
            case 1 when game.CanClick("ButtonMenu/AutoButton"):
                game.Click("ButtonMenu/AutoButton");
                break;
            // Opens the settings and resumes within the same act, 1 to 29 steps later, so that
            // this pause cannot outlast the act and stall the match.
            case 2 when game.CanClick("ButtonMenu/SettingButton"):
                game.Click("ButtonMenu/SettingButton");
                game.Step(random.Next(1, 30));
                game.Click("ResumeButton");
                break;
            case 3 or 4 or 5 when PlayerButton(game, controller, random) is { } button:
                game.Click(button);
                break;
            case 6 when PlayerButton(game, controller, random) is { } button:
                game.Hold(button, 0.6f);
                break;
            case 7
                when game.FindAll<HealthConditionNodeBase2D>().Where(node => game.CanClick(node.Node)).ToList()
                    is { Count: > 0 } nodes:
                game.Click(nodes[random.Next(nodes.Count)].Node);
                break;
            case 8 when game.FindAll<SystemBar>().Where(bar => game.CanClick(bar.Node)).ToList() is { Count: > 0 } bars:
                game.Click(bars[random.Next(bars.Count)].Node);
                break;
        }
    }

    /// <summary>
    /// Gives what can be clicked to answer an open target question, with Cancel added after the
    /// candidates so that a question without any can still be closed. The list is empty while the
    /// overlay is hidden.
    /// </summary>
    private static List<Node> Answers(GameDriver game, StageManager controller) =>
        controller.StagePanel!.StageHud.UserInputPanel is { IsShow: true } targets
            ?
            [
                .. targets
                    .AllChoices.Select(choice => choice.Node)
                    .Append(targets.CancelButton.Node)
                    .Where(game.CanClick),
            ]
            : [];

    /// <summary>
    /// Picks a random clickable ability of the player's selected card. Null means that there is
    /// none, which fails the caller's pattern and makes the act do nothing.
    /// </summary>
    private static Node? PlayerButton(GameDriver game, StageManager controller, Random random)
    {
        var buttons = controller
            .StagePanel!.StageHud.CardsPanel!.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER)
            .AllAbilities.Select(button => button.Node)
            .Where(game.CanClick)
            .ToList();
        return buttons.Count > 0 ? buttons[random.Next(buttons.Count)] : null;
    }

    /// <summary>Watches a match for abilities played twice in one turn, and counts the end panels shown.</summary>
    private sealed class TurnWatch
    {
        /// <summary>
        /// Remembers the turn count at which each ability was played. A second ability while the
        /// count is still 5 finds 5 already in the set, so 5 goes into Forks. The controller must
        /// already have a stage.
        /// </summary>
        public TurnWatch(StageManager controller)
        {
            var stage = controller.Stage!;
            var played = new HashSet<int>();
            void Played(IStagePlayer side, SquadMember member, StageAbility ability)
            {
                if (!played.Add(stage.StageTurnManager.TotalTurnCount))
                    Forks.Add(stage.StageTurnManager.TotalTurnCount);
            }
            // Both path finders report to the same set, so one ability from each within a single
            // turn counts as a fork too.
            stage.AiPathFinding.OnPlayAbility += Played;
            stage.AiCardPlayer.AiPathFinding.OnPlayAbility += Played;
            controller.OnEndStagePanelShown += () => EndPanels++;
        }

        public int EndPanels { get; private set; }

        public List<int> Forks { get; } = [];
    }
}
