namespace Morvex.Engine.Desktop;

/// <summary>What one poll of the window saw of the mouse. Points are in the window's pixels from its bottom left.</summary>
/// <param name="Down">The buttons held, one bit each, the main button's lowest.</param>
/// <param name="PressEnded">Whether a press of the main button ended since the poll before, seen by it or not.</param>
/// <param name="PressedAt">Where the main button's latest press began, where the window can tell.</param>
internal readonly record struct MouseLook(
    Vector2 Position,
    bool IsOnScreen,
    int Down,
    bool PressEnded = false,
    Vector2? PressedAt = null
);

/// <summary>
/// Tells the feed what each poll saw of the mouse, in the order it happened. A window tells only which buttons are down
/// when it is polled, so a press, a move and even a release can all fall between two polls. The press is then told where
/// it began and the move after it, so that a press that wandered far is a drag there too, and no tap where it ended.
/// </summary>
internal sealed class MouseReader(InputFeed feed)
{
    private static readonly Key[] Buttons = [Key.Mouse0, Key.Mouse1, Key.Mouse2];

    private int held;
    private Vector2? pointer;

    public void Read(in MouseLook look)
    {
        var tapped = look.PressEnded && held == 0 && look.Down == 0;
        if (tapped || (look.Down & ~held & 1) != 0)
        {
            if (look.PressedAt is { } start)
                MoveTo(start);
            feed.Press(Key.Mouse0);
            held |= 1;
        }

        // A drag goes on outside the window.
        MoveTo(look.IsOnScreen || (held & 1) != 0 ? look.Position : null);
        for (var index = 0; index < Buttons.Length; index++)
        {
            var button = 1 << index;
            if ((look.Down & button) == (held & button))
                continue;

            held ^= button;
            if ((held & button) != 0)
                feed.Press(Buttons[index]);
            else
                feed.Release(Buttons[index]);
        }
    }

    private void MoveTo(Vector2? point)
    {
        if (point != pointer)
            feed.MovePointer(pointer = point);
    }
}
