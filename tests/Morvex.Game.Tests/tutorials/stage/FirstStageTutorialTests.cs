namespace Morvex.Game.Tests;

public sealed class FirstStageTutorialTests
{
    [Fact]
    public void ANewPlayerIsWalkedThroughBothFirstMissionsAndLandsHomeWithTheTutorialRecorded()
    {
        using var game = GameDriver.Start(new AccountSetup());
        Assert.Equal(MorvexSceneManager.MatchScene, game.Scene);
        var shown = new List<string>();
        string? struck = null;
        List<string> rivals = [];

        game.WalkTutorial(
            "S1",
            step =>
            {
                shown.Add(step.StepId!);
                if (step.StepId != "EnemyBioPoints")
                    return;
                struck = step.Text;
                rivals =
                [
                    .. MatchGame.Controller.Stage!.Opponent.Squad.Members.Select(member => member.Doctor.DisplayName),
                ];
            }
        );

        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
        Assert.True(game.Player.SettingState.GetTutorialProgress("S1"));
        // Every step came on screen before it was answered, in the order of the script.
        Assert.Equal(25, shown.Count);
        Assert.Equal(["DrLewisWithExplanation", "UserSquad", "AbilityBasicClick"], shown.Take(3));
        Assert.Equal(["DrLewis4", "UserReputation"], shown.Skip(14).Take(2));
        Assert.Equal("WellDone", shown[^1]);
        // A capture belongs to a side, not to one of its doctors, so the strike is put down to the rivals.
        Assert.Contains("rivals", struck, StringComparison.Ordinal);
        Assert.NotEmpty(rivals);
        Assert.All(rivals, rival => Assert.DoesNotContain(rival, struck, StringComparison.Ordinal));
    }

    [Fact]
    public void TheNumberThatTheFirstCaptureExplainsIsOnTheBarWhileItIsExplained()
    {
        using var game = GameDriver.Start(new AccountSetup());
        game.WalkTutorials(until: () => TutorialManager.Instance?.CurrentTutorialStep?.StepId == "CureDiseaseBioPoint");
        game.Until(() => game.ShowsText(Ui.Text("Tutorial.StageTutorial1.CureDiseaseBioPoint.Title")));
        game.Wait(1);

        var stage = MatchGame.Controller.Stage!;
        var heart = stage.StageTurnManager.GetSystemTurn(SystemName.Circulatory)!;
        var bar = MatchGame.Controller.StagePanel!.StageHud.AnatomyPanel!.GetSystemBarBySystemName(
            SystemName.Circulatory
        )!;
        float dealt = heart.GetNextDamage(stage).Total;
        Assert.True(dealt > 0);
        Assert.Equal(Utils.FormatNumber(dealt), bar.LeftDamage.Text);
    }

    [Fact]
    public void APressOnTheButtonOfTheAbilityThatPlaysNeitherStartsItAgainNorStopsTheScript()
    {
        using var game = GameDriver.Start(new AccountSetup());
        game.WalkTutorials(until: () => TutorialManager.Instance?.CurrentTutorialStep?.StepId == "AbilityBasicClick4");
        var controller = MatchGame.Controller;
        var button = controller
            .StagePanel!.StageHud.CardsPanel.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER)
            .AllAbilities[0];
        game.Until(() => game.CanClick(button.Node), 10);
        var point = game.PointOn(button.Node)!.Value;
        game.ClickAt(point);
        game.Until(() => controller.PlayingAbility is not null, 5);
        var ability = controller.PlayingAbility!;
        bool playing = false;
        ability.ActionsOrder[0].OnAbilityActionExecuted += _ => playing = true;
        game.Until(() => playing, 5);
        int starts = 0;
        ability.OnStageAbilityStarted += _ => starts++;

        // The tutorial drives the turns itself, and its map may light the button again while the ability plays.
        button.SetState(StackUICharacterAbilityButtonState.Available, 0);
        game.ClickAt(point);
        game.Until(() => controller.PlayingAbility is null, 10);
        game.Wait(2);

        Assert.Equal(0, starts);
        // The turn ended once, and the script goes on to its next step.
        game.WalkTutorials(until: () => TutorialManager.Instance?.CurrentTutorialStep?.StepId == "AbilityBasicClick5");
    }

    // A player who taps through a strike still reads what the tutorial says of it next: a tap that comes as the note or
    // line shows, before the player can have read it, does not take it away; one made once it has been up half a
    // second does.
    [Theory]
    [InlineData("AbilityBasicClick", "CureDiseaseBioPoint")]
    [InlineData("AbilityBasicClick5", "DrLewis2")]
    public void Taps_during_a_strike_do_not_take_away_what_follows_it(string strike, string next)
    {
        using var game = GameDriver.Start(new AccountSetup());
        game.WalkTutorials(until: () => TutorialManager.Instance?.CurrentTutorialStep?.StepId == strike);
        var manager = TutorialManager.Instance!;
        var button = MatchGame
            .Controller.StagePanel!.StageHud.CardsPanel.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER)
            .AllAbilities[0];
        game.Until(() => game.CanClick(button.Node), 10);
        game.Click(button.Node);

        var (middle, beside) = (Screen.Rect.Center, Screen.Rect.Center + new Vector2(60, 60));
        bool IsUp() =>
            manager.CurrentTutorialStep?.StepId == next
            && (
                manager.DialogPanel.IsDialogOpen
                || MessageManager.Instance.CurrentMessages.OfType<MessageTooltip>().Any(tip => tip.MessageId == next)
            );
        var taps = 0;
        for (; !IsUp() && taps < 50; taps++)
        {
            game.HoldAt(middle, 0.05f);
            for (var wait = 0; wait < 12 && !IsUp(); wait++)
                game.Wait(0.05f);
        }
        Assert.True(IsUp());
        Assert.True(taps > 3, $"only {taps} taps came before {next}");
        var step = manager.CurrentTutorialStep!;

        game.Wait(0.2f);
        game.HoldAt(beside, 0.05f);
        game.Wait(1);
        Assert.False(step.Dismissed, $"{next} was taken away by a tap as it showed");
        game.HoldAt(middle, 0.05f);
        game.Until(() => step.Dismissed, 2, $"{next} is tapped away");
    }
}
