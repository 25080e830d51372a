/*
 * Decides achievements that depend on the stars acquired across whole stage modes.
 * CheckForAchievement gathers the stages of the listed modes afresh on each call, ignores its
 * argument, and completes the achievement once the subclass's Holds accepts all of them. The
 * subclasses differ only in the modes they pass and the stars they ask for.
 */
namespace zudeviduduvoze.morvex.achievements.scripts;

/// <summary>An achievement over the listed stages of some modes, which needs at least one such stage.</summary>
public abstract class StageCatalogueAchievement(string id, int eventType, StageMode mode, params StageMode[] modes)
    : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(object? args)
    {
        var stages = modes.SelectMany(StageInfoManager.Instance.GetStages).ToList();
        // TrueForAll is true for an empty list, so the count check stops completion before stages
        // exist.
        if (stages.Count > 0 && stages.TrueForAll(Holds))
            MarkAsCompleted();
    }

    protected abstract bool Holds(StageInfo stage);
}

public sealed class Reaper(string id, int eventType, StageMode mode)
    : StageCatalogueAchievement(id, eventType, mode, StageMode.Kill)
{
    protected override bool Holds(StageInfo stage) => stage.StarsAcquired >= 1;
}

public sealed class DedicatedPlayer(string id, int eventType, StageMode mode)
    : StageCatalogueAchievement(id, eventType, mode, StageMode.Kill, StageMode.Cure)
{
    protected override bool Holds(StageInfo stage) => stage.StarsAcquired >= 1;
}

public sealed class MorvexMaster(string id, int eventType, StageMode mode)
    : StageCatalogueAchievement(id, eventType, mode, StageMode.Kill, StageMode.Cure)
{
    /// <summary>
    /// An exact match: 3 stars on one stage block the achievement.
    /// </summary>
    protected override bool Holds(StageInfo stage) => stage.StarsAcquired == 4;
}

public sealed class DeanOfMedicine(string id, int eventType, StageMode mode)
    : StageCatalogueAchievement(id, eventType, mode, StageMode.Cure)
{
    protected override bool Holds(StageInfo stage) => stage.StarsAcquired >= 1;
}
