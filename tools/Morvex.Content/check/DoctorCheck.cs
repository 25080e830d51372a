/*
 * Walks the doctor, ability, condition and disease tables of the open database and reports rows
 * that break a rule, at the source field that each was written in. Check starts every step and the
 * helpers only add faults, so one bad row does not hide the next. The tables are reached
 * statically, so the database has to be open before Run, and it must come from the same compiled
 * data, because SourceOf finds a row's origin by its type and id.
 */
using System.Globalization;

namespace Morvex.Content.Check;

/// <summary>Doctors, their abilities and the diseases that they fight over.</summary>
internal sealed class DoctorCheck(CompiledData data) : DataCheck(data)
{
    protected override void Check()
    {
        foreach (var card in Table<CardData>.Rows)
            CheckCard(card, SourceOf(card));
        foreach (var ability in Table<AbilityData>.Rows)
            CheckAbility(ability);
        foreach (var condition in Table<AbilityActionDataCondition>.Rows)
            Expect(
                HasSoundArgument(condition),
                SourceOf(condition)["argument"],
                $"'{condition.Argument}' means nothing to {condition.ConditionType}"
            );

        foreach (var (role, kinds) in Sources.Gear.Value.Slots)
            Expect(
                kinds.Count == Doctor.GearSlotCount,
                Sources.Gear.Field["slots"][role],
                $"must list {Doctor.GearSlotCount} slots"
            );
        // The list pattern also fails when the list is empty, so a missing first step is reported
        // at position 0 like a wrong one.
        var learning = Sources.Progression.Value.Abilities.Learn;
        Expect(
            learning is [{ DoctorLevel: 0, GearTier: 0 }, ..],
            Sources.Progression.Field["abilities"]["learn"].At(0),
            "a first ability must need no level and no tier"
        );

        CheckEverythingIsUsed();
        CheckDiseases();
    }

    private void CheckCard(CardData card, SourceField file)
    {
        // Both none and two fail here, as the origin alone picks the effects.
        Expect(
            card.Tags.Count(tag => tag.TagType == TagType.Origin) == 1,
            file["tags"],
            "must hold one origin, which picks the doctor's effects"
        );
        Expect(DoctorStarRankData.FindRankData(card.StartAtRank) is not null, file["startRank"], "is not a rank");
        // Every level of the first ability is tested, so a recharge of 0 at level 1 and 2 at a
        // later level is still a fault.
        Expect(
            card.Abilities[0].AbilityLevelsData.All(level => level.TurnRequired == 0),
            file["abilities"].At(0)["recharge"],
            "a first ability must always be ready"
        );

        // Only the attributes of the first entry in LevelsData are tested; later levels are not
        // looked at.
        var stats = new DoctorPassiveAttributes(card.LevelsData[0].LevelAttributes);
        Expect(stats.Speed.Value >= 1, file["speed"], "must be at least 1");
        Expect(
            stats.UpgradableStats.TrueForAll(stat => stat.Value >= 1),
            file["stats"],
            "must leave every stat at 1 or more"
        );
        foreach (var (system, mastery) in stats.Masteries)
            Expect(mastery.Value >= 1, file["masteries"][system], "multiplies the damage, so must be at least 1");
    }

    private void CheckAbility(AbilityData ability)
    {
        // Gathers what kinds of target the actions of the ability's first level ask the player
        // for; CheckAbility judges them together after the loop.
        var inputs = new HashSet<StageAbilityInputType>();
        foreach (var row in ability.AbilityLevelsData[0].AbilityActions)
        {
            // An action that cannot be built becomes a fault at its target, and the loop goes on
            // to the remaining actions.
            try
            {
                inputs.Add(StageAbilityManager.CreateAction(row).StageAbilityInputType);
            }
            catch (FormatException fault)
            {
                Fault(SourceOf(row)["to"], fault.Message);
            }
        }

        // Squad alone or EnemySquad alone passes; only a set that holds both is refused.
        Expect(
            !inputs.IsSupersetOf([StageAbilityInputType.Squad, StageAbilityInputType.EnemySquad]),
            SourceOf(ability)["actions"],
            "cannot ask for both an ally and a rival, as one answer serves every action"
        );
    }

    private static bool HasSoundArgument(AbilityActionDataCondition condition)
    {
        // Only the part after the last comma is judged, so "Heart, 0.5" is tested as "0.5". An
        // argument without a comma is taken whole.
        string argument = condition.Argument.Split(',')[^1].Trim();
        // The relational arm takes SystemHasBuff and every later enum value that no arm above it
        // names, so a condition added after it must name a buff or leave the argument empty unless
        // it gets an arm of its own higher up. Numbers are read in the invariant culture, so "0.5"
        // means the same on every machine.
        return condition.ConditionType switch
        {
            AbilityActionConditionType.Is
            or AbilityActionConditionType.HasAlly
            or AbilityActionConditionType.HasEnemy => CardData.GetByName(argument) is not null,
            AbilityActionConditionType.HasTag
            or AbilityActionConditionType.HasAllyTag
            or AbilityActionConditionType.HasEnemyTag => DoctorTag.Get(argument) is not null,
            AbilityActionConditionType.IsSystem => Enum.GetNames<SystemName>().Contains(argument),
            AbilityActionConditionType.SystemMeterGreater or AbilityActionConditionType.SystemMeterLower =>
                float.TryParse(argument, CultureInfo.InvariantCulture, out _),
            AbilityActionConditionType.IsTier => int.TryParse(argument, CultureInfo.InvariantCulture, out _),
            >= AbilityActionConditionType.SystemHasBuff => argument == ""
                || Enum.GetNames<BuffType>().Contains(argument),
            _ => true,
        };
    }

    private void CheckEverythingIsUsed()
    {
        var actions = Table<AbilityActionData>.Rows;
        var folder = new SourceField($"{DataSources.Folder}/doctors");
        foreach (var script in Table<AbilityAction>.Rows.Except(actions.Select(action => action.AbilityAction)))
            Fault(folder, $"no ability uses the script {script.Name}");
        // Skip(1) leaves out the enum's lowest value. The rest are compared with the first
        // parameter of every action, whatever its script; parameters that are not buff names
        // simply remove nothing.
        foreach (
            string buff in Enum.GetNames<BuffType>().Skip(1).Except(actions.Select(action => action.Parameters[0]))
        )
            Fault(folder, $"no ability places the buff {buff}");
    }

    private void CheckDiseases()
    {
        // Prerequisites stay within a system and form no cycle, so a system that has diseases has one to start from.
        foreach (var (system, _) in MatchSetup.DefaultSystemSpeeds)
            Expect(
                Table<HealthConditionData>.Rows.Any(row => row.TargetSystem == system),
                new($"{DataSources.Folder}/diseases/{system}.yaml"),
                "must hold a disease"
            );

        foreach (var disease in Table<DiseaseMetaData>.Rows)
        {
            Expect(disease.DiseaseTier is >= 1 and <= 3, SourceOf(disease)["tier"], "must be from 1 to 3");
            Expect(disease.Health > 0, SourceOf(disease)["health"], "must be above 0");
            Expect(disease.Damage > 0, SourceOf(disease)["damage"], "must be above 0");
        }
    }
}
