using System.Text.RegularExpressions;

namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>Fills the bracketed tags of an ability's text with the numbers of one of its levels.</summary>
public static class AbilityTextFormat
{
    /// <summary>Expands every tag (see <see cref="AbilityTextTag"/>) and turns semicolons into line breaks.</summary>
    /// <param name="levelIndex">The level, counted from 0.</param>
    /// <exception cref="FormatException">A tag is malformed, or asks for something that the ability does not have.</exception>
    public static string FormatHyperText(string input, AbilityData abilityData, int levelIndex)
    {
        string text = input;
        foreach (string tag in GetSubStrings(input, "[", "]").Distinct())
            text = text.Replace($"[{tag}]", Expand(tag, abilityData, levelIndex), StringComparison.Ordinal);
        return text.Replace("; ", "\n", StringComparison.Ordinal).Replace(';', '\n');
    }

    /// <summary>The shortest pieces between two marks, from left to right. A piece never spans lines.</summary>
    public static IEnumerable<string> GetSubStrings(string input, string start, string end) =>
        Regex.Matches(input, $"{Regex.Escape(start)}(.*?){Regex.Escape(end)}").Select(match => match.Groups[1].Value);

    /// <summary>Wraps a value in the rich text of its kind.</summary>
    public static string Update(FormatType type, string value) =>
        type switch
        {
            FormatType.Value => $"<color=#33e54c><b>{value}</b></color>",
            FormatType.Attribute => $"<color=#fffaa3><b>{value}</b></color>",
            _ => value,
        };

    private static string Expand(string tag, AbilityData ability, int levelIndex)
    {
        if (AbilityTextTag.Parse(tag) is { } number)
            return Update(FormatType.Value, number.Format(ability, levelIndex));

        var buff = ActionParameters.ParseName<BuffType>(tag.Split(':', ',')[0]);
        return Update(FormatType.Attribute, ResourceManager.GetValue($"Stage.InfoText.{buff}"));
    }
}
