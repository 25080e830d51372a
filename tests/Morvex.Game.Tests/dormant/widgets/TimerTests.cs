/*
 * Checks the countdown timer: how a value is rounded and spread over its texts, how a run starts,
 * restarts, pauses, stops and completes, when a warning pulses, and when the texts are made again.
 * Show builds a timer around a template label, applies the test's settings and only then puts it
 * in the world. Texts joins the shown texts with bars, so "0|5" means two positions and "05" a
 * single text.
 */
using zudeviduduvoze.commonscripts.timers;

namespace Morvex.Game.Tests;

public sealed class TimerTests : EmptyWorldTest
{
    private static readonly AudioClip Beep = new("Beep", new short[100], 1, 44100);

    /// <summary>
    /// With a step of 1 a value goes up to the next whole number (29.4 to 30); with 10 it goes to
    /// the nearest tenth (12.04 to 12.0, 12.06 to 12.1). What does not fit is cut off at the right,
    /// so 123 in two positions shows 1 and 2, and 12.5 in three characters shows "12.". A missing
    /// digit is filled with a leading zero only when asked for.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 1, true, 5, "0|5")]
    [InlineData(true, 2, 1, true, 12, "1|2")]
    [InlineData(true, 2, 1, true, 123, "1|2")]
    [InlineData(true, 2, 1, true, 29.4f, "3|0")]
    [InlineData(true, 0, 1, true, 5, "")]
    [InlineData(false, 2, 1, true, 5, "05")]
    [InlineData(false, 2, 1, false, 5, "5")]
    [InlineData(false, 2, 1, true, 123, "12")]
    [InlineData(false, 3, 10, true, 12.5f, "12.")]
    [InlineData(false, 4, 10, true, 12.04f, "12.0")]
    [InlineData(false, 4, 10, true, 12.06f, "12.1")]
    [InlineData(false, 4, 100, true, 12.1f, "12.1")]
    [InlineData(false, 5, 100, true, 12, "12.00")]
    public void A_value_is_rounded_to_its_step_and_spread_over_the_positions(
        bool separate,
        int digits,
        float roundBy,
        bool fill,
        float value,
        string shown
    )
    {
        var timer = Show(
            separate,
            digits,
            configure: timer =>
            {
                timer.RoundNumberBy = roundBy;
                timer.AddDigitIfMissing = fill;
            }
        );

        timer.SetTimeInText(value);

        Assert.Equal(shown, Texts(timer));
    }

    [Fact]
    public void A_run_counts_down_on_game_time_and_only_its_end_raises_the_completion()
    {
        var completions = 0;
        var timer = Show(separate: true, digits: 2, configure: timer => timer.StartTime = 3);
        timer.OnTimerComplete += () => completions++;
        Assert.Equal("0|3", Texts(timer));

        timer.StartTimer();
        Driver.Wait(1.5f);
        Assert.Equal("0|2", Texts(timer));

        // A restart begins again from the start, and the first run never completes.
        timer.StartTimer();
        // Four seconds have passed since the first start, more than its length of three, so a
        // first run still alive would have completed by now. The second has 0.5 s left, shown
        // rounded up as 1.
        Driver.Wait(2.5f);
        Assert.Equal("0|1", Texts(timer));
        Assert.Equal(0, completions);

        Time.Scale = 0;
        // Stopped game time must not use up the remaining 0.5 s, however long the wait.
        Driver.Wait(2);
        Assert.Equal("0|1", Texts(timer));
        Time.Scale = 1;

        Driver.Wait(1);
        Assert.Equal(1, completions);
        Assert.Equal("0|0", Texts(timer));

        timer.StartTimer();
        Driver.Wait(1);
        timer.StopTimer();
        // Together with the second before the stop, this is longer than the whole run, so a timer
        // that went on would have completed again.
        Driver.Wait(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_run_without_length_completes_at_its_first_step()
    {
        var completions = 0;
        var timer = Show(separate: true, digits: 1, configure: timer => timer.StartTime = 0);
        timer.OnTimerComplete += () => completions++;

        timer.StartTimer();
        // A length of zero must still complete, and the second step shows that it does so only
        // once.
        Driver.Step(2);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_warning_pulses_once_per_unit_below_its_threshold()
    {
        var timer = Show(
            separate: true,
            digits: 2,
            configure: timer =>
            {
                timer.WarningSound = Beep;
                timer.PlayWarningUnder = 10;
            }
        );
        var red = timer.WarningColor;

        // Above the threshold of 10 nothing is marked, so the field keeps its zero.
        timer.SetTimeInText(10.5f);
        Assert.Equal(0, timer.lastPlayedWarning);

        timer.SetTimeInText(9.98f);
        // The mark is the next whole number above the value: 9.98 gives 10 and 8.99 gives 9. A
        // warning pulses only when the mark changes.
        Assert.Equal(10, timer.lastPlayedWarning, 3);
        Assert.All(timer.AllText!, text => Assert.Equal(red, text.Color));
        Assert.Equal(1.1f, timer.TextContainer.LocalScale.X, 3);

        Driver.Wait(0.6f);
        Assert.All(timer.AllText!, text => Assert.Equal(timer.TimerText.Color, text.Color));
        Assert.Equal(1, timer.TextContainer.LocalScale.X, 3);

        // Still between 9 and 10, so the mark stays 10 and the texts keep their normal colour.
        timer.SetTimeInText(9.5f);
        Assert.Equal(timer.TimerText.Color, timer.AllText![0].Color);

        // A whole value sets the mark a full unit above it, so the very next step warns again.
        timer.SetTimeInText(9);
        Assert.Equal(10, timer.lastPlayedWarning, 3);
        timer.SetTimeInText(8.99f);
        Assert.Equal(9, timer.lastPlayedWarning, 3);
    }

    [Fact]
    public void Changing_the_number_of_positions_makes_the_texts_again()
    {
        var timer = Show(separate: true, digits: 2);
        var first = timer.AllText!.ToList();

        // With the same number of positions the call keeps the labels it has, and the list is
        // unchanged.
        timer.CreateTimer();
        Assert.Equal(first, timer.AllText);

        timer.NumberOfDigit = 3;
        timer.CreateTimer();
        Driver.Step();
        Assert.Equal(3, timer.AllText!.Count);
        // The container also holds the template's node, so only active children are counted.
        Assert.Equal(3, timer.TextContainer.Children.Count(child => child.IsActive));
        Assert.All(timer.AllText, text => Assert.Equal(20, text.Node.Size.X, 1));
    }

    private QLTimer Show(bool separate, int digits, Action<QLTimer>? configure = null)
    {
        var template = new Label("", 40) { Color = Color.White };
        var container = new Node("Digits", Place.Center(200, 60))
        {
            new Row(4),
            new Node("Digit", Place.Sized(20, 60)) { template },
        };
        var timer = new QLTimer
        {
            TimerText = template,
            TextContainer = container,
            SeparateEachCharacter = separate,
            NumberOfDigit = digits,
        };
        // Applied before the timer is shown, because its texts and start value can be read
        // straight afterwards, as the "0|3" in the countdown test is.
        configure?.Invoke(timer);
        Driver.Show(new Node("Timer", Place.Fill()) { container, timer });
        return timer;
    }

    private static string Texts(QLTimer timer) => string.Join("|", timer.AllText!.Select(text => text.Text));
}
