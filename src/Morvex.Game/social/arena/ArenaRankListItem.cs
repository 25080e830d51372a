using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A place on the arena's board: rank and name, lit when it is the player's own.</summary>
public sealed class ArenaRankListItem : GenericListItem
{
    public required Label RankText { get; init; }

    public required GenericButton RowButton { get; init; }

    public void UpdateInfo(string name, int rank, bool select)
    {
        Title!.Text = RichText.Escape(name);
        RankText.Text = rank.ToString(CultureInfo.CurrentCulture);
        RowButton.SetEnable(false, 0, false, false);
        RowButton.Selected(select, 0);
    }
}
