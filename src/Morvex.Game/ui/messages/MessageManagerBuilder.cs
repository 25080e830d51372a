namespace zudeviduduvoze.commonscripts.messagemanager;

public static class MessageManagerBuilder
{
    /// <summary>The message manager with the game's layers and styles: a canvas of its own, for the first scene.</summary>
    public static Node Build()
    {
        var manager = new MessageManager
        {
            AllLayers =
            [
                new(MessageLayer.Default, SortingLayers.Messages, 500, BackAlpha: 0.62f),
                new(MessageLayer.Over, SortingLayers.Messages, 600, BackAlpha: 0.62f),
                new(MessageLayer.Blocking, SortingLayers.Loading, 1000, BackAlpha: 0.75f),
            ],
        };
        foreach (var template in MessageStyles.All)
            manager.AddStyles(template);
        return new Node("MessageManager")
        {
            new Canvas { SortingLayer = SortingLayers.Messages },
            manager,
        };
    }
}
