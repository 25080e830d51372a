using System.Globalization;
using System.Text;

namespace Morvex.Engine;

/// <summary>
/// The tags of a label's text: <c>b</c>, <c>i</c>, <c>color=#rrggbb</c>, <c>size=30</c> (or <c>80%</c>, <c>+4</c>),
/// <c>alpha=#80</c>, <c>br</c>, <c>noparse</c>, <c>sprite="Asset/Path"</c> or <c>sprite="Folder" name="File"</c>, and
/// <c>pos=12</c>, which puts the next character that many units from the start of its line.
/// Anything else in angle brackets shows as it is written.
/// </summary>
public static class RichText
{
    /// <summary>Makes text from outside, such as a player's name, show exactly as it is written.</summary>
    public static string Escape(string text) => text.Replace("<", "<noparse><</noparse>", StringComparison.Ordinal);

    public static string Colored(string text, Color color) => $"<color={color.ToHex()}>{text}</color>";

    /// <summary>The tag that shows a picture in a line of text.</summary>
    public static string Icon(string assetPath) => $"<sprite=\"{assetPath}\">";

    /// <summary>The text as it reads on the screen, without tags and pictures.</summary>
    public static string Strip(string text)
    {
        var characters = new List<TextCharacter>();
        new RichTextReader(text, new TextStyle(32, FontWeight.Regular), characters).Read(withTags: true);
        var plain = new StringBuilder();
        foreach (var character in characters.Where(character => character.Sprite is null))
            plain.Append(CultureInfo.InvariantCulture, $"{new Rune(character.CodePoint)}");
        return plain.ToString();
    }
}
