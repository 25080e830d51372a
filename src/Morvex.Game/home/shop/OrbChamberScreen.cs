using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// Where one kit is opened. The player pays in the kit's fragments or in its price, the back office draws the items,
/// the crate opens and shows them; a second press collects them and lets a new crate fall in.
/// </summary>
public sealed class OrbChamberScreen : ScreenBase
{
    private const float UnlockCollectSeconds = 3;

    /// <summary>When the drawn items come out of the opening crate, with the light inside it.</summary>
    private const float RevealSeconds = 0.9f;

    private Routine? nextKitTimer;
    private bool isOpening;

    /// <summary>The balances whose fragments the chamber follows while it is shown.</summary>
    private ConsumableState? watchedBalances;

    private static OrbChamberScreen? instance;

    private KitData? currentKitData;

    /// <summary>The kit whose items the slots show; they stay until its next opening, and only in its chamber.</summary>
    private KitData? drawnKit;

    /// <summary>Raised after every reply to a kit purchase.</summary>
    public event Action? OnPurchaseKitCompleted;

    /// <summary>Whether the last kit purchase was answered with the kit opened.</summary>
    public bool LastPurchaseSucceeded { get; private set; }

    public static OrbChamberScreen Instance =>
        instance ?? throw new InvalidOperationException("The home scene has no orb chamber.");

    public override string Title => string.Format(CultureInfo.CurrentCulture, base.Title, "");

    public required IReadOnlyList<LootBoxColorInfo> AllLootBoxColors { get; init; }

    /// <summary>The slots that show the drawn items, in order.</summary>
    public required IReadOnlyList<KitChamberReward> RewardListItems { get; init; }

    public ChangeButtonColor? ButtonChangeColor { get; private set; }

    public required ResourceButton OpenKitButton { get; init; }

    /// <summary>What an opening costs now: fragments or a currency; empty when the kit cannot be opened.</summary>
    public ConsumableCost? CurrentKitCost { get; private set; }

    public required CanvasGroup WorldSpaceCanvasGroup { get; init; }
    public required KitCrate Crate { get; init; }
    public required Image CrateGlow { get; init; }
    public required ParticleSystem AppearInBox { get; init; }
    public required ParticleSystem GlowInBox { get; init; }

    /// <summary>The light of the chamber: "CrateOpen" raises it, "CrateClose" lowers it.</summary>
    public required Animator SceneAnimator { get; init; }

    public required Label KitTitle { get; init; }
    public required Label FragmentText { get; init; }

    /// <summary>Under a free kit that cannot be opened yet: when its next fragments come.</summary>
    public required Node NextKit { get; init; }
    public required Label NextKitTime { get; init; }
    public required GameNotification Notification { get; init; }

    public KitData? CurrentKitData
    {
        get => currentKitData;
        set
        {
            currentKitData = value;
            SetKitData();
        }
    }

    private static string OpenText => Ui.Text("Homescreen.Shop.Kits.Open").ToUpperInvariant();

