namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>The script behind an action's name.</summary>
/// <param name="Generic">True when the name has no script, and its action therefore does nothing.</param>
public sealed record StageAbilityInfo(
    string Name,
    Func<AbilityActionData, StageAbilityAction> Create,
    bool Generic = false
);
