using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

public sealed class EndPanelRoomTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    public void The_most_rewards_that_a_mission_gives_stand_inside_its_end_panel(int width, int height)
    {
        using var game = GameDriver.Start(MatchGame.Account, new GameOptions { Size = (width, height) });
        var (panel, window) = game.ShowEndPanel<EndStagePanel>(
            hud => hud.EndStagePanel(),
            Ui.Text("Stage.EndPanel.Victory.Title")
        );

        // The back office pays each kind of item once a win, so a first win pays at most one tile of each.
        var richest = MostRewardsOfAMission();
        panel.Open(richest);
        game.Wait(1);
        Assert.Equal(richest.Count, panel.RewardItems.Count);

        // Its text keeps the size beside the screen's height that the look's least, 18 units at 1080, has.
        var least = 18f * height / Canvas.ReferenceSize.Y;
        foreach (
            var label in window
                .GetAllInChildren<Label>()
                .Where(label => label.Node.IsActiveInHierarchy && label.Text.Length > 0)
        )
        {
            var pixels = label.FontSize * Screen.RectOf(label.Node).Height / label.Node.Rect.Height;
            Assert.True(pixels >= least - 0.5f, $"\"{label.PlainText}\" is {pixels} px high at {width}x{height}.");
        }

        // Every tile lies inside the panel's border with room to spare, clear of the others and of the button.
        var frame = panel.Node.Parent;
        while (frame is not null && frame.Name != "Panel")
            frame = frame.Parent;
        var border = Screen.RectOf(frame!);
        var margin = Look.SmallGap * Screen.ScaleFactor;
        var button = Screen.RectOf(
            window.GetAllInChildren<GenericButton>().First(each => each.Node.Name == "Button").Node
        );
        var tiles = panel.RewardItems.Select(reward => Screen.RectOf(reward.Node)).ToList();
        foreach (var (index, drawn) in tiles.Index())
        {
            Assert.True(
                drawn.Min.X >= border.Min.X + margin
                    && drawn.Max.X <= border.Max.X - margin
                    && drawn.Min.Y >= border.Min.Y + margin
                    && drawn.Max.Y <= border.Max.Y - margin,
                $"A reward at {drawn} runs into the border of the panel at {border} at {width}x{height}."
            );
            Assert.True(drawn.Intersect(button).IsEmpty, $"A reward at {drawn} lies under the button at {button}.");
            Assert.DoesNotContain(tiles.Skip(index + 1), other => !other.Intersect(drawn).IsEmpty);
        }
        Assert.True(
            border.Min.Y >= 0 && border.Max.Y <= height,
            $"The panel at {border} runs off the {width}x{height} window."
        );
    }

    private static List<RewardDataItem> MostRewardsOfAMission()
    {
        IEnumerable<IReadOnlyList<RewardDataItem>> rewards =
        [
            .. Table<MissionData>.Rows.Select(mission => mission.RewardData?.RewardItems ?? []),
            .. Table<ChallengeDataItem>.Rows.Select(mission => mission.PotentialRewards),
            .. Table<OfflineEventDataItem>.Rows.Select(mission => mission.PotentialRewards),
        ];
        return rewards
            .Select(items =>
                items
                    .GroupBy(item => item.Consumable)
                    .Select(kind => RewardDataItem.Of(kind.Key, kind.Sum(item => item.Amount)))
                    .ToList()
            )
            .MaxBy(kinds => kinds.Count)!;
    }
}
