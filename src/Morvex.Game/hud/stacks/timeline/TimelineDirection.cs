/*
 * Picks the axis along which TimelinePanel lines up its entries; Vertical, the zero value, is the
 * default.
 */
namespace zudeviduduvoze.commonscripts.stacks.timeline;

public enum TimelineDirection
{
    Vertical,
    Horizontal,
}
