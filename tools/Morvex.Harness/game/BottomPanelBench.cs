namespace Morvex.Harness;

/// <summary>
/// Puts the bottom bar of a stage played in real time into a running match's interface, where a turn-based stage has
/// its doctors' panel.
/// </summary>
public static class BottomPanelBench
{
    /// <summary>Hides the card panel and adds a freshly built bar in its place.</summary>
    public static BottomPanel Open(StageHud hud)
    {
        foreach (var item in BottomPanelBuilder.PoolItems())
            QLPoolingSystem.Instance.AddItem(item);
        hud.CardsPanel.Node.SetActive(false);
        var panel = BottomPanelBuilder.Build(out _, out _);
        hud.Node.Add(panel.Node);
        return panel;
    }
}
