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

    /// <summary>What the tooltip's bubble should leave in view.</summary>
    public Func<IEnumerable<Node>>? KeepClear { get; set; }

    /// <summary>What the bubble leaves in view too, where it has room to.</summary>
    public Func<IEnumerable<Node>>? PreferClear { get; set; }
}
