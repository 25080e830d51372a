namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>Where a gear slot is shown, which decides how each state looks.</summary>
public enum DoctorGearSlotType
{
    /// <summary>The small slots of a roster card, which take no clicks.</summary>
    SmallView,

    /// <summary>The six slots of the doctor screen.</summary>
    DoctorView,

    /// <summary>A node of the gear screen's crafting tree.</summary>
    CraftView,

    /// <summary>The picture of the item selected on the gear screen.</summary>
    InfoView,
}
