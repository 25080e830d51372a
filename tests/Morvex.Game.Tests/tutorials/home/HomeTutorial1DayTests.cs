using zudeviduduvoze.morvex.tutorials;

namespace Morvex.Game.Tests;

/// <summary>The first home tutorial on a back office of its own, whose clock the test moves on.</summary>
public sealed class HomeTutorial1DayTests : IDisposable
{
    private readonly TestBackOffice server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_new_day_that_restarts_the_game_on_the_way_to_the_recruit_still_leads_to_her()
    {
        using var late = GameDriver.Start(HomeTutorialAccounts.Before("HS1"), new() { Server = server });
        late.AwaitScreen(ScreenName.OrbChamber);
        late.TapDialog("DrLewis1");
        late.ClickPointed("OpenKit", OrbChamberScreen.Instance.OpenKitButton);
        late.Until(() => late.Player.SettingState.GetTutorialProgress(HomescreenTutorial1.OrbChamberBoxOpen));

        // The day turns while the kit stands open: leaving the orb chamber starts the game afresh.
        late.SkipTime(TimeSpan.FromHours(30));
        late.ClickPointed("KitCollect", OrbChamberScreen.Instance.OpenKitButton);
        late.Until(() => HomescreenManager.Instance is { CurrentScreen: ScreenName.Doctor }, 30, "her screen is shown");
        late.Until(() => late.Player.GetDoctorById("GloriaCross") is not null);
        late.ClickPointed(
            "LevelUpContinue",
            ((DoctorScreen)HomescreenManager.Instance!.GetScreenByName(ScreenName.Doctor)!).LevelUpPanel.Continue
        );
        late.TapDialog("GloriaCross1");
        Assert.True(late.Player.SettingState.GetTutorialProgress(HomescreenTutorial1.RecruitGloriacross));
    }
}
