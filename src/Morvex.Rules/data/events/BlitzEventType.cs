/*
 * Ties a blitz event to its rewards, since it copies just the milestone and rank rows whose value
 * equals its own.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum BlitzEventType
{
    Undefined = 0,
    BlitzOrb = 1,
    BlitzShard = 2,
}
