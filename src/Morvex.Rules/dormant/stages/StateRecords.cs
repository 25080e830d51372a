/*
 * Holds mutable records of a match's progress, in a shape that XmlSerializer can write and rebuild
 * through parameterless constructors and public settable members. All but SymptomItemState also
 * have a constructor that fills them from given values. Conditions, treatments and events are kept
 * by string id or name, not by reference, so a reader has to look the objects up again. The two
 * lists that may be absent go through array twins, which keep a missing list and an empty one
 * apart.
 */
using System.ComponentModel;
using System.Xml.Serialization;

namespace zudeviduduvoze.morvex.stage.state;

/// <summary>A game event's progress.</summary>
public sealed class GameEventState
{
    /// <summary>
    /// XmlSerializer calls this one and then sets the properties, so an element that the text
    /// leaves out keeps its default: null, false or 0.
    /// </summary>
    public GameEventState() { }

    public GameEventState(
        string gameEventId,
        bool executed,
        StageTimerState stageTimerState,
        int baseTriggerValue,
        bool isActive
    )
    {
        GameEventId = gameEventId;
        Executed = executed;
        StageTimerState = stageTimerState;
        BaseTriggerValue = baseTriggerValue;
        IsActive = isActive;
    }

    public string? GameEventId { get; set; }

    public bool Executed { get; set; }

    public StageTimerState? StageTimerState { get; set; }

    public int BaseTriggerValue { get; set; }

    public bool IsActive { get; set; }
}

/// <summary>A condition in play, by name, with its timer.</summary>
public sealed class HealthConditionState
{
    public HealthConditionState() { }

    public HealthConditionState(string conditionId, StageTimerState stageTimerState)
    {
        ConditionId = conditionId;
        StageTimerState = stageTimerState;
    }

    public string? ConditionId { get; set; }

    public StageTimerState? StageTimerState { get; set; }
}

/// <summary>The treatment of a disease in play, with its timer.</summary>
public sealed class TreatmentState
{
    public TreatmentState() { }

    public TreatmentState(string conditionId, string treatmentId, StageTimerState stageTimerState)
    {
        ConditionId = conditionId;
        TreatmentId = treatmentId;
        StageTimerState = stageTimerState;
    }

    public string? ConditionId { get; set; }

    public string? TreatmentId { get; set; }

    public StageTimerState? StageTimerState { get; set; }
}

/// <summary>A finished diagnosis and what it found.</summary>
public sealed class DiagnosisHistoryState
{
    public DiagnosisHistoryState() { }

    /// <summary>
    /// Results starts empty here but null in the other constructor, so a diagnosis without findings
    /// is written as an empty element rather than none.
    /// </summary>
    public DiagnosisHistoryState(string diagnosisId, float time)
    {
        DiagnosisId = diagnosisId;
        Time = time;
        Results = [];
    }

    public string? DiagnosisId { get; set; }

    [XmlIgnore]
    public List<DiagnosisResultState>? Results { get; set; }

    // Read and written through an array, so that a list the text leaves out stays none (as StageState.SystemCollapseOrder).
    [XmlArray(nameof(Results)), EditorBrowsable(EditorBrowsableState.Never)]
    public DiagnosisResultState[]? ResultsText
    {
        // A null array writes no element, and on reading, a missing element leaves Results null.
        // The array is a copy, so adding a finding must go through Results.
        get => Results?.ToArray();
        set => Results = value?.ToList();
    }

    public float Time { get; set; }
}

/// <summary>
/// One finding within a DiagnosisHistoryState. The two flags are independent, and nothing here
/// stops both from being set.
/// </summary>
public sealed class DiagnosisResultState
{
    public DiagnosisResultState() { }

    public DiagnosisResultState(string conditionId, bool positive, bool duplicate)
    {
        ConditionId = conditionId;
        Positive = positive;
        Duplicate = duplicate;
    }

    public string? ConditionId { get; set; }

    public bool Positive { get; set; }

    public bool Duplicate { get; set; }
}

/// <summary>
/// A purchase kept as an id and a time; an instance read without either has a null id and time 0.
/// </summary>
public sealed class BioResourceUpgradeState
{
    public BioResourceUpgradeState() { }

    public BioResourceUpgradeState(string id, float purchasedTime)
    {
        Id = id;
        PurchasedTime = purchasedTime;
    }

    public string? Id { get; set; }

    public float PurchasedTime { get; set; }
}

/// <summary>The symptoms that each disease in play shows.</summary>
public sealed class SymptomsState
{
    public SymptomsState() { }

    /// <summary>
    /// The names are copied at once, so later changes to the diseases do not reach this snapshot. A
    /// disease without symptoms still gets an entry, with an empty list.
    /// </summary>
    public SymptomsState(IEnumerable<Disease> diseases) =>
        AllSymptoms = [
            .. diseases.Select(disease => new SymptomItemState
            {
                Disease = disease.Data.Name,
                Symptoms = [.. disease.Symptoms.Select(symptom => symptom.Data.Name)],
            }),
        ];

    /// <summary>
    /// Stays null after the parameterless constructor until AllSymptomsText is set or a list is
    /// assigned.
    /// </summary>
    [XmlIgnore]
    public List<SymptomItemState>? AllSymptoms;

    // Read and written through an array, so that a list the text leaves out stays none (as StageState.SystemCollapseOrder).
    [XmlArray(nameof(AllSymptoms)), EditorBrowsable(EditorBrowsableState.Never)]
    public SymptomItemState[]? AllSymptomsText
    {
        get => AllSymptoms?.ToArray();
        set => AllSymptoms = value?.ToList();
    }
}

public sealed class SymptomItemState
{
    public string? Disease { get; set; }

    /// <summary>
    /// Starts empty, so a text without this element gives an empty list, not null as AllSymptoms
    /// would.
    /// </summary>
    public List<string> Symptoms { get; set; } = [];
}
