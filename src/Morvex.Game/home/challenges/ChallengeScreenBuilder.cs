namespace zudeviduduvoze.morvex.homescreenmobile;

public static class ChallengeScreenBuilder
{
    public static Node Build() =>
        new Node("ChallengeScreen")
        {
            ChallengesEventTemplates.List(ChallengesEventTemplates.Card, out var list, out var view),
        }.With(
            new ChallengeScreen
            {
                ScreenName = ScreenName.Challenge,
                ContentList = list,
                ScrollRect = view,
            }
        );
}
