using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>Reads the window's mouse and keyboard into the world's input feed.</summary>
internal sealed unsafe class WindowInput
{
    /// <summary>The automation event that sets the current gesture.</summary>
    private const uint SetGestureEvent = 17;

    private static readonly Key[] Buttons = [Key.Mouse0, Key.Mouse1, Key.Mouse2];

    // The keyboard's keys have the same names on both sides.
    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>()
        .Except([Key.None, .. Buttons])
        .ToDictionary(key => Enum.Parse<KeyboardKey>(key.ToString()));

    private readonly Window window;
    private readonly InputFeed feed;
    private readonly List<KeyboardKey> heldKeys = [];
    private readonly bool[] heldButtons = new bool[Buttons.Length];
    private Vector2? pointer;
    private MouseCursor cursor;

    public WindowInput(Window window, InputFeed feed)
    {
        (this.window, this.feed) = (window, feed);
        feed.ReadClipboard = () => Raylib.GetClipboardText_() ?? "";
        feed.WriteClipboard = Raylib.SetClipboardText;
    }

    public bool IsCloseRequested { get; private set; }

    public void Poll()
    {
        // Only the state of a button is reported, so a tap that fits between two polls would go unseen. Any press does
        // replace the current gesture, though, and a mouse never pinches.
        var marker = new AutomationEvent { Type = SetGestureEvent };
        marker.Params[0] = (int)Gesture.PinchOut;
        Raylib.PlayAutomationEvent(marker);
        Raylib.PollInputEvents();
        IsCloseRequested |= Raylib.WindowShouldClose();

        ReadPointer();
        if (!ReadButtons() && Raylib.GetGestureDetected() == Gesture.None && !heldButtons.Contains(true))
        {
            feed.Press(Key.Mouse0);
            feed.Release(Key.Mouse0);
        }
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            feed.TurnWheel(notches);
        ReadKeyboard();
    }

    public void ShowCursor()
    {
        var wanted = feed.HoveredControl switch
        {
            InputField => MouseCursor.IBeam,
            null or Button { Highlights: false } => MouseCursor.Default,
            _ => MouseCursor.PointingHand,
        };
        if (wanted != cursor)
            Raylib.SetMouseCursor(cursor = wanted);
    }

    private void ReadPointer()
    {
        var point = Raylib.GetMousePosition() * window.PixelSize / window.PointSize;
        Vector2? current =
            Raylib.IsCursorOnScreen() || heldButtons[0] ? new(point.X, window.PixelSize.Y - point.Y) : null;
        if (current != pointer)
            feed.MovePointer(pointer = current);
    }

    /// <summary>Reports the buttons that changed, and says whether there were any.</summary>
    private bool ReadButtons()
    {
        var changed = false;
        for (var index = 0; index < Buttons.Length; index++)
        {
            bool isDown = Raylib.IsMouseButtonDown((MouseButton)index);
            if (isDown == heldButtons[index])
                continue;

            (heldButtons[index], changed) = (isDown, true);
            if (isDown)
                feed.Press(Buttons[index]);
            else
                feed.Release(Buttons[index]);
        }
        return changed;
    }

    private void ReadKeyboard()
    {
        while (Raylib.GetCharPressed() is not 0 and var character)
            feed.Type(char.ConvertFromUtf32(character));

        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (!Keys.TryGetValue(pressed, out var key))
                continue;

            feed.Press(key);
            heldKeys.Add(pressed);
        }

        for (var index = heldKeys.Count - 1; index >= 0; index--)
        {
            var held = heldKeys[index];
            if (Raylib.IsKeyPressedRepeat(held))
                feed.Press(Keys[held]);
            if (Raylib.IsKeyDown(held))
                continue;

            feed.Release(Keys[held]);
            heldKeys.RemoveAt(index);
        }
    }
}
