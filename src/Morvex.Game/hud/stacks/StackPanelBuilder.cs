/*
 * Assembles the stack HUD as one node tree and returns the StackPanel added to its root. Build
 * makes both doctor panels, both character columns, the timeline and the card table first, then
 * parents their nodes under CardsPanel. The StackPanel comes last, because it takes references to
 * those finished parts.
 */
namespace zudeviduduvoze.commonscripts.stacks;

public static class StackPanelBuilder
{
    public static StackPanel Build()
    {
        var user = SelectedPanelBuilder.Build("User", isUser: true);
        var opponent = SelectedPanelBuilder.Build("Opponent", isUser: false);
        StackContainer[] containers =
        [
            CharacterColumnBuilder.Build("User", isUser: true),
            CharacterColumnBuilder.Build("Opponent", isUser: false),
            TimelineBuilder.Build(),
        ];
        // The table of playable cards, which only a stage played in real time shows.
        var cards = CardPanelBuilder.Build(
            out var hand,
            out var playZone,
            out var discardZone,
            out var discard,
            out var history
        );
        var node = new Node("CardsPanel")
        {
            user.Node,
            opponent.Node,
            containers.Select(container => container.Node),
            cards,
        };
        // The hand comes out of the card table's builder, so it joins the containers only here,
        // after the columns and the timeline, and not in the node list above.
        return node.Add(
            new StackPanel
            {
                CardContainers = [.. containers, hand],
                CharacterSelectedPanel = [user, opponent],
                DropZone = [playZone, discardZone],
                CardDiscard = discard,
                CardHistoryPanels = [history],
            }
        );
    }

    public static IEnumerable<QLPoolingSystem.PoolingItems> PoolItems() =>
        [new(TimelinePanel.ItemTemplateName, TimelineBuilder.Item)];
}
