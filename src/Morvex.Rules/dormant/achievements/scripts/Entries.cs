/*
 * Tests whether a stage has earned an achievement. An event comes from AchievementManager through
 * the base catalogue to the entries still active, and Achievement drops anything but a stage of
 * the wanted mode before it calls the CheckForAchievement overridden here. A test that succeeds
 * calls MarkAsCompleted, which switches the entry off so that later events skip it. No test keeps
 * progress between events, so its conditions must all hold on the stage at the moment of the
 * event.
 */
using zudeviduduvoze.morvex.utils;

namespace zudeviduduvoze.morvex.achievements.scripts;

public sealed class SilentKiller(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        // Progress must read exactly 0, so a stage without recovery, which gives -1, fails.
        // Pending diseases count as well: six are enough, five are not.
        if (Progress(stage) == 0 && Count(stage, HealthConditionType.Disease) > 5)
            MarkAsCompleted();
    }
}

public sealed class PurchaseCondition(string id, int eventType, StageMode mode, string conditionName)
    : Achievement(id, eventType, mode)
{
    public string ConditionName { get; } = conditionName;

    public override void CheckForAchievement(Stage stage)
    {
        // The whole name must match, so "Lupus nephritis" does not satisfy the entry for "Lupus".
        // A condition that is still pending is enough.
        if (
            stage
                .ConditionManager.GetAllConditionsIncludingPending()
                .Exists(condition => condition.Data.Name == ConditionName)
        )
            MarkAsCompleted();
    }
}

public sealed class FirstSystemCollapse(string id, int eventType, StageMode mode, SystemName system)
    : Achievement(id, eventType, mode)
{
    public SystemName System { get; } = system;

    public override void CheckForAchievement(Stage stage)
    {
        // Only the head of the order matters, so a system that collapses second earns nothing. A
        // missing event or an empty order fails the list pattern.
        if (stage.SystemsCollapseEvent?.CollaspeOrder is [var first, ..] && first == System)
            MarkAsCompleted();
    }
}

public sealed class Opportunist(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        // The strike must be the last condition in the list while the patient is in the emergency
        // room; one with another condition after it does not count. An empty list fails the
        // pattern.
        if (
            stage.GoToEmergencyRoomEvent is { IsInEmergencyRoom: true }
            && stage.ConditionManager.GetAllConditionsIncludingPending() is [.., var last]
            && last.Data.Name is "Recovery.NursesOnStrike" or "Recovery.DoctorsOnStrike"
        )
            MarkAsCompleted();
    }
}

/// <summary>Every disease of one body system at once; a system without diseases does not count.</summary>
public sealed class AllIn(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        // These are the diseases the stage knows, held or not, because the test below needs the
        // full set to compare with.
        var diseases = stage.HealthConditionDictionary.Conditions.Where(condition =>
            condition.Data.Type == HealthConditionType.Disease
        );
        // TrueForAll is true for an empty list, so without the Count check a system with no
        // diseases would earn this. In a system with three diseases, holding two fails and holding
        // all three passes, whatever the other systems show.
        bool allHeld = StageUtils
            .GetStandardSystemsList()
            .Select(system => diseases.Where(disease => disease.Data.TargetSystem == system).ToList())
            .Any(ofSystem => ofSystem.Count > 0 && ofSystem.TrueForAll(stage.ConditionManager.HasCondition));
        if (allHeld)
            MarkAsCompleted();
    }
}

public sealed class WalkInThePark(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        // The value -1 means no recovery and is also below 70, so it has to be ruled out by name.
        // 69 passes and 70 does not.
        if (Progress(stage) is not -1 and < 70)
            MarkAsCompleted();
    }
}

public sealed class WalkInThePark2(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        // One Lethal stage can earn both this and WalkInThePark, since the entries are evaluated
        // independently.
        if (stage.StageDifficulty == StageDifficulty.Lethal && Progress(stage) is not -1 and < 70)
            MarkAsCompleted();
    }
}

public sealed class CloseCall(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        // Progress drops fractions, so 94.9 reads as 94 and fails.
        if (Won(stage) && Progress(stage) >= 95)
            MarkAsCompleted();
    }
}

public sealed class Loaded(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        if (stage.Boosters.Count == 5)
            MarkAsCompleted();
    }
}

public sealed class MedStudent(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        if (stage.IsGuidedTutorial && Won(stage))
            MarkAsCompleted();
    }
}

public sealed class Loser(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        // Won is also false for a stage without a GameOverEvent, so this test relies on being
        // registered for the game over event.
        if (!Won(stage))
            MarkAsCompleted();
    }
}

public sealed class BusyLabs(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        if (stage.ConditionManager.GetActiveDiagnosis().Count > 2)
            MarkAsCompleted();
    }
}

public sealed class Stabilized(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    /// <summary>
    /// The event is the whole test: the manager registers this entry for leaving the emergency
    /// room, and the mode has been checked before this call.
    /// </summary>
    public override void CheckForAchievement(Stage stage) => MarkAsCompleted();
}

public sealed class LastResort(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        // No single game can earn both this and GoodDoctor, which asks for an overall health of at
        // least 60.
        if (Won(stage) && stage.PlayerAnatomyManager.OverallHealth() <= 5)
            MarkAsCompleted();
    }
}

public sealed class GoodSurgeon(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        // Conditions whose AnatomyPoints is null are left out, so four with points are needed,
        // pending ones included.
        if (Count(stage, HealthConditionType.IntensiveCare, withPoints: true) > 3)
            MarkAsCompleted();
    }
}

public sealed class PerfectLifestyle(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        if (Count(stage, HealthConditionType.Lifestyle) > 5)
            MarkAsCompleted();
    }
}

public class GoodDoctor(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        if (Qualifies(stage))
            MarkAsCompleted();
    }

    /// <summary>
    /// Kept apart from CheckForAchievement so that a subclass can narrow the test without repeating
    /// the completion step.
    /// </summary>
    protected virtual bool Qualifies(Stage stage) =>
        Won(stage) && Progress(stage) >= 100 && stage.PlayerAnatomyManager.OverallHealth() >= 60;
}

public sealed class BetterDoctor(string id, int eventType, StageMode mode) : GoodDoctor(id, eventType, mode)
{
    /// <summary>
    /// Building on the base test means that a stage which qualifies here also qualifies for
    /// GoodDoctor.
    /// </summary>
    protected override bool Qualifies(Stage stage) =>
        base.Qualifies(stage) && stage.StageDifficulty == StageDifficulty.Lethal;
}

/// <summary>Earned by nothing that a stage does.</summary>
public sealed class Detective(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode);

public sealed class HeartbreakingLoss(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        // A stage without recovery reads -1 and so cannot pass; a loss at 90 does.
        if (!Won(stage) && Progress(stage) >= 90)
            MarkAsCompleted();
    }
}

public sealed class NoStress(string id, int eventType, StageMode mode) : Achievement(id, eventType, mode)
{
    public override void CheckForAchievement(Stage stage)
    {
        // The negated pattern accepts a stage with no emergency room event as well as one whose
        // event has not been executed.
        if (!stage.IsGuidedTutorial && Won(stage) && stage.GoToEmergencyRoomEvent is not { Executed: true })
            MarkAsCompleted();
    }
}
