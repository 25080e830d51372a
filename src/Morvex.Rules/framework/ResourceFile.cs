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

    /// <summary>
    /// How numbers and dates are written beside a language's texts. The game's process carries none of the system's
    /// culture data (it spares the Unicode library's 6 MB), so English, the language that the game ships, has its
    /// patterns written out here as the United States writes them; another language gets what the process knows of
    /// its culture.
    /// </summary>
    public static CultureInfo GetCulture(SystemLanguage language)
    {
        if (language != SystemLanguage.English)
            return CultureInfo.GetCultureInfo(GetCultureCode(language, shortFormat: false));

        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var dates = culture.DateTimeFormat;
        dates.ShortDatePattern = "M/d/yyyy";
        dates.LongDatePattern = "dddd, MMMM d, yyyy";
        dates.ShortTimePattern = "h:mm tt";
        dates.LongTimePattern = "h:mm:ss tt";
        dates.FullDateTimePattern = "dddd, MMMM d, yyyy h:mm:ss tt";
        dates.MonthDayPattern = "MMMM d";
        dates.YearMonthPattern = "MMMM yyyy";
        var numbers = culture.NumberFormat;
        numbers.CurrencySymbol = "$";
        numbers.CurrencyNegativePattern = 1;
        numbers.PercentPositivePattern = 1;
        numbers.PercentNegativePattern = 1;
        numbers.PositiveInfinitySymbol = "∞";
        numbers.NegativeInfinitySymbol = "-∞";
        return CultureInfo.ReadOnly(culture);
    }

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
