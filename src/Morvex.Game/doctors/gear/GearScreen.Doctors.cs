namespace zudeviduduvoze.morvex.homescreenmobile;

// The roster's cards of the doctors who wait for the same piece, the shown doctor first, lent while the screen shows.
public sealed partial class GearScreen
{
    // On a screen narrower than 16:9 text grows beside the canvas, and so do the cards, as far as the side panel's
    // width, so that their names and numbers keep to their rows.
    private const float WideCardScale = 0.62f;
    private const float WidestCardScale = 0.84f;

    private static float CardScale =>
        Math.Min(WideCardScale * Screen.Height / Canvas.ReferenceSize.Y / Screen.ScaleFactor, WidestCardScale);

    private readonly Dictionary<DoctorItem, Place> cardPlaces = [];

    private DoctorsScreen? doctorsScreen;

    public List<DoctorItem> allDoctorsWithGear { get; private set; } = [];

    /// <summary>Gives the lent roster cards back.</summary>
    public void RemoveCurrentDoctors()
    {
        foreach (var card in allDoctorsWithGear)
        {
            var holder = card.Holder;
            holder.OnClick -= DoctorClicked;
            if (holder.Node.IsAlive() && doctorsScreen is { } roster)
            {
                holder.Node.SetParent(roster.DoctorsItemList.DoctorsListContainer, keepWorldPlacement: false);
                // The roster may be showing already, when it is the screen that this one leaves for.
                SwitcherNodeOf(holder.Node)?.SetEnable(roster.IsVisible, isManual: true);
            }
            if (cardPlaces.Remove(card, out var place))
                holder.Node.Place = place;
            card.ShowAt(1);
            card.SetState(DoctorItemState.Normal);
        }
        allDoctorsWithGear = [];
    }

    public void DoctorClicked(GenericButton button)
    {
        if (allDoctorsWithGear.Find(card => card.Holder == button) is not { } card)
            return;
        UserStageOptions.CurrentDoctor = card.doctor;
        RequestScreen(ScreenName.Doctor);
    }

    // The owned doctors with a slot for this very piece that they do not fill yet, the shown doctor first. Another
    // doctor may take the piece in a slot of another number.
    private void LendDoctors()
    {
        if (mainGear is not { } gear || doctorsScreen?.DoctorsItemList.AllDoctors is not { } cards)
            return;
        string? current = CurrentDoctor?.DoctorId;
        var lent = cards
            .Where(card =>
                card.doctor.CurrentLevel > 0
                && card.doctor.GearSlotsData.Any(row =>
                    row.GearItem_Id == gear.GearItem_Id && !card.doctor.IsGearSlotEquipped(row.Tier, row.Slot)
                )
            )
            .OrderByDescending(card => card.doctor.DoctorId == current)
            .ThenByDescending(card => card.DoctorPower)
            .ToList();

        var scale = CardScale;
        var height = DoctorItemBuilder.Height * scale;
        foreach (var (index, card) in lent.Index())
        {
            var holder = card.Holder;
            cardPlaces[card] = holder.Node.Place;
            holder.Node.SetParent(DoctorsContainer, keepWorldPlacement: false);
            holder.Node.Place = Place.Top(DoctorItemBuilder.Width, DoctorItemBuilder.Height).WithPivot(0.5f, 1) with
            {
                Position = new Vector2(0, -index * (height + Look.SmallGap)),
            };
            card.ShowAt(scale);
            SwitcherNodeOf(holder.Node)?.SetEnable(true, isManual: true);
            card.SetState(DoctorItemState.Gear);
            holder.OnClick += DoctorClicked;
            card.SmallUpdate();
        }
        allDoctorsWithGear = lent;
        DoctorsContainer.Place = Place.TopBand(Math.Max(0, lent.Count * (height + Look.SmallGap) - Look.SmallGap));
        NobodyElse.Node.SetActive(lent.Count == 0);
        Utils.RefreshContainer(DoctorsContainer);
    }

    private ScreenSwitcherSceneObject? SwitcherNodeOf(Node holder) =>
        doctorsScreen?.ScreenSwitcher?.GetScreenSwitcherSceneObject(holder);
}
