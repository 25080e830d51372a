using System.Globalization;
using System.Xml.Linq;

namespace zudeviduduvoze.commonscripts.resourcemanager;

/// <summary>The supported languages and where their files are.</summary>
public static class ResourceFile
{
    private const string UnknownCulture = "XX";

    private static readonly (SystemLanguage Language, string Code)[] values =
    [
        (SystemLanguage.English, "en-US"),
        (SystemLanguage.French, "fr-FR"),
        (SystemLanguage.Spanish, "es-ES"),
        (SystemLanguage.Russian, "ru-RU"),
        (SystemLanguage.Portuguese, "pt-BR"),
        (SystemLanguage.German, "de-DE"),
        (SystemLanguage.Italian, "it-IT"),
        (SystemLanguage.ChineseSimplified, "zh-CHS"),
        (SystemLanguage.ChineseTraditional, "zh-CHT"),
    ];

    /// <summary>"en-US", or "en" in the short form; "XX" for a language that is not supported.</summary>
    public static string GetCultureCode(SystemLanguage language, bool shortFormat)
    {
        string code = Array.Find(values, row => row.Language == language).Code ?? UnknownCulture;
        return shortFormat ? code[..2] : code;
    }

    public static string GetPathFromLanguage(SystemLanguage language, string resourcePath) =>
        GetPathFromLanguage(GetCultureCode(language, shortFormat: true), resourcePath);

    public static string GetPathFromLanguage(string cultureCode, string resourcePath) =>
        string.Format(CultureInfo.InvariantCulture, resourcePath, cultureCode);

    /// <summary>The first language with this two-letter code, or English.</summary>
    public static SystemLanguage GetSystemLanguageFromShortCultureCode(string culture) =>
        values
            .Where(row => row.Code[..2].Equals(culture, StringComparison.OrdinalIgnoreCase))
            .Select(row => row.Language)
            .FirstOrDefault(SystemLanguage.English);

    /// <summary>The language file at an asset path, or null when there is none.</summary>
    /// <param name="loadText">Gives the text of a built-in asset, or null when it does not exist.</param>
    public static XDocument? GetResourceFile(string filename, Func<string, string?> loadText) =>
        loadText(filename) is { } text ? XDocument.Parse(text) : null;
}
