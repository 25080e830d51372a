/*
 * Marks whether an inbox message was read; a new one starts as Unread, the zero value.
 */
namespace zudeviduduvoze.morvex.meta.state;

public enum StateInboxMessageState
{
    Unread,
    Read,
}
