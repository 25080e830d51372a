namespace Morvex.Game.Tests;

/// <summary>
/// Every box of rewards, given the most that the game data can put in it, at 4:3 to 21:9: each tile lies inside the
/// box's border and under no button, or its scroll view can bring it there.
/// </summary>
public sealed class RewardRoomTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var panel in new[] { "mission", "autowin", "offer", "inbox", "levelup", "event", "objectives" })
        {
            foreach (var (width, height) in Sizes)
                cases.Add(panel, width, height);
        }
        return cases;
    }

    private static readonly (int, int)[] Sizes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (3440, 1440)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_richest_rewards_of_each_box_stand_inside_it(string panel, int width, int height)
    {
        var options = new GameOptions { Size = (width, height) };
        using var game = Home.Start(Home.Player(level: 12, won: "1.2.5"), options);
        var (border, scope, tiles) = panel switch
        {
            "mission" => Mission(game),
            "autowin" => AutoWin(game),
            "offer" => Offer(game),
            "inbox" => Inbox(game),
            "levelup" => LevelUp(game),
            "event" => EventMission(game),
            _ => Objectives(game),
        };
        game.Wait(1);
        AssertHeld(border, scope, tiles, $"{panel} at {width}x{height}");
    }

    // General Hospital 2-6 before its first win: twelve tiles, the first-win ones among them.
    private static (Node, Node, IReadOnlyList<Node>) Mission(GameDriver game)
    {
        game.OpenCampaign("General Hospital");
        var mission = MetaManager.Current.Missions.MaxBy(mission => mission.PotentialRewards.Count)!;
        Assert.Equal("1.2.6", mission.MissionData.MissionId);
        CampaignScreen.Instance!.SetMission(mission);
        return (
            game.Find("CampaignScreen/Bottom"),
            game.Find("CampaignScreen"),
            Tiles(game.Find("CampaignScreen/Bottom/Rewards"), 12)
        );
    }

    // Ten wins of the mission whose wins pay the most kinds of item.
    private static (Node, Node, IReadOnlyList<Node>) AutoWin(GameDriver game)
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
        return (
            game.Find("AutoWinPanel/Rewards"),
            game.Find("AutoWinPanel"),
            Tiles(game.Find("AutoWinPanel/Rewards"), richest.Count)
        );
    }

    private static (Node, Node, IReadOnlyList<Node>) Offer(GameDriver game)
    {
        game.Click("Offer1SlotButton");
        game.Until(() => game.FindAll<ShopOfferPanelLarge>().Any(panel => panel.UseAsPopup));
        var panel = game.FindAll<ShopOfferPanelLarge>().First(panel => panel.UseAsPopup);
        var richest = Table<ShopOffer>.Rows.MaxBy(offer => offer.RewardData?.RewardItems.Count ?? 0)!;
        panel.UpdateInfo(richest);
        return (panel.Node, panel.Node, Tiles(panel.RewardList.Node, richest.RewardData!.RewardItems.Count));
    }

    // The arena's first place pays the most kinds of item that a message of the back office carries.
    private static (Node, Node, IReadOnlyList<Node>) Inbox(GameDriver game)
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
        return (
            game.Find("InboxMessageWindow/RewardPanel"),
            game.Find("InboxMessageWindow"),
            Tiles(game.Find("InboxMessageWindow"), items.Count)
        );
    }

    private static (Node, Node, IReadOnlyList<Node>) LevelUp(GameDriver game)
    {
        var level = Table<PlayerLevelData>.Rows.MaxBy(row => row.Rewards?.RewardItems.Count ?? 0)!;
        var node = game.Show(CommanderLevelUpgradePanelBuilder.Build());
        node.SetActive(true);
        var items = level.Rewards!.RewardItems;
        node.Require<CommanderLevelUpgradePanel>().UpdateInfo(level.LevelId, [.. items]);
        return (node, node, Tiles(node, items.Count));
    }

    // The rows of a challenge's missions are those of an event's too; an event's mission pays the most kinds.
    private static (Node, Node, IReadOnlyList<Node>) EventMission(GameDriver game)
    {
        game.Click("ChallengesButton");
        game.Click("ChallengeScreen/NavigateButton");
        game.Until(() => game.FindAll<ChallengesEventMissionItem>().Any());
        var mission = Table<OfflineEventDataItem>.Rows.MaxBy(mission => mission.PotentialRewards.Count)!;
        var parent = Table<EventData>.Rows.First(data => data.EventId == mission.EventId);
        var row = game.FindAll<ChallengesEventMissionItem>().First();
        row.UpdateMissionInfo(mission, true, "", parent);
        return (row.Node.FindDescendant("RewardPanel")!, row.Node, Tiles(row.Node, mission.PotentialRewards.Count));
    }

    private static (Node, Node, IReadOnlyList<Node>) Objectives(GameDriver game)
    {
        game.Click("DailyObjectiveButton");
        game.AwaitScreen(ScreenName.Objective);
        var richest = Table<DailyObjectiveData>.Rows.Max(row => row.Rewards?.RewardItems.Count ?? 0);
        var screen = game.Find<ObjectiveScreen>();
        return (screen.PanelReward.Parent!, screen.Node, Tiles(screen.PanelReward, richest));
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

    private static void AssertHeld(Node border, Node scope, IReadOnlyList<Node> tiles, string what)
    {
        var box = Screen.RectOf(border);
        var margin = Look.SmallGap * Screen.ScaleFactor / 2;
        var buttons = scope
            .GetAllInChildren<GenericButton>()
            .Where(button =>
                button.Node.IsActiveInHierarchy
                && button is not RewardListItem
                && button.Node.GetInParents<RewardListItem>() is null
                && !Screen.RectOf(button.Node).Intersect(box).IsEmpty
                && !border.IsWithin(button.Node)
            )
            .Select(button => (button.Node.Name, Rect: Screen.RectOf(button.Node)))
            .ToList();
        var drawn = new List<Rect>();
        foreach (var tile in tiles)
        {
            // A tile in a scroll view is brought into it first, as a player scrolls to it.
            if (tile.GetInParents<ScrollView>() is { } view && view.Node.IsWithin(border))
            {
                view.Reveal(tile);
                Layout.Update();
                var shown = Screen.RectOf(view.Node);
                var at = Screen.RectOf(tile);
                Assert.True(Inside(at, shown, 0), $"{what}: a reward at {at} cannot be scrolled into {shown}.");
            }
            var rect = Screen.RectOf(tile);
            Assert.True(Inside(rect, box, margin), $"{what}: a reward at {rect} runs past its box at {box}.");
            var under = buttons.Where(button => !button.Rect.Intersect(rect).IsEmpty).Select(button => button.Name);
            Assert.True(!under.Any(), $"{what}: a reward at {rect} lies under {string.Join(", ", under)}.");
            if (tile.GetInParents<ScrollView>() is null)
                drawn.Add(rect);
        }
        foreach (var (index, rect) in drawn.Index())
            Assert.DoesNotContain(
                drawn.Skip(index + 1),
                other => other.Intersect(rect) is { IsEmpty: false } both && both.Size.X * both.Size.Y > 1
            );
    }

    private static bool Inside(Rect inner, Rect outer, float margin) =>
        inner.Min.X >= outer.Min.X + margin - 0.5f
        && inner.Max.X <= outer.Max.X - margin + 0.5f
        && inner.Min.Y >= outer.Min.Y + margin - 0.5f
        && inner.Max.Y <= outer.Max.Y - margin + 0.5f;
}
