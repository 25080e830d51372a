namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// A gear icon that tells how far the player is from the piece or ingredient it shows: worn, held, craftable or missing.
/// It is a roster card's small slot, one of the doctor screen's six, a node of the crafting tree, or the gear screen's
/// picture of the selected item.
/// </summary>
public sealed class DoctorGearSlot : GenericButton
{
    /// <summary>The tint of a slot that shows no item.</summary>
    public static readonly Color EmptyTint = Color.Hex("#00BEFF");

    private const float SelectedScale = 1.15f;

    public DoctorGearSlotState CurrentState { get; private set; } = DoctorGearSlotState.Available;

    public required DoctorGearSlotType GearSlotType { get; init; }

    public required GearCollectable GearCollectable { get; init; }

    /// <summary>The doctor's slot that <see cref="SetGear"/> shows; null for an ingredient.</summary>
    public GearSlotData? GearSlotData { get; private set; }

    /// <summary>The gear piece with the amount that equipping takes, or an ingredient with the amount its parent's recipe takes.</summary>
    public ConsumableCostItem? GearConsumableCostItem { get; private set; }

    /// <summary>The tree node whose recipe lists this ingredient.</summary>
    public DoctorGearSlot? ParentGearSlot { get; private set; }

    /// <summary>The gear slot number, 0 to 5, of a doctor-screen or roster-card slot.</summary>
    public int Slot { get; init; }

    public required Image GearImage { get; init; }

    public Image? GearSelectionImage { get; init; }

    public required Image CheckSign { get; init; }

    public required Image PlusSign { get; init; }

    public Label? InfoText { get; init; }

    public Label? FindText { get; init; }

    public Image? FindImage { get; init; }

    public float StartScale { get; init; } = 1;

    public Doctor? Doctor { get; private set; }

    /// <summary>The gold that the crafts counted in <see cref="MaxPossibleItemWithCraft"/> take.</summary>
    public float PossibleGoldCost { get; private set; }

    /// <summary>The amount held plus what crafting can add towards the amount needed.</summary>
    public int MaxPossibleItemWithCraft { get; private set; }

    /// <summary>The player's own holding of the item; packs that stand for it do not count.</summary>
    public int CurrentItemAmount { get; private set; }

    /// <summary>Marks a tree node whose recipe can be opened.</summary>
    public Image? BottomArrow { get; init; }

    public Image? CraftImage { get; init; }

    public PathElement? PathElement { get; init; }

    /// <summary>The consumable shown, if any.</summary>
    public Consumable? Item => GearConsumableCostItem?.Consumable;

    /// <summary>Whether the item shown can be crafted at all.</summary>
    public bool HasRecipe => Item?.Cost is { ConsumableCostItems.Count: > 0 };

    private Image? SelectionImage => GearSelectionImage;

    /// <summary>Shows one of a doctor's gear slots: worn, held, craftable or missing for that doctor.</summary>
    public void SetGear(GearSlotData? gearSlotData, Doctor doctor)
    {
        Node.LocalScale = new Vector3(StartScale);
        (GearSlotData, ParentGearSlot, Doctor) = (gearSlotData, null, doctor);
        GearConsumableCostItem = gearSlotData?.GearItem?.Cost?.ConsumableCostItems.FirstOrDefault();
        ResetFigures();
        ShowPicture();

        if (GearSlotType == DoctorGearSlotType.InfoView)
        {
            SetState(DoctorGearSlotState.Available);
            return;
        }

        int needed = GearConsumableCostItem?.Ammount ?? 0;
        int held = CurrentItemAmount;
        InfoText?.Text = QuantityText(held, needed);
        BottomArrow?.Node.SetActive(false);
        SetState(GearState(gearSlotData, doctor, held, needed));
    }

    /// <summary>Shows an ingredient of the recipe of <paramref name="parent"/>, or of nothing for the info panel.</summary>
    public void SetCostItem(ConsumableCostItem underGear, DoctorGearSlot? parent)
    {
        (GearConsumableCostItem, ParentGearSlot, GearSlotData, Doctor) = (underGear, parent, null, parent?.Doctor);
        ResetFigures();
        ShowPicture();
        int needed = underGear.Ammount;
        InfoText?.Text = QuantityText(CurrentItemAmount, needed);
        if (HasRecipe)
            MaxPossibleItemWithCraft = CheckCraftingState(underGear);

        if (GearSlotType == DoctorGearSlotType.InfoView)
        {
            InfoText?.Text = "";
            SetState(DoctorGearSlotState.Available);
            return;
        }

        var state =
            CurrentItemAmount >= needed ? DoctorGearSlotState.Available
            : HasRecipe && MaxPossibleItemWithCraft > CurrentItemAmount
                ? MaxPossibleItemWithCraft < needed ? DoctorGearSlotState.AvailableWithCraftUncomplete
                    : DoctorGearSlotState.AvailableWithCraft
            : HasRecipe ? DoctorGearSlotState.NotAvailableWithCraft
            : DoctorGearSlotState.NotAvailable;
        SetState(state);
        Node.LocalScale = new Vector3(StartScale);
    }

