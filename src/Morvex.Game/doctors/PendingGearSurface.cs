/*
 * Builds a square gear slot and later fills it with a doctor's piece. Build lays out the nodes and
 * hands the picture and the check sign to a new DoctorGearSlot on the same node. SetGear then
 * picks the sprite and asks the doctor whether the piece is worn; until it has run, GearSlotData
 * and Doctor are null.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>A gear slot of a doctor: the piece's picture, ticked once the doctor wears it.</summary>
public sealed class DoctorGearSlot : GenericButton
{
    public int Slot { get; init; }

    public required Image GearImage { get; init; }

    public required Node CheckSign { get; init; }

    public GearSlotData? GearSlotData { get; private set; }

    public Doctor? Doctor { get; private set; }

    public static Node Build(string name, float side, int slot, out DoctorGearSlot gearSlot)
    {
        // Every measure is a fraction of side, so the slot keeps its proportions: a side of 120
        // gives a check sign of 50 by 50.
        var node = new Node(name, Place.Sized(side, side))
        {
            Ui.Well(side / 5),
            new Node("Gear", Place.Fill(side / 8)) { Ui.Icon(null).As(out var picture) },
            new Node("Check", Place.BottomRight(side / 2.4f, side / 2.4f).At(side / 10, -side / 10), active: false)
            {
                Ui.Icon(Shape.Circle with { Fill = Look.Good }),
                new Node("Tick", Place.Fill(side / 14)) { Ui.Icon("Icons/Check", Look.Ink) },
            }.As(out var check),
        };
        gearSlot = node.Add(
            new DoctorGearSlot
            {
                Slot = slot,
                GearImage = picture,
                CheckSign = check,
            }
        );
        return node;
    }

    public void SetGear(GearSlotData gearSlotData, Doctor doctor)
    {
        (GearSlotData, Doctor) = (gearSlotData, doctor);
        // The first consumable in the item's cost stands for the piece. With no item, no cost or
        // an empty list, the sprite is cleared.
        var piece = gearSlotData.GearItem?.Cost?.ConsumableCostItems.FirstOrDefault();
        GearImage.Sprite = piece is null ? null : GameManager.Instance.GetConsumableImage(piece.Consumable);
        var equipped = doctor.IsGearSlotEquipped(gearSlotData.Tier, gearSlotData.Slot);
        CheckSign.SetActive(equipped);
        GearImage.Greyscale = equipped ? 0 : 0.8f;
        GearImage.Alpha = equipped ? 1 : 0.6f;
    }
}
