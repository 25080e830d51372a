using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

public sealed class EndPanelRoomTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_most_rewards_that_a_mission_gives_stand_inside_its_end_panel(int width, int height)
    {
        using var game = GameDriver.Start(MatchGame.Account, new GameOptions { Size = (width, height) });
        var controller = game.StartMission("1.1.1");
        game.Until(() => controller.IsAwaitingUserChoice, 60);
        var panel = controller.StagePanel!.StageHud.EndStagePanel().Require<EndStagePanel>();
        MessageManager.Instance.ShowMessage(
            new Message
            {
                StyleName = MessageStyles.WhiteBorderPanel,
                Title = Ui.Text("Stage.EndPanel.Victory.Title"),
                MessageContent = panel.Node,
                AllButtons = [Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant()],
                ImmediateDispatch = true,
            }
        );
        string[] names =
        [
            ConsumableNames.Gold,
            ConsumableNames.Xp,
            ConsumableNames.Energy,
            ConsumableNames.Gems,
            ConsumableNames.ShardOf("GloriaCross"),
            "Saline",
        ];
        Assert.Equal(EndStagePanel.MostRewards, names.Length);

        panel.Open([.. names.Select(name => RewardDataItem.Of(Consumable.Require(name), 5))]);
        game.Wait(1);

        // Its text keeps the size beside the screen's height that the look's least, 18 units at 1080, has.
        var least = 18f * height / Canvas.ReferenceSize.Y;
        foreach (
            var label in game.Find(MessageStyles.WhiteBorderPanel)
                .GetAllInChildren<Label>()
                .Where(label => label.Node.IsActiveInHierarchy && label.Text.Length > 0)
        )
        {
            var pixels = label.FontSize * Screen.RectOf(label.Node).Height / label.Node.Rect.Height;
            Assert.True(pixels >= least - 0.5f, $"\"{label.PlainText}\" is {pixels} px high at {width}x{height}.");
        }

        var inside = Screen.RectOf(panel.Node);
        var margin = Look.SmallGap * Screen.ScaleFactor;
        Assert.All(
            panel.RewardItems,
            reward =>
            {
                var drawn = Screen.RectOf(reward.Node);
                Assert.True(
                    drawn.Min.X >= inside.Min.X + margin && drawn.Max.X <= inside.Max.X - margin,
                    $"A reward at {drawn} runs into the edges of the panel at {inside}."
                );
            }
        );
    }
}
