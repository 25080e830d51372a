/*
 * Tells a handler of OnKeyEvent what happened; a moving axis arrives as KeyDown of its direction's
 * action.
 */
namespace zudeviduduvoze.commonscripts.input;

public enum QLInputEventType
{
    KeyDown,
    KeyUp,
    KeyHold,
    Axis,
}
