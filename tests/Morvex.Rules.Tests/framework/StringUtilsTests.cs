/*
 * Checks countdown formatting, shortening of long texts and the test for JSON, each as a table of
 * inputs and expected results.
 */
using System.Globalization;

namespace Morvex.Rules.Tests;

public class StringUtilsTests
{
    /// <summary>
    /// Units that do not show are cut, not rounded: 23:59:59 without seconds stays 23h 59m. The
    /// hours flag keeps a zero hour.
    /// </summary>
    [Theory]
    [InlineData("2.03:04:05", true, false, false, "2d 3h")]
    [InlineData("2.03:04:05", false, false, true, "2d 3h 4m")]
    [InlineData("23:59:59", false, false, false, "23h 59m")]
    [InlineData("00:05:07", true, false, false, "5m 7s")]
    [InlineData("00:05:07", true, true, false, "0h 5m 7s")]
    public void ACountdownKeepsItsLargestUnits(
        string time,
        bool seconds,
        bool hours,
        bool minutesOnDays,
        string expected
    ) =>
        Assert.Equal(
            expected,
            StringUtils.GetDateFormatted(
                TimeSpan.Parse(time, CultureInfo.InvariantCulture),
                "{0}d {1}h {2}m {3}s",
                "{0}h {1}m {2}s",
                "{0}m {1}s",
                seconds,
                hours,
                minutesOnDays
            )
        );

    /// <summary>
    /// Lengths count UTF-16 units, and the three dots are part of the limit, so 6 leaves 3 units of
    /// text. An emoji takes two: after ab it would be split and is dropped, after a it just fits.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdefg", 6, "abc...")]
    [InlineData("ab\U0001F600defg", 6, "ab...")]
    [InlineData("a\U0001F600cdefg", 6, "a\U0001F600...")]
    public void ALongTextEndsInAnEllipsisWithoutSplittingALetter(string text, int longest, string expected) =>
        Assert.Equal(expected, StringUtils.Shorten(text, longest));

    /// <summary>
    /// A bare 12 is valid JSON but is refused, since it is neither object nor array.
    /// </summary>
    [Theory]
    [InlineData(" {\"a\": [1]} ", true)]
    [InlineData("[]", true)]
    [InlineData("{", false)]
    [InlineData("12", false)]
    [InlineData("{a b}", false)]
    public void OnlyObjectsAndArraysAreJson(string text, bool expected) =>
        Assert.Equal(expected, Json.IsValidJson(text));
}
