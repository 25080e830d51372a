using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The campaigns, side by side. A locked one says what opens it.</summary>
public sealed class CampaignListScreen : ScreenBase
{
    public required Func<Node> CampaignListItemTemplates { get; init; }

    public required Node CampaignListContainer { get; init; }

    public List<CampaignListItem> AllCampaigns { get; } = [];

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        foreach (var campaign in Table<CampaignData>.Rows)
        {
            var node = CampaignListContainer.Add(CampaignListItemTemplates());
            node.SetActive(true);
            var tile = node.Require<CampaignListItem>();
            tile.Button.OnClick += button => CampaignClicked(button, campaign);
            tile.Button.ButtonId = campaign.CampaignId.ToString(CultureInfo.InvariantCulture);
            tile.SetCampaign(campaign, refresh: false);
            AllCampaigns.Add(tile);
        }
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        AllCampaigns.ForEach(tile => tile.Refresh());
        // The first campaign teaches the game; once the next one opens it steps aside.
        if (AllCampaigns.Count > 1 && !AllCampaigns[1].CampaignData!.IsLocked)
            AllCampaigns[0].Node.SetActive(false);
    }

    // The tiles share the width of the list, between their narrowest and widest, as the window changes shape; at their
    // widest, what is left of the width lies on both sides of them alike.
    protected override void OnLateFrame()
    {
        var shown = AllCampaigns.Count(tile => tile.Node.IsActive);
        if (shown == 0 || CampaignListContainer.Parent is not { } list)
            return;

        var gaps = CampaignListScreenBuilder.TileGap * (shown - 1);
        var share = (list.Rect.Width - gaps) / shown;
        var width = Math.Clamp(share, CampaignListScreenBuilder.TileWidth, CampaignListScreenBuilder.WidestTile);
        foreach (var tile in AllCampaigns)
            tile.Node.Require<LayoutElement>().PreferredWidth = width;
        var row = CampaignListContainer.Require<Row>();
        var side = Math.Max(0, (list.Rect.Width - gaps - shown * width) / 2);
        if (row.Padding.Left != side)
            row.Padding = row.Padding with { Left = side, Right = side };
    }

    public void CampaignClicked(GenericButton button, CampaignData campaign)
    {
        if (campaign.IsLocked)
        {
            GameManager.Instance.ShowGenericMessage(
                campaign.DisplayName,
                campaign.LockedString,
                GameManager.Instance.GetSpriteFromTheme("LockedIcon")
            );
            return;
        }
        UserStageOptions.CurrentCampaign = campaign;
        UserStageOptions.GameMode = campaign;
        RequestScreen(ScreenName.Campaign);
    }
}
