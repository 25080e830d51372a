namespace zudeviduduvoze.morvex.homescreenmobile;

public static class EventItemScreenBuilder
{
    public static Node Build() =>
        new Node("EventItemScreen")
        {
            ChallengesEventTemplates.List(ChallengesEventTemplates.MissionRow, out var list, out var view),
        }.With(
            new EventItemScreen
            {
                ScreenName = ScreenName.EventItem,
                ContentList = list,
                ScrollRect = view,
            }
        );
}
