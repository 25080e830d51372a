namespace zudeviduduvoze.morvex.homescreenmobile;

public static class ChallengeItemScreenBuilder
{
    public static Node Build() =>
        new Node("ChallengeItemScreen")
        {
            ChallengesEventTemplates.List(ChallengesEventTemplates.MissionRow, out var list, out var view),
        }.With(
            new ChallengeItemScreen
            {
                ScreenName = ScreenName.ChallengeItem,
                ContentList = list,
                ScrollRect = view,
            }
        );
}
