namespace zudeviduduvoze.morvex.ui;

/// <summary>The home screens' countdowns: days, hours and minutes left, in the game's own words.</summary>
public static class Countdown
{
    /// <param name="seconds">Also writes the seconds.</param>
    /// <param name="hours">Writes the hours even when none are left.</param>
    public static IEnumerator<Wait> Of(
        TimeSpan time,
        Label text,
        Action finished,
        bool seconds = false,
        bool hours = true
    ) =>
        Utils.CreateTextTimer(
            time,
            text,
            Ui.Text("Homescreen.Meta.Timestring.Days"),
            Ui.Text("Homescreen.Meta.Timestring.Hours"),
            Ui.Text("Homescreen.Meta.Timestring.Minutes"),
            showSec: seconds,
            showHourMinimum: hours,
            finished
        );
}
