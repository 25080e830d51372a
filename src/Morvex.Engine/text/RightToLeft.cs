namespace Morvex.Engine;

/// <summary>
/// Puts Arabic and Hebrew into the order and the shapes they are drawn in: Arabic letters take the form that joins them
/// to their neighbours, and each run of right-to-left writing is turned around, numbers within it left as they read.
/// Enough for names and chat lines; a run that wraps onto a second line reads from its end.
/// </summary>
public static class RightToLeft
{
    private const int FirstLetter = 0x0621;
    private const int Lam = 0x0644;
    private const int Tatweel = 0x0640;

    /// <summary>
    /// For each letter from hamza to yeh, the first of its forms among the presentation forms (isolated, final, then
    /// initial and medial for those that join on both sides), and on how many sides it joins; 0 for none.
    /// </summary>
    private static readonly (int Forms, int Sides)[] Letters =
    [
        (0xFE80, 0),
        (0xFE81, 1),
        (0xFE83, 1),
        (0xFE85, 1),
        (0xFE87, 1),
        (0xFE89, 2),
        (0xFE8D, 1),
        (0xFE8F, 2),
        (0xFE93, 1),
        (0xFE95, 2),
        (0xFE99, 2),
        (0xFE9D, 2),
        (0xFEA1, 2),
        (0xFEA5, 2),
        (0xFEA9, 1),
        (0xFEAB, 1),
        (0xFEAD, 1),
        (0xFEAF, 1),
        (0xFEB1, 2),
        (0xFEB5, 2),
        (0xFEB9, 2),
        (0xFEBD, 2),
        (0xFEC1, 2),
        (0xFEC5, 2),
        (0xFEC9, 2),
        (0xFECD, 2),
        (0, 0),
        (0, 0),
        (0, 0),
        (0, 0),
        (0, 0),
        (0, 2),
        (0xFED1, 2),
        (0xFED5, 2),
        (0xFED9, 2),
        (0xFEDD, 2),
        (0xFEE1, 2),
        (0xFEE5, 2),
        (0xFEE9, 2),
        (0xFEED, 1),
        (0xFEEF, 1),
        (0xFEF1, 2),
    ];

    /// <summary>The ligatures of lam with each kind of alef, isolated; the final form follows each.</summary>
    private static readonly Dictionary<int, int> LamAlef = new()
    {
        [0x0622] = 0xFEF5,
        [0x0623] = 0xFEF7,
        [0x0625] = 0xFEF9,
        [0x0627] = 0xFEFB,
    };

    /// <summary>The text in the order and shapes it is drawn in.</summary>
    public static string Visual(string text)
    {
        List<TextCharacter> characters =
        [
            .. text.EnumerateRunes()
                .Select(rune => new TextCharacter(rune.Value, new TextStyle(1, FontWeight.Regular), 0)),
        ];
        Arrange(characters);
        return string.Concat(characters.Select(character => char.ConvertFromUtf32(character.CodePoint)));
    }

    internal static void Arrange(List<TextCharacter> characters)
    {
        if (!characters.Exists(character => IsRightToLeft(character.CodePoint)))
            return;
        Join(characters);
        TurnRuns(characters);
    }

    private static void Join(List<TextCharacter> characters)
    {
        var written = characters.ConvertAll(character => character.CodePoint);
        var joined = new HashSet<int>();
        for (var index = 0; index < written.Count; index++)
        {
            if (joined.Contains(index) || LetterOf(written[index]) is not { Forms: > 0 } letter)
                continue;

            var before =
                letter.Sides > 0 && Neighbour(written, index, -1) is { } previous && SidesOf(written[previous]) == 2;
            var next = Neighbour(written, index, 1);
            if (written[index] == Lam && next is { } alef && LamAlef.TryGetValue(written[alef], out var ligature))
            {
                characters[index] = characters[index] with { CodePoint = ligature + (before ? 1 : 0) };
                joined.Add(alef);
                continue;
            }
            var after = letter.Sides == 2 && next is { } following && SidesOf(written[following]) > 0;
            var form = (before, after) switch
            {
                (false, false) => 0,
                (true, false) => 1,
                (false, true) => 2,
                _ => 3,
            };
            characters[index] = characters[index] with { CodePoint = letter.Forms + form };
        }
        foreach (var alef in joined.OrderDescending())
            characters.RemoveAt(alef);
    }

    /// <summary>The nearest character on one side that is no vowel mark, which letters join across.</summary>
    private static int? Neighbour(List<int> written, int index, int step)
    {
        for (var other = index + step; other >= 0 && other < written.Count; other += step)
        {
            if (!IsMark(written[other]))
                return other;
        }
        return null;
    }

    private static void TurnRuns(List<TextCharacter> characters)
    {
        for (var first = 0; first < characters.Count; first++)
        {
            if (!IsRightToLeft(characters[first].CodePoint))
                continue;
            var last = first;
            for (var index = first + 1; index < characters.Count && FitsRun(characters[index].CodePoint); index++)
            {
                if (IsRightToLeft(characters[index].CodePoint))
                    last = index;
            }

            characters.Reverse(first, last - first + 1);
            for (var index = first; index <= last; index++)
            {
                var digits = index;
                while (digits <= last && IsDigit(characters[digits].CodePoint))
                    digits++;
                if (digits - index > 1)
                    characters.Reverse(index, digits - index);
                index = Math.Max(index, digits - 1);
                characters[index] = characters[index] with { CodePoint = Mirrored(characters[index].CodePoint) };
            }
            first = last;
        }
    }

    private static (int Forms, int Sides)? LetterOf(int codePoint) =>
        codePoint - FirstLetter is var offset and >= 0 && offset < Letters.Length ? Letters[offset] : null;

    /// <summary>On how many sides a character joins: 2 for those that join the next one too.</summary>
    private static int SidesOf(int codePoint) => codePoint == Tatweel ? 2 : LetterOf(codePoint)?.Sides ?? 0;

    private static bool IsMark(int codePoint) => codePoint is >= 0x064B and <= 0x065F or 0x0670;

    private static bool IsRightToLeft(int codePoint) =>
        codePoint is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    /// <summary>What may stand inside a right-to-left run: its letters, and the spaces, marks and numbers between them.</summary>
    private static bool FitsRun(int codePoint) =>
        IsRightToLeft(codePoint)
        || codePoint is not '\n' and < 0x10000
            && (char.IsWhiteSpace((char)codePoint) || char.IsPunctuation((char)codePoint) || IsDigit(codePoint));

    private static bool IsDigit(int codePoint) => codePoint < 0x10000 && char.IsDigit((char)codePoint);

    private static int Mirrored(int codePoint) =>
        codePoint switch
        {
            '(' => ')',
            ')' => '(',
            '[' => ']',
            ']' => '[',
            '{' => '}',
            '}' => '{',
            '<' => '>',
            '>' => '<',
            _ => codePoint,
        };
}
