/*
 * Runs the bar above the home screens: which currency counters show, what its buttons do, and how
 * it changes between the main screen and the others. BindTopBar wires the clicks once, during
 * Init, and most of them end in NavigationChanged. That in turn calls ShowMainTopBar or
 * ShowScreenTopBar before the new screen appears, and SetTopBarConsumable once CurrentScreen names
 * it. A screen of the over canvas skips the first of these two steps, so the buttons and title
 * stay as the screen before it left them.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public sealed partial class HomescreenManager
{
    public required CanvasGroup TopNavCanvasGroup { get; init; }

    public required GenericButton TopNavBackButton { get; init; }

    public required GenericButton TopNavSettingButton { get; init; }

    public required GenericButton TopNavHomeButton { get; init; }

    public required Label TopNavScreenName { get; init; }

    public required CanvasGroup CommanderCanvasGroup { get; init; }

    /// <summary>
    /// Holds the hidden counters too; ShowCounters decides which of them are active.
    /// </summary>
    public required IReadOnlyList<UIConsumable> AllConsumableOnTopBar { get; init; }

    /// <summary>The world chat's preview, shown with the main screen; its click opens the chat screen.</summary>
    public HomescreenChatBar? ChatBar { get; init; }

    /// <summary>Shows the counters that suit the current screen, and for the shop, its kind of shop.</summary>
    public void SetTopBarConsumable(ShopType? shopType = null)
    {
        // A screen without a case, such as Chat, keeps the counters of the screen before it.
        switch (CurrentScreen)
        {
            // The campaign's screens spend energy whatever screen led to them, the roster or Where to find included.
            case ScreenName.Main
            or ScreenName.Challenge
            or ScreenName.Objective
            or ScreenName.CampaignList
            or ScreenName.Campaign:
                ShowCounters(ConsumableType.Gold, ConsumableType.Gems, ConsumableType.Energy);
                break;
            // The squad screen of a campaign's mission too; a challenge's or an event's keeps the counters it came with.
            case ScreenName.CampaignSquadSelector
                when CampaignSquadSelectorScreen.Instance?.CurrentGameMode is CampaignData:
                ShowCounters(ConsumableType.Gold, ConsumableType.Gems, ConsumableType.Energy);
                break;
            case ScreenName.Doctors:
                ShowCounters();
                break;
            case ScreenName.Doctor or ScreenName.Gear:
                ShowCounters(ConsumableType.Gold);
                break;
            case ScreenName.Arena:
                ShowCounters(ConsumableType.Gems, ConsumableType.ArenaTokens, ConsumableType.ArenaCredits);
                break;
            case ScreenName.Blitz:
                ShowCounters(ConsumableType.Gems, ConsumableType.BlitzCharge, ConsumableType.BlitzCredits);
                break;
            // NavigateTo passes no shop type, so the shop opens with gold, gems and energy until a
            // call names another kind.
            case ScreenName.Shop or ScreenName.OrbChamber:
                ShowShopCounters(shopType);
                break;
            case ScreenName.ChallengeItem:
                ShowAttemptCounter();
                break;
        }
    }

    private void ShowShopCounters(ShopType? shopType)
    {
        switch (shopType)
        {
            case null or ShopType.Main:
                ShowCounters(ConsumableType.Gold, ConsumableType.Gems, ConsumableType.Energy);
                break;
            case ShopType.Blitz:
                ShowCounters(ConsumableType.Gems, ConsumableType.BlitzCharge, ConsumableType.BlitzCredits);
                break;
            case ShopType.Arena:
                ShowCounters(ConsumableType.Gems, ConsumableType.ArenaTokens, ConsumableType.ArenaCredits);
                break;
        }
    }

    /// <summary>Beside gold and gems, the attempts of the challenge shown.</summary>
    private void ShowAttemptCounter()
    {
        // The first cost of the first mission stands for the whole challenge. If a link of the
        // chain is missing, the result is null and the counters stay as they are.
        var attempt = ChallengeItemScreen
            .Instance?.ChallengeData?.AllMissions.FirstOrDefault()
            ?.MissionCost.ConsumableCostItems.FirstOrDefault()
            ?.Consumable;
        if (attempt is null || Counter(ConsumableType.Undefined) is not { } counter)
            return;
        // Comes before the activation below, because it hides the Undefined counter along with the
        // others not listed.
        ShowCounters(ConsumableType.Gold, ConsumableType.Gems);
        counter.SetConsumable(attempt);
        counter.Node.SetActive(true);
    }

    /// <summary>
    /// Sets the whole row: counters not listed are hidden, so a call without arguments hides them
    /// all. The order of the arguments has no effect on the order on screen.
    /// </summary>
    private void ShowCounters(params ConsumableType[] types)
    {
        foreach (var counter in AllConsumableOnTopBar)
            counter.Node.SetActive(types.Contains(counter.ConsumableType));
    }

    private UIConsumable? Counter(ConsumableType type) =>
        AllConsumableOnTopBar.FirstOrDefault(counter => counter.ConsumableType == type);

    /// <summary>
    /// Must run only once per manager: a second run would add the handlers again, and a click would
    /// then act twice.
    /// </summary>
    private void BindTopBar()
    {
        TopNavSettingButton.OnClick += SettingButtonClicked;
        TopNavHomeButton.OnClick += HomeButtonClicked;
        TopNavBackButton.OnClick += BackButtonClicked;
        // The consumable is read at the click, not here, so the attempts counter offers whatever
        // SetConsumable last gave it. Without an existing shop the click does nothing.
        foreach (var counter in AllConsumableOnTopBar)
            counter.OnClick += _ => ShopScreen.Existing?.GetMoreConsumable(counter.Consumable!, 0);
        OverCanvasPanel.CloseButton.OnClick += OverCanvasCloseClicked;
        ChatBar?.ChatButton?.OnClick += ChatButtonClicked;
    }

    /// <summary>The history's top, or home when there is none: a step back never lands nowhere.</summary>
    private ScreenName BackTarget => HistoryOfNavigation.Count > 0 ? HistoryOfNavigation[^1] : ScreenName.Main;

    /// <summary>
    /// BackTarget is the history's top, so NavigationChanged pops it: on Doctor with [Main,
    /// Doctors], Back opens Doctors and leaves [Main]. With an empty history it opens Main and
    /// pushes the screen being left.
    /// </summary>
    private void BackButtonClicked(GenericButton button)
    {
        Log.Info($"back button clicked {CurrentScreen}");
        NavigationChanged(GetScreenByName(CurrentScreen), BackTarget, 0);
    }

    /// <summary>
    /// Does not clear the history. From Doctors with [Main] the entry is popped, but from Doctor
    /// with [Main, Doctors] the result is [Main, Doctors, Doctor].
    /// </summary>
    private void HomeButtonClicked(GenericButton button) =>
        NavigationChanged(GetScreenByName(CurrentScreen), ScreenName.Main, 0);

    private void ChatButtonClicked(GenericButton button) =>
        NavigationChanged(GetScreenByName(CurrentScreen), ScreenName.Chat, 0);

    private void SettingButtonClicked(GenericButton button) => SettingsPanel.Instance.ShowSettingsPanel(true);

    /// <summary>
    /// Goes through the framed screen's own request instead of calling NavigationChanged here;
    /// nothing happens if no screen bears the current name.
    /// </summary>
    private void OverCanvasCloseClicked(GenericButton button) =>
        GetScreenByName(CurrentScreen)?.RaiseNavigationChange(BackTarget, 0);

    private void ShowMainTopBar(float speed)
    {
        TopNavHomeButton.SetVisibility(false, speed);
        TopNavSettingButton.SetVisibility(true, speed);
        TopNavBackButton.SetVisibility(false, speed);
        ChatBar?.SetChat(true, speed);
        Fade(CommanderCanvasGroup, 1, speed);
        Fade(TopNavScreenName.Node.GetOrAdd<CanvasGroup>(), 0, speed);
    }

    /// <summary>
    /// The mirror of ShowMainTopBar: whatever one shows, the other must hide, or it would linger
    /// after a change of screen.
    /// </summary>
    private void ShowScreenTopBar(ScreenName screenName, float speed)
    {
        TopNavHomeButton.SetVisibility(true, speed);
        TopNavSettingButton.SetVisibility(false, speed);
        TopNavBackButton.SetVisibility(true, speed);
        ChatBar?.SetChat(false, speed);
        Fade(CommanderCanvasGroup, 0, speed);
        // Set before the fade-in starts, so the label does not appear with the previous screen's
        // title.
        TopNavScreenName.Text = GetScreenByName(screenName)?.Title ?? "";
        Fade(TopNavScreenName.Node.GetOrAdd<CanvasGroup>(), 1, speed);
    }

    private static void Fade(CanvasGroup group, float alpha, float speed)
    {
        // An earlier fade still running would go on writing the alpha against the new one.
        group.KillTweens();
        if (speed > 0)
            group.TweenAlpha(alpha, speed).SetUnscaled();
        else
            group.Alpha = alpha;
        // Switches at once rather than at the end of the fade, so a group that is fading out stops
        // taking clicks while it can still be seen.
        group.BlocksRaycasts = alpha > 0;
    }
}
