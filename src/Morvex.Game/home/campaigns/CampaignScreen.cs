/*
 * Runs the screen of one campaign: chapter buttons, a road of missions and a panel for the
 * selected mission. Appear makes the chapter buttons and opens the highest available chapter;
 * SetCurrentChapter refills a fixed set of mission items, rebuilds the road and ends in
 * SetMission, which a tap on a mission also calls. The chosen campaign, chapter and mission are
 * kept in UserStageOptions, where the fight and automatic win handlers read them. Disappear
 * destroys the chapter buttons, so it has to come between two calls of Appear or the buttons would
 * double.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// A campaign: its chapters along the top, the chosen chapter's missions as a road, and for the selected mission its
/// rewards, the fight button with its energy cost and the automatic win.
/// </summary>
public sealed class CampaignScreen : ScreenBase
{
    private const float SelectSpeed = 0.15f;
    private const float ScrollSeconds = 0.5f;

    /// <summary>Room after the last mission of the road.</summary>
    private readonly List<ChapterListItem> allChapterListItem = [];

    /// <summary>A reward tile's side where the row has room for it.</summary>
    public const float RewardSize = 104;

    private readonly List<RewardListItem> allRewardListItem = [];

    public static CampaignScreen? Instance { get; private set; }

    public required Node CurrentMissionPanel { get; init; }

    public required Label CurrentMissionText { get; init; }

    public required GenericButton AutoWin { get; init; }

    public required ResourceButton FightButton { get; init; }

    /// <summary>Under the buttons of a mission that is won once and for all, which is why they are off.</summary>
    public required Label CompletedText { get; init; }

    public required Node ChapterItemContainer { get; init; }

    public required Func<Node> ChapterItemTemplate { get; init; }

    public required Node RewardItemContainer { get; init; }

    public string RewardItemTemplateName { get; init; } = RewardListItem.PoolName;

    /// <summary>Shown only while this screen is.</summary>
    public required IReadOnlyList<Node> HideSceneObject { get; init; }

    /// <summary>The mission items in the order of the road.</summary>
    public required IReadOnlyList<MissionListItem> AllMissionListItem { get; init; }

    public required PathManager PathManager { get; init; }

    /// <summary>Keeps the road's content as wide as the missions shown.</summary>
    public required ScrollViewHelper ContentSizer { get; init; }

    /// <summary>Spaces the missions shown over the width of the view.</summary>
    public required PathSpread RoadSpread { get; init; }

    public required ScrollView PathView { get; init; }

    public required Node Background { get; init; }

    public required Node Content { get; init; }

    public required AutoWinPanel AutoWinPanel { get; init; }

    private CampaignData? Campaign => UserStageOptions.CurrentCampaign;

    /// <summary>
    /// The base title is a format pattern that takes the campaign's name as its argument; with no
    /// campaign chosen it is returned as it stands.
    /// </summary>
    public override string Title =>
        Campaign is { } campaign
            ? string.Format(
                System.Globalization.CultureInfo.CurrentCulture,
                base.Title,
                Ui.Text($"Campaign.{campaign.CampaignId}.Title")
            )
            : base.Title;

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        Instance = this;
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        // The energy picture is set once here; SetMission later replaces only the amount.
        FightButton.SetResource(GameManager.Instance.GetConsumableImage(MetaManager.Current.Energy), "0");
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        foreach (var node in HideSceneObject)
            node.SetActive(true);
        var missions = CampaignMissions();
        // Max throws on an empty list of numbers, so a campaign without missions is given zero
        // chapters instead.
        int chapters = missions.Count == 0 ? 0 : missions.Max(mission => mission.MissionData.ChapterId);
        int open = 0;
        for (int chapter = 1; chapter <= chapters; chapter++)
        {
            var node = ChapterItemContainer.Add(ChapterItemTemplate());
            var item = node.Require<ChapterListItem>();
            allChapterListItem.Add(item);
            // Single throws unless exactly one mission matches, so chapters must be numbered from
            // 1 without gaps, each with one mission numbered 1. That mission decides whether the
            // chapter is open.
            var first = missions.Single(mission =>
                mission.MissionData.ChapterId == chapter && mission.MissionData.Number == 1
            );
            item.SetChapter(chapter, isLock: !first.IsAvailable);
            item.OnClick += ChapterClicked;
            if (first.IsAvailable)
                open = chapter;
        }
        // With chapters 1 and 2 open and 3 locked, open is 2 and that chapter is shown. When none
        // is open it is still 0, and chapter 1 is shown locked.
        UserStageOptions.CurentChapter = open == 0 ? 1 : open;
        SetCurrentChapter();
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        base.Disappear(speed, disableScreenOnFinish);
        foreach (var node in HideSceneObject)
            node.SetActive(false);
        foreach (var item in AllMissionListItem)
            item.SetSelected(false, 0);
        foreach (var chapter in allChapterListItem)
        {
            chapter.RemoveAllListeners();
            chapter.Node.Destroy();
        }
        // Must go with the nodes destroyed above, since SetCurrentChapter walks this list and
        // Appear adds to it.
        allChapterListItem.Clear();
    }

    public void ChapterClicked(GenericButton button)
    {
        // The cast holds because Appear attaches this handler to ChapterListItem buttons only.
        UserStageOptions.CurentChapter = ((ChapterListItem)button).ChapterId;
        SetCurrentChapter();
        Log.Info("CHAPTER CLICKED");
    }

    public void SetCurrentChapter()
    {
        foreach (var chapter in allChapterListItem)
            chapter.Selected(chapter.ChapterId == UserStageOptions.CurentChapter);
        // The items are reused from chapter to chapter, and the loop below fills, links and
        // registers them anew. All are therefore reset and taken off the path first, including
        // those the new chapter leaves hidden.
        foreach (var item in AllMissionListItem)
        {
            item.Reset();
            PathManager.RemovePathElement(item.PathElement);
        }

        var missions = CampaignMissions()
            .Where(mission => mission.MissionData.ChapterId == UserStageOptions.CurentChapter)
            .ToList();
        // Items and missions are paired by index: with 8 items and 5 missions, items 0 to 4 are
        // filled and 5 to 7 hidden. A chapter should not have more missions than there are items,
        // because the selected mission's index is used on the items further down.
        for (int index = 0; index < AllMissionListItem.Count; index++)
        {
            var item = AllMissionListItem[index];
            if (index >= missions.Count)
            {
                item.Node.SetActive(false);
                continue;
            }
            item.SetMission(missions[index]);
            item.Node.SetActive(true);
            // Leads this item's Out anchor to the next item's In anchor. The last mission gets no
            // link, so 5 missions make 4 stretches of road.
            if (index + 1 < missions.Count && index + 1 < AllMissionListItem.Count)
                item.PathElement.Anchor(PathAnchorType.Out)!
                    .GoToPathAnchor.Add(AllMissionListItem[index + 1].PathElement.Anchor(PathAnchorType.In)!);
            PathManager.AddPathElement(item.PathElement);
            item.OnClick += MissionClicked;
        }
        // Needs every element and link in place, so it follows the loop. It comes before the check
        // for an empty chapter, so that the path is rebuilt there too, from no elements.
        PathManager.CreatePath();
        if (missions.Count == 0)
            return;

        // Picks the furthest mission the player can reach: with the first 3 of 5 available, the
        // third. If none is available, the first is shown.
        var selected = missions.LastOrDefault(mission => mission.IsAvailable) ?? missions[0];
        SetMission(selected);
        // Has to come before ScrollTo, which measures the content sized here and whose tween this
        // would stop.
        FitContent();
        if (selected.MissionData.CampaignId > 0)
            ScrollTo(AllMissionListItem[missions.IndexOf(selected)]);
    }

    /// <summary>Shows a mission's rewards and what it costs, and what the player can do with it now.</summary>
    public void SetMission(Mission mission)
    {
        // Both reward calls work on the same list, so the last mission's tiles are cleared before
        // the new ones are loaded.
        RewardListItem.ClearRewards(allRewardListItem);
        // The check on IsActive keeps hidden items unselected, whatever mission they hold.
        foreach (var item in AllMissionListItem)
            item.SetSelected(item.Mission == mission && item.Node.IsActive, SelectSpeed);
        UserStageOptions.CurrentMission = mission;
        RewardListItem.LoadRewardsInList(mission.PotentialRewards, RewardItemContainer, allRewardListItem, RewardSize);

        var data = mission.MissionData;
        FightButton.SetResourceAmount(data.EnergyCost.ToString(System.Globalization.CultureInfo.CurrentCulture));
        // Both tests must pass, and a balance result of exactly 0 still allows the fight.
        bool canFight =
            mission.CanPlay
            && GameData.Current.MetaDataState.Consumables.CheckBalance(MetaManager.Current.Energy, data.EnergyCost)
                >= 0;
        FightButton.SetEnable(canFight);
        AutoWin.SetEnable(mission.CanAutoWin);
        // The line keeps its place when empty, so that the buttons do not move from one mission to the next.
        CompletedText.Text = mission.IsSpent ? Ui.Text("Homescreen.ExternalMission.MaxCompletionCountReached") : "";
        CurrentMissionPanel.SetActive(true);
        CurrentMissionText.Text = Ui.Text(
            "Homescreen.CampaignScreen.CurrentMission",
            Ui.Text($"Campaign.{data.CampaignId}.Title"),
            data.ChapterId,
            data.Number
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FightButton.OnClick += LoadClicked;
        AutoWin.OnClick += AutoWinClicked;
    }

    protected override void OnFrame()
    {
        // The background moves at 0.3 of the road's pace, which makes it look further away: with
        // the road at -500 it stands at -150. The builder lets it overhang by 300 on each side,
        // enough for a road offset of 1000.
        if (IsVisible)
            Background.AnchoredPosition = Background.AnchoredPosition with { X = Content.AnchoredPosition.X * 0.3f };
    }

    private void MissionClicked(GenericButton button)
    {
        // An item that holds no mission ignores the tap.
        if (((MissionListItem)button).Mission is { } mission)
            SetMission(mission);
    }

    private void AutoWinClicked(GenericButton button)
    {
        if (UserStageOptions.CurrentMission is { } mission)
            AutoWinPanel.OpenPanel(mission.MissionData);
    }

    private void LoadClicked(GenericButton button)
    {
        if (UserStageOptions.CurrentMission is not { } mission)
            return;
        // SetMission judged the energy when the mission was selected; this asks again at the
        // moment of the tap and stops if there is too little.
        if (!ShopScreen.Instance.CheckBalanceWithPrompt(MetaManager.Current.Energy, mission.MissionData.EnergyCost))
            return;
        // The mode is handed over before the screen is requested. If there is no selector instance
        // yet, the request goes out without it.
        if (CampaignSquadSelectorScreen.Instance is { } selector)
            selector.CurrentGameMode = Campaign;
        RequestScreen(ScreenName.CampaignSquadSelector);
    }

    /// <summary>
    /// Returns a new list at each call, in the order of MetaManager's missions, which becomes the
    /// order of the road. It is empty when no campaign is chosen.
    /// </summary>
    private List<Mission> CampaignMissions() =>
        Campaign is { } campaign
            ? [.. MetaManager.Current.Missions.Where(mission => mission.MissionData.CampaignId == campaign.CampaignId)]
            : [];

    /// <summary>
    /// Spreads the missions over the view, or centres them in it, and makes the road as long as they need; a road longer
    /// than the view starts at its first mission.
    /// </summary>
    private void FitContent()
    {
        // The order matters: the spacing depends on the view's measured width, so the layout is
        // rebuilt first, and the content's width depends on where the missions then stand, so it
        // is sized last.
        Layout.Rebuild(PathView.Node);
        RoadSpread.Arrange();
        ContentSizer.SetSize();
        // A scroll still running from an earlier chapter would go on moving the content after the
        // reset below.
        Content.KillTweens();
        Content.AnchoredPosition = Content.AnchoredPosition with { X = 0 };
    }

    private void ScrollTo(MissionListItem item)
    {
        float viewport = PathView.Node.Size.X;
        float content = Content.Size.X;
        // A road that fits needs no scrolling, and for a shorter one the lower bound below would
        // be above 0, which makes Math.Clamp throw.
        if (content <= viewport)
            return;
        // Aims to put the mission 200 left of the view's middle without passing either end of the
        // road. With a view of 1400 and content of 2090, a mission at 840 gives 500 - 840 = -340;
        // one at 1340 gives -840, which is held at 1400 - 2090 = -690.
        float x = Math.Clamp((viewport - 400) * 0.5f - item.Node.AnchoredPosition.X, viewport - content, 0);
        Log.Info($"contentPos = {x}");
        Content.KillTweens();
        Content.TweenAnchoredPosition(Content.AnchoredPosition with { X = x }, ScrollSeconds).SetUnscaled();
    }
}
