namespace zudeviduduvoze.commonscripts.tutorials;

/// <summary>Where a highlight's tooltip docks on its target, for the step of <see cref="Id"/>.</summary>
public sealed class TutorialObjectTooltip
{
    public string Id { get; set; } = "";

    /// <summary>What the tooltip points at.</summary>
    public Node? Docking { get; set; }

    public string DockingId { get; set; } = "";

    public QLTooltipPosition Position { get; set; }

    public Sprite? Icon { get; set; }

    public string StyleName { get; set; } = "";

    /// <summary>Extra room between the docking node and the tooltip.</summary>
    public float Padding { get; set; }

    /// <summary>Adds to the list what the tooltip's bubble should leave in view (see <see cref="MessageTooltip.KeepClear"/>).</summary>
    public Action<List<Node>>? KeepClear { get; set; }

    /// <summary>Adds to the list what the bubble leaves in view too, where it has room to.</summary>
    public Action<List<Node>>? PreferClear { get; set; }
}
