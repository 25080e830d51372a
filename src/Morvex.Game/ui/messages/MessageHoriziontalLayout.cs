/*
 * Tells the ticker slide whether a ticker starts from the right.
 */
namespace zudeviduduvoze.commonscripts.messagemanager;

public enum MessageHoriziontalLayout
{
    Left,
    Center,
    Right,
}
