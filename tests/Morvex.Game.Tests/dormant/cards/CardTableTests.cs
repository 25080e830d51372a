/*
 * Drives the card panel of a running match through pointer drags and timed steps, and checks
 * dealing, affordability, dropping, history and the progress counters. A test begins with
 * StartMatch, which brings a mission to the player's turn and hands out the panel, and CardTable
 * then puts stacks of chosen costs on it. Cards move over time, so the tests let the game run
 * before they read settled positions. Hand gives the cards in their order, IsLeftToRight compares
 * that order with the screen, and DragOnto turns a card and a zone into a drag.
 */
namespace Morvex.Game.Tests;

public sealed class CardTableTests
{
    [Fact]
    public void Cards_are_dealt_by_cost_lit_by_the_cost_value_and_masked_for_other_systems()
    {
        using var game = StartMatch(out var panel);
        // The costs go in out of order, so the ascending hand asserted below must come from the
        // dealing. The stacks come back in argument order: stacks[0] costs 3, stacks[1] costs 1
        // and stacks[2] costs 2.
        var stacks = CardTable.Open(panel, MatchGame.Controller.Stage!, 3, 1, 2);
        game.Wait(0.6f);

        Assert.Equal([1, 2, 3], Hand(panel).Select(card => card.StackInfo.CardCost));
        Assert.True(IsLeftToRight(Hand(panel)));

        // A new card of cost 2 comes after the one that was there; a card no longer dealt goes back to the pool.
        var newcomer = CardTable.Open(panel, MatchGame.Controller.Stage!, 2)[0];
        newcomer.CardId += "-second";
        CardTable.Deal(panel, [stacks[1], stacks[2], newcomer]);
        game.Wait(0.6f);
        Assert.Equal([stacks[1], stacks[2], newcomer], Hand(panel).Select(card => card.StackInfo));
        Assert.True(IsLeftToRight(Hand(panel)));

        var card = Hand(panel)[2];
        // At cost 5 the values cross the threshold both ways: 4 falls short, 5 is just enough, 7
        // is more than enough, and 3 shows that an available card can become unavailable again.
        card.StackInfo.CardCost = 5;
        var states = new List<CardState>();
        foreach (var value in new[] { 4, 5, 7, 3 })
        {
            panel.UpdateCostValue(value);
            states.Add(card.State);
        }
        Assert.Equal([CardState.Unavailable, CardState.Available, CardState.Available, CardState.Unavailable], states);

        // Picks a system that differs from the card's own: Digestive for a Nervous card, Nervous
        // for any other. The category is held as text, so the enum name is compared and passed as
        // a string.
        var other =
            $"{(card.StackInfo.CardCategory == $"{SystemName.Nervous}" ? SystemName.Digestive : SystemName.Nervous)}";
        panel.UpdateCategory(other);
        game.Wait(0.3f);
        Assert.False(card.StackInfo.CardCategoryAvailable);
        Assert.True(card.CardCategoryOver.Enabled);
        panel.UpdateCategory(card.StackInfo.CardCategory!);
        game.Wait(0.3f);
        Assert.True(card.StackInfo.CardCategoryAvailable);
        Assert.False(card.CardCategoryOver.Enabled);
    }

