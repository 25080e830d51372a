namespace zudeviduduvoze.morvex.stage;

/// <summary>A doctor in play.</summary>
public sealed class SquadMember(Doctor doctor, Squad squad, MissionDataDoctorItem? missionDataDoctorItem)
    : TurnBasedObject
{
    public Doctor Doctor { get; } = doctor;

    public Squad Squad { get; } = squad;

    /// <summary>The roster row it came from; null for the player's own doctors.</summary>
    public MissionDataDoctorItem? MissionDataDoctorItem { get; } = missionDataDoctorItem;

    /// <summary>One entry for each of the doctor's abilities, in their order.</summary>
    public List<AbilityEnergyStatus> AbilitiesEnergy { get; } =
    [.. doctor.Abilities.Select(ability => new AbilityEnergyStatus(ability))];

    /// <summary>Whether the ability is charged and not silenced. Silence spares the doctor's first ability.</summary>
    public bool CanRunAbility(DoctorAbility ability)
    {
        if (ContainBuff(BuffType.Silence) && ability != Doctor.Abilities[0])
            return false;

        var energy = AbilitiesEnergy.Single(status => status.DoctorAbility == ability);
        return energy.CurrentEnergy >= energy.EnergyRequired;
    }

    /// <summary>Charges every ability by one.</summary>
    public void AddEnergy()
    {
        foreach (var status in AbilitiesEnergy)
            status.CurrentEnergy++;
    }

    public override string ToString() => Doctor.DoctorId;
}
