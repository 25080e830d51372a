using System.Xml;
using System.Xml.Linq;

namespace zudeviduduvoze.commonscripts.chat;

/// <summary>An emoji of the chat room: its shortcuts, and the tag that shows its picture in a line.</summary>
public sealed class Emoji
{
    public required string Name { get; init; }

    public required List<string> Shortcuts { get; init; }

    /// <summary>Also the name of its picture in the emoji folder.</summary>
    public required string Id { get; init; }

    public required string SetName { get; init; }

    public string InsertText => $"<sprite=\"Emoji\" name=\"{Id}\">";
}

/// <summary>The chat room's emojis, read from the built-in list "Emoji/Emoji": sets of emojis, in file order.</summary>
public sealed class Emojis
{
    public const string ListAsset = "Emoji/Emoji";

    public XDocument? EmojiXml { get; private set; }

    public bool IsLoaded { get; private set; }

    public List<Emoji> AllEmojis { get; private set; } = [];

    /// <summary>Reads the list; a missing or unreadable one leaves the table empty and not loaded.</summary>
    public void LoadEmoji()
    {
        AllEmojis = [];
        if (Assets.ReadText(ListAsset) is not { } text)
            return;
        try
        {
            using var reader = XmlReader.Create(
                new StringReader(text),
                new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null }
            );
            EmojiXml = XDocument.Load(reader);
        }
        catch (XmlException error)
        {
            Log.Warning($"The emoji list cannot be read: {error.Message}");
            return;
        }
        ParseXml();
        IsLoaded = true;
    }

    public void ParseXml()
    {
        foreach (var set in EmojiXml?.Root?.Elements() ?? [])
        {
            foreach (var emoji in set.Elements())
            {
                AllEmojis.Add(
                    new Emoji
                    {
                        SetName = (string?)set.Attribute("name") ?? "",
                        Name = (string?)emoji.Attribute("name") ?? "",
                        Shortcuts = [.. ((string?)emoji.Attribute("shortcuts") ?? "").Split(' ')],
                        Id = (string?)emoji.Attribute("id") ?? "",
                    }
                );
            }
        }
    }

    /// <summary>Puts each emoji's picture in place of its shortcuts, emoji by emoji in list order.</summary>
    public string ParseText(string text)
    {
        foreach (var emoji in AllEmojis)
        {
            foreach (var shortcut in emoji.Shortcuts.Where(shortcut => shortcut.Length > 0))
                text = text.Replace(shortcut, emoji.InsertText, StringComparison.Ordinal);
        }
        Log.Info($"return text = {text}");
        return text;
    }

    /// <summary>
    /// Text from a player made safe to show: the tags of known emojis stay, everything else shows as it is written.
    /// Text made safe already stays as it is.
    /// </summary>
    public string Sanitize(string text)
    {
        var known = AllEmojis
            .Select(emoji => emoji.InsertText)
            .Append(RichText.Escape("<"))
            .ToHashSet(StringComparer.Ordinal);
        var safe = new System.Text.StringBuilder();
        for (var at = 0; at < text.Length; )
        {
            var tag = text[at] == '<' ? known.FirstOrDefault(insert => text.AsSpan(at).StartsWith(insert)) : null;
            if (tag is not null)
            {
                safe.Append(tag);
                at += tag.Length;
                continue;
            }
            var next = text.IndexOf('<', at + 1);
            var piece = text[at..(next < 0 ? text.Length : next)];
            safe.Append(RichText.Escape(piece));
            at += piece.Length;
        }
        return safe.ToString();
    }
}
