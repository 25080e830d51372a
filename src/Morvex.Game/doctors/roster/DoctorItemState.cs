namespace zudeviduduvoze.morvex.doctors;

/// <summary>Where a roster card is shown: in the roster, or lent to another screen.</summary>
public enum DoctorItemState
{
    Normal,
    Gear,
    Squad,

    /// <summary>Lent for a blitz squad: shows the doctor's cooldown.</summary>
    Blitz,
}
