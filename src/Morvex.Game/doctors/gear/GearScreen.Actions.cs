namespace zudeviduduvoze.morvex.homescreenmobile;

public sealed partial class GearScreen
{
    public void ConsumableClicked(GenericButton button)
    {
        if (button is not DoctorGearSlot slot || !allGearSlots.Contains(slot))
            return;
        currentGearSlot = slot;
        SetCurrentGear(TapSpeed);
    }

    /// <summary>Goes up one level: to the parent of a node with a recipe, to the grandparent of a plain ingredient.</summary>
    public void GearBackButtonClicked(GenericButton button)
    {
        var parent = currentGearSlot?.ParentGearSlot;
        var target = currentGearSlot?.HasRecipe == true ? parent : parent?.ParentGearSlot;
        if (target is not null)
            ConsumableClicked(target);
    }

    /// <summary>Crafts as many of the selected item as its place in the tree needs and the player can make.</summary>
    public void CraftCurrentGear(GenericButton button)
    {
        if (currentGearSlot is not { GearConsumableCostItem: { } item } slot)
            return;
        int amount = Math.Min(item.Ammount, slot.MaxPossibleItemWithCraft) - slot.CurrentItemAmount;
        if (
            amount > 0
            && !ShopScreen.Instance.CheckBalanceWithPrompt(MetaManager.Current.Gold, (int)slot.PossibleGoldCost)
        )
            return;
        // A second click on a craft that is done already must not spend anything.
        if (amount > 0)
            UpgradeManager.CraftItem(Player, item.Consumable, amount);
        foreach (var node in allGearSlots)
        {
            if (node.GearSlotData is not null)
                node.UpdateGear();
            else
                node.UpdateCostItem();
        }
        SetCurrentGear(TapSpeed);
        RestAfterCraft();
    }

    public void EquipCurrentGear(GenericButton button)
    {
        if (CurrentDoctor is not { } doctor || mainGear is not { GearItem: { } gear })
            return;
        CraftAndEquipButton.SetEnable(false);
        UserStageOptions.Animate_DoctorLastPower = doctor.PassiveAttributes.GetPower();
        Log.Info($"current doctor = {doctor.DoctorId} Tier = {mainGear.Tier} Slot = {mainGear.Slot}");
        UpgradeManager.EquipGearSlot(Player, gear.Cost, doctor.DoctorId, mainGear.Tier, mainGear.Slot);
        doctor.RefreshStats();
        Tweens
            .DelayedCall(LeaveDelay, () => RaiseNavigationChange(ScreenName.Doctor, 0), unscaled: true)
            .SetTarget(this);
    }

    public void FindButtonClicked(GenericButton button)
    {
        if (currentGearSlot?.GearConsumableCostItem is not { } item || FindScreen.Instance is not { } find)
            return;
        find.SetFindItem(item.Consumable, item.Ammount);
        RaiseNavigationChange(ScreenName.Find, 0);
    }

    // The button may turn into Equip under the pointer: taps that go on after a craft are still meant for it.
    private void RestAfterCraft()
    {
        if (CraftAndEquipButton.IsEnabled)
            CraftAndEquipButton.RestWhileTapped(() => SetAction(currentGearSlot!));
    }
}
