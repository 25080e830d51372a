namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>
/// Keeps the table of cards arranged for the screen's card scale, anew when the screen has changed. It stands on the
/// table itself, so that it steps only while the table is shown.
/// </summary>
public sealed class CardTableLayout : Component
{
    // The scale that the table was last arranged for.
    private float arrangedScale;

    /// <summary>Arranges the table for the card scale of the screen it is built on.</summary>
    public static CardTableLayout ArrangeNow(Node table)
    {
        var scale = StackPanel.CardScale;
        CardPanelBuilder.ArrangeTable(table, scale);
        return new CardTableLayout { arrangedScale = scale };
    }

    protected override void OnLateFrame()
    {
        var scale = StackPanel.CardScale;
        if (scale == arrangedScale || Node.GetInParents<StackPanel>() is not { } panel)
            return;

        arrangedScale = scale;
        panel.ArrangeTable(Node, scale);
    }
}
