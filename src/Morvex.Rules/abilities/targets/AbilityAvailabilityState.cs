namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>Whether an ability can be played on the selected disease.</summary>
public enum AbilityAvailabilityState
{
    Undefined = 0,
    Available = 1,

    /// <summary>It needs another target, which the player may pick in the system shown.</summary>
    AvailableInCurrentSystem = 2,

    /// <summary>The system shown has no target for it.</summary>
    AvailableInOtherSystems = 3,

    /// <summary>A tutorial holds it back.</summary>
    NotAvailable = 4,
}
