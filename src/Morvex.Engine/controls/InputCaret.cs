/*
 * Draw reads the field's caret and selection afresh and passes Bar one thin bar or the pieces of
 * the selection, while shownAt and movedAt carry the blink's timing between calls.
 */
namespace Morvex.Engine;

/// <summary>Draws the blinking caret, or the selection, of a focused field over its label.</summary>
internal sealed class InputCaret(InputField input) : Component, IDrawable
{
    private readonly List<(float Left, float Right)> spans = [];
    private int shownAt;
    private double movedAt;

    public void Draw(DrawList list)
    {
        // Restarts the blink while unfocused and when the caret moves, so that it shows at once,
        // for 0.55 of each second.
        if (!input.IsFocused || shownAt != input.Caret)
            (shownAt, movedAt) = (input.Caret, Time.UnscaledNow);

        var selects = input.SelectionStart != input.SelectionEnd;
        if (!input.IsFocused || (!selects && (Time.UnscaledNow - movedAt) % 1 > 0.55))
            return;

        var origin = input.LineOrigin();
        if (!selects)
        {
            var left = Math.Max(Node.Rect.Min.X, origin + input.CaretOffset);
            Bar(list, left, left + 2, 1);
            return;
        }
        // Text of both directions may show a selection in several pieces.
        input.Selection(spans);
        // A piece wholly outside the rectangle ends up with right at or before left, and Bar drops
        // it.
        foreach (var (left, right) in spans)
            Bar(list, Math.Max(Node.Rect.Min.X, origin + left), Math.Min(Node.Rect.Max.X, origin + right), 0.3f);
    }

    private void Bar(DrawList list, float left, float right, float alpha)
    {
        var (label, rect) = (input.Label, Node.Rect);
        if (right <= left)
            return;
        var height = label.FontSize * 1.2f;
        var top = rect.Max.Y - (rect.Height - height) * label.Align.Lead(1);
        var area = Screen.RectOf(Node, new Rect(left, top - height, right - left, height));
        var min = Vector2.Round(area.Min);
        // At 0.2 pixels to a unit the caret's 2 units would round to 0, hence the minimum of one
        // pixel.
        var max = min + Vector2.Max(Vector2.Round(area.Size), Vector2.One);
        list.Quad(list.White, min, new(min.X, max.Y), max, new(max.X, min.Y), label.Color.WithAlpha(alpha));
    }
}
