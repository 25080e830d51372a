namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The blitz reward screen opened over a blitz screen, which stays built beneath it. When the player leaves the
/// overlay for anywhere but that screen, the screen beneath is told, so that it hides and builds afresh next time.
/// </summary>
public static class BlitzRewardOverlay
{
    public static void Open(ScreenBase below, Action leftElsewhere)
    {
        if (HomescreenManager.Instance is not { } frame)
        {
            below.RaiseNavigationChange(ScreenName.BlitzReward);
            return;
        }
        void Watch()
        {
            if (frame.CurrentScreen == ScreenName.BlitzReward)
                return;
            frame.OnNavigationChanged -= Watch;
            if (frame.CurrentScreen != below.ScreenName)
                leftElsewhere();
        }
        frame.OnNavigationChanged += Watch;
        below.RaiseNavigationChange(ScreenName.BlitzReward);
    }
}
