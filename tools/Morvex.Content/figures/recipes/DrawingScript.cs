/*
 * Turns each statement of a script into decals: Marks reads one mark, then applies the modifiers
 * in the order written. Read is lazy, so a faulty statement throws only once the caller enumerates
 * the result.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>Reads the flat drawings of the recipes: ovals, rectangles and brush strokes.</summary>
internal static class DrawingScript
{
    public static IEnumerable<Decal> Read(string script, float lift) =>
        Words.Statements(script).SelectMany(words => Marks(words, lift));

    private static List<Decal> Marks(Words words, float lift)
    {
        List<Decal> marks =
        [
            words.Word() switch
            {
                "oval" => Decal.Oval(words.Pair(), words.Pair(), lift),
                "rect" => Rectangle(words.Pair(), words.Pair(), lift),
                "line" => Decal.Stroke(words.Several(words.Triple), lift),
                var word => throw words.Fault($"names the unknown mark '{word}'"),
            },
        ];
        while (words.Any)
        {
            // Each modifier works on the whole list so far: mirror turns 1 mark into 2, and a row
            // of 3 after it makes 6.
            marks = words.Word() switch
            {
                "mirror" => [.. marks, .. marks.Select(mark => mark.Mirror())],
                "row" => Row(marks, (int)words.Number(), words.Pair()),
                var word => throw words.Fault($"has '{word}' where a modifier should be"),
            };
        }
        return marks;
    }

    private static Decal Rectangle(Vector2 centre, Vector2 half, float lift) =>
        Decal.Between(
            centre.X - half.X,
            centre.X + half.X,
            _ => centre.Y - half.Y,
            _ => centre.Y + half.Y,
            lift,
            steps: 3
        );

    /// <summary>
    /// The first copy stays in place, as i starts at 0, so count includes the original.
    /// </summary>
    private static List<Decal> Row(List<Decal> marks, int count, Vector2 step) =>
        [.. Enumerable.Range(0, count).SelectMany(i => marks.Select(mark => mark.Move(step * i)))];
}
