/*
 * Turns a label's text into a flat list of characters, each stamped with the style in force where
 * it stands. Read walks the text once: at each '<' it tries a tag, and whatever is not taken as
 * one goes through ReadCharacter. Tags alter the running style or add a line break or picture, and
 * all output passes through Add into the caller's list. An instance serves one Read, since the
 * position is not wound back.
 */
using System.Globalization;
using System.Text;

namespace Morvex.Engine;

/// <summary>Turns a text with the tags of <see cref="RichText"/> into styled characters.</summary>
internal sealed class RichTextReader(string text, TextStyle plain, List<TextCharacter> characters)
{
    private const string EndOfLiteral = "</noparse>";
    private const int ObjectReplacement = 0xFFFC;
    private const float LargestSize = 512;

    /// <summary>
    /// Each opening tag pushes the value it replaces, so closing tags restore outer ones; null
    /// means no colour set.
    /// </summary>
    private readonly Stack<Color?> colors = new();
    private readonly Stack<float> sizes = new();
    private TextStyle style;
    private int position;
    /// <summary>
    /// Set by a pos tag and spent on the next character added, even a picture or line break.
    /// </summary>
    private float? penAt;

    public void Read(bool withTags)
    {
        style = plain;
        while (position < text.Length)
        {
            if (!withTags || text[position] != '<' || !TryReadTag())
                ReadCharacter();
        }
    }

    private void ReadCharacter()
    {
        // A broken surrogate decodes as the replacement character with a length of at least 1, so
        // the loop always advances. Control characters such as '\r' are dropped, which makes
        // "\r\n" one break.
        Rune.DecodeFromUtf16(text.AsSpan(position), out var rune, out var length);
        if (!Rune.IsControl(rune) || rune.Value is '\n' or '\t')
            Add(new TextCharacter(rune.Value, style, position));
        position += length;
    }

    private void Add(TextCharacter character)
    {
        characters.Add(character with { PenAt = penAt });
        penAt = null;
    }

    private bool TryReadTag()
    {
        var end = text.IndexOf('>', position);
        if (end < 0)
            return false;

        var tag = text.AsSpan(position + 1, end - position - 1);
        var equals = tag.IndexOf('=');
        // A refused tag leaves the position at its '<', which then shows as a character. In "<3
        // <b>" the first try sees "3 <b" and fails; the later "<b>" is still obeyed.
        if (!(equals < 0 ? ApplySwitch(tag) : ApplyValue(tag[..equals], tag[(equals + 1)..])))
            return false;

        position = end + 1;
        if (tag is "noparse")
            ReadLiteral();
        return true;
    }

    private void ReadLiteral()
    {
        var end = text.IndexOf(EndOfLiteral, position, StringComparison.Ordinal);
        while (position < (end < 0 ? text.Length : end))
            ReadCharacter();
        // With no end tag this runs past the text's length, which ends the loop in Read.
        position += EndOfLiteral.Length;
    }

    private bool ApplySwitch(ReadOnlySpan<char> tag)
    {
        if (tag is "br")
            Add(new TextCharacter('\n', style, position));

        return Restyle(
            tag switch
            {
                "br" or "noparse" => style,
                "b" => style with { Weight = FontWeight.Bold },
                "/b" => style with { Weight = plain.Weight },
                "i" or "/i" => style with { Italic = tag is "i" },
                "/color" => style with { Color = colors.TryPop(out var color) ? color : null },
                "/size" => style with { Size = sizes.TryPop(out var size) ? size : plain.Size },
                "/alpha" => style with { Alpha = 1 },
                _ => null,
            }
        );
    }

    private bool ApplyValue(ReadOnlySpan<char> name, ReadOnlySpan<char> value)
    {
        switch (name)
        {
            case "color" when Color.TryParse(value.Trim('"'), out var color):
                colors.Push(style.Color);
                return Restyle(style with { Color = color });
            case "size" when ReadSize(value) is > 0 and <= LargestSize and var size:
                sizes.Push(style.Size);
                return Restyle(style with { Size = size });
            case "alpha"
                when byte.TryParse(
                    value.TrimStart('#'),
                    NumberStyles.HexNumber,
                    CultureInfo.InvariantCulture,
                    out var alpha
                ):
                return Restyle(style with { Alpha = alpha / 255f });
            case "sprite":
                // "Folder" name="File" becomes Folder/File.
                var path = value.ToString().Replace("\"", "").Replace(" name=", "/");
                Add(new TextCharacter(ObjectReplacement, style, position, Sprite.Load(path)));
                return true;
            case "pos" when float.TryParse(value.Trim('"'), CultureInfo.InvariantCulture, out var pen):
                penAt = pen;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Relative sizes count from the plain size, not the enclosing tag's: at 32, 80% gives 25.6 and
    /// +4 gives 36. Unreadable or empty values give 0, which the caller refuses.
    /// </summary>
    private float ReadSize(ReadOnlySpan<char> value) =>
        !float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) ? 0
        : value[^1] == '%' ? plain.Size * number / 100
        : value[0] is '+' or '-' ? plain.Size + number
        : number;

    private bool Restyle(TextStyle? next)
    {
        style = next ?? style;
        return next is not null;
    }
}
