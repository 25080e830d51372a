/*
 * Checks how commander levels are paid out and announced. The first test starts a player whose
 * experience is ahead of the rewards claimed and follows the queue of popups until the claimed
 * level has caught up; the second builds the popup's panel directly and reads its subtitle for
 * given levels.
 */
namespace Morvex.Game.Tests;

/// <summary>The commander's level in the top bar, and the level-up rewards that are owed.</summary>
public sealed class CommanderLevelTests
{
    /// <summary>
    /// A message whose content is not a level-up panel yields an empty string, so a stray message
    /// breaks the sequence comparisons instead of going unnoticed.
    /// </summary>
    private static IEnumerable<string> Popups() =>
        MessageManager.Instance.CurrentMessages.Select(message =>
            message.MessageContent?.Get<CommanderLevelUpgradePanel>()?.Title.Text ?? ""
        );

    [Fact]
    public void OwedLevelsArePaidOneAfterAnotherEvenWhenTheBarIsRefreshedMeanwhile()
    {
        // Level 5 in experience, with the rewards claimed only up to level 3.
        using var game = GameDriver.Start(Home.Player(level: 3, won: "1.1.4", new() { ["PlayerXp"] = 750 }));
        game.Until(() => game.ShowsText("Commander level 4"));
        // The bar follows experience, hence 5, while the popup starts at 4, the level after the
        // last one claimed.
        Assert.Equal("5", game.TextOf("CommanderPanel/Level"));
        // Read with the first popup already open, so the final comparison covers only gems that
        // arrive from here on.
        int gems = game.Balance("Gems");

        // Refreshes while a level is being dealt with ask for nothing more.
        Home.Manager.UpdateCommanderPanel();
        Home.Manager.UpdateCommanderPanel();
        game.Step(10);
        Assert.Equal(["Commander level 4"], Popups());

        game.ClickText("Continue");
        game.Until(() => Popups().SequenceEqual(["Commander level 5"]));
        game.ClickText("Continue");
        game.Until(() => !Popups().Any());
        game.Step(10);
        Assert.Empty(Popups());
        Assert.Equal(5, game.Player.LastPlayerLevelClaimed);
        Assert.True(game.Balance("Gems") > gems);
    }

    [Theory]
    [InlineData(14, "Blitz events are open")]
    [InlineData(30, "The arena is open")]
    [InlineData(13, null)]
    public void ThePopupNamesWhatTheLevelReachedOpens(int level, string? note)
    {
        using var game = Home.Start();
        var node = game.Show(CommanderLevelUpgradePanelBuilder.Build());
        node.SetActive(true);
        var panel = node.Require<CommanderLevelUpgradePanel>();
        panel.UpdateInfo(level, []);
        var text = panel.SubTitle.Text;
        Assert.Contains($"{Table<PlayerLevelData>.Rows.Single(row => row.LevelId == level).EnergyCap}", text);
        if (note is null)
            Assert.DoesNotContain("<br>", text);
        else
            Assert.Contains(note, text);
    }
}
