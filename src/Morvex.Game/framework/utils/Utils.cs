using System.Globalization;

namespace zudeviduduvoze.commonscripts.utils;

/// <summary>The toolbox of the screens: delays, countdowns, numbers, layout and lifting.</summary>
public static partial class Utils
{
    /// <summary>
    /// Calls back after a delay and then some ends of frame, by when the interface has laid itself out. The call is
    /// dropped if the owner is inactive on the way. Killing the returned tween during the delay cancels it.
    /// </summary>
    public static Tween DelayedCallWaitFrame(
        float delay,
        Action callback,
        Component owner,
        bool ignoreTimeScale,
        int numOfFrame = 1
    ) =>
        Tweens.DelayedCall(
            delay,
            () =>
            {
                if (owner is { IsDestroyed: false, Node.IsActiveInHierarchy: true })
                    owner.StartRoutine(WaitEndFrameCoRoutine(callback, numOfFrame));
            },
            ignoreTimeScale
        );

    public static IEnumerator<Wait> WaitEndFrameCoRoutine(Action callback, int numOfFrame)
    {
        for (var frame = 0; frame < numOfFrame; frame++)
            yield return Wait.EndOfFrame;
        callback();
    }

    /// <summary>
    /// A countdown on game time, for the caller to start. The first text shows one second less than the span, and the
    /// callback comes a second after zero was shown. See <see cref="StringUtils.GetDateFormatted"/> for the formats.
    /// </summary>
    public static IEnumerator<Wait> CreateTextTimer(
        TimeSpan time,
        Label textToUpdate,
        string dayString,
        string hourString,
        string minuteString,
        bool showSec,
        bool showHourMinimum,
        Action timerFinishCallback
    )
    {
        // Each wait is aimed at the next whole second from the start, so frames that overshoot do not add up to a drift.
        var nextTick = Time.Now;
        while (time > TimeSpan.Zero)
        {
            time -= TimeSpan.FromSeconds(1);
            textToUpdate.Text = StringUtils.GetDateFormatted(
                time,
                dayString,
                hourString,
                minuteString,
                showSec,
                showHourMinimum,
                false
            );
            yield return Wait.Seconds((float)(++nextTick - Time.Now));
        }
        timerFinishCallback();
    }

    /// <summary>Counts a label from one number to another at an even pace.</summary>
    public static Tween AnimateNumberInText(
        Label text,
        float startNum,
        float endNum,
        float duration,
        int numOfDecial = 0
    ) =>
        Tweens
            .Number(startNum, endNum, duration, number => UpdateTextBox(text, number, numOfDecial))
            .SetEase(Ease.Linear)
            .SetTarget(text);

    public static void UpdateTextBox(Label text, float startNum, int numOfDecial) =>
        text.Text = StringUtils.FloatToString(startNum, numOfDecial);

    /// <summary>The nearest whole number, halves going to the even neighbour.</summary>
    public static string FormatNumber(float number) => (MathF.Round(number) + 0f).ToString(CultureInfo.CurrentCulture);

    /// <summary>The day without a leading zero, the short month name and the year: 5 Mar 2024.</summary>
    public static string FormatDate(DateTime date) =>
        date.Day.ToString(CultureInfo.CurrentCulture)
        + " "
        + date.ToString("MMM", CultureInfo.CurrentCulture)
        + " "
        + date.Year.ToString(CultureInfo.CurrentCulture);

    public static DateTime UnixTimeStampToDateTime(long unixTimeStamp) =>
        DateTime.UnixEpoch.AddMilliseconds(unixTimeStamp);

    public static DateTime UnixTimeStampInSecondsToDateTime(long unixTimeStamp) =>
        DateTime.UnixEpoch.AddSeconds(unixTimeStamp);

    /// <summary>Capitals and digits, for a short identifier that need not be secret.</summary>
    public static string RandomString(int length) =>
        Random.Shared.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789", length);

    /// <summary>A number of up to <paramref name="length"/> digits, of which only the first can be drawn as 0.</summary>
    public static long RandomLong(int length) =>
        Enumerable
            .Range(1, length - 1)
            .Aggregate((long)Random.Shared.Next(10), (number, _) => number * 10 + Random.Shared.Next(1, 10));
}
