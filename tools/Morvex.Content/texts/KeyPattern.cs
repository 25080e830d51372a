/*
 * Replaces the first braces by each of their choices and expands each result again until no braces
 * match, so {1..2}{a,b} gives 1a, 1b, 2a, 2b.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Morvex.Content.Texts;

/// <summary>Lets one text serve several keys: "A.L{1..3}.Desc" stands for three, and "A.{Name,Title}" for two.</summary>
internal static partial class KeyPattern
{
    public static IEnumerable<string> Expand(string pattern)
    {
        var braces = Braces().Match(pattern);
        if (!braces.Success)
            return [pattern];

        // {2..4} counts from 0 to 4 and skips two numbers, leaving 2, 3 and 4; a first number
        // above the last gives no keys.
        var choices = braces.Groups["list"].Success
            ? braces.Groups["list"].Value.Split(',')
            : Enumerable.Range(0, Number("last") + 1).Skip(Number("first")).Select(number => $"{number}");
        return choices.SelectMany(choice =>
            Expand(pattern[..braces.Index] + choice + pattern[(braces.Index + braces.Length)..])
        );

        int Number(string group) => int.Parse(braces.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"\{(?:(?<first>\d{1,3})\.\.(?<last>\d{1,3})|(?<list>[^{}]+))\}")]
    private static partial Regex Braces();
}
