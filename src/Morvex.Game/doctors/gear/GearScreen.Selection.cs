/*
 * Brings the gear screen in line with the selected tree node. SetCurrentGear is the way in: it
 * lends the doctor cards, fills the info panel and stats, sets the action button through SetAction
 * and, for a node with a recipe, moves the tree through OpenSubtree. It reads currentGearSlot,
 * mainGear and CurrentDoctor, and with one of them missing it only hands the lent cards back. A
 * speed of zero places things at once, as when the screen appears, and a positive speed animates
 * them.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public sealed partial class GearScreen
{
    /// <summary>Shows what the selected node is, what it gives and what can be done with it, and brings its subtree into view.</summary>
    public void SetCurrentGear(float speed)
    {
        // The cards go back before LendDoctors takes them again: it saves each card's Place and
        // adds DoctorClicked, so lending twice in a row would save the lent place as the home
        // place.
        RemoveCurrentDoctors();
        if (currentGearSlot is not { } selected || CurrentDoctor is not { } doctor || mainGear is null)
            return;

        foreach (var slot in allGearSlots)
            slot.ShowSelect(slot == selected, speed);
        LendDoctors();
        SetCurrentConsumable();
        SetAction(selected);
        CharacterLevelRequired.Node.SetActive(doctor.CurrentLevel < mainGear.LevelGate);
        CharacterLevelRequired.Text = Ui.Text("Homescreen.Gear.CharacterLevelRequired", mainGear.LevelGate);
        SetStats();
        var parent = selected.ParentGearSlot;
        // An ingredient without a recipe is seen in its parent's row, so going back from it means
        // the grandparent. Directly below the top node there is none and the button hides.
        // GearBackButtonClicked picks its target by the same rule.
        GearBackButton.Node.SetActive(parent is not null && (selected.HasRecipe || parent.ParentGearSlot is not null));
        if (selected.HasRecipe)
            OpenSubtree(selected, speed);
        Fade(selected.CanvasGroup, 1, speed);
    }

    /// <summary>Fills the info panel with the selected item.</summary>
    public void SetCurrentConsumable()
    {
        if (currentGearSlot?.GearConsumableCostItem is not { } item)
            return;
        InfoPanelGearSlot.SetCostItem(item, parent: null);
        InfoPanelGearNameText.Text = item.Consumable.DisplayName;
        InfoPanelFindButton.SetEnable(MetaManager.Current.LocateConsumable(item.Consumable).Count > 0);
    }

    /// <summary>Lists what the selected item adds to its wearer, when it is a piece of gear.</summary>
    public void SetStats()
    {
        string? name = currentGearSlot?.Item?.Name;
        var bonuses = Table<GearItem>.Rows.FirstOrDefault(gear => gear.Name == name)?.PassiveAttributes.Fields ?? [];
        // Zero and negative values are left out, and bonuses beyond the number of rows are
        // dropped. With seven rows and three positive values, rows 0 to 2 are filled and 3 to 6
        // hidden.
        var shown = bonuses.Where(field => field.Value > 0).Take(AllAttributes.Count).ToList();
        foreach (var (index, row) in AllAttributes.Index())
        {
            row.Node.SetActive(index < shown.Count);
            if (index < shown.Count)
                row.SetAttribute(shown[index], true);
        }
    }

    private void SetAction(DoctorGearSlot selected)
    {
        var button = CraftAndEquipButton;
        // Only the screen's own handlers change; others that listen to the button keep listening.
        button.OnClick -= EquipCurrentGear;
        button.OnClick -= CraftCurrentGear;
        button.SetResourceAmount(MorvexUtils.FormatNumber((int)selected.PossibleGoldCost));
        bool isTop = selected.GearSlotData == mainGear;
        GearEquippedText.Node.SetActive(selected.CurrentState == DoctorGearSlotState.Equipped);
        switch (selected.CurrentState)
        {
            case DoctorGearSlotState.Available:
                // Only the top node can be equipped. For an available ingredient the button hides
                // and both handlers stay off.
                button.Node.SetActive(isTop);
                if (isTop)
                    ShowAsEquip(enabled: true);
                break;
            case DoctorGearSlotState.AvailableWithLevelUp:
                button.Node.SetActive(true);
                ShowAsEquip(enabled: false);
                break;
            case DoctorGearSlotState.NotAvailable:
                button.Node.SetActive(selected.HasRecipe);
                ShowAsCraft(selected, enabled: false);
                break;
            case DoctorGearSlotState.Equipped:
                button.Node.SetActive(false);
                break;
            default:
                button.Node.SetActive(true);
                bool canCraft = selected.CurrentState != DoctorGearSlotState.NotAvailableWithCraft;
                // Short of gold, Craft still works: it says what is missing and leads to more.
                ShowAsCraft(selected, canCraft);
                break;
        }
    }

    private void ShowAsEquip(bool enabled)
    {
        CraftAndEquipButton.ButtonComponent.StandsFor = ("Homescreen.Meta.Equip", mainGear);
        CraftAndEquipButton.SetEnableResource(false);
        CraftAndEquipButton.Text = Ui.Text("Homescreen.Meta.Equip").ToUpperInvariant();
        CraftAndEquipButton.SetEnable(enabled);
        CraftAndEquipButton.OnClick += EquipCurrentGear;
    }

    private void ShowAsCraft(DoctorGearSlot selected, bool enabled)
    {
        CraftAndEquipButton.ButtonComponent.StandsFor = ("Homescreen.Meta.Craft", selected);
        CraftAndEquipButton.Text = Ui.Text("Homescreen.Meta.Craft").ToUpperInvariant();
        CraftAndEquipButton.SetEnable(enabled);
        CraftAndEquipButton.SetEnableResource(selected.PossibleGoldCost != 0);
        // SetAction has taken both handlers off before this, or one click would run
        // CraftCurrentGear more than once.
        CraftAndEquipButton.OnClick += CraftCurrentGear;
    }

    // Only the selected node and its ingredients stay in view, with the selected node where the top one started.
    private void OpenSubtree(DoctorGearSlot selected, float speed)
    {
        foreach (var slot in allGearSlots)
        {
            bool isShown = slot == selected || slot.ParentGearSlot == selected;
            Fade(slot.CanvasGroup, isShown ? 1 : 0, speed);
            // Alpha alone does not stop taps, so a node that fades out also gives up its input.
            slot.CanvasGroup.BlocksRaycasts = slot.CanvasGroup.Interactable = isShown;
            foreach (var line in slot.PathElement?.Anchor(PathAnchorType.Out)?.AllLines ?? [])
                line.Node.SetActive(slot == selected);
            slot.BottomArrow?.Node.SetActive(slot.ParentGearSlot == selected && slot.HasRecipe);
        }
        var position = selected.Node.AnchoredPosition;
        // The container moves by the distance from the node to the start position. With the start
        // at (0, -60) and a node at (185, -400), the target is (-185, 340), which brings that node
        // to where the top one began.
        var target = new Vector2(StartGearX - position.X, StartGearY - position.Y);
        GearsContainer.KillTweens();
        if (speed > 0)
            GearsContainer.TweenAnchoredPosition(target, speed).SetEase(Ease.InOutQuad);
        else
            GearsContainer.AnchoredPosition = target;
    }

    private static void Fade(CanvasGroup group, float alpha, float speed)
    {
        // An earlier fade that is still running would go on changing the alpha after this one has
        // set it.
        group.KillTweens();
        if (speed > 0)
            group.TweenAlpha(alpha, speed);
        else
            group.Alpha = alpha;
    }

    private static MetaDataState Player => GameData.Current.MetaDataState;
}
