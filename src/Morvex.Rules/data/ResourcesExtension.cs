namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A text that the game data adds to the built-in language files, or replaces in them.</summary>
public sealed class ResourcesExtension : DataRecord
{
    public string? Key { get; set; }
    public string? En { get; set; }
    public string? Fr { get; set; }
    public string? Es { get; set; }
    public string? De { get; set; }
    public string? It { get; set; }
    public string? Ru { get; set; }
    public string? Pt { get; set; }

    /// <summary>The text for a two-letter language code; null when the row has none for it.</summary>
    public string? this[string? lang] =>
        lang?.ToLowerInvariant() switch
        {
            "en" => En,
            "fr" => Fr,
            "es" => Es,
            "de" => De,
            "it" => It,
            "ru" => Ru,
            "pt" => Pt,
            _ => null,
        };

    /// <summary>Merges the table into the loaded language. A row without a key, or without a text in it, changes nothing.</summary>
    public static void MergeIntoTexts()
    {
        if (ResourceManager.Content is not { } texts)
            return;

        foreach (var row in Table<ResourcesExtension>.Rows)
        {
            if (row.Key is { } key && row[ResourceManager.CurrentCulture] is { } text)
                texts[key] = text;
        }
    }
}
