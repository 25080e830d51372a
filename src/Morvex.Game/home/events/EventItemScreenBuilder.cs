/*
 * Builds the screen of an event's missions from the shared list template, handing the list and
 * scroll view that the template creates to the screen's required properties.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class EventItemScreenBuilder
{
    public static Node Build() =>
        ChallengesEventTemplates.ListScreen(
            "EventItemScreen",
            ChallengesEventTemplates.MissionRow,
            (list, view) =>
                new EventItemScreen
                {
                    ScreenName = ScreenName.EventItem,
                    ContentList = list,
                    ScrollRect = view,
                }
        );
}
