namespace zudeviduduvoze.morvex.stage;

/// <summary>An arena match's outcome: the rank the player held and, after a win, the rank taken from the opponent.</summary>
public sealed class EndStageArenaPanel : Component
{
    public required Image Border { get; init; }

    public required Image Back { get; init; }

    public required Label CurrentRankTitle { get; init; }

    public required Label YourRankTitle { get; init; }

    public required Label YourRank { get; init; }

    public required Label NewRank { get; init; }

    public required Node NewRankArrow { get; init; }

    /// <summary>The new rank with its title, shown only after a win.</summary>
    public required Node NewRankPanel { get; init; }

    public required Label Description { get; init; }

    public EndPanelColors Colors { get; init; } = new();

    /// <summary>Reads the ranks from the launch options and the arena's opponent of this match.</summary>
    public void Open(bool win) =>
        Open(
            win,
            GameManager.Instance.StageOptions?.ArenaLatestRank ?? 0,
            ArenaInfo.Instance.CurrentOpponent?.ArenaMatchmakingResult.Position ?? 0
        );

    /// <param name="latestRank">The player's rank as the match began.</param>
    /// <param name="opponentPosition">The opponent's place on the board, counted from 0: a win takes its rank, one more.</param>
    public void Open(bool win, int latestRank, int opponentPosition)
    {
        CurrentRankTitle.Text = Ui.Text("Stage.EndArenaPanel.CurrentRank");
        YourRankTitle.Text = Ui.Text("Stage.EndArenaPanel.YourRank");
        Description.Text = Ui.Text(
            win ? "Stage.EndArenaPanel.Victory.Description" : "Stage.EndArenaPanel.Defeat.Description"
        );
        NewRankArrow.SetActive(win);
        NewRankPanel.SetActive(win);
        Colors.Apply(win, Border, Back, CurrentRankTitle, YourRank, Description);

        YourRank.Text = Rank(latestRank);
        NewRank.Text = Rank(opponentPosition + 1);
    }

    /// <summary>Nothing to give back: the panel goes with its message.</summary>
    public void Close() { }

    private static string Rank(int rank) => rank > 0 ? $"#{MorvexUtils.FormatNumber(rank, false)}" : "–";
}
