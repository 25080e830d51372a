using System.Globalization;

namespace zudeviduduvoze.commonscripts.utils;

/// <summary>Small text formats, in the culture of the loaded language.</summary>
public static class StringUtils
{
    private static CultureInfo Culture => CultureInfo.CurrentCulture;

    public static string FirstCharToLower(string input) => char.ToLower(input[0], Culture) + input[1..];

    public static string FirstCharToUpper(string input) => char.ToUpper(input[0], Culture) + input[1..];

    /// <summary>The whole seconds with two decimals: 2500 gives "2.00".</summary>
    public static string MillisecondsToSecondString(int value) => (value / 1000).ToString("0.00", Culture);

    /// <summary>Rounds ties to even and writes no trailing zeros.</summary>
    public static string FloatToString(float num, int numOfDecimal) => Math.Round(num, numOfDecimal).ToString(Culture);

    /// <summary>
    /// A text of at most <paramref name="longest"/> characters: a longer one keeps its start and ends in "...". A letter
    /// outside the basic plane, two characters, is kept whole or left out, never split.
    /// </summary>
    public static string Shorten(string text, int longest)
    {
        if (text.Length <= longest)
            return text;
        int kept = longest - 3;
        if (kept > 0 && char.IsHighSurrogate(text[kept - 1]))
            kept--;
        return string.Concat(text.AsSpan(0, kept), "...");
    }

    /// <summary>For example "5 Mar 2024".</summary>
    public static string FormatDate(DateTime date) => date.ToString("d MMM yyyy", Culture);

    /// <summary>
    /// A countdown. Each format writes one word for each unit, largest first and down to seconds ("{0}h {1}m {2}s"), so
    /// that the small units can be cut off its end.
    /// </summary>
    public static string GetDateFormatted(
        TimeSpan time,
        string dayString,
        string hourString,
        string minuteString,
        bool showSec,
        bool showHourMinimum,
        bool showMinuteOnDays
    )
    {
        string text;
        if (time.Days > 0)
            text = string.Format(Culture, dayString, time.Days, time.Hours, time.Minutes, time.Seconds);
        else if (time.Hours > 0 || showHourMinimum)
            text = string.Format(Culture, hourString, time.Hours, time.Minutes, time.Seconds);
        else
            text = string.Format(Culture, minuteString, time.Minutes, time.Seconds);

        if (time.Days > 0 && !showMinuteOnDays)
            return DropLastWords(text, 2);
        return showSec ? text : DropLastWords(text, 1);
    }

    private static string DropLastWords(string text, int count) => string.Join(' ', text.Split(' ').SkipLast(count));
}
