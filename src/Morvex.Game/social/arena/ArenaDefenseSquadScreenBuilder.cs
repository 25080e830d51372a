/*
 * Builds the defence squad's screen on the shared squad selector layout, passing the layout's
 * ready button and selector to the component that drives them.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class ArenaDefenseSquadScreenBuilder
{
    public static Node Build() =>
        SquadSelectorBuilder.Screen(
            "ArenaDefenseSquadScreen",
            (ready, selector) =>
                new ArenaDefenseSquadScreen
                {
                    ScreenName = ScreenName.ArenaDefenseSquad,
                    ReadyButton = ready,
                    SquadSelector = selector,
                }
        );
}
