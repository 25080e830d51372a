namespace zudeviduduvoze.morvex.doctors;

/// <summary>The row of a doctor's abilities.</summary>
public sealed class AbilityPanel : Component
{
    public required IReadOnlyList<DoctorUpgradeScreenAbility> AllAbilities { get; init; }

    /// <param name="speed">0 fills the entries at once; otherwise they slide in one after another.</param>
    /// <param name="isForAnimation">Parks the entries out of sight, for them to slide in afterwards.</param>
    public void SetAbilities(Doctor currentDoctor, float speed, bool isForAnimation)
    {
        var delay = 0f;
        foreach (var (index, entry) in AllAbilities.Index())
        {
            if (index >= currentDoctor.Abilities.Count)
            {
                entry.Node.SetActive(false);
                continue;
            }

            var ability = currentDoctor.Abilities[index];
            GrantIfDue(currentDoctor, ability);
            entry.Node.SetActive(true);
            if (speed == 0)
                entry.SetDoctorAbility(currentDoctor, ability, 0, isForAnimation);
            else
            {
                Tweens
                    .DelayedCall(
                        delay,
                        () => entry.SetDoctorAbility(currentDoctor, ability, speed, isForAnimation),
                        unscaled: true
                    )
                    .SetTarget(entry);
                delay += speed * 0.5f;
            }
        }
    }

    // An ability whose first level asks nothing more of the doctor is learnt as soon as it shows; the back office
    // grants the same by itself.
    private static void GrantIfDue(Doctor doctor, DoctorAbility ability)
    {
        if (
            doctor.CurrentLevel <= 0
            || ability.CurrentLevel != 0
            || ability.AbilityData.AbilityLevelsData.FirstOrDefault()?.AbilityDataCost is not { } first
            || doctor.GearTier < first.GearTierRequired
            || doctor.CurrentLevel < first.DoctorLevelRequired
            || doctor.DoctorDataState?.GetAbility(ability.AbilityId) is not { } state
        )
            return;
        state.LevelId = 1;
    }
}