    public void UpdateGear()
    {
        if (Doctor is { } doctor)
            SetGear(GearSlotData, doctor);
    }

    public void UpdateCostItem()
    {
        if (GearConsumableCostItem is { } item)
            SetCostItem(item, ParentGearSlot);
    }

    /// <summary>
    /// Counts what the player holds of the item and can craft towards its amount, sets the gold that those crafts take,
    /// and gives the count.
    /// </summary>
    public int CheckCraftingState(ConsumableCostItem cost)
    {
        var count = CraftingCount.Of(Balances, cost.Consumable, cost.Ammount);
        (CurrentItemAmount, PossibleGoldCost, MaxPossibleItemWithCraft) = (count.Held, count.Gold, count.Reachable);
        return count.Reachable;
    }

    /// <summary>Gives the slot the look of a state.</summary>
    public void SetState(DoctorGearSlotState state)
    {
        CraftImage?.Node.SetActive(false);
        CurrentState = state;
        GearCollectable.SetBorder(full: false, showGlow: false);
        var rarity = Item is { } item ? MetaStateSettings.GetColor(item.Rarity) : EmptyTint;
        GearCollectable.SetColor(rarity);

        switch (GearSlotType)
        {
            case DoctorGearSlotType.SmallView:
                LookSmall(state);
                break;
            case DoctorGearSlotType.DoctorView:
                LookOnDoctor(state, rarity);
                break;
            case DoctorGearSlotType.CraftView:
                LookInTree(state);
                break;
            case DoctorGearSlotType.InfoView:
                LookInInfo(state);
                break;
        }
    }

    /// <summary>Frames the slot as selected, or takes the frame away.</summary>
    public void ShowSelect(bool show, float speed)
    {
        var frame = SelectionImage;
        frame?.KillTweens(complete: true);
        Node.KillTweens();
        if (frame is null || show == frame.Node.IsActive)
        {
            ScaleTo(show && frame is null ? SelectedScale * StartScale : StartScale, speed);
            return;
        }

        if (show)
        {
            frame.Node.SetActive(true);
            frame.Node.LocalScale = new Vector3(1.25f);
            if (speed > 0)
            {
                frame.Node.TweenScale(1, speed).SetEase(Ease.OutBack);
                frame.TweenAlpha(1, speed);
            }
            else
                (frame.Node.LocalScale, frame.Alpha) = (Vector3.One, 1);
            ScaleTo(SelectedScale * StartScale, speed);
            return;
        }

        ScaleTo(StartScale, speed);
        if (speed > 0)
        {
            frame.Node.TweenScale(1, speed);
            frame.TweenAlpha(0, speed).OnComplete(() => frame.Node.SetActive(false));
        }
        else
            frame.Node.SetActive(false);
    }

    /// <summary>Fades the slot in or out.</summary>
    public void SetVisible(bool visible, float speed)
    {
        CanvasGroup.KillTweens();
        if (speed > 0)
            CanvasGroup.TweenAlpha(visible ? 1 : 0, speed);
        else
            CanvasGroup.Alpha = visible ? 1 : 0;
    }

    /// <summary>Called as a tree node goes back to the pool. The slot holds nothing that needs letting go.</summary>
    public void Dispose() => Node.KillTweens();

    protected override void OnCreate()
    {
        base.OnCreate();
        switch (GearSlotType)
        {
            case DoctorGearSlotType.SmallView:
                InfoText?.Node.SetActive(false);
                GearImage.Node.SetActive(false);
                ShowFindLook(false);
                SetEnable(false);
                break;
            case DoctorGearSlotType.DoctorView:
                InfoText?.Node.SetActive(false);
                break;
            case DoctorGearSlotType.CraftView:
                InfoText?.Node.SetActive(true);
                break;
        }
    }

    private static MetaDataState Player => GameData.Current.MetaDataState;

    private static ConsumableState Balances => Player.Consumables;

    private DoctorGearSlotState GearState(GearSlotData? row, Doctor doctor, int held, int needed)
    {
        if (row is null || GearConsumableCostItem is null)
            return DoctorGearSlotState.NotAvailable;
        bool isEquipped =
            doctor.DoctorDataState?.GearSlotState.Exists(slot => slot.Tier == doctor.GearTier && slot.Slot == row.Slot)
            ?? false;
        bool isBelowGate = doctor.CurrentLevel < row.LevelGate;
        if (isEquipped)
            return DoctorGearSlotState.Equipped;
        // Only the full amount can be worn: a part of it is still to be crafted.
        if (held >= needed)
            return isBelowGate ? DoctorGearSlotState.AvailableWithLevelUp : DoctorGearSlotState.Available;

        MaxPossibleItemWithCraft = CheckCraftingState(GearConsumableCostItem);
        if (MaxPossibleItemWithCraft < needed)
            return DoctorGearSlotState.NotAvailable;
        return isBelowGate
            ? DoctorGearSlotState.AvailableWithCraftButRequiredLevelUp
            : DoctorGearSlotState.AvailableWithCraft;
    }

