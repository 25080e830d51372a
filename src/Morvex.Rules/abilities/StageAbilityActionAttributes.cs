namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>An action's two sets of values: its own, and those that replace them while its condition holds.</summary>
public sealed class StageAbilityActionAttributes<T>
    where T : MetaAttributesGroup, new()
{
    public StageAbilityActionAttributes(AbilityActionData abilityActionData)
    {
        Attributes.LoadValues(abilityActionData.MetaAttributes);
        if (abilityActionData.AbilityActionDataCondition is { } condition)
            ConditionalAttributes.LoadValues(condition.MetaAttributes);
    }

    public T Attributes { get; } = new();

    public T ConditionalAttributes { get; } = new();

    /// <summary>The values for one target. Scripts ask again for each, so a condition can single some out.</summary>
    public T EvaluateCondition(
        StageAbilityAction action,
        SquadMember? selectedMember,
        SystemName selectedSystem,
        Disease? currentDisease = null
    ) => action.EvaluateCondition(selectedMember, selectedSystem, currentDisease) ? ConditionalAttributes : Attributes;

    /// <summary>The values for the action's own selection, and for a disease if one is given.</summary>
    public T ForSelection(StageAbilityAction action, Disease? disease = null) =>
        EvaluateCondition(action, action.SelectedSquadMember, action.GetSelectedSystemByDefault(), disease);

    /// <summary>The values for a disease on its own body system.</summary>
    public T ForDisease(StageAbilityAction action, Disease disease) =>
        EvaluateCondition(action, action.SelectedSquadMember, disease.TargetSystem, disease);

    public T ForMember(StageAbilityAction action, SquadMember member) =>
        EvaluateCondition(action, member, action.GetSelectedSystemByDefault());

    public T ForSystem(StageAbilityAction action, SystemName system) => EvaluateCondition(action, null, system);
}
