namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The cards and mission rows that the challenge and event screens share.</summary>
public static class ChallengesEventTemplates
{
    public const float CardWidth = 470;
    public const float RowWidth = 420;

    /// <summary>The room under a card's picture for its title, texts and button.</summary>
    public const float TextsHeight = 320;

    /// <summary>Between the entries of a list.</summary>
    public const float ListGap = Look.Gap + 4;

    /// <summary>
    /// A mission's reward tile: three to a row, large enough for an amount of five figures at the smallest size of
    /// text on a 4:3 screen.
    /// </summary>
    public const float RewardSide = 100;

    /// <summary>A mission's rewards box: its caption and two rows of rewards, room for the longest list of six.</summary>
    private const float RewardsHeight = 46 + 2 * RewardSide + Look.SmallGap + 14;

    /// <summary>A sideways list that fills a screen's body.</summary>
    public static Node List(Func<Node> template, out GenericList list, out ScrollView view)
    {
        var node = Ui.ScrollList(
            "ContentList",
            HomeLayout.Body(Look.Margin + 20),
            new Row(ListGap, Align.TopLeft) { Padding = new Padding(0, 12) },
            out list,
            Axes.Horizontal
        );
        list.ListItemTemplate = template;
        view = node.Require<ScrollView>();
        // Pinned by its middle, a row shorter than the screen rests in the middle of it; a longer one starts at its
        // first entry, where each showing of the screen puts it.
        view.Content.Place = Place.CenterBand(0);
        return node;
    }

    /// <summary>A screen that is nothing but one such list.</summary>
    public static Node ListScreen(
        string name,
        Func<Node> template,
        Func<GenericList, ScrollView, RowListScreen> screen
    ) => new Node(name) { List(template, out var list, out var view) }.With(screen(list, view));

    public static Node Card()
    {
        var node = new Node("ChallengesEventListItem", Place.CenterBand(CardWidth), active: false)
        {
            new Image(Ui.Card(Look.Nervous)),
            // The picture stands above the texts, which lie on the card's own face where they read clearly.
            new Node("Picture", Place.Fill(2, 2, 2, TextsHeight))
            {
                new Mask { Radius = Look.Radius - 2 },
                new Node("BackImage")
                {
                    new Image("Images/Home/Challenges") { Covers = true, RaycastTarget = false }.As(out var back),
                },
                new Node("Shade", Place.BottomBand(90))
                {
                    Ui.Icon(Shape.Rectangle with { Fill = Paint.Vertical(Color.Clear, Look.PanelBottom) }),
                },
            },
            new Node("Title", Place.BottomBand(56).Shrink(30, 0, 30, 0).At(0, 250))
            {
                Ui.Title(align: Align.BottomLeft).As(out var title),
            },
            new Node("SubTitle", Place.BottomBand(64).Shrink(30, 0, 30, 0).At(0, 186))
            {
                Ui.Body(align: Align.TopLeft, color: Look.TextSecondary).As(out var subtitle),
            },
            new Node("TimerPanel", Place.BottomBand(40).Shrink(30, 0, 30, 0).At(0, 136))
            {
                new Row(10, Align.Left),
                new Node("Clock", Place.Sized(30, 30)) { Ui.Icon("Icons/Clock", Look.Gold) },
                new Node("TimerText") { Ui.Strong(color: Look.Gold).As(out var timer) },
            }.As(out var timerPanel),
            new Node("AvailableOnPanel", Place.BottomBand(58).Shrink(30, 0, 30, 0).At(0, 124), active: false)
            {
                new Column(0, Align.TopLeft),
                new Node("AvailableOnTitle", Place.TopBand(24))
                {
                    Ui.Caption(color: Look.TextSecondary).As(out var availableTitle),
                },
                new Node("AvailableOnText", Place.TopBand(34)) { Ui.Strong().As(out var availableText) },
            }.As(out var availablePanel),
            Widgets.ResourceButton(
                "NavigateButton",
                Place.BottomRight(CardWidth - 60, 84).At(-30, 30),
                ButtonStyle.Primary,
                out var go
            ),
        };
        return node.With(
            new ChallengesEventListItem
            {
                TitleText = title,
                SubTitleText = subtitle,
                BackImage = back,
                NavigateButton = go,
                TimerPanel = timerPanel,
                AvailableOnPanel = availablePanel,
                TimerText = timer,
                AvailableOnTitle = availableTitle,
                AvailableOnText = availableText,
                Button = go.ButtonComponent,
            }
        );
    }

