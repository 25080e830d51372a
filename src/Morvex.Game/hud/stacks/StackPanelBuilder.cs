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
        var node = new Node("CardsPanel") { user.Node, opponent.Node, containers.Select(container => container.Node) };
        return node.Add(new StackPanel { CardContainers = containers, CharacterSelectedPanel = [user, opponent] });
    }

    public static IEnumerable<QLPoolingSystem.PoolingItems> PoolItems() =>
        [new(TimelinePanel.ItemTemplateName, TimelineBuilder.Item)];
}
