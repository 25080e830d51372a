using zudeviduduvoze.morvex.stage.stagebuilder;

namespace Morvex.Content.RealTime;

/// <summary>A condition of the real-time stages: its price, its timer and what it does to each body system.</summary>
public class RealTimeConditionSource
{
    public int Cost { get; init; }

    /// <summary>Milliseconds between two repeats; 0 for none.</summary>
    public int Every { get; init; }

    /// <summary>How many repeats it has; 0 for as many as the stage lasts.</summary>
    public int Repeats { get; init; }

    public SystemName System { get; init; }

    /// <summary>What it does once when it sets in.</summary>
    public Dictionary<SystemName, float> Init { get; init; } = [];

    /// <summary>What it does at each repeat.</summary>
    public Dictionary<SystemName, float> Repeat { get; init; } = [];
}

public sealed class RealTimeDiseaseSource : RealTimeConditionSource
{
    public Dictionary<string, RealTimeSymptomSource> Symptoms { get; init; } = [];

    /// <summary>The diagnoses that reveal it.</summary>
    public List<string> Diagnoses { get; init; } = [];

    /// <summary>Its treatments by name, with how long each takes and how much of the harm it takes away.</summary>
    public Dictionary<string, RealTimeTreatmentSource> Treatments { get; init; } = [];

    /// <summary>The conditions that must be in play first.</summary>
    public List<string> After { get; init; } = [];
}

public sealed class RealTimeSymptomSource
{
    public required SymptomSeverity Severity { get; init; }

    public bool Primary { get; init; }
}

public sealed class RealTimeTreatmentSource
{
    /// <summary>Milliseconds until it has worked.</summary>
    public required int Time { get; init; }

    /// <summary>The share of the disease's harm that it takes away, in percent.</summary>
    public required int Efficiency { get; init; }

    public required int Cost { get; init; }
}

/// <summary>Everything in <c>content/realtime/conditions.yaml</c>.</summary>
public sealed class RealTimeConditionsSource
{
    public List<string> Symptoms { get; init; } = [];
    public Dictionary<string, RealTimeDiseaseSource> Diseases { get; init; } = [];
    public Dictionary<string, RealTimeConditionSource> Diagnoses { get; init; } = [];
    public Dictionary<string, RealTimeConditionSource> Treatments { get; init; } = [];
    public Dictionary<string, RealTimeConditionSource> RiskFactors { get; init; } = [];
    public Dictionary<string, RealTimeConditionSource> Lifestyles { get; init; } = [];
    public Dictionary<string, RealTimeConditionSource> Operations { get; init; } = [];
}

public sealed class RealTimeArgumentSource
{
    public required StageArgumentType Type { get; init; }

    public required float Value { get; init; }
}

/// <summary>A real-time stage, one to a file of <c>content/realtime/stages</c>.</summary>
public sealed class RealTimeStageSource
{
    public required StageMode Mode { get; init; }
    public GenderType Gender { get; init; }
    public required StageConfigObjectiveType Objective { get; init; }
    public RealTimeArgumentSource? Argument1 { get; init; }
    public RealTimeArgumentSource? Argument2 { get; init; }

    /// <summary>The boosters that the stage is played with.</summary>
    public List<string> Boosters { get; init; } = [];
    public List<string> PreExisting { get; init; } = [];
    public List<string> Locked { get; init; } = [];

    /// <summary>How many conditions of each kind set in at random at the start.</summary>
    public Dictionary<HealthConditionType, int> RandomItems { get; init; } = [];

    /// <summary>The day on which the rule-based opponent starts, if it is to.</summary>
    public int? OpponentFrom { get; init; }

    /// <summary>The day on which it stops, if it is to.</summary>
    public int? OpponentUntil { get; init; }

    /// <summary>Changes to the stage's tuning values, by name.</summary>
    public Dictionary<string, float> Balance { get; init; } = [];
}
