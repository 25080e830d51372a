namespace zudeviduduvoze.morvex.stage;

public enum AiActionType
{
    Iddle = 0,
    WaitForDiagnosisResult = 1,
    WaitForItemPurchase = 2,
    WaitForTreatmentPurchase = 3,
}

/// <summary>Something the rule-based opponent means to do, and the item it concerns.</summary>
public sealed class AiAction(AiActionType action, object? item)
{
    public AiActionType Action { get; set; } = action;

    public object? Object { get; set; } = item;
}

/// <summary>An order to the rule-based opponent that runs once, on its stage day.</summary>
public sealed class AiCommand(int executeAtTime, Action action)
{
    public int ExecuteAtTime { get; set; } = executeAtTime;

    public bool Executed { get; set; }

    public Action Action { get; set; } = action;
}
