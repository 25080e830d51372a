/*
 * Checks the ability rows for gaps and for values that the scripts could not use, and reports each
 * fault at the source field it comes from. Check goes from doctors to abilities to prices;
 * CheckLevels takes one ability's levels in turn, and CheckAction one step with its optional
 * condition. Both the step's and the condition's values end up in Problem, which holds the limits
 * for each value name.
 */
using Morvex.Content.Data;

namespace Morvex.Content.Check;

/// <summary>
/// The rows of every ability as a match and the upgrade screens read them: each level in turn, with its price, its
/// steps and their values within what the scripts can use.
/// </summary>
internal sealed class AbilityCheck(CompiledData data) : DataCheck(data)
{
    /// <summary>Values that the scripts round down to whole numbers, and the one that may take away.</summary>
    private static readonly string[] Counts =
    [
        "Count",
        "DiseaseCount",
        "BuffCount",
        "NumOfBuff",
        "TurnCount",
        "EnergyCount",
    ];

    protected override void Check()
    {
        foreach (var card in Table<CardData>.Rows)
            Expect(card.Abilities.Count > 0, SourceOf(card)["abilities"], "must name an ability");
        foreach (var ability in Table<AbilityData>.Rows)
        {
            Expect(Table<CardData>.Find(ability.CardsData_Id) is not null, SourceOf(ability), "belongs to no doctor");
            CheckLevels(ability);
        }
        // The reverse of the price check in CheckLevels. Prices are joined to abilities by name,
        // so a renamed ability would leave its old price behind, and this finds it.
        foreach (var cost in Table<AbilityDataCost>.Rows)
            Expect(
                Table<AbilityData>.Rows.Any(ability => ability.Name == cost.AbilityName),
                SourceOf(cost),
                $"prices {cost.AbilityName}, which no doctor has"
            );
    }

    private void CheckLevels(AbilityData ability)
    {
        var field = SourceOf(ability);
        var levels = ability.AbilityLevelsData;
        // Needed on its own: with no levels the comparison below matches two empty sequences, and
        // the loop has nothing to visit.
        Expect(levels.Count > 0, field, "has no levels");
        Expect(
            levels.Select(level => level.Level).SequenceEqual(Enumerable.Range(1, levels.Count)),
            field,
            $"must have its levels from 1 in turn, not {string.Join(", ", levels.Select(level => level.Level))}"
        );

        foreach (var level in levels)
        {
            Expect(
                AbilityDataCost.Find(ability.Name, level.Level) is not null,
                field,
                $"has no price for level {level.Level}"
            );
            Expect(level.TurnRequired >= 0, field["recharge"], "cannot be below 0");
            // The upper limit is never below 0, so a negative recharge, already reported above,
            // does not also make a charge of 0 a fault.
            Expect(
                level.TurnStart >= 0 && level.TurnStart <= Math.Max(level.TurnRequired, 0),
                field["charge"],
                $"must be from 0 to the recharge, {level.TurnRequired}"
            );
            Expect(level.AbilityActions.Count > 0, field["actions"], $"level {level.Level} has no steps");
            foreach (var action in level.AbilityActions)
                CheckAction(action, level);
        }
    }

    private void CheckAction(AbilityActionData action, AbilityDataLevel row)
    {
        int level = row.Level;
        var field = SourceOf(action);
        Expect(Chance(action.DropRate), field["chance"], "must be a percentage from 0 to 100");
        Expect(Chance(action.RunTimeDropRate), field, "its chance when it comes must be a percentage from 0 to 100");
        try
        {
            // Called only to see whether it throws; the action it makes is dropped. A
            // FormatException becomes a fault at the step's target, so the check can go on to
            // other rows.
            StageAbilityManager.CreateAction(action);
        }
        catch (FormatException fault)
        {
            Fault(field["to"], fault.Message);
        }

        var script = action.AbilityAction.Name;
        CheckValues(script, action.MetaAttributes, field["with"], level);
        if (action.AbilityActionDataCondition is not { } condition)
            return;

        var when = SourceOf(condition);
        // A null result means the argument is fine. The number of steps is passed along because
        // whether an argument is valid can depend on it.
        if (StageAbilityAction.ArgumentFault(condition.Argument, row.AbilityActions.Count) is { } wrong)
            Fault(when["argument"], $"at level {level}: {wrong}");
        Expect(Chance(condition.DropRate), when["chance"], "must be a percentage from 0 to 100");
        // A chance of 0 or 100 needs no roll, so it is allowed with every condition type. Anything
        // between needs a type whose chance can be decided in advance.
        Expect(
            condition.DropRate is 0 or 100 || StageAbilityAction.CanDecideDropRate(condition.ConditionType),
            when["chance"],
            $"cannot be decided by {condition.ConditionType} before the ability is used"
        );
        CheckValues(script, condition.MetaAttributes, when["with"], level);
    }

    private void CheckValues(string script, MetaAttributes values, SourceField field, int level)
    {
        foreach (var (name, column) in ScriptValues.ColumnsOf(script))
        {
            // Columns count from 0 but the fields from 1, so column 0 is read from Val1.
            var value = values.GetValueByFieldName($"Val{column + 1}");
            if (Problem(name, value) is { } problem)
                Fault(field[name], $"is {value} at level {level}, but {problem}");
        }
    }

    /// <summary>
    /// Gives what is wrong with a value, or null. The order matters, as the first match wins.
    /// Numbers that are not finite go first because NaN would pass the range tests. EnergyCount
    /// leaves after the test for whole numbers, so -2 is accepted and -1.5 is not. Amount may be
    /// negative down to -1; other names fall through to the last test and may not be below 0.
    /// </summary>
    private static string? Problem(string name, float value) =>
        !float.IsFinite(value) ? "must be a number"
        : Counts.Contains(name) && value != MathF.Round(value) ? "counts something, so must be whole"
        : name == "EnergyCount" ? null
        : name is "Odds" or "HealthPercentage" && value is < 0 or > 1 ? "is a share, from 0 to 1"
        : name == "Amount" && value is < -1 or > 1 ? "is a share of the turn meter, from -1 to 1"
        : name != "Amount" && value < 0 ? "cannot be below 0"
        : null;

    private static bool Chance(int percent) => percent is >= 0 and <= 100;
}
