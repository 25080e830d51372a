/*
 * Writes a DailyObjectiveData row for each entry of Sources.Objectives, keyed by its objective
 * type. Run adds the reward through AddReward while it builds the row, so the reward's key is at
 * hand to be stored with it.
 */
namespace Morvex.Content.Data;

internal sealed class ObjectiveCompiler(CompiledData data) : TableCompiler(data)
{
    public override void Run()
    {
        foreach (var (type, objective) in Sources.Objectives.Value)
        {
            var field = Sources.Objectives.Field[type];
            // The result is not kept, since the row stores the mission's name and not a key; the
            // call only looks the name up against its place in the source.
            if (objective.After is { } mission)
                Data.Named<MissionData>(mission, field["after"]);

            Data.Add(
                new DailyObjectiveData
                {
                    ObjectiveId = type.ToString(),
                    ObjectiveType = type,
                    CountRequired = objective.Count,
                    DailyObjectiveAvailabilityType = objective.Tutorial
                        ? DailyObjectiveAvailabilityType.Tutorial
                        : DailyObjectiveAvailabilityType.Default,
                    LevelRequired = objective.Level,
                    MissionRequired = objective.After,
                    RewardData_Id = AddReward(RewardType.DailyObjective, objective.Gives, field["gives"]),
                },
                field
            );
        }
    }
}
