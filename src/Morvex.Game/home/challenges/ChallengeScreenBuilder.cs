/*
 * Builds the challenge list screen from the shared list layout, with Card as the row template and
 * the screen's list and scroll view supplied by that layout.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class ChallengeScreenBuilder
{
    public static Node Build() =>
        ChallengesEventTemplates.ListScreen(
            "ChallengeScreen",
            ChallengesEventTemplates.Card,
            (list, view) =>
                new ChallengeScreen
                {
                    ScreenName = ScreenName.Challenge,
                    ContentList = list,
                    ScrollRect = view,
                }
        );
}
