/*
 * Fills the detail panel for the selected level and carries out the purchase from it.
 * SetSelectedAbilityLevel remembers the row and turns its state into texts and a button that
 * either buys or searches; the click handler reads that choice back from the button.
 * UpgradeAbility checks the row and the balance, pays, refreshes the doctor, refills the whole
 * screen, and only then rests the button and starts the flash. The costs and balance flags come
 * from the row, so its SetAbility must have run first.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public sealed partial class AbilityScreen
{
    /// <summary>Fills the detail panel: the level's text, what it needs, and a button to buy it or to find what is missing.</summary>
    public void SetSelectedAbilityLevel(AbilityLevelItem abilityLevelItem)
    {
        currentAbilityLevelItem = abilityLevelItem;
        var ability = Ability;
        var doctor = ability.Doctor;
        var row = abilityLevelItem.AbilityData!;
        int level = row.Level;
        int owned = ability.CurrentLevel;
        bool isRecruited = doctor.CurrentLevel > 0;
        bool isOpen = IsOpen(ability);

        // An owned level needs only the message, so the method ends here with the title,
        // description, button and consumable hidden.
        if (owned >= level && isRecruited)
        {
            SetAbilitySelectedLevel(isTextVisible: false, isUnlockedImageVisible: true, isButtonVisible: false);
            ShowMessage(Ui.Text("Homescreen.Ability.UpgradeAlreadyUnlock"));
            ShowConsumable(false);
            return;
        }
        // Level 1 has no button here: it comes with recruiting or with a gear tier, and the
        // message names the tier only when it is above 1.
        if (level == 1)
        {
            SetAbilitySelectedLevel(isTextVisible: false, isUnlockedImageVisible: false, isButtonVisible: false);
            int tier = row.AbilityDataCost?.GearTierRequired ?? 0;
            ShowMessage(
                tier > 1
                    ? Ui.Text("Homescreen.Ability.UpgradeAbility.DoctorGearTierRequired", tier)
                    : Ui.Text("Homescreen.Ability.UpgradeAbility.DoctorNotRecruited")
            );
        }
        else
        {
            // The button shows for each level above 1 once the ability is open, even one further
            // ahead; whether it can be pressed is settled below.
            SetAbilitySelectedLevel(isTextVisible: true, isUnlockedImageVisible: false, isButtonVisible: isOpen);
            AbilitySelectedLevelUnlocked.Node.SetActive(false);
        }

        AbilitySelectedLevelAlreadyUnlockedImage.Node.SetActive(false);
        ShowConsumable(isRecruited && owned > 0);
        if (abilityLevelItem.NotGoldConsumable is { } item)
            ConsumableImage.Sprite = GameManager.Instance.GetConsumableImage(item.Consumable);

        // The title reads as an upgrade only for the next level: with 2 owned, level 3 does and
        // level 4 gets the plain level caption.
        if (!(doctor.CurrentLevel == 0 && level == 1))
        {
            bool isNext = level == owned + 1 && isOpen;
            AbilitySelectedLevelTitle.Text = Ui.Text(
                    isNext ? "Homescreen.Ability.UpgradeAbility" : "Homescreen.Meta.AbilityLevel",
                    level
                )
                .ToUpperInvariant();
        }
        // Reads the visibility that ShowConsumable has just set, so it must come after that call.
        // With 4 held of 10 needed, a red 4 stands before /10.
        if (ConsumableQuantity.Node.IsActive && abilityLevelItem.NotGoldConsumable is { } needed)
        {
            string color = abilityLevelItem.enoughConsumable ? "#02ff67" : "#ff0000";
            int held = Player.Consumables.GetConsumableAmount(needed.Consumable);
            ConsumableQuantity.Text = $"<color={color}>{held}</color>/{needed.Ammount}";
        }
        AbilitySelectedLevelDescription.Text = ability.GetUpgradeText(level);

        var button = AbilitySelectedLevelButton;
        if (button.Node.IsActive)
        {
            button.ButtonComponent.StandsFor = (
                abilityLevelItem.enoughConsumable ? "Homescreen.Meta.Upgrade" : "Homescreen.Meta.Find",
                ability.AbilityId,
                level
            );
            if (abilityLevelItem.enoughConsumable)
            {
                button.Text = Ui.Text("Homescreen.Meta.Upgrade").ToUpperInvariant();
                // This also decides what a click does: the handler buys while the resource is
                // enabled and searches while it is not.
                button.SetEnableResource(abilityLevelItem.GoldConsumable is not null);
                if (abilityLevelItem.GoldConsumable is { } gold)
                    button.SetResourceAmount($"{gold.Ammount}");
                // Short of gold alone, the button still works: it says what is missing and leads to more.
                button.SetEnable(abilityLevelItem.IsNextOpen);
            }
            else
            {
                button.Text = Ui.Text("Homescreen.Meta.Find").ToUpperInvariant();
                button.SetEnableResource(false);
                // Searching is open for a level that is not next, too, since it spends nothing.
                button.SetEnable(true);
            }
        }

        // Adds one reason at most to the title, and the doctor's level comes first. Otherwise,
        // with 1 owned and level 4 selected, it names level 2 as the one to get before.
        if (doctor.CurrentLevel < abilityLevelItem.LevelGate)
            AbilitySelectedLevelTitle.Text +=
                " "
                + Ui.Text("Homescreen.Ability.UpgradeAbility.DoctorLevelRequired", abilityLevelItem.LevelGate)
                    .ToUpperInvariant();
        else if (owned + 1 < level)
            AbilitySelectedLevelTitle.Text +=
                " " + Ui.Text("Homescreen.Ability.UpgradeAbility.AbilityLevelRequired", owned + 1).ToUpperInvariant();
    }

    public void SetAbilitySelectedLevel(bool isTextVisible, bool isUnlockedImageVisible, bool isButtonVisible)
    {
        AbilitySelectedLevelTitle.Node.SetActive(isTextVisible);
        AbilitySelectedLevelDescription.Node.SetActive(isTextVisible);
        AbilitySelectedLevelAlreadyUnlockedImage.Node.SetActive(isUnlockedImageVisible);
        AbilitySelectedLevelButton.Node.SetActive(isButtonVisible);
    }

    /// <summary>Buys the selected level when the button shows a price, and otherwise looks for the missing consumable.</summary>
    public void AbilitySelectedLevelButtonClicked(GenericButton button)
    {
        if (AbilitySelectedLevelButton.ResourceEnable)
        {
            UpgradeAbility();
            return;
        }
        // The row prefers a consumable that the player is short of, so with several in the cost
        // this is one still missing.
        var missing = currentAbilityLevelItem?.NotGoldConsumable;
        if (missing is null || FindScreen.Instance is not { } find)
            return;
        // Hands over the full amount of the cost, not the shortfall: with 4 held of 10, the find
        // screen is given 10.
        find.SetFindItem(missing.Consumable, missing.Ammount);
        RequestScreen(ScreenName.Find);
    }

    /// <summary>Buys the selected level and celebrates it.</summary>
    public void UpgradeAbility()
    {
        // Stops when no row is selected, the level is not the next open one, or it has no cost.
        // IsNextOpen says nothing of balances, so those are checked separately.
        if (currentAbilityLevelItem is not { IsNextOpen: true, AbilityData.Cost: { } cost })
            return;
        if (!ShopScreen.Instance.CheckBalanceWithPrompt(cost.ConsumableCostItems))
            return;
        var ability = Ability;
        var doctor = ability.Doctor;
        UpgradeManager.UpgradeAbility(Player, cost, doctor.DoctorId, ability.AbilityData.Name);
        // The refreshes come before the lookup, so that the options get the doctor's entry as it
        // stands after the purchase. Single throws unless exactly one entry has the id.
        doctor.RefreshStats();
        doctor.RefreshAbilities();
        UserStageOptions.CurrentDoctorAbility = doctor.Abilities.Single(known => known.AbilityId == ability.AbilityId);
        // Reads the ability from the options again and moves the selection on to the next level,
        // so it must follow the assignment above.
        SetCurrentAbility();
        RestAfterPurchase();
        Flash();
    }

    // The button may turn into FIND, or into the next level's UPGRADE, under the pointer: taps that go on after a
    // purchase are still meant for it.
    private void RestAfterPurchase()
    {
        if (AbilitySelectedLevelButton.IsEnabled)
            AbilitySelectedLevelButton.RestWhileTapped(() =>
            {
                // Looks up the row when the callback runs, not when it is made, so a row selected
                // in the meantime is the one that sets the button again.
                if (currentAbilityLevelItem is { } row)
                    SetSelectedAbilityLevel(row);
            });
    }

    private void Flash()
    {
        UpgradeText.Node.SetActive(true);
        UpgradeBackPanel.Node.SetActive(true);
        (UpgradeText.Alpha, UpgradeBackPanel.Alpha) = (0, 0);
        // The node must be on before Play: Init leaves it off, and Appear turns it on only after
        // ParticleDelay.
        UpgradeParticle.Node.SetActive(true);
        UpgradeParticle.Play();
        // An earlier flash still running would go on changing the same alphas and switch both
        // nodes off in the middle of this one.
        upgradeSequence?.Kill();
        // The two fade in together until 0.5 s, hold until 1 s and fade out until 1.5 s, when the
        // callback switches their nodes off. Unscaled time keeps this going while scaled time
        // stands still.
        upgradeSequence = Tweens
            .Sequence()
            .Append(UpgradeBackPanel.TweenAlpha(1, FlashFade))
            .Join(UpgradeText.TweenAlpha(1, FlashFade))
            .AppendInterval(FlashFade)
            .Append(UpgradeBackPanel.TweenAlpha(0, FlashFade))
            .Join(UpgradeText.TweenAlpha(0, FlashFade))
            .AppendCallback(() =>
            {
                UpgradeText.Node.SetActive(false);
                UpgradeBackPanel.Node.SetActive(false);
            })
            .SetUnscaled()
            .SetTarget(this);
    }

    private void ShowMessage(string text)
    {
        AbilitySelectedLevelUnlocked.Node.SetActive(true);
        AbilitySelectedLevelUnlocked.Text = text.ToUpperInvariant();
    }

    private void ShowConsumable(bool shown)
    {
        ConsumableQuantity.Node.SetActive(shown);
        ConsumableImage.Node.SetActive(shown);
    }

    // Whether the ability's first level is within the doctor's reach.
    private static bool IsOpen(DoctorAbility ability)
    {
        var doctor = ability.Doctor;
        // A missing first level or cost counts as no requirement, which leaves only that the
        // doctor is recruited. The selected level's own gates are not looked at here; the row's
        // IsNextOpen covers them.
        var first = ability.AbilityData.AbilityLevelsData.FirstOrDefault()?.AbilityDataCost;
        return doctor.CurrentLevel > 0
            && doctor.GearTier >= (first?.GearTierRequired ?? 0)
            && doctor.CurrentLevel >= (first?.DoctorLevelRequired ?? 0);
    }
}
