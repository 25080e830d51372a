using System.Globalization;

namespace zudeviduduvoze.morvex.data;

/// <summary>The one form in which tables write a moment, always in UTC.</summary>
public static class DataTime
{
    private const string Pattern = "yyyy-MM-dd HH:mm";

    public static DateTime Parse(string text) =>
        DateTime.ParseExact(
            text,
            Pattern,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
        );

    public static string Format(DateTime time) => time.ToString(Pattern, CultureInfo.InvariantCulture);
}
