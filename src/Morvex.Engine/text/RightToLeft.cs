using System.Globalization;

namespace Morvex.Engine;

/// <summary>
/// Arabic, Persian and Hebrew writing. Letters of the Arabic script take the forms that join them to their neighbours,
/// and every character is given a level of embedding in the way of the bidirectional algorithm: the first letter of a
/// paragraph that has a direction sets the paragraph's, runs of the other direction are embedded in it, and numbers
/// read left to right wherever they stand. Layout breaks lines in the order of writing and then turns each line into
/// the order it is drawn in.
/// </summary>
public static class RightToLeft
{
    private const int FirstLetter = 0x0621;
    private const int Lam = 0x0644;
    private const int Tatweel = 0x0640;
    private const int ZeroWidthJoiner = 0x200D;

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

    /// <summary>The letters that Persian and Urdu add to the Arabic alphabet, in the same form as <see cref="Letters"/>.</summary>
    private static readonly Dictionary<int, (int Forms, int Sides)> AddedLetters = new()
    {
        [0x0671] = (0xFB50, 1),
        [0x0679] = (0xFB66, 2),
        [0x067E] = (0xFB56, 2),
        [0x0686] = (0xFB7A, 2),
        [0x0688] = (0xFB88, 1),
        [0x0691] = (0xFB8C, 1),
        [0x0698] = (0xFB8A, 1),
        [0x06A4] = (0xFB6A, 2),
        [0x06A9] = (0xFB8E, 2),
        [0x06AF] = (0xFB92, 2),
        [0x06BA] = (0xFB9E, 1),
        [0x06BE] = (0xFBAA, 2),
        [0x06C0] = (0xFBA4, 1),
        [0x06C1] = (0xFBA6, 2),
        [0x06CC] = (0xFBFC, 2),
        [0x06D2] = (0xFBAE, 1),
        [0x06D3] = (0xFBB0, 1),
    };

    /// <summary>The ligatures of lam with each kind of alef, isolated; the final form follows each.</summary>
    private static readonly Dictionary<int, int> LamAlef = new()
    {
        [0x0622] = 0xFEF5,
        [0x0623] = 0xFEF7,
        [0x0625] = 0xFEF9,
        [0x0627] = 0xFEFB,
    };

    /// <summary>What a character does to the direction of the text around it.</summary>
    internal enum Kind : byte
    {
        /// <summary>A letter written left to right.</summary>
        Left,

        /// <summary>A letter written right to left.</summary>
        Right,

        /// <summary>A letter of the Arabic script, which turns European digits after it into Arabic numbers.</summary>
        Arabic,
        EuropeanNumber,
        NumberSign,
        NumberSuffix,
        ArabicNumber,
        NumberSeparator,

        /// <summary>A mark, which goes with the character it is written on.</summary>
        Mark,

        /// <summary>A control of joining or direction, which shows nothing.</summary>
        Hidden,
        Paragraph,
        Tab,
        Space,
        Other,
    }

    /// <summary>The text in the order and shapes it is drawn in, each line of it on its own.</summary>
    public static string Visual(string text)
    {
        List<TextCharacter> characters =
        [
            .. text.EnumerateRunes()
                .Select(rune => new TextCharacter(rune.Value, new TextStyle(1, FontWeight.Regular), 0)),
        ];
        Arrange(characters);
        var drawn = new System.Text.StringBuilder();
        var order = new List<int>();
        for (var first = 0; first < characters.Count; )
        {
            var end = characters.FindIndex(first, character => character.CodePoint == '\n') + 1 is var next and > 0
                ? next
                : characters.Count;
            Order(characters, first, end, order);
            foreach (var index in order.Where(index => characters[index].CodePoint != '\n'))
                drawn.Append(char.ConvertFromUtf32(characters[index].CodePoint));
            if (characters[end - 1].CodePoint == '\n')
                drawn.Append('\n');
            first = end;
        }
        return drawn.ToString();
    }

    /// <summary>
    /// Joins Arabic letters, and gives each character its level and that of its paragraph; brackets inside right-to-left
    /// writing are turned to face the other way. Text without right-to-left writing is left as it is, all at level 0.
    /// </summary>
    internal static void Arrange(List<TextCharacter> characters)
    {
        if (!characters.Exists(character => IsRightToLeft(character.CodePoint)))
            return;
        Join(characters);
        for (var first = 0; first < characters.Count; )
        {
            var end = first;
            while (end < characters.Count && characters[end].CodePoint != '\n')
                end++;
            Resolve(characters, first, Math.Min(end + 1, characters.Count));
            first = end + 1;
        }
    }

