namespace Morvex.Engine;

/// <summary>Draws the blinking caret, or the selection, of a focused field over its label.</summary>
internal sealed class InputCaret(InputField input) : Component, IDrawable
{
    private int shownAt;
    private double movedAt;

    public void Draw(DrawList list)
    {
        if (!input.IsFocused || shownAt != input.Caret)
            (shownAt, movedAt) = (input.Caret, Time.UnscaledNow);

        var selects = input.SelectionStart != input.SelectionEnd;
        if (!input.IsFocused || (!selects && (Time.UnscaledNow - movedAt) % 1 > 0.55))
            return;

        var (label, rect) = (input.Label, Node.Rect);
        var left = Math.Max(rect.Min.X, input.LineOrigin() + input.OffsetOf(input.SelectionStart));
        var right = selects ? Math.Min(rect.Max.X, input.LineOrigin() + input.OffsetOf(input.SelectionEnd)) : left + 2;
        var height = label.FontSize * 1.2f;
        var top = rect.Max.Y - (rect.Height - height) * label.Align.Lead(1);
        var area = Screen.RectOf(Node, new Rect(left, top - height, right - left, height));
        var min = Vector2.Round(area.Min);
        var max = min + Vector2.Max(Vector2.Round(area.Size), Vector2.One);
        list.Quad(
            list.White,
            min,
            new(min.X, max.Y),
            max,
            new(max.X, min.Y),
            label.Color.WithAlpha(selects ? 0.3f : 1)
        );
    }
}
