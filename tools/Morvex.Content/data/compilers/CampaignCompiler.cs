/*
 * Writes a row per campaign and then its missions, chapter by chapter, linked into a chain by the
 * id of the mission before. Run handles the campaigns in source order, which matters because
 * references are looked up among the rows added so far. AddMissions works out level, prerequisite,
 * energy and rewards, and leaves the stage and its roster to the inherited AddStage.
 */
namespace Morvex.Content.Data;

/// <summary>The campaigns, in each of which a mission waits for the one before it.</summary>
internal sealed class CampaignCompiler(CompiledData data) : MissionCompiler(data)
{
    public override void Run()
    {
        foreach (var (_, campaign, file) in Sources.Campaigns)
        {
            Data.Add(
                new CampaignData
                {
                    CampaignId = campaign.Id,
                    Name = campaign.Name,
                    GameMode = campaign.Mode,
                    OverrideSquadId = campaign.SquadOf,
                },
                file,
                $"{campaign.Id}"
            );
            // The looked-up row is not used; the call is there to check that the campaign exists.
            if (campaign.SquadOf > 0)
                Data.Named<CampaignData>($"{campaign.SquadOf}", file["squadOf"]);

            // Only the missions of earlier files are known yet, which rules out a cycle.
            if (campaign.After is { } after)
                Data.Named<MissionData>(after, file["after"]);
            AddMissions(campaign, file);
        }
    }

    private void AddMissions(CampaignSource campaign, SourceField file)
    {
        // The chain starts from the mission the campaign itself waits for, if any, and runs on
        // across chapter borders.
        string? previous = campaign.After;
        int place = 0;
        foreach (var (chapter, missions) in campaign.Chapters)
        {
            foreach (var (i, source) in missions.Index())
            {
                var field = file["chapters"][chapter].At(i);
                // Counts through the whole campaign from 1, while i restarts in each chapter. The
                // level curve and the commander level depend on this count.
                place++;
                int level = source.Level ?? (int)MathF.Round(campaign.Levels.At(place));
                // A scripted campaign gives only what its missions list, and below it also costs
                // no energy.
                var rewards = OwnRewards(source, field).Concat(campaign.Scripted ? [] : CommonDrops(level, i));
                var row = new MissionData
                {
                    CampaignId = campaign.Id,
                    ChapterId = chapter,
                    Number = i + 1,
                    Prerequisite = source.Open ? null : previous,
                    PlayerLevelRequired = place == 1 ? campaign.CommanderLevel : 0,
                    EnergyCost = campaign.Scripted ? 0 : Rules.Energy.StepAt(level),
                    RewardData_Id = AddReward(RewardType.MissionReward, rewards, field),
                };
                // An open mission has no prerequisite of its own, yet the next one still waits for
                // it.
                previous = AddStage(row, source, level, field, asWritten: campaign.Scripted).MissionId;
            }
        }
    }

    /// <summary>
    /// Offers one piece of gear plus the general drops for the level. The kind of gear rotates with
    /// the place in the chapter: with 6 kinds, index 7 gives 7 % 6 = 1, the second kind, in the
    /// gear tier for that level.
    /// </summary>
    private IEnumerable<RewardDataItem> CommonDrops(int level, int placeInChapter)
    {
        var kinds = Sources.Gear.Value.Kinds.Keys;
        string piece = GearSource.PieceName(
            kinds.ElementAt(placeInChapter % kinds.Count),
            Rules.Par.GearTier.StepAt(level)
        );
        var file = Sources.Missions.Field;
        return
        [
            Drop(Item(piece, file["par"]["gearTier"]), 1, Rules.GearChance),
            .. DropsAt(level, Rules.Drops, file["drops"]),
        ];
    }
}
