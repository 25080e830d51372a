namespace zudeviduduvoze.morvex.stage;

/// <summary>The energy of one ability of a doctor in play.</summary>
public sealed class AbilityEnergyStatus
{
    public AbilityEnergyStatus(DoctorAbility doctorAbility)
    {
        var level = doctorAbility.GetAbilityDataForCurrentLevel();
        DoctorAbility = doctorAbility;
        EnergyRequired = level.TurnRequired;
        CurrentEnergy = level.TurnStart;
    }

    public DoctorAbility DoctorAbility { get; }

    public int EnergyRequired { get; set; }

    /// <summary>Never rises above <see cref="EnergyRequired"/>.</summary>
    public int CurrentEnergy
    {
        get;
        set => field = Math.Min(value, EnergyRequired);
    }
}
