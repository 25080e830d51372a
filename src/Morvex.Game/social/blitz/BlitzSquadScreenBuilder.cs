namespace zudeviduduvoze.morvex.homescreenmobile;

public static class BlitzSquadScreenBuilder
{
    public static Node Build() =>
        SquadSelectorBuilder.Screen(
            "BlitzSquadScreen",
            (ready, selector) =>
                new BlitzSquadScreen
                {
                    ScreenName = ScreenName.BlitzSquad,
                    ReadyButton = ready,
                    SquadSelector = selector,
                }
        );
}
