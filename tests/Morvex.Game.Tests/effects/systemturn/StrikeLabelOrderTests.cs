/*
 * Plays a mission automatically until a system strikes while a disease is raised, then checks that
 * the strike's label is drawn above that disease. The wait keeps one label and disease pair in a
 * local, and Order turns each node into the sorting order that is compared.
 */
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.stage.effects;

namespace Morvex.Game.Tests;

public sealed class StrikeLabelOrderTests
{
    [Fact]
    public void A_systems_strike_numbers_are_drawn_over_the_diseases_raised_above_the_dimming()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        game.Click("AutoButton");
        var texts = EffectManager.Instance!.TextEffectManager.UITextContainer;

        // A label over a struck disease while that disease stands before the dimming.
        (Node Label, Node Disease)? seen = null;
        // The condition runs again and again and overwrites the pair each time, so the pair kept
        // belongs to the moment the wait ended.
        game.Until(
            () =>
            {
                var raised = game.FindAll<HealthConditionNodeBase2D>()
                    .Where(node => node.Node.Get<Canvas>() is { OverrideSorting: true })
                    .ToList();
                var labels = texts.Children.Where(label => label.IsActiveInHierarchy).ToList();
                // Without a label or a raised disease this yields a pair of nulls, not a null, so
                // the check below has to look at Label itself.
                seen = labels.SelectMany(label => raised.Select(node => (label, node.Node))).FirstOrDefault();
                return controller.StageTurnManager?.CurrentTurnBasedObject is SystemTurn && seen is { Label: not null };
            },
            120,
            "a system strikes with a disease raised"
        );

        var (shown, struck) = seen!.Value;
        Assert.True(
            Order(shown) > Order(struck),
            $"The strike label is drawn at {Order(shown)}, under the disease raised to {Order(struck)}."
        );
    }

    // The order of the nearest group that sorts what is below it; the tree's order decides only within one.
    private static int Order(Node node)
    {
        // Climbs from the node itself towards the root. A canvas that does not override sorting
        // has no say and is passed over, and a node without any deciding group counts as 0.
        for (var at = node; at is not null; at = at.Parent)
            foreach (var group in at.Components.OfType<SortingGroup>())
                if (group is not Canvas { OverrideSorting: false })
                    return group.SortingOrder;
        return 0;
    }
}
