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

        var (grid, glow) = (
            game.Find("HomescreenMobile/Ground").Require<GridLines>(),
            game.Find("MainScreen/Background")
        );
        game.Click("Levels/Low");
        Assert.Equal(0, Application.QualityLevel);
        Assert.Equal(["Low"], SelectedLevels(game));
        Assert.Equal((false, false), (grid.Enabled, glow.IsActive));
        game.Click("Levels/Medium");
        Assert.Equal((true, true), (grid.Enabled, glow.IsActive));
        game.Click("Levels/High");
        Assert.Equal(["High"], SelectedLevels(game));

        game.Press(Key.Escape);
        game.Wait(1);
        game.Flush();
        game.Relaunch();

        Assert.Equal(10, game.Player.SettingState.MusicVolume);
    }

    // A crash or a kill runs nothing of the game's close: the volumes must already be kept by then. The picture
    // quality is the launch's own: each launch starts at the engine's highest.
    [Fact]
    public void Volumes_outlast_a_game_killed_with_the_settings_still_open_and_the_quality_starts_afresh()
    {
        using var game = GameDriver.Start();
        game.Click("TopBar/SettingsButton");
        game.Wait(1);
        game.Drag("Music/MusicSlider", new Vector2(-2000, 0));
        game.Click("Levels/Low");
        // Long enough for the slider to come to rest and for the game's next round of calls to the back office.
        game.Wait(5);
        Assert.Equal(0, Application.QualityLevel);

        game.Relaunch(killed: true);

        Assert.Equal(
            (0, Application.HighestQualityLevel),
            (game.Player.SettingState.MusicVolume, Application.QualityLevel)
        );
        game.Click("TopBar/SettingsButton");
        game.Wait(1);
        Assert.Equal((0, 100), (SettingsPanel.Instance.MusicSlider.Value, SettingsPanel.Instance.SoundSlider.Value));
        Assert.Equal(["High"], SelectedLevels(game));
    }

    // A click lands wherever on the number the pointer is, often between its digits: what is typed then replaces it.
    [Fact]
    public void A_click_on_a_volume_box_takes_the_whole_number_so_that_what_is_typed_replaces_it()
    {
        using var game = GameDriver.Start();
        game.Click("TopBar/SettingsButton");
        game.Wait(1);
        var (sound, box) = (SettingsPanel.Instance.SoundSlider, game.Find("Sound/Value").Require<InputField>());

        game.Click(box.Node);
        game.Press(Key.Backspace);
        Assert.Equal("", box.Text);
        game.Type("30");
        Assert.Equal((30, "30"), (sound.Value, box.Text));

        // A second click, with the box already in hand, puts the caret where it lands, as in any other text.
        game.Click(box.Node);
        Assert.Equal(box.Caret, box.SelectionAnchor);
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
            Assert.Equal("NOT ON THIS COMPUTER", user.Text);
        }
        Assert.False(panel.PelloranButton.ButtonComponent.Interactable);
        Assert.Throws<DriverException>(() => game.Click(panel.PelloranButton.Node));
    }

    [Fact]
    public void Giving_up_asks_with_staying_as_the_main_answer_and_no_plays_on()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMission("1.1.1");
        game.Until(() => controller.IsAwaitingUserChoice, 60);
        game.Click("SettingButton");
        game.Click("MainMenu");
        var (yes, no) = (Ui.Text("Button.Yes").ToUpperInvariant(), Ui.Text("Button.No").ToUpperInvariant());
        game.Until(() => game.ShowsText(no));

        // The main answer is the gold one, with dark ink on it.
        Color Ink(string text) => game.FindText(text).Require<Label>().Color;
        Assert.Equal((Look.Ink, Look.Text), (Ink(no), Ink(yes)));

        game.ClickText(no);
        game.Until(() => !game.ShowsText(no));
        Assert.False(controller.StageIsOver);
    }

    private static string[] SelectedLevels(GameDriver game) =>
        [
            .. game.Find("Levels")
                .GetAllInChildren<GenericButton>()
                .Where(level => level.IsSelected)
                .Select(l => l.Node.Name),
        ];
}
