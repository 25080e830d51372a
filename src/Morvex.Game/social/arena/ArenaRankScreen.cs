namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The arena's board: the first fifty places, or fifty around the player from the fiftieth place down.</summary>
public sealed class ArenaRankScreen : ArenaPanelScreen
{
    private const int RowCount = 50;
    private const float ScrollDelay = 0.5f;

    public override string Title => Ui.Text("Homescreen.ArenaRank.Title");

    public override void Appear(float speed)
    {
        base.Appear(speed);
        ShowHeader();
        if (ArenaInfo.Instance.CurrentRank < RowCount)
            ArenaInfo.Instance.GetLeaderboard(OnRankResultCompleted, RowCount);
        else
            ArenaInfo.Instance.GetRankAroundPlayer(OnRankResultCompleted, RowCount);
    }

    public void OnRankResultCompleted(LeaderboardResult? result) => ShowRankResult(result?.Entries);

    /// <summary>Fills the rows; a failed or empty read keeps those of the last showing.</summary>
    public void ShowRankResult(List<LeaderboardEntry>? result)
    {
        if (result is not { Count: > 0 })
            return;

        ArenaRewardPanelContainer.Clear();
        string me = PlayFabManager.Instance.PlayFabId;
        ArenaRankListItem? own = null;
        foreach (var entry in result)
        {
            var row = ArenaRewardPanelContainer.Add<ArenaRankListItem>(readOnly: true);
            bool isOwn = entry.AccountId == me;
            row.UpdateInfo(entry.DisplayName ?? "", entry.Position + 1, isOwn);
            if (isOwn)
                own = row;
        }
        if (own is not null)
            ScrollTo(own.Node, ScrollDelay, 0);
    }
}
