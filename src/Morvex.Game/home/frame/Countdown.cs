namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The home screens' countdowns: days, hours and minutes left, without seconds.</summary>
public static class Countdown
{
    public static IEnumerator<Wait> Of(TimeSpan time, Label text, Action finished) =>
        Utils.CreateTextTimer(
            time,
            text,
            Ui.Text("Homescreen.Meta.Timestring.Days"),
            Ui.Text("Homescreen.Meta.Timestring.Hours"),
            Ui.Text("Homescreen.Meta.Timestring.Minutes"),
            showSec: false,
            showHourMinimum: true,
            finished
        );
}
