namespace zudeviduduvoze.morvex.homescreenmobile;

public sealed partial class HomescreenManager
{
    /// <summary>Opens the screen that the match asked for, or the main screen, with the history that leads to it.</summary>
    private void Show()
    {
        // A tutorial that starts now may choose the screen to open.
        TutorialManager.Instance?.TutorialTrigger(TutorialTrigger.StartHomescreen);
        var options = StageOptions;
        var screen = options.ComeFromStage ? options.GotoScreen : ScreenName.Main;
        if (CurrentScreen == ScreenName.Undefined)
            HistoryOfNavigation.AddRange(HistoryLeadingTo(screen));
        var from = GetScreenByName(CurrentScreen);
        NavigationChanged(from, screen, 0);
    }

    /// <summary>What Back should pass through from a screen opened straight after a match.</summary>
    private static ScreenName[] HistoryLeadingTo(ScreenName screen) =>
        screen switch
        {
            ScreenName.Doctors or ScreenName.Arena or ScreenName.Blitz or ScreenName.Objective => [ScreenName.Main],
            ScreenName.Doctor => [ScreenName.Main, ScreenName.Doctors],
            ScreenName.Campaign => [ScreenName.Main, ScreenName.CampaignList],
            _ => [],
        };
}