    private static string CollectText => Ui.Text("Homescreen.Shop.Kits.Collect").ToUpperInvariant();

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        OpenKitButton.OnClick += OpenKitButtonClicked;
        foreach (var entry in RewardListItems)
            entry.Node.SetActive(false);
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        Crate.Node.SetActive(true);
        WorldSpaceCanvasGroup.Node.SetActive(true);
        WorldSpaceCanvasGroup.KillTweens();
        WorldSpaceCanvasGroup.TweenAlpha(1, speed).SetUnscaled();
        StopWatchingFragments();
        watchedBalances = GameData.Current.MetaDataState.Consumables;
        watchedBalances.OnConsumableStateChanged += FragmentsChanged;
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        base.Disappear(speed, disableScreenOnFinish);
        StopWatchingFragments();
        RemoveOpenBoxEffect();
        Crate.Node.SetActive(false);
        WorldSpaceCanvasGroup.Node.SetActive(false);
        SceneAnimator.Play("CrateClose");
    }

    /// <summary>Readies the chamber for its kit: the crate's colours, the price and the open button.</summary>
    public void SetKitData()
    {
        if (currentKitData is not { } kit)
            return;

        // Another kit's draw is no part of this one.
        if (drawnKit != kit)
        {
            foreach (var entry in RewardListItems)
                entry.Show(null);
            drawnKit = null;
        }

        var look = AllLootBoxColors.Single(colors => colors.ColorId == kit.Color);
        Crate.SetColors(look.CrateColor, look.CrossColor);
        CrateGlow.Color = look.CrossColor.WithAlpha(0.75f);
        KitTitle.Text = Ui.Text($"Homescreen.Shop.Kits.Name.{kit.KitName}").ToUpperInvariant();

        CurrentKitCost = new ConsumableCost();
        var fragments = Consumable.Require(kit.DefaultConsumableName);
        int held = ShowFragments(kit);
        UpdateNotification();
        ShowOpenState();
        ShowNextKit(null);

        if (kit.FragmentCost > 0 && held >= kit.FragmentCost)
        {
            OpenKitButton.SetEnableResource(false);
            CurrentKitCost = ConsumableCost.Of(fragments, kit.FragmentCost);
            OpenKitButton.SetEnable(true);
        }
        else if (kit.CostAmount <= 0 || Consumable.GetById(kit.CostConsumable_Id) is not { } currency)
        {
            OpenKitButton.SetEnableResource(false);
            OpenKitButton.SetEnable(false);
            if (kit.DefaultConsumableName == MetaStateSettings.FreeKitFragment)
                ShowNextKit(FreeKits.NextRefill(GameData.Current.MetaDataState, MorvexUtils.GetServerUTCDatetime()));
        }
        else
        {
            OpenKitButton.SetResource(
                GameManager.Instance.GetConsumableImage(currency),
                kit.CostAmount.ToString(CultureInfo.InvariantCulture)
            );
            OpenKitButton.SetEnable(true);
            CurrentKitCost = ConsumableCost.Of(currency, kit.CostAmount);
        }
    }

    /// <summary>Shows on the button how many kits the held fragments open.</summary>
    public void UpdateNotification()
    {
        if (currentKitData is not { } kit)
            return;
        int held = GameData.Current.MetaDataState.Consumables.GetConsumableAmount(kit.DefaultConsumableName);
        if (kit.FragmentCost <= 0 || held < kit.FragmentCost)
            Notification.SetNotification(false);
        else
            Notification.SetNotification(true, held / kit.FragmentCost);
    }

    public void OpenKitButtonClicked(GenericButton button)
    {
        if (CurrentKitCost is not { ConsumableCostItems.Count: > 0 } cost || currentKitData is not { } kit)
            return;

        if (OpenKitButton.Text == OpenText)
        {
            if (!ShopScreen.Instance.CheckBalanceWithPrompt(cost.ConsumableCostItems))
                return;
            OpenKitButton.SetEnable(false);
            foreach (var entry in RewardListItems)
                entry.Node.SetActive(false);
            isOpening = true;
            ShopManager.ConsumeKit(GameData.Current.MetaDataState, kit.KitName, PurchaseKitCompleted);
            return;
        }

        Crate.Animator.Play("CrateDissolve", Crate.DissolveLayer);
        SceneAnimator.Play("CrateClose");
        RemoveOpenBoxEffect();
        OpenKitButton.SetEnable(false);
        Tweens.DelayedCall(0.5f, DropNewCrate, unscaled: true).SetTarget(this);
        Tweens.DelayedCall(1.5f, SetKitData, unscaled: true).SetTarget(this);
    }

    public void PurchaseKitCompleted(ShopRequestResult result)
    {
        LastPurchaseSucceeded = result.Result == GenericRequestRewardResultType.Success;
        isOpening = false;
        if (result.Result == GenericRequestRewardResultType.Success)
        {
            // Only the drawn items show, once the crate is open; a slot the draw left empty must not keep the loot of
            // an earlier opening.
            var items = result.GetReward();
            drawnKit = currentKitData;
            Tweens
                .DelayedCall(
                    RevealSeconds,
                    () =>
                    {
                        if (drawnKit != currentKitData)
                            return;
                        foreach (var (index, entry) in RewardListItems.Index())
                            entry.Show(index < items.Count ? items[index] : null);
                    },
                    unscaled: true
                )
                .SetTarget(this);
            if (currentKitData is { } kit)
                ShowFragments(kit);

            Crate.Animator.Play("CrateOpen");
            GameManager.Instance.DelayedCall(0.9f, ShowOpenBoxEffect);
            Tweens.DelayedCall(2, () => SceneAnimator.Play("CrateOpen"), unscaled: true).SetTarget(this);
            OpenKitButton.Text = CollectText;
            ButtonChangeColor?.ChangeColor(ColorSetStyle.Blue);
            OpenKitButton.SetEnableResource(false);
            OpenKitButton.SetEnable(false);
            Tweens
                .DelayedCall(UnlockCollectSeconds, () => OpenKitButton.SetEnable(true), unscaled: true)
                .SetTarget(this);
            UpdateNotification();
        }
        else
        {
            OpenKitButton.SetEnable(true);
            SetKitData();
            ShopScreen.ShowOutcome(result, null);
        }
        OnPurchaseKitCompleted?.Invoke();
    }

    /// <summary>
    /// Writes the fragments held against what one opening takes, so that a held kit reads as a full count; fragments
    /// for more kits than one are counted by the badge, not past the full count.
    /// </summary>
    private int ShowFragments(KitData kit)
    {
        int held = GameData.Current.MetaDataState.Consumables.GetConsumableAmount(kit.DefaultConsumableName);
        int toward = kit.FragmentCost > 0 ? Math.Min(held, kit.FragmentCost) : held;
        FragmentText.Text = string.Create(
            CultureInfo.CurrentCulture,
            $"{Ui.Text("Homescreen.KitChamber.Fragments")} {toward}/{kit.FragmentCost}"
        );
        return held;
    }

    private void StopWatchingFragments()
    {
        watchedBalances?.OnConsumableStateChanged -= FragmentsChanged;
        watchedBalances = null;
    }

    // Fragments that time brings while the chamber waits ready are counted at once, and may open the kit.
    private void FragmentsChanged(Consumable consumable)
    {
        if (
            !isOpening
            && currentKitData is { } kit
            && consumable.Name == kit.DefaultConsumableName
            && OpenKitButton.Text == OpenText
        )
            SetKitData();
    }

    /// <summary>Counts down to the next fragments of a free kit, or hides the line when there is no time to tell.</summary>
    private void ShowNextKit(DateTime? next)
    {
        nextKitTimer?.Stop();
        nextKitTimer = null;
        var now = MorvexUtils.GetServerUTCDatetime();
        bool shown = next > now;
        NextKit.SetActive(shown);
        if (shown)
            nextKitTimer = StartRoutine(Countdown.Of(next!.Value - now, NextKitTime, () => NextKit.SetActive(false)));
    }

    public void RemoveOpenBoxEffect()
    {
        AppearInBox.Node.SetActive(false);
        GlowInBox.Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        Crate.Node.SetActive(false);
        RemoveOpenBoxEffect();
        Notification.Node.SetActive(false);
        WorldSpaceCanvasGroup.Alpha = 0;
        ButtonChangeColor = OpenKitButton.Node.Get<ChangeButtonColor>();
    }

    protected override void OnDispose()
    {
        StopWatchingFragments();
        if (instance == this)
            instance = null;
    }

    private void ShowOpenState()
    {
        OpenKitButton.Text = OpenText;
        ButtonChangeColor?.ChangeColor(ColorSetStyle.Orange);
    }

    private void ShowOpenBoxEffect()
    {
        AppearInBox.Node.SetActive(true);
        GlowInBox.Node.SetActive(true);
    }

    private void DropNewCrate()
    {
        Crate.Animator.Play("Default", 0, 1);
        Tweens
            .DelayedCall(
                0.1f,
                () =>
                {
                    Crate.Animator.Play("CrateNotDissolve", Crate.DissolveLayer);
                    Crate.Animator.Play("CrateFall", Crate.PositionLayer, 0);
                },
                unscaled: true
            )
            .SetTarget(this);
    }
}
