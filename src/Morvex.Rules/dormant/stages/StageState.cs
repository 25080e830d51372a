/*
 * Copies the changing parts of a stage into plain values that can be written as XML, and puts them
 * back into another stage. Save reads the stage; Load expects one that already has its events,
 * conditions dictionary and opponent, finds each item by id or name and skips what the stage
 * lacks. Load's order matters: a condition returns before its treatment and symptoms, then come
 * boosters, then the rule-based opponent resumes. Both methods follow the opponent's stage
 * recursively, with a depth count that ends the chain even if two stages refer to each other.
 */
using System.ComponentModel;
using System.Xml.Serialization;

namespace zudeviduduvoze.morvex.stage.state;

/// <summary>A snapshot of a stage's real-time flow, which a stage built from the same definition can be restored from.</summary>
public sealed class StageState
{
    /// <summary>How many opponents' stages deep a snapshot goes, and a restore follows.</summary>
    public const int MaxOpponentDepth = 4;

    /// <summary>The health histories of the stage's statistics.</summary>
    public List<SystemHealthState> SystemsHealth = [];

    public string? VictimName { get; set; }

    public float TotalElapsedTime { get; set; }

    public int BioPoints { get; set; }

    public int BioPointsSpent { get; set; }

    public int AIBioPoints { get; set; }

    public bool IsAiRunning { get; set; }

    public float RecoveryProgress { get; set; }

    public StageTimerState? RecoveryTimerState { get; set; }

    /// <summary>
    /// This and the seven healths below are filled by position from HealthOrder; 0 is also written
    /// for a system that the anatomy lacks.
    /// </summary>
    public float CirculatoryHealth { get; set; }

    public float DigestiveHealth { get; set; }

    public float ImmuneHealth { get; set; }

    public float MuscularHealth { get; set; }

    public float NervousHealth { get; set; }

    public float RespiratoryHealth { get; set; }

    public float SkeletalHealth { get; set; }

    public float RenalHealth { get; set; }

    public List<string> Boosters { get; set; } = [];

    public List<GameEventState> GameEventsState { get; set; } = [];

    public List<HealthConditionState> HealthConditionsState { get; set; } = [];

    /// <summary>
    /// Holds at most one treatment per disease, the current one, keyed by the disease's name.
    /// </summary>
    public List<TreatmentState> TreatmentsState { get; set; } = [];

    public List<DiagnosisHistoryState> DiagnosisHistoryState { get; set; } = [];

    public List<BioResourceUpgradeState> BioResourceUpgradesState { get; set; } = [];

    public SymptomsState? SymptomsState { get; set; }

    public StageState? OpponentStage { get; set; }

    [XmlIgnore]
    public List<SystemName>? SystemCollapseOrder { get; set; }

    // The serializer gives a list member an empty list even when the text leaves it out, but an array member only
    // when the text holds it: the text is read and written through an array, so that a missing list stays none.
    [XmlArray(nameof(SystemCollapseOrder)), EditorBrowsable(EditorBrowsableState.Never)]
    public SystemName[]? SystemCollapseOrderText
    {
        // None stays null and an empty list stays an empty array, so the two remain distinct in
        // both directions.
        get => SystemCollapseOrder?.ToArray();
        set => SystemCollapseOrder = value?.ToList();
    }

    public GenderType Gender { get; set; }

    /// <summary>
    /// Save's indexes and Load's array both rely on this order: index 0 is Circulatory and index 7
    /// is Renal. A change here must be made in both, or healths land on the wrong systems.
    /// </summary>
    [XmlIgnore]
    private static readonly SystemName[] HealthOrder =
    [
        SystemName.Circulatory,
        SystemName.Digestive,
        SystemName.Immune,
        SystemName.Muscular,
        SystemName.Nervous,
        SystemName.Respiratory,
        SystemName.Skeletal,
        SystemName.Renal,
    ];

