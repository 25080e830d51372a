namespace Morvex.Engine;

public sealed partial class InputField
{
    private static bool IsSelecting => Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift);

    // Right Alt counts as Control and Alt on some systems, and is used to type letters.
    private static bool IsCommanding =>
        !Input.IsHeld(Key.RightAlt)
        && (
            Input.IsHeld(Key.LeftControl)
            || Input.IsHeld(Key.RightControl)
            || Input.IsHeld(Key.LeftSuper)
            || Input.IsHeld(Key.RightSuper)
        );

    private bool HasSelection => Caret != SelectionAnchor;

    internal void HandleKey(Key key)
    {
        var feed = World.Current.Input;
        switch (key)
        {
            case Key.Enter or Key.KpEnter:
                OnSubmit?.Invoke(text);
                break;
            case Key.Escape:
                Unfocus();
                break;
            case Key.Backspace:
                Replace(HasSelection ? SelectionStart : Before(Caret), SelectionEnd, "");
                break;
            case Key.Delete:
                Replace(SelectionStart, HasSelection ? SelectionEnd : After(Caret), "");
                break;
            case Key.Left:
                StepTo(HasSelection && !IsSelecting ? SelectionStart : Before(Caret));
                break;
            case Key.Right:
                StepTo(HasSelection && !IsSelecting ? SelectionEnd : After(Caret));
                break;
            case Key.Home or Key.End:
                StepTo(key == Key.Home ? 0 : text.Length);
                break;
            case Key.A when IsCommanding:
                (SelectionAnchor, Caret) = (0, text.Length);
                break;
            case Key.C or Key.X when IsCommanding && HasSelection:
                feed.WriteClipboard(text[SelectionStart..SelectionEnd]);
                if (key == Key.X)
                    Replace(SelectionStart, SelectionEnd, "");
                break;
            case Key.V when IsCommanding:
                Insert(feed.ReadClipboard());
                break;
        }
    }

    private void StepTo(int position) =>
        (Caret, SelectionAnchor) = (position, IsSelecting ? SelectionAnchor : position);

    private int Before(int position)
    {
        var previous = 0;
        foreach (var character in Label.Characters)
            previous = character.Source < position ? character.Source : previous;
        return previous;
    }

    private int After(int position)
    {
        foreach (var character in Label.Characters)
        {
            if (character.Source > position)
                return character.Source;
        }
        return text.Length;
    }
}