    /// <summary>
    /// A mission row fills the height as the cards do: its picture takes what the rewards and buttons leave, so that
    /// the rows stand as tall as the challenge they belong to on every screen.
    /// </summary>
    public static Node MissionRow()
    {
        var node = new Node("ChallengesEventMissionItem", Place.CenterBand(RowWidth), active: false)
        {
            Ui.Panel(),
            new Column(Look.Gap) { Padding = new Padding(Look.Gap, Look.Gap, Look.Gap, Look.Gap) },
            new Node("Picture", Place.Fill())
            {
                new LayoutElement { FlexibleHeight = 1, MinHeight = 150 },
                new Mask { Radius = Look.SmallRadius },
                new Node("BackImage")
                {
                    new Image("Images/Home/Challenges") { Covers = true, RaycastTarget = false }.As(out var back),
                },
                new Node("Shade", Place.Fraction(0, 0, 1, 0.6f))
                {
                    Ui.Icon(
                        Shape.Rectangle with
                        {
                            Fill = Paint.Vertical(Look.GroundDeep.WithAlpha(0), Look.GroundDeep.WithAlpha(0.9f)),
                        }
                    ),
                },
                new Node("Title", Place.BottomBand(64).Shrink(18, 0, 18, 10)) { Ui.Heading().As(out var title) },
                new Node("Medals", Place.TopRight(166, 56).Inset(12, 12))
                {
                    Ui.Icon(Shape.Capsule with { Fill = Look.GroundDeep.WithAlpha(0.8f), Edge = Look.PanelEdge }),
                    Widgets.Medals("ScorePanel", Place.Fill(16, 6, 16, 6), out var medals),
                }.As(out var medalsBack),
            },
            new Node("RewardPanel", Place.TopBand(RewardsHeight))
            {
                Ui.Well(),
                new Node("Caption", Place.TopBand(34).Shrink(14, 8, 14, 0))
                {
                    Ui.Overline(Ui.Text("Homescreen.Meta.Rewards")),
                },
                new Node("RewardListContent", Place.Fill(14, 46, 14, 14))
                {
                    new TileRows(RewardSide, Look.SmallGap)
                    {
                        Align = Align.TopLeft,
                        LeastSide = Widgets.LeastRewardSide,
                    },
                }.As(out var rewards),
            },
            // The footer is as tall as the buttons it shows: an event's row has no auto-win button.
            new Node("PlayFooter", Place.TopBand(0))
            {
                new Column(Look.SmallGap, Align.Bottom),
                new SizeFitter(Axes.Vertical),
                new Node("PanelAutoWin", Place.TopBand(80))
                {
                    Widgets.ResourceButton(
                        "AutoWinButton",
                        Place.Fill(),
                        ButtonStyle.Action,
                        out var autoWin,
                        Ui.Text("Homescreen.CampaignScreen.AutoWin")
                    ),
                }.As(out var autoWinPanel),
                Widgets.ResourceButton(
                    "PlayButton",
                    Place.TopBand(96),
                    ButtonStyle.Primary,
                    out var play,
                    Ui.Text("Homescreen.Challenge.Play")
                ),
                new Node("BlockedPanel", Place.Fill(-6), active: false)
                {
                    new LayoutElement { IgnoreLayout = true },
                    Ui.Icon(
                        Shape.Rounded(Look.SmallRadius) with
                        {
                            // Opaque, so that the locked Play button does not read through the lock's text.
                            Fill = Look.GroundDeep,
                            Edge = Look.PanelEdge,
                        }
                    ),
                    // The lock and its reason stand in the middle of whichever buttons the panel covers. The reason
                    // is a caption on one line, which the panel's width holds at the smallest size of text.
                    new Node("Content", Place.Fill(8, 8))
                    {
                        new Column(Look.SmallGap, Align.Center),
                        new Node("Lock", Place.Top(44, 44)) { Ui.Icon("Icons/Lock", Look.TextSecondary) },
                        new Node("BlockedText", Place.TopBand(0))
                        {
                            new SizeFitter(Axes.Vertical),
                            Ui.Line("", Look.CaptionSize, FontWeight.SemiBold, Align.Center, Look.TextSecondary)
                                .As(out var blocked),
                        },
                    },
                }.As(out var blockedPanel),
            },
        };
        return node.With(
            new ChallengesEventMissionItem
            {
                TitleText = title,
                PlayButton = play,
                AutoWinButton = autoWin,
                RewardListContent = rewards,
                ScorePanel = medals,
                BlockedPanel = blockedPanel,
                PanelAutoWin = autoWinPanel,
                BlockedText = blocked,
                BackImage = back,
                MedalsPanel = medalsBack,
                Button = play.ButtonComponent,
            }
        );
    }
}
