/*
 * Works out whether a condition can be played now, and keeps the shields, blocks and allowances
 * that this depends on. The adding and removing methods only record state; GetAvailabilityState
 * combines it afresh on each call, so no cached result needs refreshing. Its tests run from the
 * strongest obstacle to the weakest, and the first that applies decides. AddCondition counts the
 * allowances down, and ApplyShields uses the same shield list to cancel harm to the anatomy.
 */
namespace zudeviduduvoze.morvex.healthconditions;

// What can be played now: prerequisites, shields, blocks and allowances.
public sealed partial class ConditionManager
{
    /// <summary>
    /// AddCondition counts down only from values above 0, so -1 stays as it is, while an allowance
    /// of 1 drops to 0 and closes that kind.
    /// </summary>
    private const int Unlimited = -1;

    private readonly List<SystemName> shieldedSystems = [];
    private readonly List<HealthConditionBase> blockedByOpponentConditions = [];
    /// <summary>
    /// Holds this catalogue's own objects, found by name, because GetHeldState looks up its own
    /// disease here.
    /// </summary>
    private readonly HashSet<HealthConditionBase> opponentConditions = [];

    public event Action<HealthConditionBase>? OnBlockConditionAdded;

    public event Action? OnSystemShieldsStateChanged;

    public IReadOnlyList<SystemName> ShieldedSystems => shieldedSystems;

    public IReadOnlyList<HealthConditionBase> BlockedByOpponentConditions => blockedByOpponentConditions;

    /// <summary>How many more risk factors may be added; -1 for any number.</summary>
    public int AvailableRiskFactorsCount { get; set; } = Unlimited;

    /// <summary>How many more lifestyles may be added; -1 for any number.</summary>
    public int AvailableLifestylesCount { get; set; } = Unlimited;

    public void AddSystemShield(SystemName systemToShield)
    {
        // One entry for each system lets a single removal lift the shield.
        if (shieldedSystems.Contains(systemToShield))
            return;
        shieldedSystems.Add(systemToShield);
        OnSystemShieldsStateChanged?.Invoke();
    }

    /// <param name="dispatch">False when the shield is about to move on, so that only its arrival is announced.</param>
    public void RemoveSystemShield(SystemName systemToShield, bool dispatch)
    {
        // The removal must stand first: with the operands swapped, a call with dispatch false
        // would leave the shield in place.
        if (shieldedSystems.Remove(systemToShield) && dispatch)
            OnSystemShieldsStateChanged?.Invoke();
    }

    public void AddOpponentDisease(HealthConditionBase condition)
    {
        if (HealthConditionDictionary.GetConditionByName(condition.Name) is { } own)
            opponentConditions.Add(own);
    }

    /// <summary>
    /// GetAvailabilityState searches this list for its own catalogue's object, so pass one that
    /// equals it.
    /// </summary>
    public void AddBlockedByOpponentConditions(HealthConditionBase condition)
    {
        blockedByOpponentConditions.Add(condition);
        OnBlockConditionAdded?.Invoke(condition);
    }

    /// <summary>
    /// The state of this match's condition of the same name, so that an object of another catalogue can be asked about.
    /// </summary>
    public AvailabilityState GetAvailabilityState(HealthConditionBase condition, bool ignoreShields = false)
    {
        if (HealthConditionDictionary.GetConditionByName(condition.Name) is not { } own)
            return AvailabilityState.Available;
        // Comes before the held test, so a stage lock hides even the state of a captured disease.
        if (IsStageLocked(own))
            return AvailabilityState.Locked;

        if (own is Disease disease)
        {
            // Tested before system and shield, so that a captured disease keeps its held state
            // when a shield goes up over it.
            if (HasCondition(disease))
                return GetHeldState(disease);
            if (!anatomyManager.AvailableSystems.Contains(disease.TargetSystem))
                return AvailabilityState.Locked;
            if (!ignoreShields && shieldedSystems.Contains(disease.TargetSystem))
                return AvailabilityState.BlockedByShield;
        }

        return own.Data.Type switch
        {
            HealthConditionType.Disease
            or HealthConditionType.RiskFactors
            or HealthConditionType.Lifestyle when blockedByOpponentConditions.Contains(own) =>
                AvailabilityState.BlockedByPlayer,
            HealthConditionType.RiskFactors when AvailableRiskFactorsCount == 0 => AvailabilityState.Locked,
            HealthConditionType.Lifestyle when AvailableLifestylesCount == 0 => AvailabilityState.Locked,
            _ => GetStateFromPrerequisites(own),
        };
    }

