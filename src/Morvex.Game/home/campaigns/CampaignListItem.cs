/*
 * Fills one tile with a campaign's title, picture and lock state, and keeps the campaign so that
 * Refresh can redraw the lock after it has changed.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A campaign's tile in the campaign list.</summary>
public sealed class CampaignListItem : HorizontalListItem
{
    public CampaignData? CampaignData { get; private set; }

    public required Node LockedPanel { get; init; }

    public required Label LockedText { get; init; }

    public void SetCampaign(CampaignData campaign, bool refresh)
    {
        CampaignData = campaign;
        Title.Text = Ui.Text($"Campaign.{campaign.CampaignId}.Title");
        // The picture follows from the campaign's id alone, so a refresh can leave it.
        if (!refresh)
            MainImage.Sprite = $"Images/Campaigns/{campaign.CampaignId}";
        bool locked = campaign.IsLocked;
        LockIcon.Node.SetActive(locked);
        LockedPanel.SetActive(locked);
        LockedText.Text = locked ? campaign.LockedString : "";
        Button.Text = Ui.Text("Homescreen.Meta.Go");
        // CampaignListScreen.CampaignClicked explains the lock on a tap, so a locked tile's button
        // has to keep taking clicks.
        Button.SetEnable(!locked, 0, applyStyle: true, onlyStyle: true);
    }

    public void Refresh()
    {
        if (CampaignData is { } campaign)
            SetCampaign(campaign, refresh: true);
    }
}
