using zudeviduduvoze.morvex.stage.ui.tutorial;

namespace Morvex.Game.Tests;

/// <summary>A new player, from an empty data folder to the end of the tutorials, doing only what is pointed at.</summary>
public sealed class AllTutorialsTests
{
    [Fact]
    public void A_new_player_is_led_through_all_ten_tutorials_and_is_left_on_the_main_menu()
    {
        using var game = GameDriver.Start(new AccountSetup());
        var seen = new List<string>();
        game.WalkTutorials(_ =>
        {
            if (TutorialManager.Instance?.CurrentTutorial?.TutorialId is { } id && !seen.Contains(id))
                seen.Add(id);
        });

        // The last stage tutorial only puts its match under the tutorial's rules: it has nothing to show.
        Assert.Equal(AccountSetup.AllTutorials.Where(id => id != "S014"), seen);
        Assert.All(AccountSetup.AllTutorials, id => Assert.True(game.Player.SettingState.GetTutorialProgress(id), id));
        Assert.True(game.Player.IsTutorialCompleted);
        Assert.Equal(ScreenName.Main, HomescreenManager.Instance!.CurrentScreen);
        Assert.True(game.CanClick(MainScreen.Instance!.CampaignButton.Node));
    }
}
