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
                },
            // The cards say how long each doctor still rests from an earlier blitz match.
            DoctorItemState.Blitz
        );
}
