/*
 * Shows one doctor on a roster card and keeps the numbers that the list sorts by. Init binds the
 * card to its doctor and must run once. UpdatePower then refreshes the sort numbers and can mark
 * the full update as due; VisibilityChanged runs that update, UpdateDoctor, when the card comes
 * into view. SetState switches panels to suit the screen that shows the card, and owns the
 * countdown of the blitz cooldown. Owned and locked doctors share the same nodes, so UpdateDoctor
 * sets them both ways.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>
/// A doctor's card: owned doctors with level, power, star rank and gear, the others with their shards towards
/// recruitment. Its costly full update waits until it comes into view.
/// </summary>
public sealed partial class DoctorItem : Component
{
    /// <summary>
    /// What ShowStars last asked for. The stars are switched off out of view, so VisibilityChanged
    /// needs this to bring them back as they were.
    /// </summary>
    private bool starsShown;

    public required Label DoctorName { get; init; }
    public required Label DoctorLevel { get; init; }
    public required Label DoctorPowerText { get; init; }
    public required Image DoctorImage { get; init; }
    public required Node TextShadow { get; init; }
    public required Label DoctorRessources { get; init; }
    public required QLProgressBar DoctorRessourcesProgressBar { get; init; }
    public required Node ShardPanel { get; init; }
    public required GenericButton ButtonRecruit { get; init; }
    public required Node DoctorFindImage { get; init; }
    public required Label DoctorFindText { get; init; }

    /// <summary>Greys the portrait of a doctor who is neither owned nor recruitable.</summary>
    public required CanvasGroup DoctorLockedColorChange { get; init; }

    public required Node GearPanel { get; init; }
    public required IReadOnlyList<DoctorGearSlot> AllGearSlot { get; init; }
    public required Stars Stars { get; init; }
    public required Node BlitzPanel { get; init; }
    public required Label BlitzTimer { get; init; }
    public required Label BlitzCredits { get; init; }
    public required AutoHideScrollItem AutoHideScrollItem { get; init; }

    public StackInfo? cardInfo { get; private set; }

    public Doctor doctor { get; private set; } = null!;

    public float DoctorPower { get; private set; }

    public bool IsRecruitAvailable { get; private set; }

    public ConsumableCost? nextRankCost { get; private set; }

    /// <summary>
    /// Shards held as a percentage of the next cost, uncapped: 30 of 80 gives 37.5, and 120 of 80
    /// gives 150. It is 0 when there is no cost.
    /// </summary>
    public float ressourcesPercent { get; private set; }

    public bool needUpdate { get; private set; }

    public DoctorItemState State { get; private set; }

    private Routine? UpdateTimer { get; set; }

    private static MetaDataState Player => GameData.Current.MetaDataState;

    /// <summary>The holder that the roster made for the card, which lenders move about.</summary>
    public GenericButton Holder => Node.Parent!.Require<GenericButton>();

    public void Init(StackInfo cardInfo)
    {
        this.cardInfo = cardInfo;
        doctor = (Doctor)cardInfo.CardObject!;
        DoctorImage.Sprite = GameManager.Instance.GetSpriteFromDoctors(doctor.DoctorId);
        DoctorName.Text = doctor.DisplayName;
        UpdateDoctor();
        // OnDispose removes this handler once, so a second Init would leave one behind.
        AutoHideScrollItem.OnVisibilityChange += VisibilityChanged;
        BlitzPanel.SetActive(false);
        ButtonRecruit.Text = Ui.Text("Homescreen.Meta.Recruit").ToUpperInvariant();
    }

    /// <summary>The numbers that the roster sorts by.</summary>
    /// <param name="askForUpdate">Marks the full update as due, for when the card next comes into view.</param>
    public void UpdatePower(bool askForUpdate)
    {
        DoctorPower = doctor.PassiveAttributes.GetPower();
        ComputeRankCost();
        IsRecruitAvailable = doctor.CurrentLevel == 0 && ressourcesPercent >= 100;
        needUpdate = askForUpdate;
    }

    public void UpdateDoctor()
    {
        // Without a pending mark from UpdatePower nothing is done. The mark is cleared below, so
        // scrolling the card in again does not repeat the work.
        if (!needUpdate)
            return;
        needUpdate = false;

        DoctorLevel.Text = Ui.Text("Homescreen.DoctorItem.Level", doctor.CurrentLevel);
        if (doctor.CurrentLevel > 0)
        {
            DoctorPower = doctor.PassiveAttributes.GetPower();
            DoctorPowerText.Text = Utils.FormatNumber(DoctorPower);
        }
        ComputeRankCost();
        ShowShards();

        var isOwned = doctor.CurrentLevel != 0;
        // A doctor at level 0 with 40 of 50 shards is at 80 percent and gets the find look; with
        // 50 of 50 the recruit badge shows instead.
        var isFound = isOwned || ressourcesPercent >= 100;
        SetFindLook(!isFound);
        DoctorLevel.Node.SetActive(isOwned);
        // The parent also holds the power icon, which has to go with the number.
        DoctorPowerText.Node.Parent!.SetActive(isOwned);
        ButtonRecruit.Node.SetActive(!isOwned && isFound);
        TextShadow.SetActive(isOwned);
        // Alpha, not the active flag, hides the gear of a doctor who is not owned: SetState turns
        // the active flag on for Normal, which would otherwise bring the gear back.
        GearPanel.Require<CanvasGroup>().Alpha = isOwned ? 1 : 0;
        Stars.NumOfStarsOn = isOwned ? doctor.StarRank : doctor.DoctorData.StartAtRank;
        ShowStars(isFound);
        if (isOwned)
            ShowGear();
    }

    /// <summary>Power, level and stars, for a screen that borrows the card. A pending full update stays due.</summary>
    public void SmallUpdate()
    {
        DoctorPower = doctor.PassiveAttributes.GetPower();
        if (doctor.CurrentLevel > 0)
            DoctorPowerText.Text = Utils.FormatNumber(DoctorPower);
        DoctorLevel.Text = Ui.Text("Homescreen.DoctorItem.Level", doctor.CurrentLevel);
        Stars.NumOfStarsOn = doctor.StarRank;
        // Shown even if the full update had hidden them, and remembered as shown until the next
        // full update.
        ShowStars(true);
    }

    /// <summary>
    /// Shows the card at that scale, as a screen that borrows it does, its texts no smaller than the screen allows.
    /// </summary>
    public void ShowAt(float scale)
    {
        Holder.Node.LocalScale = new Vector3(scale);
        // Inactive labels too, as a later SetState can switch them on at this scale.
        foreach (var label in Node.GetAllInChildren<Label>(includeInactive: true))
            label.LeastScale = scale;
    }

    public void SetState(DoctorItemState state)
    {
        // The old countdown must go first: left running, it would set the Blitz state on a card
        // that has since moved to another one.
        UpdateTimer?.Stop();
        UpdateTimer = null;
        State = state;
        switch (state)
        {
            case DoctorItemState.Normal:
                // Only the panels return here. The find look, level, power and recruit button that
                // the other states override are put right by the next full update.
                ShardPanel.SetActive(true);
                GearPanel.SetActive(true);
                BlitzPanel.SetActive(false);
                TextShadow.SetActive(true);
                break;
            case DoctorItemState.Gear or DoctorItemState.Squad or DoctorItemState.Blitz:
                ShardPanel.SetActive(false);
                GearPanel.SetActive(false);
                Node.Require<CanvasGroup>().Alpha = 1;
                SetFindLook(false);
                DoctorLevel.Node.SetActive(true);
                DoctorPowerText.Node.Parent!.SetActive(true);
                ButtonRecruit.Node.SetActive(false);
                TextShadow.SetActive(true);
                if (state == DoctorItemState.Blitz)
                    ShowBlitzCooldown();
                break;
        }
    }

    protected override void OnDispose() => AutoHideScrollItem.OnVisibilityChange -= VisibilityChanged;

    private void VisibilityChanged(bool visible)
    {
        if (!visible)
        {
            Stars.Node.SetActive(false);
            return;
        }
        if (needUpdate)
            UpdateDoctor();
        else
            Stars.Node.SetActive(starsShown);
    }

    private void ComputeRankCost()
    {
        // At the top rank there is nothing left to buy, so the shards count towards nothing.
        nextRankCost = doctor.Locked ? doctor.UnlockCost : doctor.NextStarRank?.GetVirtualCost(doctor.DoctorData);
        // The check on the amount keeps a zero cost from dividing by zero; it counts as 0 percent,
        // so not as recruitable.
        ressourcesPercent = nextRankCost?.ConsumableCostItems.FirstOrDefault() is { Ammount: > 0 } shards
            ? Player.Consumables.GetConsumableAmount(shards.Consumable) * 100f / shards.Ammount
            : 0;
    }

    private void ShowShards()
    {
        // Without a cost the bar is set to full by hand: ressourcesPercent is then 0, which would
        // look like a doctor with no shards.
        if (nextRankCost?.ConsumableCostItems.FirstOrDefault() is { } shards)
        {
            DoctorRessources.Text = MorvexUtils.GetCostItemString(shards);
            DoctorRessourcesProgressBar.SetValue(ressourcesPercent, 0);
        }
        else
        {
            DoctorRessources.Text = Ui.Text("Homescreen.Meta.Max");
            DoctorRessourcesProgressBar.SetValue(100, 0);
        }
    }

    private void ShowGear()
    {
        DoctorGearSlots.ShowTier(AllGearSlot, doctor);
    }

    private void SetFindLook(bool find)
    {
        DoctorFindImage.SetActive(find);
        DoctorFindText.Node.SetActive(find);
        DoctorLockedColorChange.Alpha = find ? 0.55f : 1;
        DoctorImage.Greyscale = find ? 1 : 0;
    }

    private void ShowStars(bool shown)
    {
        starsShown = shown;
        Stars.Node.SetActive(shown);
    }
}
