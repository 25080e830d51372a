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
            case Key.Left or Key.Right when HasSelection && !IsSelecting:
                var startIsLeft = OffsetOf(SelectionStart) <= OffsetOf(SelectionEnd);
                StepTo((key == Key.Left) == startIsLeft ? SelectionStart : SelectionEnd);
                break;
            case Key.Left or Key.Right:
                StepAside(right: key == Key.Right);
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

    private void StepTo(int position, bool leads = false)
    {
        (Caret, SelectionAnchor) = (position, IsSelecting ? SelectionAnchor : position);
        caretLeads = leads;
    }

    /// <summary>
    /// Moves the caret over the character beside it on that side of the screen: forward in the writing where the text
    /// runs that way, back where it runs the other.
    /// </summary>
    private void StepAside(bool right)
    {
        var letters = LettersFromLeft();
        var slot = SlotOf(letters);
        var crossed = right ? slot : slot - 1;
        if (crossed >= 0 && crossed < letters.Count)
        {
            var (position, leads) = BesideLetter(letters[crossed], right);
            StepTo(position, leads);
        }
    }

    /// <summary>Between which characters from the left the caret stands: 0 before the first.</summary>
    private int SlotOf(List<int> letters)
    {
        var (index, right) = EdgeAt(Caret, caretLeads);
        return index < 0 ? 0 : letters.IndexOf(index) + (right ? 1 : 0);
    }

    /// <summary>
    /// Where the letter before a position begins, so that Backspace takes one letter: the second of two letters drawn
    /// as one is a letter of its own.
    /// </summary>
    private int Before(int position)
    {
        var previous = 0;
        foreach (var character in Label.Characters)
        {
            if (character.Source < position)
                previous = Math.Max(previous, character.Source);
            if (character.SecondSource > 0 && character.SecondSource < position)
                previous = Math.Max(previous, character.SecondSource);
        }
        return previous;
    }

    /// <summary>Where the letter after a position ends, so that Delete takes one letter.</summary>
    private int After(int position)
    {
        var next = text.Length;
        foreach (var character in Label.Characters)
        {
            if (character.Source > position)
                next = Math.Min(next, character.Source);
            if (character.SecondSource > position)
                next = Math.Min(next, character.SecondSource);
        }
        return next;
    }
}
