namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>Where a condition stands in a match. Only an available disease is offered as a target.</summary>
public enum AvailabilityState
{
    /// <summary>Captured, by either side.</summary>
    Purchased = 0,
    Available = 1,

    /// <summary>Waits only for prerequisites outside its own body system.</summary>
    AvailableWithPrerequisites = 2,
    Locked = 3,
    InTreatment = 4,
    Cured = 5,
    BlockedByTreatment = 6,
    BlockedByPlayer = 7,
    BlockedByShield = 8,
    Conflicted = 9,
}
