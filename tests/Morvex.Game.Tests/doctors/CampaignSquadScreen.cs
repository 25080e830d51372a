namespace Morvex.Game.Tests;

/// <summary>A squad screen as the campaign's is made: its own squad, saved as it goes.</summary>
internal sealed class CampaignSquadScreen : SquadSelectorScreen
{
    public required CampaignData Campaign { get; init; }

    /// <summary>Stands one in the home scene, shown, as the frame would show it.</summary>
    public static CampaignSquadScreen Show(GameDriver game, CampaignData campaign)
    {
        var node = SquadSelectorBuilder.Screen(
            "TestSquadScreen",
            (ready, selector) =>
                new CampaignSquadScreen
                {
                    ReadyButton = ready,
                    SquadSelector = selector,
                    Campaign = campaign,
                }
        );
        HomescreenManager.Instance!.Node.FindDescendant("MainCanvas")!.Add(node);
        var screen = node.Require<CampaignSquadScreen>();
        screen.Init(GameManager.Instance.StageOptions!, StageMode.Cure, CreateChildrenScreenSwitcher: true);
        screen.Appear(0);
        game.Wait(1.5f);
        return screen;
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        ShowSquad(Campaign, SquadSelectorMode.Edit);
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        HideSquad(save: true);
        base.Disappear(speed, disableScreenOnFinish);
    }
}
