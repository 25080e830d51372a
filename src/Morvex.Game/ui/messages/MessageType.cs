/*
 * Kinds a message style declares; the default value, zero, names none.
 */
namespace zudeviduduvoze.commonscripts.messagemanager;

public enum MessageType
{
    Popup = 1,
    Ticker = 2,
    Tooltip = 3,
}
