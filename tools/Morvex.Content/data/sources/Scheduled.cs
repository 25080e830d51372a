namespace Morvex.Content.Data;

/// <summary>
/// Something with a place in the four-week calendar. The tables hold the calendar's first round, and the back office moves
/// each row on by whole rounds in the copy that it hands out.
/// </summary>
public abstract class Scheduled
{
    public const int CalendarDays = 28;

    /// <summary>The longest that a row may last if it is to come round again.</summary>
    public const int LongestRun = 14;

    public static DateTime CalendarStart { get; } = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The day that it starts on, from 0 for the first Monday.</summary>
    public int Day { get; init; }

    /// <summary>How long it lasts; for good when not given.</summary>
    public int? Days { get; init; }

    internal string StartText => DataTime.Format(CalendarStart.AddDays(Day));

    internal string EndText =>
        DataTime.Format(Days is { } days ? CalendarStart.AddDays(Day + days) : CalendarStart.AddYears(500));

    internal bool RunsOn(int calendarDay) =>
        Days is not { } days || (calendarDay - Day + CalendarDays) % CalendarDays < days;
}
