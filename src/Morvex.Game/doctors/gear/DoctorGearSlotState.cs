namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>How far the player is from a piece of gear or an ingredient.</summary>
public enum DoctorGearSlotState
{
    /// <summary>Held in the amount needed; for gear, also within the doctor's level.</summary>
    Available,

    /// <summary>Not held in the amount needed, but crafting covers it.</summary>
    AvailableWithCraft,

    /// <summary>Gear that crafting covers, for a doctor below its level gate.</summary>
    AvailableWithCraftButRequiredLevelUp,

    /// <summary>An ingredient that crafting raises, but not to the amount needed.</summary>
    AvailableWithCraftUncomplete,

    /// <summary>Gear held in the amount needed, for a doctor below its level gate.</summary>
    AvailableWithLevelUp,

    /// <summary>Short, and nothing of it can be crafted now.</summary>
    NotAvailable,

    /// <summary>An ingredient with a recipe of which nothing can be crafted now.</summary>
    NotAvailableWithCraft,

    /// <summary>The doctor wears the gear.</summary>
    Equipped,
}