    /// <summary>Appends every prerequisite, depth first, once for each path that reaches it.</summary>
    public static void GetRecursivePrerequisites(HealthConditionBase condition, List<HealthConditionBase> addToList)
    {
        // If A needs B and C, and both need D, the list gets B, D, C, D. The recursion ends only
        // if prerequisites form no cycle.
        foreach (var prerequisite in condition.Prerequisites)
        {
            addToList.Add(prerequisite);
            GetRecursivePrerequisites(prerequisite, addToList);
        }
    }

    /// <summary>As <see cref="GetRecursivePrerequisites"/>, but lists and follows diseases only.</summary>
    public static void GetRecursiveDiseasesPrerequisites(
        HealthConditionBase condition,
        List<HealthConditionBase> addToList
    )
    {
        foreach (var prerequisite in condition.Prerequisites.OfType<Disease>())
        {
            addToList.Add(prerequisite);
            GetRecursiveDiseasesPrerequisites(prerequisite, addToList);
        }
    }

    /// <summary>
    /// A lock is inherited: locking one condition also locks whatever depends on it, at any depth.
    /// </summary>
    private static bool IsStageLocked(HealthConditionBase condition) =>
        condition.StageLocked || condition.Prerequisites.Exists(IsStageLocked);

    /// <summary>
    /// Treatment outranks conflict: a disease that both sides hold reads Conflicted only while it
    /// has no treatment here.
    /// </summary>
    private AvailabilityState GetHeldState(Disease disease) =>
        disease.CurrentTreatment switch
        {
            { IsEffective: true } => AvailabilityState.Cured,
            not null => AvailabilityState.InTreatment,
            null when opponentConditions.Contains(disease) => AvailabilityState.Conflicted,
            null => AvailabilityState.Purchased,
        };

    /// <summary>
    /// With no prerequisites at all, allHeld stays true and allCured false, so the condition is
    /// available.
    /// </summary>
    private AvailabilityState GetStateFromPrerequisites(HealthConditionBase condition)
    {
        int diseases = 0;
        int cured = 0;
        bool allHeld = true;
        bool blocked = false;
        foreach (var prerequisite in condition.Prerequisites)
        {
            var disease = prerequisite as Disease;
            if (disease is not null)
                diseases++;

            if (!HasCondition(prerequisite))
            {
                allHeld = false;
                // A missing disease of the same system, or a missing stage condition, locks a
                // disease outright; other gaps leave it AvailableWithPrerequisites.
                blocked |=
                    disease?.TargetSystem == condition.TargetSystem
                    || prerequisite.Data.Type == HealthConditionType.StageCondition;
            }
            else if (disease?.CurrentTreatment is { IsEffective: true })
            {
                cured++;
            }
        }

        // Curing the whole path opens the disease that follows it, but closes anything else that hung on it.
        bool allCured = diseases > 0 && cured == diseases;
        // With two prerequisite diseases held, a treatment stays available while one is cured and
        // locks once both are.
        if (condition is not Disease)
            return allHeld && !allCured ? AvailabilityState.Available : AvailabilityState.Locked;
        // Here allCured can stand in for allHeld: a disease whose one prerequisite disease is
        // cured opens even if a required risk factor is missing.
        if (allHeld || allCured)
            return AvailabilityState.Available;
        return blocked ? AvailabilityState.Locked : AvailabilityState.AvailableWithPrerequisites;
    }
}