    /// <summary>
    /// Events, conditions and treatments are appended, so each snapshot needs a new instance, as
    /// SaveGame creates.
    /// </summary>
    public void Save(Stage stage) => Save(stage, depth: 0);

    /// <summary>
    /// Does not apply TotalElapsedTime; Stage.LoadStageState sets the clock before it calls the
    /// overload with a depth.
    /// </summary>
    public void Load(Stage stage) => Load(stage, depth: 0);

    internal void Save(Stage stage, int depth)
    {
        VictimName = stage.VictimName;
        TotalElapsedTime = stage.TotalElapsedTime;
        Gender = stage.Gender;
        if (stage.AI is { } ai)
            IsAiRunning = ai.IsRunning;
        if (stage.SystemsCollapseEvent is { } collapse)
            SystemCollapseOrder = collapse.CollaspeOrder;

        var anatomy = stage.PlayerAnatomyManager;
        var healths = HealthOrder.Select(system => anatomy.GetSystemInfoByName(system)?.Hp ?? 0).ToArray();
        (CirculatoryHealth, DigestiveHealth, ImmuneHealth, MuscularHealth) = (
            healths[0],
            healths[1],
            healths[2],
            healths[3]
        );
        (NervousHealth, RespiratoryHealth, SkeletalHealth, RenalHealth) = (
            healths[4],
            healths[5],
            healths[6],
            healths[7]
        );
        // A new list, so entries the stage adds later do not reach the snapshot.
        SystemsHealth = [.. stage.StageStatistics.SystemsHealth];

        foreach (var gameEvent in stage.GameEventsManager.GameEvents.Where(gameEvent => !gameEvent.IsScript))
            GameEventsState.Add(
                new(gameEvent.Id, gameEvent.Executed, gameEvent.State, gameEvent.BaseTriggerValue, gameEvent.IsActive)
            );

        var conditions = stage.ConditionManager.HealthConditions;
        // Treatments are left out because they are saved below with the disease they belong to.
        foreach (
            var condition in conditions.Where(condition =>
                condition.Data.Type is not (HealthConditionType.Treatment or HealthConditionType.StageCondition)
            )
        )
            HealthConditionsState.Add(new(condition.Data.Name, condition.State));
        // The class alone is not enough: a Disease object whose data has another type gets no
        // treatment or symptom entry.
        var diseases = conditions
            .OfType<Disease>()
            .Where(disease => disease.Data.Type == HealthConditionType.Disease)
            .ToList();
        foreach (var disease in diseases)
        {
            if (disease.CurrentTreatment is { } treatment)
                TreatmentsState.Add(new(disease.Data.Name, treatment.Data.Name, treatment.State));
        }
        SymptomsState = new SymptomsState(diseases);
        Boosters = [.. stage.Boosters.Select(booster => booster.Id)];

        if (stage.OpponentStage is not { } opponent)
            return;
        // The first stage has depth 0, so opponents at depths 1 to 4 are saved and the one at
        // depth 5 is dropped with a warning.
        if (depth >= MaxOpponentDepth)
        {
            RulesLog.Warning($"STAGE STATE - opponents' stages deeper than {MaxOpponentDepth} are not saved");
            return;
        }
        OpponentStage = new StageState();
        OpponentStage.Save(opponent, depth + 1);
    }

