namespace zudeviduduvoze.morvex.doctors;

public static class DoctorGearSlots
{
    /// <summary>
    /// Shows on each slot the doctor's gear of its number in the current tier. Past the last tier there is none, and
    /// the slot hides.
    /// </summary>
    public static void ShowTier(IEnumerable<DoctorGearSlot> slots, Doctor doctor)
    {
        foreach (var slot in slots)
        {
            var row = doctor.GearSlotsData.FirstOrDefault(gear =>
                gear.Tier == doctor.GearTier && gear.Slot == slot.Slot
            );
            slot.Node.SetActive(row is not null);
            if (row is not null)
                slot.SetGear(row, doctor);
        }
    }
}
