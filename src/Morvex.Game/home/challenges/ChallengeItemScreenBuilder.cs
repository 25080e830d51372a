/*
 * Builds the mission list screen of a challenge from the shared list layout, with MissionRow as
 * the row template and the screen's list and scroll view supplied by that layout.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class ChallengeItemScreenBuilder
{
    public static Node Build() =>
        ChallengesEventTemplates.ListScreen(
            "ChallengeItemScreen",
            ChallengesEventTemplates.MissionRow,
            (list, view) =>
                new ChallengeItemScreen
                {
                    ScreenName = ScreenName.ChallengeItem,
                    ContentList = list,
                    ScrollRect = view,
                }
        );
}
