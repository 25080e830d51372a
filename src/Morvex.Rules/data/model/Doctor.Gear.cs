namespace zudeviduduvoze.morvex.meta;

public sealed partial class Doctor
{
    /// <summary>The tier whose slots the doctor is filling, counted from 1.</summary>
    public int GearTier => MissionDataDoctorItem is { GearTier: >= 0 } bot ? bot.GearTier : GetGearTier();

    public bool CanUpgradeGearTier =>
        DoctorDataState?.GearSlotState.Count(slot => slot.Tier == GearTier) == GearSlotCount;

    public IReadOnlyList<GearSlotData> GearSlotsData => DoctorData.GearSlotData;

    /// <summary>The tier according to the record, which counts from 0.</summary>
    public int GetGearTier() => DoctorDataState is { GearSlotState.Count: > 0 } state ? state.GearTier + 1 : 1;

    public bool IsGearSlotEquipped(int tier, int slotId) =>
        DoctorDataState?.GearSlotState.Count(slot => slot.Tier == tier && slot.Slot == slotId) == 1;

    /// <summary>Everything that the doctor wears. A bot wears all the gear of the tiers below its own.</summary>
    public List<GearItem> AllEquippedGears()
    {
        var slots = DoctorDataState is { } state
            ? state.GearSlotState.Select(slot =>
                DoctorData.GetGearSlot(slot.Tier, slot.Slot)
                ?? throw new GameDataException(
                    $"Table {nameof(GearSlotData)} has no slot {slot.Slot} in tier {slot.Tier} for '{DoctorId}'."
                )
            )
            : GearSlotsData.Where(slot => slot.Tier >= 1 && slot.Tier < GearTier).OrderBy(slot => slot.Tier);
        return [.. slots.Select(slot => slot.GearItem).OfType<GearItem>()];
    }

    /// <summary>Whether an empty slot of the current tier takes the consumable, as a piece or as an ingredient.</summary>
    public bool NeedsForGear(Consumable consumable) =>
        GearSlotsData.Any(slot =>
            slot.Tier == GearTier && !IsGearSlotEquipped(slot.Tier, slot.Slot) && slot.RequireConsumable(consumable)
        );
}
