namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// Raises a doctor's level with experience packs and gold. The player picks a level; the screen shows the packs that
/// it takes, what is left of each, the gold, and the experience the doctor will hold within that level.
/// </summary>
public sealed partial class DoctorUpgradeLevelScreen : ScreenBase
{
    private const float BarSpeed = 0.2f;

    /// <summary>The player's stock of each pack.</summary>
    public required IReadOnlyList<XpPackButton> AllXpButtons { get; init; }

    /// <summary>The packs that the chosen level takes, one button for each kind, hidden when it takes none.</summary>
    public required IReadOnlyList<XpPackButton> AllUsedPacks { get; init; }

    public required Slider LevelSlider { get; init; }

    public required Label SliderTitle { get; init; }

    public required Label SliderMinLevelText { get; init; }

    public required Label SliderMaxLevelText { get; init; }

    public required Label SliderCurrentLevelText { get; init; }

    public required Label DoctorName { get; init; }

    /// <summary>The doctor's card picture, beside the name.</summary>
    public required Image DoctorPortrait { get; init; }

    public required Label DoctorLevel { get; init; }

    public required ResourceButton RemoveLevel { get; init; }

    public required ResourceButton AddLevel { get; init; }

    public required ResourceButton ApplyButton { get; init; }

    public required QLProgressBar LevelProgressBar { get; init; }

    public required Label LevelProgressBarValue { get; init; }

    public int currentLevelUpgrade { get; private set; }

    /// <summary>The highest level the commander's level allows, or the doctor's own where it is past that.</summary>
    public int maxLevel { get; private set; }

    /// <summary>The highest level that the experience held, packs included, pays for.</summary>
    public int maxXpLevel { get; private set; }

    public int totalCostAsGold { get; private set; }

    /// <summary>Experience still missing for the chosen level: at most 0, its size being what is left over within it.</summary>
    public int totalCostAsXp { get; private set; }

    private DoctorScreen? doctorScreen;

    private Doctor Doctor =>
        UserStageOptions.CurrentDoctor ?? throw new InvalidOperationException("No doctor is chosen.");

    private static MetaDataState Player => GameData.Current.MetaDataState;

    private int StartLevel => Doctor.CurrentLevel;

    private int LastLevel => Doctor.DoctorData.LevelsData.Count;

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        ApplyButton.SetEnableResource(true);
        doctorScreen = HomescreenManager.Instance?.GetScreenByName(ScreenName.Doctor) as DoctorScreen;
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        foreach (var button in AllXpButtons.Concat(AllUsedPacks))
            button.SetConsumable(Player.Consumables.GetConsumable(button.ButtonId ?? ""));
        foreach (var used in AllUsedPacks)
            used.Node.SetActive(false);

        var doctor = Doctor;
        DoctorName.Text = doctor.DisplayName;
        DoctorPortrait.Sprite = GameManager.Instance.GetSpriteFromCards(doctor.DoctorId);
        currentLevelUpgrade = StartLevel;
        // A doctor already past what the commander's level allows stands at the highest level it can have here.
        maxLevel = Math.Max(UpgradeOffers.MaxDoctorLevel(Player), StartLevel);
        maxXpLevel = HighestAffordableLevel(doctor);

        LevelSlider.MinValue = StartLevel;
        LevelSlider.MaxValue = maxLevel;
        LevelSlider.SetValueWithoutNotify(StartLevel);
        SliderMinLevelText.Text = $"{StartLevel}";
        SliderMaxLevelText.Text = $"{maxLevel}";

