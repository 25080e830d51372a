namespace zudeviduduvoze.morvex.homescreenmobile;

public static class CampaignSquadSelectorScreenBuilder
{
    public static Node Build() =>
        SquadSelectorBuilder.Screen(
            "CampaignSquadSelectorScreen",
            (ready, selector) =>
                new CampaignSquadSelectorScreen
                {
                    ScreenName = ScreenName.CampaignSquadSelector,
                    ReadyButton = ready,
                    SquadSelector = selector,
                }
        );
}
