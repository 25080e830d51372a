/*
 * Compiles challenges and offline events along one path. Run adds the parent row, describes its
 * missions in a Series and hands AddMissions a factory for the kind of mission row that the parent
 * needs. AddMissions then creates, per mission, a reward, a stage through the inherited AddStage,
 * and the mission row that points to both. The campaignId counter is shared by all parents in a
 * run, so their stages stay apart.
 */
namespace Morvex.Content.Data;

/// <summary>The challenges and the offline events, whose missions each wait for the one before and for their level.</summary>
internal sealed class EventCompiler(CompiledData data) : MissionCompiler(data)
{
    /// <summary>Each parent files its stages under a campaign number of its own, below 0 so that no campaign lists them.</summary>
    private int campaignId;

    public override void Run()
    {
        foreach (var (id, challenge, file) in Sources.Challenges)
        {
            int parent = Data.Add(
                new ChallengeData { ChallengeId = id, OpenOnDaysString = string.Join(',', challenge.Days) },
                file
            ).Id;
            var series = new Series(
                id,
                MissionType.Challenge,
                challenge.Squad,
                challenge.Drops,
                challenge.Missions,
                file
            );
            // The factory sets only what is peculiar to challenges. A challenge without a squad of
            // its own uses the common "Challenges" squad id.
            AddMissions(
                series,
                () =>
                    new ChallengeDataItem
                    {
                        Challenge_Id = parent,
                        MissionSquadId = challenge.Squad.Count > 0 ? id : "Challenges",
                    }
            );
        }

        foreach (var (id, source, file) in Sources.Events)
        {
            AddEvent(id, EventType.OfflineEvent, source, file);
            // Looked up once per event, then captured by the factory for all of its missions.
            int energy = Item(ConsumableNames.Energy, file["energy"]).Id;
            var series = new Series(id, MissionType.OfflineEvent, source.Squad, source.Drops, source.Missions, file);
            AddMissions(
                series,
                () =>
                    new OfflineEventDataItem
                    {
                        EventId = id,
                        MissionSquadId = id,
                        MissionCostConsumable_Id = energy,
                        MissionCostAmount = source.Energy,
                        Replayable = source.Wins,
                    }
            );
        }
    }

    private void AddMissions(Series series, Func<ExternalMissionBase> create)
    {
        // Lowered before use, so the first parent gets -1, the second -2, and events carry on
        // where the challenges stopped.
        campaignId--;
        // Only checks that the squad's tags exist; the mission rows store the tag names
        // themselves.
        foreach (var (i, tag) in series.Squad.Index())
            Data.Named<DoctorTag>(tag, series.File["squad"].At(i));

        foreach (var (i, source) in series.Missions.Index())
        {
            var field = series.File["missions"].At(i);
            // Campaigns can fall back on a level curve, but here there is none. A mission without
            // a level is skipped, while those after it keep the numbers of their places in the
            // list.
            if (source.Level is not { } level)
            {
                Data.Fault(field["level"], "is required");
                continue;
            }

            var type = series.Type == MissionType.Challenge ? RewardType.Challenges : RewardType.OfflineEvent;
            // One reward row serves both the stage and the mission row.
            int reward = AddReward(
                type,
                [.. OwnRewards(source, field), .. DropsAt(level, series.Drops, series.File["drops"])],
                field
            );
            var stage = new MissionData
            {
                CampaignId = campaignId,
                ChapterId = 1,
                Number = i + 1,
                MissionType = series.Type,
                RewardData_Id = reward,
            };

            // A new row is needed for each mission, which is why a factory is passed and not a
            // finished row.
            var mission = create();
            mission.Name = $"{series.Id}-{i + 1}";
            mission.MissionNumber = i + 1;
            // Holds the number of the mission before: the third mission (i = 2) requires number 2,
            // and the first requires 0, as does an open one.
            mission.MissionNumberRequirement = source.Open ? 0 : i;
            mission.PlayerLevelRequired = level;
            mission.TagsRequirementString = string.Join(',', series.Squad);
            mission.RewardData_Id = reward;
            // The stage is added before the mission row so that its id is known here.
            mission.MissionData_Id = AddStage(stage, source, level, field).Id;
            Data.Add(mission, field, mission.Name);
        }
    }

    /// <summary>
    /// Carries what challenges and events have in common, so that AddMissions needs no knowledge of
    /// either source type.
    /// </summary>
    private sealed record Series(
        string Id,
        MissionType Type,
        List<string> Squad,
        List<DropSource> Drops,
        List<MissionSource> Missions,
        SourceField File
    );
}
