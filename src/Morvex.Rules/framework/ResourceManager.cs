using System.Xml.Linq;

namespace zudeviduduvoze.commonscripts.resourcemanager;

/// <summary>Every text that the player sees, by key, in the current language.</summary>
public static class ResourceManager
{
    private const string KeyToken = "[key:";

    /// <summary>Raised with each key that is asked for and has no text.</summary>
    public static event Action<string>? OnMissingKey;

    /// <summary>The table; null until a language has been loaded.</summary>
    public static Dictionary<string, string>? Content { get; set; }

    /// <summary>The short code of the language loaded last.</summary>
    public static string? CurrentCulture { get; private set; }

    public static List<ReplaceStringItem> ReplaceStringItems { get; } = [];

    /// <summary>
    /// Gives the name of the key that a binding is on, or null for an unknown binding. The input manager sets it, so that
    /// texts can say "[key:Pause]".
    /// </summary>
    public static Func<string, string?>? KeyNameOfBinding { get; set; }

    /// <summary>Replaces the table. A repeated or nameless entry is logged and ends the load, keeping what came before.</summary>
    public static void LoadCulture(XDocument file, string culture)
    {
        CurrentCulture = culture;
        Content = [];
        foreach (
            var entry in file.Elements().Elements().SelectMany(child => IsGroup(child) ? child.Elements() : [child])
        )
        {
            string? key = (string?)entry.Attribute("name");
            if (key is null || !Content.TryAdd(key, string.IsNullOrWhiteSpace(entry.Value) ? "" : entry.Value))
            {
                RulesLog.Error($"Language file '{culture}' has an entry with a missing or repeated name: '{key}'.");
                return;
            }
        }
    }

    /// <summary>The text of a key; empty when there is none.</summary>
    public static string GetValue(string? key)
    {
        string? text = Find(key);
        if (text is null && !string.IsNullOrEmpty(key))
            OnMissingKey?.Invoke(key);
        return text ?? "";
    }

    /// <summary>The text of a key that need not have one.</summary>
    public static string? Find(string? key)
    {
        if (key is null || Content is null || !Content.TryGetValue(key, out string? text))
            return null;

        text = NameBoundKey(text);
        foreach (var item in ReplaceStringItems)
            text = text.Replace(item.Find, item.Replace, StringComparison.Ordinal);
        return text;
    }

    /// <summary>The text of a key with its numbered placeholders filled, in the current culture.</summary>
    public static string Format(string key, params object?[] arguments) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, GetValue(key), arguments);

    private static bool IsGroup(XElement element) =>
        element.Name.LocalName.Equals("group", StringComparison.OrdinalIgnoreCase);

    private static string NameBoundKey(string text)
    {
        int token = text.IndexOf(KeyToken, StringComparison.Ordinal);
        if (token < 0)
            return text;

        string binding = text[(token + KeyToken.Length)..].Split(']')[0];
        return KeyNameOfBinding?.Invoke(binding) is { } keyName
            ? text.Replace($"{KeyToken}{binding}]", $"\"{keyName}\"", StringComparison.Ordinal)
            : text;
    }
}
