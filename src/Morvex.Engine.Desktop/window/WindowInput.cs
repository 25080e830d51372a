using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>Reads the window's mouse and keyboard into the world's input feed.</summary>
internal sealed unsafe class WindowInput
{
    /// <summary>The automation event that sets the current gesture.</summary>
    private const uint SetGestureEvent = 17;

    private const int ButtonCount = 3;

    // The keyboard's keys have the same names on both sides.
    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>()
        .Except([Key.None, Key.Mouse0, Key.Mouse1, Key.Mouse2])
        .ToDictionary(key => Enum.Parse<KeyboardKey>(key.ToString()));

    private readonly Window window;
    private readonly InputFeed feed;
    private readonly List<KeyboardKey> heldKeys = [];
    private readonly MouseReader mouse;
    private MouseCursor cursor;

    public WindowInput(Window window, InputFeed feed)
    {
        (this.window, this.feed, mouse) = (window, feed, new MouseReader(feed));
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

        mouse.Read(LookAtMouse());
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

    private MouseLook LookAtMouse()
    {
        var down = 0;
        for (var index = 0; index < ButtonCount; index++)
            down |= Raylib.IsMouseButtonDown((MouseButton)index) ? 1 << index : 0;

        // The gesture's drag is, while a press lasts, how far the pointer has moved since it began, as a share of the
        // window. Once the press is over and the pointer moves on, it is measured from the window's corner instead,
        // and where the press began is lost.
        var point = Raylib.GetMousePosition();
        var start = point - Raylib.GetGestureDragVector() * window.PointSize;
        var knowsStart = (down & 1) != 0 || start.LengthSquared() > 0.25f;
        return new MouseLook(
            ToPixels(point),
            Raylib.IsCursorOnScreen(),
            down,
            Raylib.GetGestureDetected() == Gesture.None,
            knowsStart ? ToPixels(start) : null
        );
    }

    /// <summary>A point of the window's, from its top left in its points, in its pixels from its bottom left.</summary>
    private Vector2 ToPixels(Vector2 point)
    {
        var pixels = point * window.PixelSize / window.PointSize;
        return new Vector2(pixels.X, window.PixelSize.Y - pixels.Y);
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
