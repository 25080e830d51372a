/*
 * Holds the parts of one timeline entry and dresses them for a turn. TimelinePanel calls InitStack
 * on an entry taken from the pool, then places, enlarges and fades it.
 */
namespace zudeviduduvoze.commonscripts.stacks.timeline;

/// <summary>One coming turn on the timeline.</summary>
public sealed class TimelineUI : StackUIBase
{
    /// <summary>The doctor's portrait or the system's icon.</summary>
    public required Image ItemImage { get; init; }

    public required Image BackImage { get; init; }

    public required Image BorderImage { get; init; }

    /// <summary>Shown on the entry whose turn comes first.</summary>
    public required Image SelectedBorder { get; init; }

    public required CanvasGroup StackCanvasGroup { get; init; }

    public required Sprite DoctorTile { get; init; }

    public required Sprite SystemTile { get; init; }

    public override void InitStack(StackInfo stackInfo)
    {
        base.InitStack(stackInfo);
        // Both kinds of turn set the same properties, so an entry reused from the pool keeps
        // nothing of the turn it showed before.
        var isDoctor = stackInfo.CardType == StackInfo.DoctorType;
        ItemImage.Sprite = stackInfo.CardBackImage;
        // Scales the picture inside the clip, not the entry, whose own scale TimelinePanel
        // animates. A portrait slightly overfills the clip; an icon leaves a margin.
        ItemImage.Node.Scaled(isDoctor ? 1.08f : 0.66f);
        BackImage.Sprite = isDoctor ? DoctorTile : SystemTile;
        BackImage.Color = stackInfo.StackTimelineColor;
        BorderImage.Color = stackInfo.StackTimelineColor2;
        SelectedBorder.Color = stackInfo.StackTimelineColor2.Lighter(0.35f);
    }
}
