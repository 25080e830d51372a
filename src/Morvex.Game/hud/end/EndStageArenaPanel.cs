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

    public Color BorderWinColor { get; init; } = Look.Gold;

    public Color BackWinColor { get; init; } = Look.Gold.WithAlpha(0.12f);

    public Color TextWinColor { get; init; } = Look.Gold;

    public Color BorderLoseColor { get; init; } = Look.PanelEdge;

    public Color BackLoseColor { get; init; } = Look.Muted.WithAlpha(0.12f);

    public Color TextLoseColor { get; init; } = Look.TextSecondary;

    /// <param name="latestRank">The player's rank as the match began.</param>
    /// <param name="opponentPosition">The opponent's place on the board: the rank that a win takes.</param>
    public void Open(bool win, int latestRank, int opponentPosition)
    {
        CurrentRankTitle.Text = Ui.Text("Stage.EndArenaPanel.CurrentRank");
        YourRankTitle.Text = Ui.Text("Stage.EndArenaPanel.YourRank");
        Description.Text = Ui.Text(
            win ? "Stage.EndArenaPanel.Victory.Description" : "Stage.EndArenaPanel.Defeat.Description"
        );
        NewRankArrow.SetActive(win);
        NewRankPanel.SetActive(win);
        Border.Color = win ? BorderWinColor : BorderLoseColor;
        Back.Color = win ? BackWinColor : BackLoseColor;
        foreach (var text in new[] { CurrentRankTitle, YourRank, Description })
            text.Color = win ? TextWinColor : TextLoseColor;

        YourRank.Text = Rank(latestRank);
        NewRank.Text = Rank(opponentPosition);
    }

    /// <summary>Nothing to give back: the panel goes with its message.</summary>
    public void Close() { }

    private static string Rank(int rank) => rank > 0 ? $"#{MorvexUtils.FormatNumber(rank, false)}" : "–";
}
