namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>An action on body systems. One of its parameters says how they are chosen; the next one may be a position.</summary>
public abstract class StageAbilitySystemAction : StageAbilityAction
{
    /// <param name="ruleIndex">The place of the rule among the row's parameters.</param>
    protected StageAbilitySystemAction(AbilityActionData row, int ruleIndex = 0)
        : base(row)
    {
        Parameter = ActionParameters.ParseOptionalName<SystemEffectParam>(row.Parameters[ruleIndex]);
        if (Parameter == SystemEffectParam.Position)
            Position = ActionParameters.ParseNumber(row.Parameters[ruleIndex + 1]);
        else if (Parameter == SystemEffectParam.Select)
            StageAbilityInputType = StageAbilityInputType.System;
    }

    public SystemEffectParam Parameter { get; }

    /// <summary>The action whose systems are taken over, counted from 1.</summary>
    public int Position { get; }

    /// <summary>The systems to act on. Each call draws anew.</summary>
    /// <param name="allSystems">The systems to choose from; null for all in play.</param>
    public List<SystemName> GetSystemsSelection(int randomCount, IEnumerable<SystemName>? allSystems = null)
    {
        var candidates = allSystems ?? Stage.GetAnatomyManager().AvailableSystems;
        return Parameter switch
        {
            SystemEffectParam.All => [.. candidates],
            SystemEffectParam.Auto when SelectedDisease is not null => [SelectedDisease.TargetSystem],
            SystemEffectParam.Select when SelectedSystem != SystemName.Undefined => [SelectedSystem],
            SystemEffectParam.Random => AbilityHelper.ChooseSystemsFromList(candidates, randomCount, SelectedSystem),
            SystemEffectParam.Position => [.. GetByPosition(Position)?.AffectedSystems ?? []],
            SystemEffectParam.Previous => [.. GetPrevious()?.AffectedSystems ?? []],
            SystemEffectParam.AllOthers => AbilityHelper.ChooseSystemsFromList(
                candidates,
                randomCount,
                GetSelectedSystemByDefault()
            ),
            _ => [],
        };
    }

    protected SystemTurn GetActor(SystemName system) =>
        Stage.StageTurnManager.GetSystemTurn(system)
        ?? throw new InvalidOperationException($"The {system} system takes no turns in this match.");
}
