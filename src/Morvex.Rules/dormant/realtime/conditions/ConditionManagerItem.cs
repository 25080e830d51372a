namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>One queued addition of a condition.</summary>
/// <param name="ShowMessage">Whether to announce it to the player.</param>
/// <param name="InitCondition">Whether the commit applies the condition's initial effect.</param>
public sealed record ConditionManagerItem(
    HealthConditionBase Condition,
    bool ShowMessage,
    bool InitCondition,
    bool FromMultiplayerClient = false
);
