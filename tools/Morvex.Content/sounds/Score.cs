using System.Text.RegularExpressions;

namespace Morvex.Content.Sounds;

/// <summary>
/// A line of music, one word to a beat: <c>C#4</c> is a note, <c>C4+E4</c> a chord, <c>C4&gt;G5</c> a glide, <c>-</c>
/// holds what came before and <c>.</c> rests. Bar lines, <c>|</c>, are only for the reader.
/// </summary>
public sealed partial record Score(IReadOnlyList<Note> Notes, int Length)
{
    /// <exception cref="FormatException">A word is none of these.</exception>
    public static Score Parse(string text)
    {
        var words = text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<Note>();
        foreach (var (start, word) in words.Index().Where(word => word.Item is not ("." or "-")))
        {
            var length = 1 + words.Skip(start + 1).TakeWhile(next => next == "-").Count();
            foreach (var glide in word.Split('+').Select(note => note.Split('>')))
                notes.Add(new Note(start, length, Hertz(glide[0]), Hertz(glide[^1])));
        }
        return new Score(notes, words.Length);
    }

    private static double Hertz(string name)
    {
        if (!NoteName().IsMatch(name))
            throw new FormatException($"{name} is not a note");

        var accidental = name[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        var semitonesAboveA4 = "C D EF G A B".IndexOf(name[0]) + accidental - 9 + 12 * (name[^1] - '4');
        return 440 * Math.Pow(2, semitonesAboveA4 / 12.0);
    }

    [GeneratedRegex("^[A-G][#b]?[0-9]$")]
    private static partial Regex NoteName();
}
