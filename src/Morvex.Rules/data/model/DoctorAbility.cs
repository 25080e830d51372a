namespace zudeviduduvoze.morvex.meta;

/// <summary>One ability of one doctor, at the level that the doctor has it.</summary>
public sealed class DoctorAbility(AbilityData abilityData, Doctor doctor, int predefinedLevel = 1)
{
    private readonly MetaObjectDataState? abilityState;

    /// <summary>An ability whose level follows an entry of the doctor's record.</summary>
    public DoctorAbility(AbilityData abilityData, Doctor doctor, MetaObjectDataState abilityState)
        : this(abilityData, doctor) => this.abilityState = abilityState;

    public Doctor Doctor { get; } = doctor;

    public AbilityData AbilityData { get; } = abilityData;

    /// <summary>0 while the ability is locked.</summary>
    public int CurrentLevel => abilityState?.LevelId ?? predefinedLevel;

    public bool IsAvailable => CurrentLevel > 0;

    public string AbilityId => AbilityData.Name;

    public string DisplayName => ResourceManager.GetValue($"Ability.{Doctor.DoctorId}.{AbilityId}.Name");

    /// <summary>The row of the current level, or of the first while the ability is locked.</summary>
    public AbilityDataLevel GetAbilityDataForCurrentLevel() =>
        AbilityData.AbilityLevelsData[Math.Max(CurrentLevel, 1) - 1];

    /// <summary>What the ability does at a level; -1 for the current one.</summary>
    public string GetDescription(int level = -1) => LevelText(level, "Desc");

    /// <summary>What a level adds to the one below; -1 for the current one.</summary>
    public string GetUpgradeText(int level = -1) => LevelText(level, "Upgrade");

    /// <summary>Prepares one use of the ability by a doctor in play.</summary>
    /// <param name="forceLevel">When above 0, the level to use in place of the current one.</param>
    public StageAbility CreateStageAbility(IStagePlayer source, SquadMember squadMember, int forceLevel = 0)
    {
        var level = forceLevel > 0 ? AbilityData.AbilityLevelsData[forceLevel - 1] : GetAbilityDataForCurrentLevel();
        var ability = new StageAbility(this, source, squadMember);
        ability.Actions.AddRange(level.AbilityActions.Select(StageAbilityManager.CreateAction));
        ability.CompleteActivation();
        return ability;
    }

    /// <summary>
    /// <see cref="CreateStageAbility"/>, or null when the ability's rows are faulty: the fault is logged and the ability
    /// counts as unavailable, so that one bad row does not hang a match.
    /// </summary>
    public StageAbility? TryCreateStageAbility(IStagePlayer source, SquadMember squadMember, int forceLevel = 0)
    {
        try
        {
            return CreateStageAbility(source, squadMember, forceLevel);
        }
        catch (Exception fault) when (fault is FormatException or InvalidOperationException or ArgumentException)
        {
            RulesLog.Warning($"{Doctor.DoctorId} cannot use {AbilityId}: {fault.Message}");
            return null;
        }
    }

    private string LevelText(int level, string part)
    {
        level = Math.Max(level == -1 ? CurrentLevel : level, 1);
        string text = ResourceManager.GetValue($"Ability.{Doctor.DoctorId}.{AbilityId}.L{level}.{part}");
        try
        {
            return AbilityTextFormat.FormatHyperText(text, AbilityData, level - 1);
        }
        catch (Exception)
        {
            // A mistyped tag in a text must not take the whole screen down.
            return $"AbilityTextFormat error on {Doctor.DoctorId} Ability {AbilityId}";
        }
    }
}
