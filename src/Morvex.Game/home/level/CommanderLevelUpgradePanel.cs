/*
 * Fills the level-up popup for one reached level and holds the reward tiles it shows. UpdateInfo
 * writes the texts and loads the tiles into allRewards, and Dispose clears that same list, so the
 * popup's owner has to call Dispose when it is done with it.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The full-screen popup of a new commander level: its rewards, the new energy cap, and what it opens.</summary>
public sealed class CommanderLevelUpgradePanel : Component
{
    public const float RewardSize = 100;

    private readonly List<RewardListItem> allRewards = [];

    public required Label Title { get; init; }

    public required Label SubTitle { get; init; }

    public required Node RewardsPanel { get; init; }

    public required GenericButton Continue { get; init; }

    public void UpdateInfo(int levelReached, IReadOnlyList<RewardDataItem> rewards)
    {
        Title.Text = Ui.Text("Homescreen.CommanderLevelUpgradePanel.Title", levelReached);
        // Single throws unless exactly one row has this level, so levelReached must be a level of
        // the table.
        var row = Table<PlayerLevelData>.Rows.Single(level => level.LevelId == levelReached);
        var text = Ui.Text("Homescreen.CommanderLevelUpgradePanel.Message", row.EnergyCap);
        // Compared for equality, so the line appears at the level that opens the arena and not at
        // later ones. If both areas opened at one level, both lines would be added.
        if (levelReached == MetaStateSettings.UnlockArenaAtLevel)
            text += "<br>" + Ui.Text("Homescreen.CommanderLevelUpgradePanel.Message.Arena");
        if (levelReached == MetaStateSettings.UnlockBlitzAtLevel)
            text += "<br>" + Ui.Text("Homescreen.CommanderLevelUpgradePanel.Message.Blitz");
        SubTitle.Text = text;
        RewardListItem.LoadRewardsInList(rewards, RewardsPanel, allRewards, RewardSize);
    }

    /// <summary>Gives the reward entries back to the pool.</summary>
    public void Dispose() => RewardListItem.ClearRewards(allRewards);
}
