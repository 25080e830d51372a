using System.Globalization;

namespace Morvex.Rules.Tests;

public sealed class ResourceFileTests
{
    // The game's process has no culture data of the system's; this one has, so English as the game writes it must
    // read as the system's US English does.
    [Fact]
    public void EnglishNumbersAndDatesReadAsTheSystemsUsEnglish()
    {
        var game = ResourceFile.GetCulture(SystemLanguage.English);
        var system = CultureInfo.GetCultureInfo("en-US");
        var dates = new[] { new DateTime(2026, 1, 5, 9, 7, 3), new DateTime(2026, 12, 30, 21, 45, 0) };
        var numbers = new[] { 0, 7, -42, 1234, 1234567.891 };

        foreach (var date in dates)
        {
            foreach (var format in new[] { "D", "d", "M", "Y", "dddd", "MMM d", "yyyy-MM-dd HH:mm" })
                Assert.Equal(date.ToString(format, system), date.ToString(format, game));
        }
        foreach (var number in numbers)
        {
            foreach (var format in new[] { "N0", "N2", "0.###", "G", "P0", "C0", "F1" })
                Assert.Equal(number.ToString(format, system), number.ToString(format, game));
        }
        Assert.Equal(system.DateTimeFormat.DayNames, game.DateTimeFormat.DayNames);
        Assert.Equal("SAVE ÉTÉ 気", "Save été 気".ToUpper(game));
    }
}
