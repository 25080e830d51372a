/*
 * Plays the roulette panel inside a real match, from the flick to the dismissed message. Show
 * builds a panel on the stage HUD, Flick drags its wheel, AwaitOutcome waits for the result
 * message and Dismiss closes it, and the tests call them in that order. The outcome is read from
 * the stage's ConditionManager, before and after the message goes.
 */
using zudeviduduvoze.morvex.healthconditions;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

public sealed class RoulettePanelTests
{
    [Fact]
    public void An_empty_slice_gives_nothing_and_the_panel_goes_when_its_message_is_dismissed()
    {
        using var game = StartMatch();
        var conditions = Conditions.HealthConditions.Count;
        var panel = Show(game, RouletteManager.NoneId);
        var finished = 0;
        panel.OnRouletteFinish += () => finished++;
        Assert.Equal(Ui.Text("Condition.Name.Std.None"), panel.Roulette.PartName!.Text);

        Flick(game, panel);
        // The figure bobs between its two poses while the wheel turns.
        var poses = new HashSet<bool>();
        // Eight samples 0.25 seconds apart cover two seconds of turning. The set must end up
        // holding both values, and sorting then reversing it gives true before false.
        for (var step = 0; step < 8; step++, game.Wait(0.25f))
            poses.Add(panel.SexRouletteWomenUp.Enabled);
        Assert.Equal([true, false], poses.Order().Reverse());

        var message = AwaitOutcome(game);
        Assert.Equal(Ui.Text("Condition.Name.Std.None"), message.Title);
        Dismiss(game);

        Assert.Equal(1, finished);
        Assert.True(panel.IsDestroyed);
        Assert.Equal(conditions, Conditions.HealthConditions.Count);
    }

    [Fact]
    public void A_won_condition_is_given_once_and_a_second_win_of_it_gives_nothing()
    {
        using var game = StartMatch();
        // The prize must be neither held nor awaited, or the first win would already count as a
        // repeat.
        var prize = Conditions
            .HealthConditionDictionary.Conditions.OfType<Disease>()
            .First(disease => !Conditions.HasOrAwaitsCondition(disease));

        Flick(game, Show(game, prize.Name));
        Assert.Equal(prize.DisplayName, AwaitOutcome(game).Title);
        // Until the message is dismissed the condition is only pending; it joins HealthConditions
        // afterwards.
        Assert.True(Conditions.IsConditionPendingCommit(prize));
        Dismiss(game);
        Assert.Single(Conditions.HealthConditions, condition => condition == prize);

        Flick(game, Show(game, prize.Name));
        var again = AwaitOutcome(game);
        Assert.Equal(Ui.Text("Condition.Name.Std.AlreadyExist"), again.Title);
        Assert.Contains(prize.DisplayName, again.Description, StringComparison.Ordinal);
        Dismiss(game);
        Assert.Single(Conditions.HealthConditions, condition => condition == prize);
    }

    private static ConditionManager Conditions => MatchGame.Controller.Stage!.ConditionManager;

    private static GameDriver StartMatch()
    {
        var game = GameDriver.Start(MatchGame.Account);
        game.StartMission("1.1.1");
        // The stage is built over several frames, so the test waits for a turn to have an owner
        // before it adds a panel.
        game.Until(() => MatchGame.Controller.StageTurnManager?.CurrentTurnBasedObject is not null, 30);
        return game;
    }

    private static RouletteManager Show(GameDriver game, string id)
    {
        // All twelve slices carry the same id, so the result is known wherever the wheel stops.
        var panel = RoulettePanelBuilder.Build([.. Enumerable.Repeat(id, 12)]);
        MatchGame.Controller.StagePanel!.StageHud.Node.Add(panel.Node);
        game.Step(2);
        return panel;
    }

    private static void Flick(GameDriver game, RouletteManager panel)
    {
        var center = Screen.WorldToScreen(panel.Roulette.TurnRoulette.Position);
        game.DragFrom(center + new Vector2(200, -120) * Screen.ScaleFactor, new Vector2(0, 240), 0.1f);
        Assert.True(panel.Roulette.IsTurning);
    }

    /// <summary>
    /// Waits until the message is listed and its button is drawn, since Dismiss has to click that
    /// text. SingleOrDefault also throws if two messages carry the button at once.
    /// </summary>
    private static Message AwaitOutcome(GameDriver game)
    {
        var button = Ui.Text("Stage.Roulette.Continue").ToUpperInvariant();
        Message? shown = null;
        game.Until(
            () =>
                (
                    shown = MessageManager.Instance.CurrentMessages.SingleOrDefault(message =>
                        message.AllButtons.Contains(button)
                    )
                )
                    is not null
                && game.ShowsText(button),
            20
        );
        return shown!;
    }

    private static void Dismiss(GameDriver game)
    {
        game.ClickText(Ui.Text("Stage.Roulette.Continue").ToUpperInvariant());
        game.Step(2);
    }
}
