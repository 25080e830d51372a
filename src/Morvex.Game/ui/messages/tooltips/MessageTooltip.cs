namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>A message that points at something.</summary>
public sealed class MessageTooltip : Message
{
    public MessageTooltip() => StyleName = MessageStyles.TooltipSimpleWithTip;

    /// <summary>What is pointed at. Without one the tooltip stands in the middle of the screen.</summary>
    public Node? Anchor { get; set; }

    public QLTooltipPosition ToolTipPosition { get; set; }

    /// <summary>More room between the anchor and the tooltip, in canvas units.</summary>
    public float TipPadding { get; set; }

    /// <summary>Whether the tooltip moves with its anchor.</summary>
    public bool FollowObject { get; set; } = true;

    /// <summary>
    /// Adds to the list what the bubble had better not lie on. It slides along its side to cover as little of it as it
    /// can, while its tip still points at the anchor. Asked every frame that the bubble shows, so it adds what it finds
    /// and makes nothing new.
    /// </summary>
    public Action<List<Node>>? KeepClear { get; set; }

    /// <summary>
    /// Adds to the list what the bubble leaves in view where it has room to, once it covers as little as it can of
    /// <see cref="KeepClear"/>.
    /// </summary>
    public Action<List<Node>>? PreferClear { get; set; }

    /// <summary>For the caller to find the tooltip's text by.</summary>
    public string? ToolTipId { get; set; }
}