    private void ResetFigures()
    {
        (PossibleGoldCost, MaxPossibleItemWithCraft) = (0, 0);
        CurrentItemAmount = Item is { } item ? Balances.GetConsumable(item)?.Amount ?? 0 : 0;
    }

    private void ShowPicture()
    {
        var picture = Item is { } item ? GameManager.Instance.GetConsumableImage(item) : null;
        GearImage.Sprite = picture;
        if (SelectionImage is { } frame)
        {
            frame.Node.LocalScale = Vector3.One;
            frame.Node.SetActive(false);
        }
        FindImage?.Sprite = picture;
    }

    private static string QuantityText(int held, int needed) =>
        Ui.Text(held < needed ? "Homescreen.Meta.QuantityRed" : "Homescreen.Meta.Quantity", held, needed);

    private void LookSmall(DoctorGearSlotState state)
    {
        switch (state)
        {
            case DoctorGearSlotState.NotAvailable or DoctorGearSlotState.NotAvailableWithCraft:
                Show(picture: false, plus: false, tick: false);
                SetEnable(false, 0, true, onlyStyle: true);
                Selected(false);
                break;
            case DoctorGearSlotState.Equipped:
                Show(picture: false, plus: false, tick: true);
                ShowFindLook(false);
                break;
            default:
                Show(picture: null, plus: true, tick: false);
                SetEnable(!NeedsLevel(state), 0, true, onlyStyle: true);
                break;
        }
    }

    private void LookOnDoctor(DoctorGearSlotState state, Color rarity)
    {
        switch (state)
        {
            case DoctorGearSlotState.NotAvailable or DoctorGearSlotState.NotAvailableWithCraft:
                Show(picture: false, plus: false, tick: false);
                ShowFindLook(true);
                SetEnable(false, 0, true, onlyStyle: true);
                Selected(false);
                GearCollectable.SetColor(EmptyTint);
                break;
            case DoctorGearSlotState.Equipped:
                Show(picture: true, plus: false, tick: false);
                GearImage.Greyscale = 0;
                ShowFindLook(false);
                SetEnable(true, 0, true, onlyStyle: true);
                GearCollectable.SetBorder(full: true, showGlow: true);
                GearCollectable.SetColor(rarity);
                Selected(true);
                break;
            default:
                bool isGated = NeedsLevel(state);
                Show(picture: true, plus: true, tick: false);
                GearImage.Greyscale = 1;
                ShowFindLook(false);
                SetEnable(!isGated, 0, true, onlyStyle: true);
                if (isGated)
                    Selected(false);
                GearCollectable.SetColor((isGated ? DisabledIconColor : IconColor) ?? Look.Text);
                break;
        }
    }

    private void LookInTree(DoctorGearSlotState state)
    {
        ShowFindLook(false);
        InfoText?.Node.SetActive(true);
        switch (state)
        {
            case DoctorGearSlotState.NotAvailable or DoctorGearSlotState.NotAvailableWithCraft:
                Show(picture: true, plus: false, tick: false);
                SetEnable(false, 0, true, onlyStyle: true);
                Selected(false);
                GearCollectable.SetBorder(full: true, showGlow: false);
                break;
            case DoctorGearSlotState.Equipped:
                Show(picture: true, plus: false, tick: false);
                SetEnable(true, 0, true, onlyStyle: true);
                GearCollectable.SetBorder(full: true, showGlow: true);
                InfoText?.Text = Ui.Text("Homescreen.Meta.Equipped").ToUpperInvariant();
                break;
            default:
                Show(picture: true, plus: false, tick: false);
                SetEnable(true, 0, true, onlyStyle: true);
                CraftImage?.Node.SetActive(state == DoctorGearSlotState.AvailableWithCraft);
                GearCollectable.SetBorder(full: true, showGlow: false);
                break;
        }
    }

    private void LookInInfo(DoctorGearSlotState state)
    {
        if (state is DoctorGearSlotState.NotAvailable or DoctorGearSlotState.NotAvailableWithCraft)
            return;
        if (state == DoctorGearSlotState.Equipped)
            return;
        Show(picture: true, plus: false, tick: false);
        ShowFindLook(false);
    }

    private static bool NeedsLevel(DoctorGearSlotState state) =>
        state is DoctorGearSlotState.AvailableWithLevelUp or DoctorGearSlotState.AvailableWithCraftButRequiredLevelUp;

    /// <param name="picture">Null leaves the picture as it is.</param>
    private void Show(bool? picture, bool plus, bool tick)
    {
        if (picture is { } shown)
            GearImage.Node.SetActive(shown);
        PlusSign.Node.SetActive(plus);
        CheckSign.Node.SetActive(tick);
    }

    private void ShowFindLook(bool shown)
    {
        FindText?.Node.SetActive(shown);
        FindImage?.Node.SetActive(shown);
    }

    private void ScaleTo(float scale, float speed)
    {
        if (speed > 0)
            Node.TweenScale(scale, speed);
        else
            Node.LocalScale = new Vector3(scale);
    }
}
