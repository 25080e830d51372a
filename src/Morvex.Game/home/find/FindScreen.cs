using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>Where an item can be earned: the missions, blitz events, supply shops and kits that give it, and a way to each.</summary>
public sealed class FindScreen : ScreenBase
{
    private const int MaxSources = 20;

    private static FindScreen? instance;

    /// <summary>The balances that the screen follows while it is shown.</summary>
    private ConsumableState? watchedBalances;

    public static FindScreen Instance =>
        instance ?? throw new InvalidOperationException("The home scene has no find screen.");

    public override string Title =>
        currentFindItem is null
            ? ""
            : string.Format(CultureInfo.CurrentCulture, base.Title, currentFindItem.DisplayName);

    /// <summary>The item looked for.</summary>
    public Consumable? currentFindItem { get; set; }

    /// <summary>How many of it the player needs.</summary>
    public int quantityNeeded { get; set; }

    public required GenericList FindList { get; init; }
    public required ScrollView FindScrollView { get; init; }
    public required Node CannotFindText { get; init; }
    public required Label CannotFindLabel { get; init; }

    public required Image ItemImage { get; init; }
    public required Label ItemName { get; init; }
    public required Label ItemHeld { get; init; }

    /// <summary>Sets the item and the quantity needed, and lists where it is found.</summary>
    public void SetFindItem(Consumable item, int quantityNeeded)
    {
        (currentFindItem, this.quantityNeeded) = (item, quantityNeeded);
        FindCurrentItem();
    }

    /// <summary>Lists again where the item is found, the most convenient place first.</summary>
    public void FindCurrentItem()
    {
        FindList.Clear();
        if (currentFindItem is not { } item)
            return;

        ItemImage.Sprite = GameManager.Instance.GetConsumableImage(item);
        ItemName.Text = item.DisplayName;
        ShowHeld(item);

        var sources = MetaManager.Current.LocateConsumable(item).Take(MaxSources).ToList();
        CannotFindText.SetActive(sources.Count == 0);
        // What the daily reset brings back is found nowhere else, and saying so beats promising an update.
        CannotFindLabel.Text = MetaDataState.DailyRefillOf(item) is { } refill
            ? Ui.Text("Homescreen.Find.RefillsDaily", item.DisplayName, refill)
            : Ui.Text("Homescreen.Find.CannotFind");
        foreach (var source in sources)
            FindList.Add<FindScreenListItem>(readOnly: true).UpdateInfo(source, item, quantityNeeded);
        FindScrollView.HorizontalNormalizedPosition = 0;
    }

    /// <summary>Writes what is held against what is needed, in the header and in every row that shows the item.</summary>
    private void ShowHeld(Consumable item)
    {
        int held = GameData.Current.MetaDataState.Consumables.GetConsumableAmount(item);
        ItemHeld.Text =
            quantityNeeded <= 0 ? Ui.Text("Homescreen.Find.Held", held)
            // The gear screen looks for an item whether or not the player already holds what it takes.
            : held >= quantityNeeded ? Ui.Text("Homescreen.Find.HeldEnough", held, quantityNeeded)
            : Ui.Text("Homescreen.Find.HeldOfNeeded", held, quantityNeeded);
        foreach (var row in FindList.Items.OfType<FindScreenListItem>())
            row.ShowHeld();
    }

    // What a row wins while the screen is shown, automatically or from its supply, is counted at once.
    private void BalanceChanged(Consumable consumable)
    {
        if (consumable == currentFindItem)
            ShowHeld(consumable);
    }

    private void StopWatchingBalances()
    {
        watchedBalances?.OnConsumableStateChanged -= BalanceChanged;
        watchedBalances = null;
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        base.Disappear(speed, disableScreenOnFinish);
        StopWatchingBalances();
    }

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        instance = this;
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
    }

    public override void Appear(float speed)
    {
        instance = this;
        base.Appear(speed);
        StopWatchingBalances();
        watchedBalances = GameData.Current.MetaDataState.Consumables;
        watchedBalances.OnConsumableStateChanged += BalanceChanged;
        if (currentFindItem is { } item)
            ShowHeld(item);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance ??= this;
        CannotFindText.SetActive(false);
        QLPoolingSystem.Instance.AddItem(Widgets.RewardPoolItem());
    }

    protected override void OnDispose()
    {
        StopWatchingBalances();
        if (instance == this)
            instance = null;
    }
}