    /// <summary>
    /// The indices of the characters of one line, from <paramref name="first"/> to before <paramref name="end"/>, in
    /// the order they are drawn from left to right. Blanks at the line's end stand at its paragraph's end.
    /// </summary>
    internal static void Order(List<TextCharacter> characters, int first, int end, List<int> order)
    {
        order.Clear();
        var (highest, lowestOdd) = (0, int.MaxValue);
        Span<byte> levels = end - first <= 256 ? stackalloc byte[end - first] : new byte[end - first];
        var trailing = true;
        for (var index = end - 1; index >= first; index--)
        {
            var character = characters[index];
            var kind = KindOf(character.CodePoint);
            if (kind is Kind.Tab or Kind.Paragraph)
                trailing = true;
            else if (kind is not (Kind.Space or Kind.Hidden))
                trailing = false;
            var level = trailing ? character.ParagraphLevel : character.Level;
            levels[index - first] = level;
            highest = Math.Max(highest, level);
            if (level % 2 == 1)
                lowestOdd = Math.Min(lowestOdd, level);
        }

        for (var index = first; index < end; index++)
            order.Add(index);
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var start = 0; start < levels.Length; start++)
            {
                if (levels[start] < level)
                    continue;
                var stop = start;
                while (stop < levels.Length && levels[stop] >= level)
                    stop++;
                order.Reverse(start, stop - start);
                start = stop;
            }
        }
    }

    internal static bool IsMark(int codePoint) => KindOf(codePoint) == Kind.Mark;

    /// <summary>Whether the character changes only how its neighbours join, break or run, and shows nothing itself.</summary>
    internal static bool IsHidden(int codePoint) =>
        codePoint is 0x061C or >= 0x200B and <= 0x200F or >= 0x202A and <= 0x202E or >= 0x2060 and <= 0x206F or 0xFEFF;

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
            var weight = characters[index].Style.Weight;
            if (
                written[index] == Lam
                && next is { } alef
                && LamAlef.TryGetValue(written[alef], out var ligature)
                && IsDrawn(ligature + (before ? 1 : 0), weight)
            )
            {
                characters[index] = characters[index] with
                {
                    CodePoint = ligature + (before ? 1 : 0),
                    SecondSource = characters[alef].Source,
                };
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
            // Without a face that has the form, the letter as written still reads, if unjoined.
            if (IsDrawn(letter.Forms + form, weight))
                characters[index] = characters[index] with { CodePoint = letter.Forms + form };
        }
        foreach (var alef in joined.OrderDescending())
            characters.RemoveAt(alef);
    }

    private static bool IsDrawn(int codePoint, FontWeight weight) => Font.Draws(codePoint, weight).Glyph != 0;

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

    /// <summary>Gives the characters of one paragraph, its end included, their levels.</summary>
    private static void Resolve(List<TextCharacter> characters, int first, int end)
    {
        var count = end - first;
        var kinds = new Kind[count];
        for (var index = 0; index < count; index++)
            kinds[index] = KindOf(characters[first + index].CodePoint);

        var paragraph =
            Array.FindIndex(kinds, kind => kind is Kind.Left or Kind.Right or Kind.Arabic) is var strong and >= 0
            && kinds[strong] != Kind.Left
                ? 1
                : 0;
        var outside = paragraph == 1 ? Kind.Right : Kind.Left;
        ResolveWeak(kinds, outside);
        ResolveNeutral(kinds, outside);

        for (var index = 0; index < count; index++)
        {
            var kind = kinds[index];
            var level = (paragraph, kind) switch
            {
                (0, Kind.Right) => 1,
                (0, Kind.EuropeanNumber or Kind.ArabicNumber) => 2,
                (1, Kind.Left or Kind.EuropeanNumber or Kind.ArabicNumber) => 2,
                _ => paragraph,
            };
            var character = characters[first + index];
            characters[first + index] = character with
            {
                Level = (byte)level,
                ParagraphLevel = (byte)paragraph,
                CodePoint = level % 2 == 1 ? Mirrored(character.CodePoint) : character.CodePoint,
            };
        }
    }

    /// <summary>Marks take the kind of what they are written on; numbers, their signs and separators settle.</summary>
    private static void ResolveWeak(Kind[] kinds, Kind outside)
    {
        var (previous, strong) = (outside, outside);
        for (var index = 0; index < kinds.Length; index++)
        {
            if (kinds[index] is Kind.Mark or Kind.Hidden)
                kinds[index] = previous;
            if (kinds[index] == Kind.EuropeanNumber && strong == Kind.Arabic)
                kinds[index] = Kind.ArabicNumber;
            if (kinds[index] is Kind.Left or Kind.Right or Kind.Arabic)
                strong = kinds[index];
            previous = kinds[index];
        }
        for (var index = 0; index < kinds.Length; index++)
            kinds[index] = kinds[index] == Kind.Arabic ? Kind.Right : kinds[index];

        for (var index = 1; index < kinds.Length - 1; index++)
        {
            var (before, after) = (kinds[index - 1], kinds[index + 1]);
            if (before != after || before is not (Kind.EuropeanNumber or Kind.ArabicNumber))
                continue;
            if (
                kinds[index] == Kind.NumberSeparator
                || (kinds[index] == Kind.NumberSign && before == Kind.EuropeanNumber)
            )
                kinds[index] = before;
        }

        for (var index = 0; index < kinds.Length; index++)
        {
            if (kinds[index] != Kind.NumberSuffix)
                continue;
            var stop = index;
            while (stop < kinds.Length && kinds[stop] == Kind.NumberSuffix)
                stop++;
            var touches =
                (index > 0 && kinds[index - 1] == Kind.EuropeanNumber)
                || (stop < kinds.Length && kinds[stop] == Kind.EuropeanNumber);
            for (var suffix = index; suffix < stop; suffix++)
                kinds[suffix] = touches ? Kind.EuropeanNumber : Kind.Other;
            index = stop - 1;
        }

        strong = outside;
        for (var index = 0; index < kinds.Length; index++)
        {
            if (kinds[index] is Kind.NumberSign or Kind.NumberSeparator)
                kinds[index] = Kind.Other;
            if (kinds[index] is Kind.Left or Kind.Right)
                strong = kinds[index];
            else if (kinds[index] == Kind.EuropeanNumber && strong == Kind.Left)
                kinds[index] = Kind.Left;
        }
    }

    /// <summary>
    /// Spaces and punctuation between two stretches of one direction take it; between two directions, the paragraph's.
    /// Numbers count as right-to-left here.
    /// </summary>
    private static void ResolveNeutral(Kind[] kinds, Kind outside)
    {
        for (var index = 0; index < kinds.Length; index++)
        {
            if (!IsNeutral(kinds[index]))
                continue;
            var stop = index;
            while (stop < kinds.Length && IsNeutral(kinds[stop]))
                stop++;
            var before = index > 0 ? Direction(kinds[index - 1]) : outside;
            var after = stop < kinds.Length ? Direction(kinds[stop]) : outside;
            var settled = before == after ? before : outside;
            Array.Fill(kinds, settled, index, stop - index);
            index = stop - 1;
        }

        static bool IsNeutral(Kind kind) => kind is Kind.Paragraph or Kind.Tab or Kind.Space or Kind.Other;

        static Kind Direction(Kind kind) => kind == Kind.Left ? Kind.Left : Kind.Right;
    }

    private static (int Forms, int Sides)? LetterOf(int codePoint) =>
        codePoint - FirstLetter is var offset and >= 0 && offset < Letters.Length ? Letters[offset]
        : AddedLetters.TryGetValue(codePoint, out var added) ? added
        : null;

    /// <summary>On how many sides a character joins: 2 for those that join the next one too.</summary>
    private static int SidesOf(int codePoint) =>
        codePoint is Tatweel or ZeroWidthJoiner ? 2 : LetterOf(codePoint)?.Sides ?? 0;

    private static bool IsRightToLeft(int codePoint) =>
        codePoint is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFE or 0x200F;

    internal static Kind KindOf(int codePoint)
    {
        switch (codePoint)
        {
            case >= '0' and <= '9':
            case >= 0x06F0 and <= 0x06F9:
            case 0x00B2 or 0x00B3 or 0x00B9:
            case 0x2070 or >= 0x2074 and <= 0x2079:
            case >= 0x2080 and <= 0x2089:
            case >= 0xFF10 and <= 0xFF19:
                return Kind.EuropeanNumber;
            case >= 0x0600 and <= 0x0605:
            case >= 0x0660 and <= 0x0669:
            case 0x066B or 0x066C or 0x06DD or 0x08E2:
                return Kind.ArabicNumber;
            case '+' or '-' or 0x2212:
                return Kind.NumberSign;
            case '#' or '$' or '%' or 0x00B0 or 0x00B1 or 0x066A or 0x2030:
                return Kind.NumberSuffix;
            case ',' or '.' or '/' or ':' or 0x00A0 or 0x060C:
                return Kind.NumberSeparator;
            case '\n' or 0x2029:
                return Kind.Paragraph;
            case '\t':
                return Kind.Tab;
            case 0x200E:
                return Kind.Left;
            case 0x200F:
                return Kind.Right;
        }

        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return Kind.Mark;
        if (category == UnicodeCategory.Format)
            return codePoint == 0x061C ? Kind.Arabic : Kind.Hidden;
        if (category is UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator)
            return Kind.Space;
        if (category == UnicodeCategory.CurrencySymbol)
            return Kind.NumberSuffix;
        if (codePoint is >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F)
            return Kind.Right;
        if (codePoint is >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF)
            return codePoint is 0xFD3E or 0xFD3F ? Kind.Other : Kind.Arabic;
        if (codePoint is >= 0xFE70 and <= 0xFEFE)
            return Kind.Arabic;
        return
            category
                is UnicodeCategory.ConnectorPunctuation
                    or UnicodeCategory.DashPunctuation
                    or UnicodeCategory.OpenPunctuation
                    or UnicodeCategory.ClosePunctuation
                    or UnicodeCategory.InitialQuotePunctuation
                    or UnicodeCategory.FinalQuotePunctuation
                    or UnicodeCategory.OtherPunctuation
                    or UnicodeCategory.MathSymbol
                    or UnicodeCategory.ModifierSymbol
                    or UnicodeCategory.OtherSymbol
                    or UnicodeCategory.Control
            ? Kind.Other
            : Kind.Left;
    }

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
            '«' => '»',
            '»' => '«',
            '‹' => '›',
            '›' => '‹',
            _ => codePoint,
        };
}
