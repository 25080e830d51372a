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
