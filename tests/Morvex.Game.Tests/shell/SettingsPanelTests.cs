namespace Morvex.Game.Tests;

public sealed class SettingsPanelTests
{
    [Fact]
    public void A_typed_volume_moves_its_slider_within_range_and_outlasts_a_restart_and_one_quality_is_chosen()
    {
        using var game = GameDriver.Start();
        game.Click("TopBar/SettingsButton");
        game.Wait(1);
        var music = SettingsPanel.Instance.MusicSlider;

        game.Type("Music/Value", "");
        for (var i = 0; i < 3; i++)
            game.Press(Key.Backspace);
        game.Type("150");
        Assert.Equal(100, music.Value);
        game.Press(Key.Backspace);
        Assert.Equal(10, music.Value);

        game.Click("Levels/Low");
        Assert.Equal(0, Application.QualityLevel);
        Assert.Equal(["Low"], SelectedLevels(game));
        game.Click("Levels/High");
        Assert.Equal(["High"], SelectedLevels(game));

        game.Press(Key.Escape);
        game.Wait(1);
        game.Flush();
        game.Relaunch();

        Assert.Equal(10, game.Player.SettingState.MusicVolume);
    }

    // The desktop has neither the phone's game service nor the publisher's window: both tiles say so and take no press.
    [Fact]
    public void The_accounts_that_a_desktop_lacks_show_as_off()
    {
        using var game = GameDriver.Start();
        game.Click("TopBar/SettingsButton");
        game.Wait(1);
        var panel = SettingsPanel.Instance;

        foreach (
            var (tile, user) in new[]
            {
                (panel.GameServiceIcon.Node.Parent!, panel.GameServiceUserId),
                (panel.PelloranButton.Node, panel.PelloranUserId),
            }
        )
        {
            Assert.True(tile.Get<CanvasGroup>()?.Alpha < 1, tile.Name);
            Assert.Equal("NOT AVAILABLE ON THIS COMPUTER", user.Text);
        }
        Assert.False(panel.PelloranButton.ButtonComponent.Interactable);
        Assert.Throws<DriverException>(() => game.Click(panel.PelloranButton.Node));
    }

    private static string[] SelectedLevels(GameDriver game) =>
        [
            .. game.Find("Levels")
                .GetAllInChildren<GenericButton>()
                .Where(level => level.IsSelected)
                .Select(l => l.Node.Name),
        ];
}
