namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>Maps the action names of the game data to their scripts. A new script needs one line here.</summary>
public static class StageAbilityManager
{
    public static IReadOnlyList<StageAbilityInfo> AbilityInfos { get; } =
    [
        new(nameof(ActivateDisease), row => new ActivateDisease(row)),
        new(nameof(Assist), row => new Assist(row)),
        new(nameof(ChainDisease), row => new ChainDisease(row)),
        new(nameof(ClearLockDisease), row => new ClearLockDisease(row)),
        new(nameof(CopyBuff), row => new CopyBuff(row)),
        new(nameof(DoctorBuff), row => new DoctorBuff(row)),
        new(nameof(DoctorRemoveBuff), row => new DoctorRemoveBuff(row)),
        new(nameof(DoctorTurnMeter), row => new DoctorTurnMeter(row)),
        new(nameof(DoctorTurnMeterPerCapture), row => new DoctorTurnMeterPerCapture(row)),
        new(nameof(GiveEnergy), row => new GiveEnergy(row)),
        new(nameof(HealDisease), row => new HealDisease(row)),
        new(nameof(HitDisease), row => new HitDisease(row)),
        new(nameof(LockDisease), row => new LockDisease(row)),
        new(nameof(RemoveSystemEffect), row => new RemoveSystemEffect(row)),
        new(nameof(SystemEffect), row => new SystemEffect(row)),
        new(nameof(SystemTurnMeter), row => new SystemTurnMeter(row)),
        new(nameof(Uncapture), row => new Uncapture(row)),
        new(nameof(_ActionTemplate), row => new _ActionTemplate(row)),
    ];

    /// <summary>The script of exactly that name. An unknown name is no error, so that newer data still loads.</summary>
    public static StageAbilityInfo GetAbility(AbilityAction abilityAction) =>
        AbilityInfos.FirstOrDefault(info => info.Name == abilityAction.Name)
        ?? new StageAbilityInfo(abilityAction.Name, row => new StageAbilityAction(row), Generic: true);

    /// <exception cref="FormatException">The row's parameters do not suit its script.</exception>
    public static StageAbilityAction CreateAction(AbilityActionData row)
    {
        var info = GetAbility(row.AbilityAction);
        var action = info.Create(row);
        action.IsGeneric = info.Generic;
        return action;
    }
}
