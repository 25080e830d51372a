using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

/// <summary>
/// Every box of rewards, given the most that the game data can put in it, at 4:3 to 21:9: each tile lies inside the
/// box's border and under no button, or its scroll view can bring it there.
/// </summary>
public sealed class RewardRoomTests
{
    private static readonly (int, int)[] Sizes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (3440, 1440)];

    private static readonly AccountSetup Player = Home.Player(level: 12, won: "1.2.5");

    /// <summary>Each box, with the account that reaches it, and the way to its richest content.</summary>
    private static readonly Dictionary<string, (AccountSetup Account, Func<GameDriver, Held> Open)> Boxes = new()
    {
        ["mission"] = (Player, Mission),
        ["autowin"] = (Player, AutoWin),
        ["offer"] = (Player, Offer),
        ["inbox"] = (Player, Inbox),
        ["levelup"] = (Player, LevelUp),
        ["event"] = (Player, EventMission),
        ["objectives"] = (Player, Objectives),
        ["blitz"] = (Home.Player(level: 14, won: "1.1.4"), BlitzMilestones),
        ["blitz end"] = (Player, BlitzEnd),
        ["arena"] = (Arena.Player(), ArenaPayouts),
        ["kit odds"] = (AccountSetup.PastTutorials with { Level = 16 }, KitOdds),
        ["kit prizes"] = (
            AccountSetup.PastTutorials with
            {
                Level = 16,
                Balances = new() { ["CashKit-Fragment"] = 2000 },
            },
            KitPrizes
        ),
    };

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var box in Boxes.Keys)
        {
            foreach (var (width, height) in Sizes)
                cases.Add(box, width, height);
        }
        return cases;
    }

    /// <summary>The box's border, what holds the buttons that its tiles must stay clear of, and the tiles.</summary>
    private sealed record Held(Node Border, Node Scope, IReadOnlyList<Node> Tiles);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_richest_rewards_of_each_box_stand_inside_it(string box, int width, int height)
    {
        var (account, open) = Boxes[box];
        using var game = Home.Start(account, new GameOptions { Size = (width, height) });
        var held = open(game);
        game.Wait(1);
        AssertHeld(held, $"{box} at {width}x{height}");
    }

    // General Hospital 2-6 before its first win: twelve tiles, the first-win ones among them.
    private static Held Mission(GameDriver game)
    {
        game.OpenCampaign("General Hospital");
        var mission = MetaManager.Current.Missions.MaxBy(mission => mission.PotentialRewards.Count)!;
        Assert.Equal("1.2.6", mission.MissionData.MissionId);
        CampaignScreen.Instance!.SetMission(mission);
        // What stands out of a tile, a first win's mark and the badge of gear that doctors need, at the row's ends.
        var tiles = Tiles(game.Find("CampaignScreen/Bottom/Rewards"), 12);
        var entries = tiles.Select(tile => tile.Require<RewardListItem>()).ToList();
        entries.First(entry => entry.OnlyOnce.IsActive).Node.SetAsFirstSibling();
        entries.First(entry => entry.Notification.Node.IsActive).Node.SetAsLastSibling();
        return new(game.Find("CampaignScreen/Bottom"), game.Find("CampaignScreen"), tiles);
    }

    // Ten wins of the mission whose wins pay the most kinds of item.
    private static Held AutoWin(GameDriver game)
    {
        game.OpenCampaign("General Hospital");
        game.Click("CampaignScreen/Mission5");
        game.Click("CampaignScreen/AutoWin");
        game.Until(() => game.CanClick("AutoWinPanel/Button1X"));
        var richest = Table<MissionData>
            .Rows.Select(mission =>
                (mission.RewardData?.RewardItems ?? [])
                    .Where(item => !item.FirstTimeOnly)
                    .GroupBy(item => item.Consumable)
                    .Select(kind => RewardDataItem.Of(kind.Key, 10 * kind.Sum(item => item.Amount)))
                    .ToList()
            )
            .MaxBy(kinds => kinds.Count)!;
        Assert.Equal(8, richest.Count);
        CampaignScreen.Instance!.AutoWinPanel.FillAutoWinWithReward(richest);
        return new(
            game.Find("AutoWinPanel/Rewards"),
            game.Find("AutoWinPanel"),
            Tiles(game.Find("AutoWinPanel/Rewards"), richest.Count)
        );
    }

    private static Held Offer(GameDriver game)
    {
        game.Click("Offer1SlotButton");
        game.Until(() => game.FindAll<ShopOfferPanelLarge>().Any(panel => panel.UseAsPopup));
        var panel = game.FindAll<ShopOfferPanelLarge>().First(panel => panel.UseAsPopup);
        var richest = Table<ShopOffer>.Rows.MaxBy(offer => offer.RewardData?.RewardItems.Count ?? 0)!;
        panel.UpdateInfo(richest);
        return new(panel.Node, panel.Node, Tiles(panel.RewardList.Node, richest.RewardData!.RewardItems.Count));
    }

    // The arena's first place pays the most kinds of item that a message of the back office carries.
    private static Held Inbox(GameDriver game)
    {
        var payout = Table<ArenaRewardData>.Rows.MaxBy(tier => tier.RewardData?.RewardItems.Count ?? 0)!;
        var items = payout.RewardData!.RewardItems;
        var message = new StateInboxMessage
        {
            MessageId = "payout",
            MessageType = StateInboxMessageType.ArenaReward,
            Date = TestBackOffice.ClockStart,
            ExpireOn = TestBackOffice.ClockStart.AddDays(7),
            Params =
            {
                ["Rewards"] = RecordJson.Write(
                    items.Select(item => KeyValuePair.Create(item.Consumable.Name, item.Amount)).ToList()
                ),
                ["Rank"] = "1",
            },
        };
        GameData.Current.InboxMessages.Add(message);
        game.Click("MainScreen/InboxButton");
        game.Until(() => game.FindAll<InboxListItem>().Any());
        game.Click(game.FindAll<InboxListItem>().First().Node);
        game.Until(() => game.Shows("InboxMessageWindow/RewardPanel"));
        return new(
            game.Find("InboxMessageWindow/RewardPanel"),
            game.Find("InboxMessageWindow"),
            Tiles(game.Find("InboxMessageWindow"), items.Count)
        );
    }

    private static Held LevelUp(GameDriver game)
    {
        var level = Table<PlayerLevelData>.Rows.MaxBy(row => row.Rewards?.RewardItems.Count ?? 0)!;
        var node = game.Show(CommanderLevelUpgradePanelBuilder.Build());
        node.SetActive(true);
        var items = level.Rewards!.RewardItems;
        node.Require<CommanderLevelUpgradePanel>().UpdateInfo(level.LevelId, [.. items]);
        return new(node, node, Tiles(node, items.Count));
    }

    // The rows of a challenge's missions are those of an event's too; an event's mission pays the most kinds.
    private static Held EventMission(GameDriver game)
    {
        game.Click("ChallengesButton");
        game.Click("ChallengeScreen/NavigateButton");
        game.Until(() => game.FindAll<ChallengesEventMissionItem>().Any());
        var mission = Table<OfflineEventDataItem>.Rows.MaxBy(mission => mission.PotentialRewards.Count)!;
        var parent = Table<EventData>.Rows.First(data => data.EventId == mission.EventId);
        var row = game.FindAll<ChallengesEventMissionItem>().First();
        row.UpdateMissionInfo(mission, true, "", parent);
        return new(row.Node.FindDescendant("RewardPanel")!, row.Node, Tiles(row.Node, mission.PotentialRewards.Count));
    }

    private static Held Objectives(GameDriver game)
    {
        game.Click("DailyObjectiveButton");
        game.AwaitScreen(ScreenName.Objective);
        var richest = Table<DailyObjectiveData>.Rows.Max(row => row.Rewards?.RewardItems.Count ?? 0);
        var screen = game.Find<ObjectiveScreen>();
        return new(screen.PanelReward.Parent!, screen.Node, Tiles(screen.PanelReward, richest));
    }

    // The milestones of the live round, the richest of them paying two kinds of item.
    private static Held BlitzMilestones(GameDriver game)
    {
        var screen = game.OpenLiveMilestones();
        var live = BlitzManager.Instance.LiveBlitzEventsWithoutReferences.First();
        var most = live.MilestoneData.Sum(milestone => milestone.Rewards.Count);
        return new(screen.ListContainer.Node.GetInParents<ScrollView>()!.Node, screen.Node, Tiles(screen.Node, most));
    }

    // The end of a blitz match shows the rewards of the milestone ahead, the richest one of any event's.
    private static Held BlitzEnd(GameDriver game)
    {
        var (panel, window) = game.ShowEndPanel<EndStageBlitzPanel>(
            hud => hud.EndStageBlitzPanel(),
            Ui.Text("Stage.EndStagePanel.MatchWon").ToUpperInvariant()
        );
        var milestone = Table<BlitzData>
            .Rows.SelectMany(blitz => blitz.MilestoneData)
            .MaxBy(milestone => milestone.Rewards.Count)!;
        var threshold = milestone.Threshold;
        panel.Open(true, new BlitzResult(new BlitzTier(1, 2), 1.5f, threshold - 1, milestone, threshold, 180));
        return new(panel.Node, window, Tiles(panel.Node, milestone.Rewards.Count));
    }

    // A payout row shows two of its tier's items, whatever the tier holds.
    private static Held ArenaPayouts(GameDriver game)
    {
        game.OpenHub();
        game.Click("ArenaScreen/Body/Side/Buttons/RewardsButton");
        game.AwaitScreen(ScreenName.ArenaReward);
        var screen = (ArenaRewardScreen)Home.Manager.GetScreenByName(ScreenName.ArenaReward)!;
        var shown = ArenaInfo.Instance.RankRewardData.Sum(tier => Math.Min(2, tier.RewardData?.RewardItems.Count ?? 0));
        var list = screen.ArenaRewardPanelContainer.Node;
        return new(list.GetInParents<ScrollView>()!.Node, screen.Node, Tiles(list, shown));
    }

    // The kit of the most loot tables, each unfolded.
    private static Held KitOdds(GameDriver game)
    {
        game.OpenShop("KitsButton");
        var richest = Table<KitData>.Rows.MaxBy(kit => Table<KitDataItem>.Rows.Count(row => row.KitData_Id == kit.Id))!;
        game.Click(game.FindAll<KitListItem>().Single(kit => kit.KitData == richest).InfoButton.Node);
        game.Until(() => game.Shows("KitInfoPanel"));
        var panel = game.Find<KitInfoPanel>();
        foreach (var table in panel.AllSubCategories.Where(table => !table.Childs[0].Node.IsActive))
            panel.OnSubCategoryClicked(table);
        var items = Table<KitDataItem>
            .Rows.Where(row => row.KitData_Id == richest.Id)
            .Sum(row => Table<LootTableDataItem>.Rows.Count(item => item.LootTable_Id == row.LootTableData_Id));
        var window = game.Find("KitInfoPanel/Window");
        return new(panel.ContentPanel.GetInParents<ScrollView>()!.Node, window, Tiles(panel.ContentPanel, items));
    }

    // An opened kit shows one prize a slot.
    private static Held KitPrizes(GameDriver game)
    {
        var screen = game.OpenKit("CashKit");
        return new(screen.Node, screen.Node, Tiles(screen.Node, screen.RewardListItems.Count));
    }

    private static List<Node> Tiles(Node within, int count)
    {
        var tiles = within
            .GetAllInChildren<RewardListItem>()
            .Where(tile => tile.Node.IsActiveInHierarchy)
            .Select(tile => tile.Node)
            .ToList();
        Assert.Equal(count, tiles.Count);
        return tiles;
    }

    private static void AssertHeld(Held held, string what)
    {
        var (border, scope, tiles) = held;
        var box = Screen.RectOf(border);
        var margin = Look.SmallGap * Screen.ScaleFactor / 2;
        // A box that is itself a scroll view shows its tiles to its very edge.
        if (border.Get<ScrollView>() is not null)
            margin = 0;
        // Buttons drawn after a tile lie over it; a row's face, drawn before, lies behind it.
        var order = new Dictionary<Node, int>();
        Number(scope);
        var buttons = scope
            .GetAllInChildren<GenericButton>()
            .Where(button =>
                button.Node.IsActiveInHierarchy
                && button is not RewardListItem
                && button.Node.GetInParents<RewardListItem>() is null
                && !border.IsWithin(button.Node)
            )
            .Select(button => (button.Node, Order: order[button.Node]))
            .ToList();
        var drawn = new List<Rect>();
        foreach (var tile in tiles)
        {
            // A tile in a scroll view is brought into it first, as a player scrolls to it.
            if (tile.GetInParents<ScrollView>() is { } view && view.Node.IsWithin(border))
            {
                // The view cuts what it holds at its edges, its badge and first-win mark too.
                var shown = Screen.RectOf(view.Node);
                foreach (var part in tile.SelfAndDescendants(includeInactive: false))
                {
                    view.Reveal(part);
                    var at = Screen.RectOf(part);
                    Assert.True(Inside(at, shown, 0), $"{what}: {part.Path} at {at} cannot be scrolled into {shown}.");
                }
                view.Reveal(tile);
            }
            var rect = Screen.RectOf(tile);
            Assert.True(Inside(rect, box, margin), $"{what}: a reward at {rect} runs past its box at {box}.");
            var under = buttons
                .Where(button => button.Order > order[tile] && !Screen.RectOf(button.Node).Intersect(rect).IsEmpty)
                .Select(button => button.Node.Name);
            Assert.True(!under.Any(), $"{what}: a reward at {rect} lies under {string.Join(", ", under)}.");
            if (tile.GetInParents<ScrollView>() is null)
                drawn.Add(rect);
        }
        foreach (var (index, rect) in drawn.Index())
            Assert.DoesNotContain(
                drawn.Skip(index + 1),
                other => other.Intersect(rect) is { IsEmpty: false } both && both.Size.X * both.Size.Y > 1
            );
        // In drawing order: a node before its children, and they before its later siblings.
        void Number(Node node)
        {
            order[node] = order.Count;
            foreach (var child in node.Children)
                Number(child);
        }
    }

    private static bool Inside(Rect inner, Rect outer, float margin) =>
        inner.Min.X >= outer.Min.X + margin - 0.5f
        && inner.Max.X <= outer.Max.X - margin + 0.5f
        && inner.Min.Y >= outer.Min.Y + margin - 0.5f
        && inner.Max.Y <= outer.Max.Y - margin + 0.5f;
}
