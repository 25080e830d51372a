/*
 * Provides the steps that derived compilers use to build missions. AddStage stores the mission
 * row, gathers its roster from the short wave lists and the detailed doctor entries, and has
 * AddDoctor write a row for each. It then adjusts the strength of the rivals on those rows, after
 * they have been added. OwnRewards supplies the part of the reward that the mission itself lists,
 * which callers combine with their own drops.
 */
using System.Globalization;

namespace Morvex.Content.Data;

/// <summary>What campaigns, challenges and events share: a stage with its roster and its reward.</summary>
internal abstract class MissionCompiler(CompiledData data) : TableCompiler(data)
{
    protected MissionRulesSource Rules => Sources.Missions.Value;

    /// <param name="asWritten">Leaves the rivals as they are, in place of making each wave a match for a full squad.</param>
    protected MissionData AddStage(
        MissionData row,
        MissionSource source,
        int level,
        SourceField field,
        bool asWritten = false
    )
    {
        row.MissionDataBioMapConfig = (MissionDataBioMapConfig)source.Systems;
        // The cast accepts any number, so the range has to be checked separately.
        if (!Enum.IsDefined(row.MissionDataBioMapConfig))
            Data.Fault(field["systems"], "must be from 1 to 4");
        // Adding comes before the next steps because they use the row's id, both for the level
        // table and for the roster.
        Data.Add(row, field, row.MissionId);
        Data.MissionLevels[row.Id] = level;

        // Names in the short form become entries with only a doctor and a wave, counted from 1.
        // Each entry keeps its own field, so a fault points at the exact name.
        List<(RosterSource Entry, SourceField Field)> roster =
        [
            .. source.Waves.SelectMany(
                (wave, w) =>
                    wave.Select(
                        (name, i) => (new RosterSource { Doctor = name, Wave = w + 1 }, field["waves"].At(w).At(i))
                    )
            ),
            .. source.Doctors.Select((entry, i) => (entry, field["doctors"].At(i))),
        ];
        // Allies are left out so that they neither dilute the strength of a wave nor count as one.
        var waves = roster
            .Select(each => each.Entry)
            .Where(entry => entry.Team == MissionDataDoctorItemTeam.Opponent)
            .ToLookup(entry => entry.Wave);
        foreach (var (entry, entryField) in roster)
        {
            var doctor = AddDoctor(row, entry, level, entryField);
            if (entry.Team == MissionDataDoctorItemTeam.Ally)
                continue;

            // The factors multiply: a mission strength of 1.2 in a wave scaled by 2.5 gives 3
            // times the roster's own modifiers.
            Strengthen(doctor, source.Strength);
            if (!asWritten)
            {
                // A small wave gets as strong as a full squad: with a squad size of 5, a wave of 2
                // is scaled by 2.5. The cast keeps the division from dropping the fraction.
                Strengthen(doctor, (float)Rules.Par.SquadSize / waves[entry.Wave].Count());
                // Health alone also depends on how many waves the mission has.
                doctor.HpModifier *= Rules.WaveHealth.At(waves.Count);
            }
            if (source.Aim != SystemName.Undefined)
                (doctor.AiMissionType_1, doctor.AiMissionTypeParam_1) = (
                    AiMissionType.TargetSystem,
                    source.Aim.ToString()
                );
        }
        return row;
    }

    /// <summary>What a mission itself lists, on top of what its campaign, challenge or event drops.</summary>
    protected IEnumerable<RewardDataItem> OwnRewards(MissionSource source, SourceField field) =>
        [
            .. source.Shards is { } doctor
                ? [Drop(Item(ConsumableNames.ShardOf(doctor), field["shards"]), Rules.ShardAmount, Rules.ShardChance)]
                : Array.Empty<RewardDataItem>(),
            .. Certain(source.FirstWin, field["firstWin"], firstWin: true),
            .. Certain(source.Reward, field["reward"]),
        ];

    /// <summary>
    /// Scales health, knowledge, impact and immunity on top of what is already there; speed is left
    /// alone, as it decides the order of turns.
    /// </summary>
    private static void Strengthen(MissionDataDoctorItem doctor, float factor)
    {
        doctor.HpModifier *= factor;
        doctor.KnowledgeModifier *= factor;
        doctor.ImpactModifier *= factor;
        doctor.ImmunityModifier *= factor;
    }

    /// <summary>
    /// Starts from the standard doctor for the level and lays the roster's wishes over it; factors
    /// that are not given count as 1. A wanted speed of 120 for a doctor whose own is 100 gives
    /// 120.5 / 100 = 1.205, which truncates to 120. Without a wanted speed, the standard modifier
    /// stays.
    /// </summary>
    private MissionDataDoctorItem AddDoctor(MissionData mission, RosterSource entry, int level, SourceField field)
    {
        Data.Named<CardData>(entry.Doctor, field);
        // The row is given no modifier for these two stats, so a factor for them would have no
        // effect.
        foreach (var stat in entry.Factors.Keys.Where(stat => stat is Stat.Focus or Stat.Resistance))
            Data.Fault(field["factors"][stat], "cannot be changed by a roster");

        var row = Rules.Par.DoctorAt(entry.Doctor, level, Sources.Progression.Value.Abilities);
        row.MissionData_Id = mission.Id;
        row.Team = entry.Team;
        row.Wave = entry.Wave;
        row.SpawnConditionType = entry.Joins;
        row.SpawnConditionParam = entry.At.ToString(CultureInfo.InvariantCulture);
        row.TurnMeterStartAt = entry.Meter;
        row.HpModifier = entry.Factors.GetValueOrDefault(Stat.Health, 1);
        row.KnowledgeModifier = entry.Factors.GetValueOrDefault(Stat.Knowledge, 1);
        row.ImpactModifier = entry.Factors.GetValueOrDefault(Stat.Impact, 1);
        row.ImmunityModifier = entry.Factors.GetValueOrDefault(Stat.Immunity, 1);
        // Abilities is a count from the first on: 2 turns off the third, and 1 turns off the
        // second as well.
        if (entry.Abilities < 3)
            row.Ability3Level = 0;
        if (entry.Abilities < 2)
            row.Ability2Level = 0;

        // A match truncates the modified speed, so the factor aims at the middle of the wanted step.
        if (
            entry.Speed is { } speed
            && Sources.Doctors.FirstOrDefault(doctor => doctor.Name == entry.Doctor) is { } own
        )
            row.SpeedModifier = (speed + 0.5f) / own.Value.Speed;
        return Data.Add(row, field);
    }
}