        var gold = MetaManager.Current.Gold;
        ApplyButton.SetResource(GameManager.Instance.GetSpriteFromTheme($"Consumables-{gold.Name}"), "0");
        (totalCostAsGold, totalCostAsXp) = (0, -doctor.CurrentXp);
        UpdateOnCurrentLevel();
    }

    public void SliderLevelChanged(float newLevel)
    {
        currentLevelUpgrade = Math.Min((int)newLevel, maxXpLevel);
        bool hasCost = UpdateXpQuantityOnLevel();
        UpdateOnCurrentLevel();
        if (!hasCost)
            ApplyButton.SetEnable(false);
    }

    public void AddLevelClicked(GenericButton button) => MoveTo(currentLevelUpgrade + 1);

    public void RemoveLevelClicked(GenericButton button) => MoveTo(currentLevelUpgrade - 1);

    /// <summary>Works out the packs and gold of the chosen level. False when there is nothing to apply.</summary>
    public bool UpdateXpQuantityOnLevel()
    {
        var doctor = Doctor;
        if (currentLevelUpgrade == StartLevel)
        {
            (totalCostAsGold, totalCostAsXp) = (0, -doctor.CurrentXp);
            ShowFullStock();
            return false;
        }

        var cost = UpgradeManager.GetCostForDoctorLevel(Player, doctor.DoctorData, currentLevelUpgrade);
        if (cost.ConsumableCostItems.Count <= 1)
            return false;

        var gold = MetaManager.Current.Gold;
        totalCostAsGold = cost.ConsumableCostItems.Where(item => item.Consumable == gold).Sum(item => item.Ammount);
        totalCostAsXp =
            UpgradeManager.GetTotalXpForDoctorLevel(Player, doctor.DoctorData, currentLevelUpgrade) - doctor.CurrentXp;
        ShowFullStock();
        foreach (var item in cost.ConsumableCostItems.Where(item => item.Consumable != gold))
        {
            var used = AllUsedPacks.FirstOrDefault(button => button.ButtonId == item.Consumable.Name);
            var stock = AllXpButtons.FirstOrDefault(button => button.ButtonId == item.Consumable.Name);
            used?.UpdateQuantity(item.Ammount);
            used?.Node.SetActive(item.Ammount > 0);
            if (stock?.XpConsumable is { } held)
                stock.UpdateQuantity(held.Amount - item.Ammount);
            totalCostAsXp -= item.Consumable.DerivedAmount * item.Ammount;
        }
        return true;
    }

    /// <summary>Writes the chosen level, its progress and its price, and decides which buttons work.</summary>
    public void UpdateOnCurrentLevel()
    {
        int chosen = currentLevelUpgrade;
        SliderCurrentLevelText.Text = $"{chosen}";
        SliderTitle.Text = Ui.Text(
                chosen == maxLevel ? "Homescreen.Meta.MaxLevelReached" : "Homescreen.Meta.SelectLevel"
            )
            .ToUpperInvariant();
        DoctorLevel.Text = Ui.Text(
            chosen == StartLevel ? "Homescreen.Meta.CurrentLevelProgress" : "Homescreen.Meta.UpgradeLevelProgress",
            chosen,
            maxLevel
        );

        if (chosen >= LastLevel)
        {
            LevelProgressBarValue.Text = Ui.Text("Homescreen.Meta.MaxLevel");
            LevelProgressBar.SetValue(100, BarSpeed);
        }
        else
        {
            int need = XpOfRow(Doctor, chosen);
            int left = Math.Abs(totalCostAsXp);
            LevelProgressBarValue.Text = $"{MorvexUtils.FormatNumber(left)}/{MorvexUtils.FormatNumber(need)}";
            LevelProgressBar.SetValue(need > 0 ? left / (float)need * 100 : 100, BarSpeed);
        }

        AddLevel.SetEnable(chosen < maxLevel && chosen < maxXpLevel);
        RemoveLevel.SetEnable(chosen != StartLevel);
        ApplyButton.SetResourceAmount(MorvexUtils.FormatNumber(totalCostAsGold, true));
        // Short of gold, the button still works: it says what is missing and leads to more.
        ApplyButton.SetEnable(chosen != StartLevel);
    }

    /// <summary>Plays the level-up on the doctor screen, trains the doctor by the whole jump, and goes back there.</summary>
    public void ApplyButtonClicked(GenericButton button)
    {
        var doctor = Doctor;
        if (currentLevelUpgrade <= StartLevel)
            return;
        if (!ShopScreen.Instance.CheckBalanceWithPrompt(MetaManager.Current.Gold, totalCostAsGold))
            return;
        // The second click of a double click finds the button off, and the level already reached.
        ApplyButton.SetEnable(false);
        doctorScreen?.AnimateLevelOrTierUp(LevelUpType.Level, 1);
        var cost = UpgradeManager.GetCostForDoctorLevel(Player, doctor.DoctorData, currentLevelUpgrade);
        UpgradeManager.UpgradeDoctorLevel(Player, cost, doctor.DoctorId, currentLevelUpgrade);
        doctor.RefreshStats();
        RequestScreen(ScreenName.Doctor);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ApplyButton.Text = Ui.Text("Homescreen.Meta.Apply").ToUpperInvariant();
        ApplyButton.OnClick += ApplyButtonClicked;
        LevelSlider.OnValueChanged += SliderLevelChanged;
        AddLevel.OnClick += AddLevelClicked;
        RemoveLevel.OnClick += RemoveLevelClicked;
        foreach (var pack in AllXpButtons)
            pack.OnClick += PackClicked;
    }

    // A pack that the player holds none of leads to where packs are earned.
    private void PackClicked(GenericButton button)
    {
        if (
            Consumable.GetByName(button.ButtonId ?? "") is not { } pack
            || Player.Consumables.GetConsumableAmount(pack) > 0
        )
            return;
        FindScreen.Instance.SetFindItem(pack, 1);
        RequestScreen(ScreenName.Find);
    }

    // The highest level whose experience, counted on from the doctor's own, the experience held pays for.
    private static int HighestAffordableLevel(Doctor doctor)
    {
        long budget = Player.Consumables.GetConsumableAmount(MetaManager.Current.XP);
        long need = -doctor.CurrentXp;
        int level = doctor.CurrentLevel;
        while (level < doctor.DoctorData.LevelsData.Count)
        {
            need += XpOfRow(doctor, level);
            if (budget < need)
                break;
            level++;
        }
        return level;
    }

    private static int XpOfRow(Doctor doctor, int index) =>
        doctor
            .DoctorData.LevelsData[index]
            .Cost.ConsumableCostItems.Where(item => item.Consumable == MetaManager.Current.XP)
            .Sum(item => item.Ammount);

    private void MoveTo(int level)
    {
        currentLevelUpgrade = level;
        if (LevelSlider.Value == level)
            SliderLevelChanged(level);
        else
            LevelSlider.Value = level;
    }

    private void ShowFullStock()
    {
        foreach (var stock in AllXpButtons.Where(button => button.XpConsumable?.Consumable is not null))
            stock.UpdateQuantity(stock.XpConsumable!.Amount);
        foreach (var used in AllUsedPacks)
        {
            used.UpdateQuantity(0);
            used.Node.SetActive(false);
        }
    }
}
