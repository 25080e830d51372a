namespace Morvex.Game.Tests;

/// <summary>Moves about the home screens as the frame does, for what a test clicks next.</summary>
internal static class HomeScreens
{
    public static T Open<T>(GameDriver game, ScreenName screen)
        where T : ScreenBase
    {
        var home = HomescreenManager.Instance!;
        home.NavigationChanged(home.GetScreenByName(home.CurrentScreen), screen, 0);
        game.Until(() => home.CurrentScreen == screen);
        game.Wait(0.5f);
        return (T)home.GetScreenByName(screen)!;
    }
}