    internal void Load(Stage stage, int depth)
    {
        if (VictimName is not null)
            stage.VictimName = VictimName;
        // Only starts the opponent; a saved false does not stop one that is already running.
        if (stage.AI is { } ai && IsAiRunning)
            ai.Start();

        var anatomy = stage.PlayerAnatomyManager;
        float[] healths =
        [
            CirculatoryHealth,
            DigestiveHealth,
            ImmuneHealth,
            MuscularHealth,
            NervousHealth,
            RespiratoryHealth,
            SkeletalHealth,
            RenalHealth,
        ];
        foreach (var (system, hp) in HealthOrder.Zip(healths))
        {
            if (anatomy.GetSystemInfoByName(system) is { } info)
                info.Hp = hp;
        }
        stage.StageStatistics.SystemsHealth = SystemsHealth;

        foreach (var saved in GameEventsState)
        {
            // An event that this stage's definition does not contain is skipped.
            if (saved.GameEventId is null || stage.GameEventsManager.FindById(saved.GameEventId) is not { } gameEvent)
                continue;
            gameEvent.Executed = saved.Executed;
            gameEvent.BaseTriggerValue = saved.BaseTriggerValue;
            if (saved.StageTimerState is { } timer)
                gameEvent.State = timer;
            gameEvent.IsActive = saved.IsActive;
            // Having run before the save is not enough: only events marked ExecuteOnLoad run again
            // to bring back their effect.
            if (saved.Executed && gameEvent.ExecuteOnLoad)
                gameEvent.Execute(fromRandomizer: false);
            // Comes last, when the event's saved fields are in place and any repeated execution is
            // done.
            gameEvent.OnStateLoaded();
        }
        if (SystemCollapseOrder is { Count: > 0 } order && stage.SystemsCollapseEvent is { } collapse)
            collapse.CollaspeOrder.AddRange(order);

        var conditions = stage.ConditionManager;
        foreach (var saved in HealthConditionsState)
        {
            // Skipping an unknown condition also skips its treatment, which is looked up further
            // down in the same pass.
            if (
                saved.ConditionId is null
                || stage.HealthConditionDictionary.GetConditionByName(saved.ConditionId) is not { } condition
            )
                continue;
            conditions.AddCondition(condition, showMessage: false, initCondition: false);
            conditions.CommitConditions();
            if (saved.StageTimerState is { } timer)
                condition.State = timer;
            if (
                condition is Disease disease
                && TreatmentsState.Find(each => each.ConditionId == saved.ConditionId) is { } care
            )
                LoadTreatment(conditions, disease, care);
        }

        if (SymptomsState?.AllSymptoms is { } shown)
        {
            foreach (var item in shown)
            {
                if (
                    item.Disease is null
                    || stage.HealthConditionDictionary.GetConditionByName(item.Disease) is not Disease disease
                )
                    continue;
                // Removes symptoms the disease already has, so that only saved ones remain.
                disease.Symptoms.Clear();
                foreach (string name in item.Symptoms)
                {
                    // A saved name that is not among the disease's potential symptoms is dropped.
                    if (disease.PotentialSymptoms.Find(symptom => symptom.Data.Name == name) is { } symptom)
                        disease.Symptoms.Add(symptom);
                }
            }
        }

        // AddBooster also initialises the booster, which here happens with healths, events and
        // conditions already restored.
        foreach (string id in Boosters)
            stage.AddBooster(id);
        stage.AI?.ResumeFromLoad();

        // An opponent's stage is never created here: both the snapshot and the stage must have
        // one.
        if (OpponentStage is null || stage.OpponentStage is not { } opponent)
            return;
        if (depth >= MaxOpponentDepth)
        {
            RulesLog.Warning($"STAGE STATE - opponents' stages deeper than {MaxOpponentDepth} are not restored");
            return;
        }
        opponent.LoadStageState(OpponentStage, depth + 1);
    }

    /// <summary>
    /// Puts the saved treatment back on a disease that has just been added; a treatment the disease
    /// does not offer leaves it untreated.
    /// </summary>
    private static void LoadTreatment(ConditionManager conditions, Disease disease, TreatmentState care)
    {
        if (disease.Treatments.Find(treatment => treatment.Name == care.TreatmentId) is not { } treatment)
            return;
        if (care.StageTimerState is { } timer)
            treatment.State = timer;
        conditions.AddCondition(treatment, showMessage: false, initCondition: false);
        conditions.CommitConditions();
        // The snapshot has no field for these points, so they are added again from each completed
        // treatment.
        if (treatment.Completed)
            conditions.AddGlobalTreatmentPoints(treatment);
    }
}
