namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>What a disease node shows, worked out from the match after every turn and ability.</summary>
public sealed class HealthConditionNodeState
{
    /// <summary>Captured by either side is <see cref="AvailabilityState.Purchased"/>; the gauge tells which.</summary>
    public AvailabilityState State { get; set; }

    public bool EnoughMoney { get; set; }

    public bool NegativeFound { get; set; }

    public bool ExclusivePath { get; set; }

    /// <summary>In a killing match, the disease's body system is shielded.</summary>
    public bool Shielded { get; set; }

    /// <summary>The disease has already struck during the current body-system turn.</summary>
    public bool ActivatedOnSystemTurn { get; set; }

    /// <summary>The disease's strike on capture has been dealt.</summary>
    public bool ActivateOnCapture { get; set; }

    /// <summary>Asks to show the node as held while it is selected.</summary>
    public bool ShowSelected { get; set; }

    /// <summary><see cref="ShowSelected"/> as the node last applied it.</summary>
    public bool LastShowSelected { get; set; }

    /// <summary>Whether the two differ in anything that changes the node's look.</summary>
    public bool LooksLike(HealthConditionNodeState other) =>
        State == other.State
        && NegativeFound == other.NegativeFound
        && ExclusivePath == other.ExclusivePath
        && Shielded == other.Shielded
        && ActivatedOnSystemTurn == other.ActivatedOnSystemTurn
        && ActivateOnCapture == other.ActivateOnCapture;
}
