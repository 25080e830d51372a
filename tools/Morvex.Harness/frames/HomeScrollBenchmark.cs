/*
 * Measures the main menu while it scrolls. Open starts a windowed game at level 12, Prepare waits
 * for the menu and leaves an endless tween running on its scroll view, and Judge holds the frame
 * time to the shared budget.
 */
namespace Morvex.Harness;

/// <summary>The main menu of a player part-way through the game, scrolled from end to end and back.</summary>
internal sealed class HomeScrollBenchmark : IFrameBenchmark
{
    private const float Seconds = 1.5f;

    public string Name => "home-scroll";

    public Driver Open(DriverOptions options) =>
        GameDriver.Start(AccountSetup.AtLevel(12, "1.1.4"), new GameOptions { Windowed = true, Size = options.Size });

    public void Prepare(Driver driver)
    {
        // While there is no home screen the comparison with null is false, so the wait goes on.
        driver.Until(() =>
            HomescreenManager.Instance?.CurrentScreen == ScreenName.Main && driver.CanClick("CampaignButton")
        );
        var view = driver.Find("MainScreen/Menu").Require<ScrollView>();
        // Each pass takes 1.5 seconds, so there and back takes 3. It loops forever because the
        // frames are timed after Prepare returns.
        Tweens
            .To(() => view.HorizontalNormalizedPosition, value => view.HorizontalNormalizedPosition = value, 1, Seconds)
            .SetLoops(Tween.Forever, LoopType.Yoyo)
            .SetUnscaled();
    }

    public string? Judge(FrameFigures figures) =>
        figures.FrameMs > IFrameBenchmark.FrameBudgetMs
            ? $"a frame takes {figures.FrameMs} ms while the main menu scrolls"
            : null;
}
