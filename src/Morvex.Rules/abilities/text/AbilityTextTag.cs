/*
 * Reads a number tag from an ability's text and renders the figure it points to. Parse splits the
 * tag into a keyword and options without looking at any ability; Format then fetches the figure
 * through Read, once or, for a change, for two neighbouring levels. Whatever the ability lacks
 * surfaces only in Format, as a FormatException.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>
/// A tag that stands for a number. "val1_2,%,C1:" reads: the first value of the second action, in percent, from its
/// condition, as the change since the previous level.
/// </summary>
internal sealed record AbilityTextTag(
    string Keyword,
    string Column,
    int ActionNumber,
    bool AsPercent,
    bool FromCondition,
    bool AsChange
)
{
    private const string Val = "val";
    private const string DropRate = "droprate";
    private const string Condition = "condition";
    private const string TurnStart = "turnstart";
    private const string TurnRequired = "turnrequired";
    private const string RunTimeChance = "runtimechance";

    /// <summary>
    /// Matched as prefixes, ignoring case, and the first hit wins, so a new keyword must not begin
    /// with an existing one.
    /// </summary>
    private static readonly string[] Keywords = [Val, DropRate, Condition, TurnStart, TurnRequired, RunTimeChance];

    /// <summary>Null when the tag begins with no keyword.</summary>
    public static AbilityTextTag? Parse(string tag)
    {
        string[] head = tag.Split(':')[0].Split(',');
        if (
            Array.Find(Keywords, word => head[0].StartsWith(word, StringComparison.OrdinalIgnoreCase))
            is not { } keyword
        )
            return null;

        // "val1_2" gives the column "val1" and action 2; plain "val1" means action 1.
        string[] type = head[0].Split('_');
        return new AbilityTextTag(
            keyword,
            Column: type[0],
            ActionNumber: type.Length > 1 ? ActionParameters.ParseNumber(type[1]) : 1,
            AsPercent: head.ElementAtOrDefault(1) == "%",
            FromCondition: head.Length > 2 && ActionParameters.ParseNumber(head[2].TrimStart('C')) != 0,
            AsChange: tag.Contains(':')
        );
    }

    /// <summary>
    /// Conditions, and values marked with %, are stored as fractions: 0.25 becomes "25%". Drop
    /// rates and run-time chances get the sign without scaling, so 30 becomes "30%".
    /// </summary>
    public string Format(AbilityData ability, int levelIndex)
    {
        // Decimal, so that the step from 0.3 to 0.4 reads 0.1 and not 0.099999994.
        decimal value = (decimal)Read(ability, levelIndex);
        // Needs a levelIndex of at least 1, since the first level has no predecessor and Read
        // throws.
        if (AsChange)
            value -= (decimal)Read(ability, levelIndex - 1);

        bool isFraction = Keyword == Condition || (Keyword == Val && AsPercent);
        if (isFraction)
            value = Math.Round(value * 100);

        // The sign is dropped, so a fall from 5 to 3 reads "2".
        string number = Math.Abs(value).ToString("0.#######", CultureInfo.InvariantCulture);
        return isFraction || Keyword is DropRate or RunTimeChance ? number + "%" : number;
    }

    private float Read(AbilityData ability, int levelIndex)
    {
        var level =
            ability.AbilityLevelsData.ElementAtOrDefault(levelIndex) ?? throw Missing($"level {levelIndex + 1}");
        // The rows are looked up only in the arms that need them, so a turn tag works even on a
        // level without actions.
        return Keyword switch
        {
            TurnStart => level.TurnStart,
            TurnRequired => level.TurnRequired,
            DropRate => FromCondition ? ConditionRow().DropRate : ActionRow().DropRate,
            RunTimeChance => FromCondition ? ConditionRow().RunTimeDropRate : ActionRow().RunTimeDropRate,
            Condition => float.Parse(ConditionRow().Argument ?? "", NumberStyles.Float, CultureInfo.InvariantCulture),
            _ => (FromCondition ? ConditionRow().MetaAttributes : ActionRow().MetaAttributes).GetValueByFieldName(
                Column
            ),
        };

        AbilityActionData ActionRow() =>
            level.AbilityActions.ElementAtOrDefault(ActionNumber - 1) ?? throw Missing($"action {ActionNumber}");
        AbilityActionDataCondition ConditionRow() =>
            ActionRow().AbilityActionDataCondition ?? throw Missing($"condition on action {ActionNumber}");
        FormatException Missing(string what) => new($"Ability '{ability.Name}' has no {what}.");
    }
}
