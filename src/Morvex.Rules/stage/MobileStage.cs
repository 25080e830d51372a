namespace zudeviduduvoze.morvex.stage;

/// <summary>The stage of a turn-based match.</summary>
public sealed class MobileStage : Stage
{
    private const int LastDayWithoutDoctor = 15;

    public MobileStage(IAnatomyManager anatomyManager, StageMode stageMode, StageId stageId, string victimName)
        : base(anatomyManager, StageDifficulty.Medium, stageId, victimName, stageMode)
    {
        // The doctors are already at the bedside when a match opens.
        GoToDoctorEvent?.Execute(fromRandomizer: false);
    }

    public override string ObjectiveValue => FormattableString.Invariant($"{PlayerAnatomyManager.OverallHealth()}%");

    public override string ObjectiveDesc => ResourceManager.GetValue("StageHud.ObjectivePanel.Health");

    public override bool ShowObjectivePanel => true;

    public override bool IsPartialMode => true;

    /// <summary>Sends a patient who has put it off for too long to the doctor.</summary>
    public void ForceDoctor()
    {
        if (GoToDoctorEvent is { Executed: false } visit && TimeInDays > LastDayWithoutDoctor)
            visit.Execute(fromRandomizer: false);
    }
}
