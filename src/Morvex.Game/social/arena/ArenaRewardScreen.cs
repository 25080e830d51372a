/*
 * Lists the payout tiers afresh on each appearance, passing every row its predecessor so that it
 * can work out where its range starts. Tiers must therefore come in ascending order of rank.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The arena's daily payout, tier by tier, with the player's tier lit and scrolled to.</summary>
public sealed class ArenaRewardScreen : ArenaPanelScreen
{
    private const float ScrollDelay = 0.3f;
    private const float ScrollPadding = 10;

    public override string Title => Ui.Text("Homescreen.ArenaReward.Title");

    public override void Appear(float speed)
    {
        base.Appear(speed);
        SetAwardList();
    }

    public void SetAwardList()
    {
        ShowHeader();
        ArenaRewardPanelContainer.Clear();
        var tiers = ArenaInfo.Instance.RankRewardData;
        int rank = ArenaInfo.Instance.CurrentRank;
        ArenaRewardListItem? own = null;
        for (var i = 0; i < tiers.Count; i++)
        {
            var row = ArenaRewardPanelContainer.Add<ArenaRewardListItem>(readOnly: true);
            row.SetRewardListItem(tiers[i], i > 0 ? tiers[i - 1] : null, rank);
            // The row has just tested the rank against its range, so its selected state is read
            // back instead of repeating the test. Without a match the list is not scrolled.
            if (row.ArenaRewardButton.IsSelected)
                own = row;
        }
        if (own is not null)
            ScrollTo(own.Node, ScrollDelay, ScrollPadding);
    }
}
