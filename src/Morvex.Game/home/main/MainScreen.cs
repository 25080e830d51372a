/*
 * Keeps the menu in step with the player's data and turns clicks on its tiles into requests for
 * other screens. OnCreate wires the buttons; each Appear then recomputes the offers, locks,
 * badges, figures and side highlight from current data. While the menu is shown, arriving inbox
 * messages refresh their badge, and OnFrame runs the wait for the offer popup and the drift of the
 * background. Appear and Disappear share a delayed call that switches the background off, and the
 * kit found by Appear is passed on when the free kits tile is clicked.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The main menu: a tile for each area of the game, locked by commander level where it must be, with badges for what
/// waits there, the best current offer, the free kits, and the switch between the Cure and Kill sides.
/// </summary>
public sealed partial class MainScreen : ScreenBase
{
    public const int ChallengesLevel = MetaStateSettings.UnlockChallengesAtLevel;
    public const int EventsLevel = MetaStateSettings.UnlockEventsAtLevel;

    /// <summary>
    /// Used twice: to find the kit's row and to form the name of the fragments that pay for it.
    /// </summary>
    private const string FreeKitName = "FreeKit";
    /// <summary>
    /// Names the delayed call started by Disappear, so that Appear can cancel it.
    /// </summary>
    private const string BackCameraDelayId = "MainBackCamera";
    /// <summary>
    /// With the content scrolled to X = -200, the background stands at X = -60.
    /// </summary>
    private const float ParallaxShare = 0.3f;
    /// <summary>
    /// An offer that started 71 hours ago still counts towards the offers badge; at exactly 72
    /// hours it no longer does.
    /// </summary>
    private static readonly TimeSpan NewOfferAge = TimeSpan.FromHours(72);

    /// <summary>
    /// Set in OnCreate and again in Init. OnDispose clears it only while it still points to this
    /// screen, so a disposed screen cannot wipe out its successor.
    /// </summary>
    public static MainScreen? Instance { get; private set; }

    public required GenericButton DoctorButton { get; init; }

    public required GenericButton InboxButton { get; init; }

    public required GenericButton OffersButton { get; init; }

    public required GenericButton ArenaButton { get; init; }

    public required DoctorsTileFigures DoctorFigures { get; init; }

    public required GenericButton BlitzButton { get; init; }

    public required GenericButton CampaignButton { get; init; }

    /// <summary>The campaign tile's own play button, which leads to the same place.</summary>
    public required GenericButton CampaignPlayButton { get; init; }

    public required GenericButton ShopButton { get; init; }

    public required GenericButton Offer1SlotButton { get; init; }

    public required GenericButton ChallengesButton { get; init; }

    public required GenericButton EventsButton { get; init; }

    public required MainScreenOfferCurvedItem Offer1Slot { get; init; }

    public required GenericButton DailyObjectiveButton { get; init; }

    public required GenericButton FreeKitsButton { get; init; }

    public required GenericButton CureButton { get; init; }

    public required GenericButton KillButton { get; init; }

    public required GameNotification DailyObjectiveNotification { get; init; }

    public required GameNotification FreeKitsNotification { get; init; }

    public required GameNotification DoctorsNotification { get; init; }

    public required GameNotification InboxNotification { get; init; }

    public required GameNotification ShopNotification { get; init; }

    public required GameNotification OffersNotification { get; init; }

    /// <summary>The wide picture behind the menu, which follows its scroll more slowly.</summary>
    public required Node Background { get; init; }

    /// <summary>What the menu's scroll view moves.</summary>
    public required Node Content { get; init; }

    public required TileTexts Texts { get; init; }

    /// <summary>The free kit found by the last refresh.</summary>
    public KitData? currentKitData { get; private set; }

    /// <summary>
    /// The argument for creating the child list is ignored: the base is passed true whatever the
    /// caller asks for.
    /// </summary>
    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, true);
        Instance = this;
    }

    /// <summary>
    /// The base call comes first and sets IsVisible, without which OnFrame would do nothing.
    /// ShowOffersPopup only picks the offer that is due; the popup itself opens from a later frame.
    /// </summary>
    public override void Appear(float speed)
    {
        base.Appear(speed);
        Utils.RefreshContainer(Node);
        ShowOffersInCurvedUI();
        ShowOffersPopup();
        ManageFreeKits();

        // Read on each appearance, so a level gained on another screen unlocks its tiles on the
        // way back.
        int level = GameData.Current.MetaDataState.PlayerLevel.LevelId;
        SetLock(ArenaButton, level, MetaStateSettings.UnlockArenaAtLevel);
        SetLock(BlitzButton, level, MetaStateSettings.UnlockBlitzAtLevel);
        SetLock(ChallengesButton, level, ChallengesLevel);
        SetLock(EventsButton, level, EventsLevel);

        DailyObjectiveNotification.SetNotification(
            Table<DailyObjectiveData>.Rows.Count(objective => objective.CanBeClaimed && !objective.IsClaimed)
        );
        // Cancels a switch-off still pending from the last Disappear. Without this, a quick return
        // to the menu would lose its background when the old delay ran out.
        Tweens.Kill(BackCameraDelayId);
        Background.SetActive(true);
        ManageOffersButtonAndNotifications();
        SetInboxNotification(fromRoutineTask: false);
        SetDoctorsNotifications();
        SetShopNotification();
        DoctorFigures.Show();
        ShowSide();
        Texts.Refresh();
    }

    /// <summary>
    /// The background stays active for the length of the fade and is switched off afterwards, on
    /// the unscaled clock that the fade also uses. Dropping the due offer keeps it from popping up
    /// on the next visit without being picked again.
    /// </summary>
    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        base.Disappear(speed, disableScreenOnFinish);
        dueOffer = null;
        Tweens.DelayedCall(speed, () => Background.SetActive(false), unscaled: true).SetId(BackCameraDelayId);
    }

    /// <summary>Counts the unread inbox messages; the periodic sync calls it when it brings new ones.</summary>
    public void SetInboxNotification(bool fromRoutineTask)
    {
        // A message that arrives while the menu is inactive changes nothing and plays no sound;
        // the next Appear counts it.
        if (fromRoutineTask && !Node.IsActiveInHierarchy)
            return;
        InboxNotification.SetNotification(
            GameData.Current.InboxMessages.Count(message => message.State == StateInboxMessageState.Unread)
        );
        // Played for arrivals only, so merely opening the menu stays silent.
        if (fromRoutineTask)
            SoundManager.Play("MedicalPanel_TreatmentCompleted");
    }

    /// <summary>The handler of every tile of the menu.</summary>
    public void MainScreenButtonClicked(GenericButton button)
    {
        // Each test stands alone, and a button that matches none is ignored.
        if (button == DoctorButton)
            RequestScreen(ScreenName.Doctors);
        if (button == CampaignButton || button == CampaignPlayButton)
            RequestScreen(ScreenName.CampaignList);
        // Arena and Blitz ask their own managers whether they are locked, whereas Challenges and
        // Events below rely on the state that SetLock gave their tiles in Appear.
        if (button == ArenaButton && !ArenaInfo.Instance.IsLocked)
            RequestScreen(ScreenName.Arena);
        if (button == BlitzButton && !BlitzManager.Instance.IsLocked)
            RequestScreen(ScreenName.Blitz);
        if (button == InboxButton)
            RequestScreen(ScreenName.Inbox);
        if (button == ShopButton)
        {
            RequestScreen(ScreenName.Shop);
            // The section is chosen after the screen is requested, and only if a shop screen
            // exists. Clearing the badge lasts until the next Appear counts again.
            ShopScreen.Existing?.SetShopNavigation(ShopType.Main, ShopItemType.Supplies);
            ShopNotification.SetNotification(0);
        }
        if (button == OffersButton)
        {
            RequestScreen(ScreenName.Shop);
            ShopScreen.Existing?.SetShopNavigation(ShopType.Main, ShopItemType.Offers);
            OffersNotification.SetNotification(0);
        }
        if (button == DailyObjectiveButton)
            RequestScreen(ScreenName.Objective);
        if (button == ChallengesButton && !IsLocked(ChallengesButton))
            RequestScreen(ScreenName.Challenge);
        if (button == EventsButton && !IsLocked(EventsButton))
            RequestScreen(ScreenName.Event);
        if (button == FreeKitsButton)
        {
            // Handed over before the request, so the kit is already in place when the request's
            // listeners run. It is null if the last refresh found no such kit.
            OrbChamberScreen.Instance.CurrentKitData = currentKitData;
            RequestScreen(ScreenName.OrbChamber);
        }
        // Opens a popup over the menu instead of leaving it; an empty slot does nothing.
        if (button == Offer1SlotButton && Offer1Slot.ShopOffer is { } offer)
            ShowOfferPanel(offer);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        // These buttons share one handler, so a new tile needs both an entry here and a branch in
        // MainScreenButtonClicked. The Cure and Kill buttons are left out because SideClicked
        // handles them.
        GenericButton[] buttons =
        [
            DoctorButton,
            InboxButton,
            CampaignButton,
            CampaignPlayButton,
            ArenaButton,
            BlitzButton,
            ShopButton,
            EventsButton,
            ChallengesButton,
            Offer1SlotButton,
            DailyObjectiveButton,
            FreeKitsButton,
            OffersButton,
        ];
        foreach (var button in buttons)
            button.OnClick += MainScreenButtonClicked;
        // The manager is a separate object, so OnDispose has to undo this subscription; otherwise
        // it would go on calling a disposed screen.
        RoutineTasksManager.Instance.OnInboxMessageArrived += InboxMessageArrived;
        CureButton.OnClick += SideClicked;
        KillButton.OnClick += SideClicked;
        foreach (var badge in new[] { DoctorsNotification, InboxNotification, ShopNotification, OffersNotification })
            badge.SetNotification(0);
    }

    /// <summary>The background drifts at a fraction of the menu's pace, so the tiles seem to float above it.</summary>
    protected override void OnFrame()
    {
        // A hidden menu neither counts down to an offer nor moves its background.
        if (!IsVisible)
            return;
        WatchForStillness();
        Background.AnchoredPosition = Background.AnchoredPosition with
        {
            X = Content.AnchoredPosition.X * ParallaxShare,
        };
    }

    protected override void OnDispose()
    {
        // The manager may already be gone at this point, in which case there is nothing to
        // unsubscribe from.
        if (Singleton<RoutineTasksManager>.Value is { } tasks)
            tasks.OnInboxMessageArrived -= InboxMessageArrived;
        if (Instance == this)
            Instance = null;
    }

    private void InboxMessageArrived() => SetInboxNotification(fromRoutineTask: true);

    private void SideClicked(GenericButton button)
    {
        // True only when the clicked side is not the current one. On the Cure side, Cure gives
        // true != true and is ignored, while Kill gives false != true and requests the switch.
        if ((button == CureButton) != Theme.IsCure)
            RequestScreen(ScreenName.SwitchSide);
    }

    private void ShowSide()
    {
        CureButton.Selected(Theme.IsCure);
        KillButton.Selected(!Theme.IsCure);
    }

    /// <summary>
    /// Reads what SetLock last stored, so it is meaningful only after an Appear.
    /// </summary>
    private static bool IsLocked(GenericButton button) => button.Node.Require<MainScreenItem>().IsLocked;

    // A tile says it in a line short enough for its width at any shape of screen.
    private static void SetLock(GenericButton button, int level, int unlockLevel)
    {
        var item = button.Node.Require<MainScreenItem>();
        // The unlock level itself is open: if it were 5, level 4 would be locked and level 5 not.
        // The other branch matters too, because the same tile is reused after the player levels
        // up.
        if (level < unlockLevel)
            item.SetLocked(Ui.Text("Homescreen.Main.UnlocksAtLevel", unlockLevel));
        else
            item.SetUnlocked();
    }

    /// <summary>Shows the first live offer with a picture in the menu's slot, or hides the slot when none is left.</summary>
    public void ShowOffersInCurvedUI()
    {
        // The lowest Priority number wins, and equal ones keep the order of the active offers.
        // Offers without a picture are passed over, even if they rank first.
        var offer = ShopOffer
            .GetActiveOffers(MorvexUtils.GetServerUTCDatetime())
            .Where(offer => !string.IsNullOrEmpty(offer.MainUiImage))
            .OrderBy(offer => offer.Priority)
            .FirstOrDefault();
        Offer1Slot.Node.SetActive(offer is not null);
        if (offer is not null)
            Offer1Slot.UpdateInfo(offer);
    }

    private void ManageFreeKits()
    {
        int fragments = GameData.Current.MetaDataState.Consumables.GetConsumableAmount(
            ConsumableNames.FragmentOf(FreeKitName)
        );
        currentKitData = Table<KitData>.Rows.FirstOrDefault(kit => kit.KitName == FreeKitName);
        if (currentKitData is null)
            return;
        // Whole kits only: 250 fragments at a cost of 100 make 2 kits. A cost of 0 counts as no
        // kits, which avoids a division by zero.
        int kits = currentKitData.FragmentCost == 0 ? 0 : fragments / currentKitData.FragmentCost;
        FreeKitsNotification.SetNotification(kits);
    }

    private void ManageOffersButtonAndNotifications()
    {
        var now = MorvexUtils.GetServerUTCDatetime();
        var offers = ShopOffer.GetActiveOffers(now);
        // Only recent offers count towards the badge, though older ones are still active and can
        // be opened.
        OffersNotification.SetNotification(offers.Count(offer => now - offer.StartTime < NewOfferAge));
        if (offers.Count == 0)
            OffersButton.Node.SetActive(false);
    }

    /// <summary>
    /// Counts the doctors that can be unlocked now, not those already owned.
    /// </summary>
    private void SetDoctorsNotifications() =>
        DoctorsNotification.SetNotification(MetaManager.Current.Doctors.Count(doctor => doctor.CanUnlock));

    /// <summary>
    /// Several shop entries may lead to the same kit, and Distinct keeps its owned copies from
    /// being counted once per entry: two entries for a kit owned 3 times add 3, not 6.
    /// </summary>
    private void SetShopNotification() =>
        ShopNotification.SetNotification(
            Table<ShopKit>
                .Rows.Select(shopKit => shopKit.KitData)
                .Distinct()
                .Sum(kit => kit.GetNumberOfKitsOwned().KitOwned)
        );
}
