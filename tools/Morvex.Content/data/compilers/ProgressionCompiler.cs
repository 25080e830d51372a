/*
 * Builds the level and rank tables from the one progression source. Run writes the commander
 * levels first, each with a reward of its own, then the doctors' experience per level and their
 * star ranks.
 */
namespace Morvex.Content.Data;

/// <summary>The ladders that everyone climbs: commander levels, doctor levels and star ranks.</summary>
internal sealed class ProgressionCompiler(CompiledData data) : TableCompiler(data)
{
    public override void Run()
    {
        var (_, source, file) = Sources.Progression;
        AddCommanderLevels(source.Commander, file["commander"]);

        var doctors = source.Doctors;
        // Each row holds the curve's own amount for that level, not a running total as for
        // commanders. Level 1 needs 0 whatever the curve says.
        for (int level = 1; level <= doctors.Levels; level++)
            Data.Add(
                new DoctorXpData { LevelId = level, XpRequired = level > 1 ? doctors.Xp.AmountAt(level) : 0 },
                file["doctors"]["xp"]
            );

        // The list is counted from 0 and star ranks from 1, so the first entry becomes rank 1,
        // while its source position stays 0.
        foreach (var (i, rank) in doctors.Ranks.Index())
            Data.Add(
                new DoctorStarRankData
                {
                    StarRank = i + 1,
                    ShardRequired = rank.Shards,
                    SoftCurrencyRequired = rank.Gold,
                    StatModifier = rank.Factor,
                },
                file["doctors"]["ranks"].At(i)
            );
    }

    private void AddCommanderLevels(ProgressionSource.CommanderLadder ladder, SourceField field)
    {
        int total = 0;
        for (int level = 1; level <= ladder.Levels; level++)
        {
            // The back office pays a new player the reward of level 1.
            var reward =
                level == 1 ? Certain(ladder.Start, field["start"]) : DropsAt(level, ladder.LevelUp, field["levelUp"]);
            // Commander experience adds up: if the curve gives 100 at level 2 and 200 at level 3,
            // the rows hold 0, 100 and 300.
            total += level == 1 ? 0 : ladder.Xp.AmountAt(level);
            Data.Add(
                new PlayerLevelData
                {
                    LevelId = level,
                    XpRequired = total,
                    EnergyCap = ladder.EnergyCap.StepAt(level),
                    RewardData_Id = AddReward(RewardType.PlayerLevelUp, reward, field),
                },
                field
            );
        }
    }
}
