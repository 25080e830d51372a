/*
 * Checks at each timer update whether the patient should see a doctor, and stops its timer once
 * that has happened. Both thresholds are drawn once, in the constructor, so they differ between
 * stages but hold within one.
 */
namespace zudeviduduvoze.morvex.gameevents;

/// <summary>The patient sees a doctor: for its symptoms, for a failing system, or in the end for a routine visit.</summary>
public sealed class GoToDoctor : GameEvent
{
    private const int OddsWhenUnwell = 600;

    public GoToDoctor(Stage stage)
        : base(nameof(GoToDoctor), stage)
    {
        var balance = stage.BalanceModifier;
        BaseTriggerValue = QLRandom.GetRandomNumberByMinMax(
            balance.GoToDoctorMinSymptomSum,
            balance.GoToDoctorMaxSymptomSum
        );
        RoutineVisitTriggerValue = QLRandom.GetRandomNumberByMinMax(
            balance.GoToDoctorRoutineMinDays,
            balance.GoToDoctorRoutineMaxDays
        );
        Init(0, 15);
    }

    /// <summary>The day after which the patient goes anyway.</summary>
    public int RoutineVisitTriggerValue { get; set; }

    public bool IsRoutineCheckup { get; set; }

    public override void OnExecute() => Stop();

    protected override void OnUpdate()
    {
        // Not unique, so a symptom caused by two conditions counts twice.
        int symptoms = Stage.ConditionManager.GetSymptoms(unique: false).Sum(symptom => symptom.BaseRevelancy);
        bool unwell = Stage
            .PlayerAnatomyManager.GetSystemsInfoList([])
            .Any(system => system.Hp <= Stage.BalanceModifier.GoToDoctorMinHealthWatch);
        // The roll happens only when a system is unwell and succeeds in 600 of 1000 cases; enough
        // symptoms need no roll.
        if ((unwell && QLRandom.DealRandomBasedOnOdds(OddsWhenUnwell, 1000)) || symptoms >= TriggerValue)
            Execute(fromRandomizer: false);

        // The Executed test keeps a visit made just above from being repeated as a routine one.
        if (!Executed && Stage.TimeInDays > RoutineVisitTriggerValue)
        {
            IsRoutineCheckup = true;
            Execute(fromRandomizer: false);
        }
    }
}
