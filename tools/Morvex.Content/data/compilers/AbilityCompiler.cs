/*
 * Turns the abilities listed by doctors into rows for abilities, prices, levels, actions and
 * conditions. Run first registers the known scripts, because AddAction later looks them up by
 * name, then passes each doctor's abilities to AddAbility by slot. AddAbility walks the shared
 * progression ladder and writes a price and a level per step, and AddAction fills in what the
 * ability does at that level. Cards must exist before Run, since abilities are attached to them by
 * the doctor's name. Mistakes in the sources are reported through Data.Fault with the field they
 * came from.
 */
using System.Globalization;

namespace Morvex.Content.Data;

/// <summary>Spreads each ability over its levels.</summary>
internal sealed class AbilityCompiler(CompiledData data) : TableCompiler(data)
{
    private ProgressionSource.AbilityLadder Ladder => Sources.Progression.Value.Abilities;

    private SourceField LadderField => Sources.Progression.Field["abilities"];

    public override void Run()
    {
        // Names that begin with an underscore are left out, so an ability that uses one in its
        // "do" finds no script here.
        foreach (
            string script in StageAbilityManager.AbilityInfos.Select(info => info.Name).Where(name => name[0] != '_')
        )
            Data.Add(new AbilityAction { Name = script }, new SourceField($"{DataSources.Folder}/doctors"), script);

        foreach (var (name, doctor, file) in Sources.Doctors)
        {
            if (doctor.Abilities.Count != Ladder.Learn.Count)
                Data.Fault(file["abilities"], $"must list {Ladder.Learn.Count} abilities");
            // Take keeps the slot within Ladder.Learn, which AddAbility indexes by slot, so a list
            // that is too long yields its fault and not an index error as well.
            foreach (var (slot, ability) in doctor.Abilities.Take(Ladder.Learn.Count).Index())
                AddAbility(Data.Named<CardData>(name, file), slot, ability, file["abilities"].At(slot));
        }
    }

    private void AddAbility(CardData card, int slot, AbilitySource source, SourceField field)
    {
        // Prices are found by the ability's name alone, so no two doctors may share one.
        var ability = Data.Add(new AbilityData { CardsData_Id = card.Id, Name = source.Id }, field, source.Id);
        // Level 1 is the learning step of this slot and the upgrades follow, so with 4 upgrades an
        // ability has levels 1 to 5.
        foreach (var (i, step) in Ladder.Upgrades.Prepend(Ladder.Learn[slot]).Index())
        {
            // Mirrors the Prepend above: index 0 points at the slot's entry under "learn", and
            // index 3, which is level 4, points at upgrades entry 2.
            var stepField = i == 0 ? LadderField["learn"].At(slot) : LadderField["upgrades"].At(i - 1);
            // A step without a cost gets cost id 0, and no cost row is added for it.
            Data.Add(
                new AbilityDataCost
                {
                    AbilityName = source.Id,
                    Level = i + 1,
                    DoctorLevelRequired = step.DoctorLevel,
                    GearTierRequired = step.GearTier,
                    Power = step.Power,
                    ConsumableCost_Id =
                        step.Cost.Count > 0 ? Data.Tables.AddCost(Resolve(step.Cost, stepField["cost"])).Id : 0,
                },
                stepField
            );

            var level = Data.Add(
                new AbilityDataLevel
                {
                    AbilityData_Id = ability.Id,
                    Level = i + 1,
                    TurnRequired = source.Recharge,
                    TurnStart = source.Charge,
                },
                field
            );
            // The actions are written again for every level, because a value given as a range
            // differs from level to level.
            foreach (var (position, action) in source.Actions.Index())
                AddAction(level, action, field["actions"].At(position));
        }
    }

    private void AddAction(AbilityDataLevel level, AbilitySource.Step action, SourceField field)
    {
        var script = Data.Named<AbilityAction>(action.Do, field["do"]);
        // Id 0 marks a name that matched no script. Stopping here avoids a row that refers to
        // nothing and further faults about the values of an unknown script.
        if (script.Id == 0)
            return;

        // One slot per attribute column; those that the action does not write stay 0.
        var values = new float[MetaAttributes.ColumnCount];
        SetValues(values, action.Do, action.With, level.Level, field["with"]);
        var row = Data.Add(
            new AbilityActionData
            {
                AbilityAction_Id = script.Id,
                AbilityDataLevel_Id = level.Id,
                MetaAttributes_Id = Data.Tables.AddAttributes(values).Id,
                DropRate = action.Chance,
                Parameter = string.Join(',', action.To),
            },
            field
        );
        if (action.When is not { } when)
            return;

        // In a match a condition's values replace all of the action's, so its row starts from them.
        SetValues(values, action.Do, when.With, level.Level, field["when"]["with"]);
        var condition = new AbilityActionDataCondition
        {
            ConditionType = when.Test,
            Argument = when.Argument,
            DropRate = when.Chance,
            MetaAttributes_Id = Data.Tables.AddAttributes(values).Id,
        };
        // The action row is already added at this point, so the link to its condition is set on it
        // afterwards.
        row.AbilityActionDataCondition_Id = Data.Add(condition, field["when"]).Id;
    }

    /// <summary>
    /// Writes the named values into the columns that the script assigns to them and leaves the
    /// other entries as they were, which is what lets a condition build on the action's array. A
    /// bad name or text is reported and its column keeps its earlier value.
    /// </summary>
    private void SetValues(
        float[] values,
        string script,
        Dictionary<string, string> written,
        int level,
        SourceField field
    )
    {
        var columns = ScriptValues.ColumnsOf(script);
        foreach (var (name, text) in written)
        {
            if (!columns.TryGetValue(name, out int column))
                Data.Fault(field[name], $"{script} has no such value, only {string.Join(", ", columns.Keys)}");
            else if (ValueAt(text, level) is { } value)
                values[column] = value;
            else
                Data.Fault(field[name], $"'{text}' is neither a number nor a range such as 1.0..1.4");
        }
    }

    /// <summary>
    /// Reads a plain number or a "first..last" range and returns the value for the level, or null
    /// if either end does not parse. A plain number splits into one part, which then serves as both
    /// ends and gives the same value at all levels.
    /// </summary>
    private float? ValueAt(string text, int level)
    {
        string[] ends = text.Split("..", 2);
        if (
            !decimal.TryParse(ends[0], CultureInfo.InvariantCulture, out decimal first)
            || !decimal.TryParse(ends[^1], CultureInfo.InvariantCulture, out decimal last)
        )
            return null;
        // Spreads the range evenly, from the first end at level 1 to the last at the top level.
        // With 4 upgrades, 1.0..1.4 at level 3 gives 1.0 + 0.4 * 2 / 4 = 1.2. Max avoids a
        // division by zero when there are no upgrades.
        return (float)Math.Round(first + (last - first) * (level - 1) / Math.Max(1, Ladder.Upgrades.Count), 2);
    }
}