    [Fact]
    public void A_card_dragged_onto_the_patient_is_played_one_let_go_elsewhere_goes_back_and_one_on_the_discard_uses_it()
    {
        using var game = StartMatch(out var panel);
        CardTable.Open(panel, MatchGame.Controller.Stage!, 1, 1, 1, 9);
        // Heard before the card is played, which ends its drag.
        var trace = new List<string>();
        panel.OnCardDropped += (_, zone) => trace.Add($"dropped {(zone == panel.DropZone[1] ? "discard" : "play")}");
        var (play, discard) = CardTable.PlayDroppedCards(panel);
        panel.OnCardEndDrag += (_, zone) => trace.Add($"end {zone?.Node.Name ?? "nowhere"}");
        // A value of 1 affords the three cards of cost 1 and leaves the one of cost 9 out of
        // reach.
        panel.UpdateCostValue(1);
        game.Wait(0.6f);

        // Let go over nothing, the card rises back into its slot.
        var first = Hand(panel)[0];
        var slot = first.Node.AnchoredPosition;
        game.DragFrom(Screen.WorldToScreen(first.Node.Position), new Vector2(-500, 200), 0.3f);
        Assert.Equal(["end nowhere"], trace);
        game.Wait(0.6f);
        Assert.Equal(slot, first.Node.AnchoredPosition);
        trace.Clear();

        DragOnto(game, first, play);
        // Playing the card ends its drag, so the end event follows the drop and carries no zone,
        // although the card was let go over one.
        Assert.Equal(["dropped play", "end nowhere"], trace);
        game.Wait(0.5f);
        Assert.DoesNotContain(first, panel.CurrentCards);
        Assert.False(first.Node.IsActive);
        var history = panel.GetCardHistoryPanelByName(CardPanelBuilder.HistoryName)!;
        // A single entry also proves that the earlier drag, let go over nothing, left no trace in
        // the history.
        Assert.Same(first.StackInfo, Assert.Single(history.CurrentCardInfo).cardInfo);
        trace.Clear();

        var second = Hand(panel)[0];
        DragOnto(game, second, discard);
        Assert.Equal(["dropped discard", "end nowhere"], trace);
        Assert.False(panel.IsDiscardAvailable);
        Assert.DoesNotContain(second, panel.CurrentCards);

        // A card that cannot be afforded does not leave the hand.
        var dear = Hand(panel).Single(card => card.StackInfo.CardCost == 9);
        var at = dear.Node.Position;
        trace.Clear();
        DragOnto(game, dear, play);
        // Neither handler was called, not even the one for the end of a drag, so the drag never
        // began. The position is therefore compared without a wait.
        Assert.Empty(trace);
        Assert.Equal(at, dear.Node.Position);
    }

    [Fact]
    public void The_history_keeps_five_entries_and_the_discard_and_progress_count_a_full_bar_past_100()
    {
        using var game = StartMatch(out var panel);
        var stacks = CardTable.Open(panel, MatchGame.Controller.Stage!, 1, 1, 1, 1, 1, 1);
        var history = panel.GetCardHistoryPanelByName(CardPanelBuilder.HistoryName)!;
        foreach (var stack in stacks)
            history.AddCard(stack);
        Assert.Equal(stacks.Skip(1), history.CurrentCardInfo.Select(entry => entry.cardInfo));

        // A card that names a history the panel does not have is played as one without history.
        var card = Hand(panel)[0];
        card.StackInfo.CardHistoryPanelName = "NoSuchHistory";
        panel.UseCard(card, remove: true);
        Assert.DoesNotContain(card, panel.CurrentCards);

        var progress = stacks[0];
        progress.CardShowProgress = true;
        // The cast holds only if AddCard makes a progress entry, so CardShowProgress is set before
        // the stack is added again.
        var entry = (StackHistoryProgress)history.AddCard(progress);
        var finished = 0;
        entry.OnCardProgressFinish += _ => finished++;
        // 99.9 is not rounded up to a finish. 100.4 overshoots and still finishes, and the event
        // comes once although three steps run.
        progress.CardProgress = 99.9f;
        game.Step(3);
        Assert.Equal(0, finished);
        progress.CardProgress = 100.4f;
        game.Step(3);
        Assert.Equal(1, finished);

        var discard = panel.CardDiscard!;
        discard.UseDiscard();
        discard.UpdateStatus(60);
        Assert.False(discard.CardDiscardAvailable);
        discard.UpdateStatus(100.4f);
        Assert.True(discard.CardDiscardAvailable);
        Assert.True(panel.IsDiscardAvailable);
        // Once full, the discard no longer follows the status: 30 comes in, yet after the wait the
        // bar still reads 100.4 to one decimal.
        discard.UpdateStatus(30);
        game.Wait(0.3f);
        Assert.Equal(100.4f, discard.ProgressBar!.CurrentValue, 1);
    }

    private static GameDriver StartMatch(out StackPanel panel)
    {
        var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        panel = controller.StagePanel!.StageHud.CardsPanel;
        return game;
    }

    private static List<CardUI> Hand(StackPanel panel) =>
        [.. panel.CurrentCardsByContainerId(CardPanelBuilder.HandId).OfType<CardUI>().OrderBy(card => card.CardOrder)];

    private static bool IsLeftToRight(List<CardUI> cards) =>
        cards.Zip(cards.Skip(1)).All(pair => pair.First.Node.Position.X < pair.Second.Node.Position.X);

    private static void DragOnto(GameDriver game, CardUI card, StackDropZone zone)
    {
        var from = Screen.WorldToScreen(card.Node.Position);
        // The start is in screen pixels, but the distance is divided by the scale factor. At a
        // factor of 2, a zone 600 pixels away is a drag of 300.
        game.DragFrom(from, (Screen.WorldToScreen(zone.Node.Position) - from) / Screen.ScaleFactor, 0.4f);
        game.Step();
    }
}
