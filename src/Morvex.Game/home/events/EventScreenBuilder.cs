/*
 * Builds the screen of live events: a sideways list of cards and an empty-state node that starts
 * hidden, which EventScreen.Fill shows or hides by whether it found events to list.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class EventScreenBuilder
{
    public static Node Build() =>
        new Node("EventScreen")
        {
            ChallengesEventTemplates.List(ChallengesEventTemplates.Card, out var list, out var view),
            Ui.EmptyState("EmptyState", "Icons/Calendar", Ui.Text("Homescreen.Event.None"), out _)
                .Hidden()
                .As(out var empty),
        }.With(
            new EventScreen
            {
                ScreenName = ScreenName.Event,
                ContentList = list,
                ScrollRect = view,
                EmptyState = empty,
            }
        );
}
