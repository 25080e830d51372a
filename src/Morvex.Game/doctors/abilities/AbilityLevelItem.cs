namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>One level of an ability in the ability screen's list: what it adds, and whether it is owned, locked or for sale now.</summary>
public sealed class AbilityLevelItem : Component
{
    public required Label Level { get; init; }

    public required Label Description { get; init; }

    public required GenericButton Button { get; init; }

    public required Image Selected { get; init; }

    public required Image Locked { get; init; }

    public required Image Unlocked { get; init; }

    public required Image Notification { get; init; }

    public AbilityDataLevel? AbilityData { get; private set; }

    /// <summary>Whether the player holds the level's consumable other than gold.</summary>
    public bool enoughConsumable { get; private set; } = true;

    public bool enoughGold { get; private set; } = true;

    /// <summary>Whether the level can be bought now.</summary>
    public bool canUpgrade { get; private set; } = true;

    /// <summary>Whether the level is the next one and open to the doctor, whatever the balances say.</summary>
    public bool IsNextOpen { get; private set; }

    public ConsumableCostItem? NotGoldConsumable { get; private set; }

    public ConsumableCostItem? GoldConsumable { get; private set; }

    /// <summary>The doctor level that the level needs.</summary>
    public int LevelGate { get; private set; }

    public void SetAbility(AbilityDataLevel abilityData, UserStageOptions userStageOptions)
    {
        (canUpgrade, enoughGold, enoughConsumable) = (true, true, true);
        AbilityData = abilityData;
        int level = abilityData.Level;
        LevelGate = abilityData.AbilityDataCost?.DoctorLevelRequired ?? 0;
        var ability = userStageOptions.CurrentDoctorAbility!;
        var doctor = ability.Doctor;
        int owned = ability.CurrentLevel;
        bool isRecruited = doctor.CurrentLevel > 0;

        Level.Text = Ui.Text("Homescreen.Meta.AbilityLevel", level);
        Description.Text = ability.GetUpgradeText(level);
        bool isOwned = owned >= level && isRecruited;
        Unlocked.Node.SetActive(isOwned);
        Locked.Node.SetActive(!isOwned);

        var gold = MetaManager.Current.Gold;
        var balances = GameData.Current.MetaDataState.Consumables;
        var items = abilityData.Cost?.ConsumableCostItems ?? [];
        // A level may ask for more than one consumable besides gold: the one still missing is the one to show.
        var others = items.Where(item => item.Consumable != gold).ToList();
        NotGoldConsumable =
            others.FirstOrDefault(item => balances.CheckBalance(item.Consumable, item.Ammount) < 0)
            ?? others.FirstOrDefault();
        GoldConsumable = items.FirstOrDefault(item => item.Consumable == gold);
        if (NotGoldConsumable is null || GoldConsumable is null)
            Log.Info(
                $"ABILITY LEVEL {ability.AbilityId} {level} HAS NO {(GoldConsumable is null ? "GOLD" : "CONSUMABLE")} COST"
            );

        foreach (var item in items.Where(item => balances.CheckBalance(item.Consumable, item.Ammount) < 0))
        {
            canUpgrade = false;
            if (item.Consumable == gold)
                enoughGold = false;
            else
                enoughConsumable = false;
        }
        IsNextOpen =
            level != 1
            && level == owned + 1
            && doctor.CurrentLevel >= LevelGate
            && doctor.GearTier >= (abilityData.AbilityDataCost?.GearTierRequired ?? 0);
        canUpgrade &= IsNextOpen;
        Notification.Node.SetActive(canUpgrade);
        if (canUpgrade)
            Locked.Node.SetActive(false);
    }

    public void SetSelected(bool selected)
    {
        Button.SetEnable(!selected, 0, applyStyle: true);
        Selected.Node.SetActive(selected);
    }
}
