/*
 * Builds the attacking squad's screen on the shared squad selector layout, passing the layout's
 * ready button and selector to the component that drives them.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class ArenaOffenseSquadScreenBuilder
{
    public static Node Build() =>
        SquadSelectorBuilder.Screen(
            "ArenaOffenseSquadScreen",
            (ready, selector) =>
                new ArenaOffenseSquadScreen
                {
                    ScreenName = ScreenName.ArenaOffenseSquad,
                    ReadyButton = ready,
                    SquadSelector = selector,
                }
        );
}
