using System.Runtime.InteropServices;

namespace Morvex.Engine;

/// <summary>Breaks styled characters into lines and places them, in canvas units.</summary>
internal sealed class TextLayout
{
    /// <summary>The side of an inline picture, in font sizes.</summary>
    public const float PictureSize = 1.15f;

    /// <summary>Keeps a text that was measured to fit exactly from wrapping over a rounding error.</summary>
    private const float Slack = 0.05f;

    private const int Ellipsis = '…';

    /// <summary>The room between two marks stacked on one letter, in font sizes.</summary>
    private const float MarkGap = 0.06f;

    private readonly List<TextCharacter> characters = [];
    private readonly List<TextLine> lines = [];
    private readonly List<int> order = [];
    private readonly List<int> stacked = [];
    private float letterSpacing;

    public ReadOnlySpan<TextCharacter> Characters => CollectionsMarshal.AsSpan(characters);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>What all font sizes were multiplied by.</summary>
    public float Shrink { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Whether the text fits; a single line may be taller than its box, as its letters are not.</summary>
    public bool Fits(Vector2 room) =>
        Size.X <= room.X + Slack && Size.Y * (lines.Count > 1 ? 1 : 0.8f) <= room.Y + Slack;

    public void Arrange(List<TextCharacter> text, float width, float shrink, float spacing, float lineSpacing)
    {
        (Shrink, letterSpacing, Size, SplitsWord) = (shrink, spacing, Vector2.Zero, false);
        characters.Clear();
        characters.AddRange(text);
        lines.Clear();
        for (var first = 0; first < characters.Count; first = lines[^1].End)
            AddLine(first, FillLine(first, width), lineSpacing);
    }

    /// <summary>Drops what does not fit the room, and ends each line that lost something with an ellipsis.</summary>
    public void Truncate(Vector2 room)
    {
        var kept = Math.Max(1, lines.FindLastIndex(line => line.Bottom <= room.Y + Slack) + 1);
        var losesLines = kept < lines.Count;
        if (losesLines)
            lines.RemoveRange(kept, lines.Count - kept);

        for (var index = 0; index < lines.Count; index++)
        {
            if (lines[index].Width > room.X + Slack || (losesLines && index == kept - 1))
                lines[index] = EndWithEllipsis(lines[index], room.X);
        }
        if (lines.Count > 0)
            Size = new Vector2(Math.Min(Size.X, room.X), lines[^1].Bottom);
    }

    /// <summary>Places characters from <paramref name="first"/> on, and returns where the next line begins.</summary>
    private int FillLine(int first, float width)
    {
        var text = CollectionsMarshal.AsSpan(characters);
        var (pen, lastBreak) = (0f, first);
        for (var index = first; index < text.Length; index++)
        {
            ref var character = ref text[index];
            Shape(ref character);
            character.X = character.PenAt ?? (index > first ? pen + Gap(text[index - 1], character) : 0);
            pen = character.X + character.Advance;

            if (character.CodePoint == '\n')
                return index + 1;
            if (pen > width + Slack && !character.IsBlank && index > first)
            {
                SplitsWord |= lastBreak == first;
                return lastBreak > first ? lastBreak : index;
            }
            if (character.IsBlank || (character.CodePoint == '-' && index > first && !text[index - 1].IsBlank))
                lastBreak = index + 1;
        }
        return text.Length;
    }

    private void Shape(ref TextCharacter character)
    {
        var hidden = RightToLeft.IsHidden(character.CodePoint);
        var (font, glyph) = Font.Draws(character.IsBlank || hidden ? ' ' : character.CodePoint, character.Style.Weight);
        (character.Face, character.Glyph) = (font, glyph);
        var advance =
            hidden ? 0
            : character.Sprite is null ? font.Advance(glyph)
            : PictureSize;
        character.Advance = advance * character.Style.Size * Shrink;
    }

    private float Gap(in TextCharacter left, in TextCharacter right)
    {
        var kerning = left.Face is { } face && face == right.Face ? face.Kerning(left.Glyph, right.Glyph) : 0;
        return (kerning * left.Style.Size + letterSpacing) * Shrink;
    }

    private void AddLine(int first, int end, float lineSpacing)
    {
        var size = 0f;
        foreach (ref readonly var character in Characters[first..end])
            size = Math.Max(size, character.Style.Size * Shrink);
        var width = Place(first, end);

        var font = Font.Of(characters[first].Style.Weight);
        var top = lines.Count == 0 ? 0 : Size.Y + (lineSpacing - 1) * (font.Ascent + font.Descent) * size;
        var (baseline, bottom) = (top + font.Ascent * size, top + (font.Ascent + font.Descent) * size);
        lines.Add(new TextLine(first, end, width, baseline, bottom, characters[first].ParagraphLevel == 1));
        Size = new Vector2(Math.Max(Size.X, width), lines[^1].Bottom);
    }

    /// <summary>
    /// Places the characters of a line from left to right, in the order they are drawn in, and returns its width
    /// without the blanks at its end. Those stand beyond the line's end: on the left of a right-to-left paragraph.
    /// </summary>
    private float Place(int first, int end)
    {
        var text = CollectionsMarshal.AsSpan(characters)[first..end];
        var content = text.Length;
        while (content > 0 && text[content - 1].IsBlank)
            content--;

        var mixed = false;
        foreach (ref readonly var character in text)
            mixed |= (character.Level | character.ParagraphLevel) != 0;
        if (!mixed)
        {
            StackMarks(text);
            return content > 0 ? text[content - 1].X + text[content - 1].Advance : 0;
        }

        RightToLeft.Order(characters, first, end, order);
        var (pen, previous) = (0f, -1);
        foreach (var index in order)
        {
            ref var character = ref text[index - first];
            if (RightToLeft.IsMark(character.CodePoint))
                continue;
            character.X = previous < 0 ? 0 : pen + Gap(text[previous], character);
            pen = character.X + character.Advance;
            previous = index - first;
        }

        // A mark stands on the letter it is written on. The faces draw a mark of left-to-right writing back from the
        // pen, over the letter before it; one of right-to-left writing from the pen on, over the letter it follows there.
        var (left, right, letter) = (float.PositiveInfinity, float.NegativeInfinity, -1);
        for (var index = 0; index < text.Length; index++)
        {
            ref var character = ref text[index];
            if (!RightToLeft.IsMark(character.CodePoint))
                letter = index;
            else
                character.X =
                    letter < 0 ? 0 : text[letter].X + (text[letter].Level % 2 == 1 ? 0 : text[letter].Advance);
            if (index < content)
                (left, right) = (Math.Min(left, character.X), Math.Max(right, character.X + character.Advance));
        }
        if (content == 0)
            (left, right) = (0, 0);
        foreach (ref var character in text)
            character.X -= left;
        StackMarks(text);
        return right - left;
    }

    /// <summary>
    /// Faces draw all the marks of a letter from one pen, one over another. A mark that would overlap one already placed
    /// on its letter goes clear of it: above, or below for a mark that hangs under the baseline. Hamza and shadda stand
    /// nearest the letter in whatever order they were typed, with the vowels on them.
    /// </summary>
    private void StackMarks(Span<TextCharacter> text)
    {
        for (var start = 0; start < text.Length; start++)
        {
            if (!RightToLeft.IsMark(text[start].CodePoint))
                continue;
            var stop = start;
            while (stop < text.Length && RightToLeft.IsMark(text[stop].CodePoint))
                stop++;
            var marks = text[start..stop];
            stacked.Clear();
            for (var rank = 0; rank <= 2; rank++)
            {
                for (var index = 0; index < marks.Length; index++)
                {
                    if (StackingRank(marks[index].CodePoint) != rank)
                        continue;
                    Lift(marks, ref marks[index]);
                    stacked.Add(index);
                }
            }
            start = stop - 1;
        }

        static int StackingRank(int mark) =>
            mark switch
            {
                0x0654 or 0x0655 => 0,
                0x0651 => 1,
                _ => 2,
            };
    }

    /// <summary>Raises or lowers a mark until it overlaps none of those stacked on its letter before it.</summary>
    private void Lift(Span<TextCharacter> marks, ref TextCharacter mark)
    {
        mark.Raise = 0;
        if (BoxOf(mark) is not { } box)
            return;
        var downwards = box.Max.Y <= 0;
        var gap = MarkGap * mark.Style.Size * Shrink;
        for (var moved = true; moved; )
        {
            moved = false;
            foreach (var other in stacked)
            {
                if (BoxOf(marks[other]) is not { } under || under.Intersect(box).IsEmpty)
                    continue;
                var lift = downwards ? under.Min.Y - gap - box.Max.Y : under.Max.Y + gap - box.Min.Y;
                (mark.Raise, box, moved) = (mark.Raise + lift, box with { Min = box.Min + lift * Vector2.UnitY }, true);
            }
        }
    }

    /// <summary>Where a character's outline lies, from the line's start and baseline, upwards positive.</summary>
    private Rect? BoxOf(in TextCharacter character)
    {
        if (character.Face?.Bounds(character.Glyph) is not { } bounds)
            return null;
        var size = character.Style.Size * Shrink;
        return new Rect(bounds.Min * size + new Vector2(character.X, character.Raise), bounds.Size * size);
    }

    private TextLine EndWithEllipsis(TextLine line, float width)
    {
        // Back to the pens of the order of writing, which placing a line of both directions replaced.
        var text = CollectionsMarshal.AsSpan(characters);
        text[line.First].X = 0;
        for (var index = line.First + 1; index < line.End; index++)
            text[index].X = text[index - 1].X + text[index - 1].Advance + Gap(text[index - 1], text[index]);

        var last = line.End - 1;
        var mark = characters[last] with { CodePoint = Ellipsis, Sprite = null };
        Shape(ref mark);
        while (last > line.First && (characters[last].X + mark.Advance > width || characters[last - 1].IsBlank))
            last--;

        characters[last] = mark with { X = characters[last].X };
        return line with { End = last + 1, Width = Place(line.First, last + 1) };
    }
}
