namespace Morvex.Engine;

/// <summary>What the user is doing in this frame. Escape doubles as the back button.</summary>
public static class Input
{
    /// <summary>
    /// How soon, in unscaled seconds, a press where the last tap was must come to be that tap's double click; a player
    /// tapping along faster than this is still tapping at what the first tap meant.
    /// </summary>
    public const float DoubleClickSeconds = Pointer.DoubleClickSeconds;

    /// <summary>The pointer's screen point; far outside the screen while it is not over the window.</summary>
    public static Vector2 PointerPosition => Feed.Pointer.Position;

    /// <summary>The topmost node that catches the pointer where it is now.</summary>
    public static Node? Hovered => Feed.Pointer.Hovered;

    /// <summary>The notches that the wheel turned in this frame; away from the user is positive y.</summary>
    public static Vector2 Wheel => Feed.Wheel;

    /// <summary>The field that the keyboard types into. Shortcuts should hold still while there is one.</summary>
    public static InputField? Focused => Feed.Focused;

    private static InputFeed Feed => World.Current.Input;

    public static bool IsHeld(Key key) => Feed.Held.Contains(key);

    /// <summary>Whether the key went down in this frame. Keys that an input field takes do not count.</summary>
    public static bool WasPressed(Key key) => Feed.Pressed.Contains(key);

    public static bool WasReleased(Key key) => Feed.Released.Contains(key);

    /// <summary>
    /// Whether a press at a screen point now would click nothing, as the second press of a double click that lands on a
    /// control other than the one its first tap pressed, or on that one standing for something else.
    /// </summary>
    public static bool WouldHoldBack(Vector2 screenPoint) => Feed.Pointer.WouldHoldBack(screenPoint);

    /// <summary>The topmost node that would catch the pointer at a screen point.</summary>
    public static Node? HitTest(Vector2 screenPoint) => Feed.Pointer.HitTest(screenPoint);
}
