/*
 * Starts real matches through a GameDriver and checks when the developer overlay and its
 * AbilityDevPanel appear, and what they do to a match. Each test brings mission 1.1.1 to the
 * player's turn, then works the dropdowns, buttons or keys as a user would and reads the result
 * from the controller, the panel or the disk. For a chosen ability the helpers run in a fixed
 * order: Choice picks an entry, Choose clicks it in its dropdown, and Played answers any target
 * question and checks which ability plays.
 */
using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

public sealed class DeveloperOverlayTests
{
    [Fact]
    public void Only_a_developers_match_shows_the_overlay()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMissionAtPlayerTurn("1.1.1");

        Assert.False(controller.StagePanel!.StageHud.DeveloperOverlay!.IsActive);
        Assert.Null(AbilityDevPanel.Instance);
        Assert.False(controller.SandBoxMode);
    }

    [Theory]
    [InlineData(BackOfficeEnvironement.Prod)]
    [InlineData(BackOfficeEnvironement.Staging)]
    public void A_build_for_a_back_office_other_than_the_live_one_takes_its_title_and_shows_the_overlay(
        BackOfficeEnvironement environment
    )
    {
        // Both title ids are filled in with different values, so the title the client ends up with
        // tells which one was picked: LIVE for Prod, STAGING for Staging.
        var services = new ServiceSettings
        {
            BackOfficeEnvironment = environment,
            PlayFabTitleId = "LIVE",
            PlayFabTitleId_Staging = "STAGING",
        };
        using var game = GameDriver.Start(MatchGame.Account, new GameOptions { Services = services });
        bool live = environment == BackOfficeEnvironement.Prod;
        Assert.Equal(live ? "LIVE" : "STAGING", BackEndClient.Instance.TitleId);
        Assert.Equal(environment, PlayFabManager.Instance.BackOfficeEnvironement);
        Assert.Equal(!live, GameManager.Instance.DebugText.Node.IsActive);

        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        Assert.Equal(!live, controller.StagePanel!.StageHud.DeveloperOverlay!.IsActive);
        Assert.Equal(!live, AbilityDevPanel.Instance is not null);
    }

    [Fact]
    public void The_panel_plays_a_chosen_ability_for_the_player_and_for_the_computers_next_turn()
    {
        using var game = GameDriver.Start(MatchGame.Account, new GameOptions { Developer = true });
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var panel = AbilityDevPanel.Instance!;
        var doctors = DoctorsBridge.Instance.AllDoctorCardInfo;
        // One entry stands before the abilities, and Choice skips it. Two doctors with 3 and 4
        // abilities would give 1 + 7 = 8 options.
        Assert.Equal(1 + doctors.Sum(card => card.CardAbilities.Count), panel.AbilityDropdown.Options.Count);
        Assert.Equal("None", panel.AbilityDropdownOpponent.Options[0]);

        // Another doctor's ability, which is none of the acting doctor's own, at a level beyond its own.
        var acting = controller.CurrentSquadMember!.Doctor.DoctorId;
        var (choice, doctorId, abilityId) = Choice(panel, doctor => doctor != acting);
        game.Click("DevTab");
        Choose(game, panel.AbilityDropdown, choice);
        game.Type("DeveloperOverlay/AbilityDevPanel/Play/Level", "9");
        game.Click("DeveloperOverlay/AbilityDevPanel/Play/PlayButton");
        // The ability either starts at once or first asks for a target, so the wait ends on
        // whichever comes first and Played tells the two apart.
        game.Until(() => controller.PlayingAbility is not null || Targets(controller).IsShow, 5);
        Played(game, controller, abilityId);

        // The computer's next turn plays the panel's choice instead of its own, and the choice goes back to None.
        var (rival, _, rivalAbility) = Choice(panel, _ => true, last: true);
        Choose(game, panel.AbilityDropdownOpponent, rival);
        controller.SetAutoMode(true);
        // A turn that is not the user's may also belong to a body system, so the pattern asks for
        // a SquadMember as well.
        game.Until(() => controller.StageTurnManager is { IsUserTurn: false, CurrentTurnBasedObject: SquadMember }, 60);
        game.Until(() => controller.PlayingAbility is not null, 10, "the computer plays");
        Assert.Equal(rivalAbility, controller.PlayingAbility!.DoctorAbility.AbilityId);
        Assert.Equal(0, panel.AbilityDropdownOpponent.value);
        game.Until(() => controller.PlayingAbility is null, 30, "the computer's ability ends");
    }

    [Fact]
    public void A_choice_for_the_computer_that_cannot_be_played_leaves_it_its_own_turn()
    {
        using var game = GameDriver.Start(MatchGame.Account, new GameOptions { Developer = true });
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var panel = AbilityDevPanel.Instance!;
        // The entry has the usual "doctor - ability" form but names neither. It is added at the
        // end, so its index is the new count less one.
        panel.AbilityDropdownOpponent.AddOptions(["Nobody - Nothing"]);
        panel.AbilityDropdownOpponent.SetValue(panel.AbilityDropdownOpponent.Options.Count - 1);

        game.Click("AutoButton");
        game.Until(() => controller.StageTurnManager is { IsUserTurn: false, CurrentTurnBasedObject: SquadMember }, 60);
        game.Until(() => controller.PlayingAbility is not null, 10, "the computer plays its own choice");
        // The acting member must belong to the rivals' squad, which shows that the computer took
        // its turn. The dropdown is back at entry 0 even though the choice was never played.
        Assert.Contains(controller.PlayingAbility!.SquadMember, controller.Stage!.Opponent.Squad.Members);
        Assert.Equal(0, panel.AbilityDropdownOpponent.value);
    }

    [Fact]
    public void The_overlay_saves_the_stage_in_its_debug_file()
    {
        using var game = GameDriver.Start(MatchGame.Account, new GameOptions { Developer = true });
        game.StartMissionAtPlayerTurn("1.1.1");
        var file = Path.Combine(game.DataFolder, StageManager.DebugFileName);

        game.Click("DevTab");
        game.Click("DeveloperOverlay/AbilityDevPanel/Keys/SaveDebugFile");

        // Loading the file through GameSave proves that its content can be read back, which its
        // mere presence would not.
        Assert.NotNull(GameSave.FromDebugFile(game.DataFolder, StageManager.DebugFileName));
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void The_x_key_pictures_a_developers_match_without_the_overlay_for_that_frame()
    {
        using var game = GameDriver.Start(MatchGame.Account, new GameOptions { Developer = true });
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var overlay = controller.StagePanel!.StageHud.DeveloperOverlay!;
        var capture = AbilityDevPanel.Instance!.ScreenCapture!;

        // The overlay is hidden only in the step in which the key goes down. After the release it
        // is back and the count is still 1, so one press gives one picture.
        World.Current.Input.Press(Key.X);
        game.Step();
        Assert.False(overlay.IsActive);
        Assert.Equal(1, capture.captureNum);

        World.Current.Input.Release(Key.X);
        game.Step();
        Assert.True(overlay.IsActive);
        Assert.Equal(1, capture.captureNum);
    }

    private static UserInputPanel Targets(StageManager controller) => controller.StagePanel!.StageHud.UserInputPanel!;

    /// <summary>
    /// Splits an option such as "GloriaCross - A1" into GloriaCross and A1, and skips the leading
    /// None. First and Last throw when no option passes the doctor filter, so a test fails here
    /// rather than playing nothing.
    /// </summary>
    private static (string Option, string Doctor, string Ability) Choice(
        AbilityDevPanel panel,
        Func<string, bool> doctor,
        bool last = false
    )
    {
        var options = panel.AbilityDropdown.Options.Skip(1).Where(option => doctor(option.Split(" - ")[0]));
        var option = last ? options.Last() : options.First();
        var parts = option.Split(" - ");
        return (option, parts[0], parts[1]);
    }

    /// <summary>
    /// Finds the row by its label's text, not its index, then checks that the dropdown's value
    /// points to that same text and that the list has closed.
    /// </summary>
    private static void Choose(GameDriver game, Dropdown dropdown, string option)
    {
        game.Click(dropdown.Face.Node);
        var row = dropdown.Content.Children.First(row => row.GetInChildren<Label>()?.Text == option);
        game.Click(row);
        Assert.Equal(option, dropdown.Options[dropdown.value]);
        Assert.False(dropdown.IsOpen);
    }

    // An ability that wants a target waits for it; the first candidate the overlay offers is taken.
    private static void Played(GameDriver game, StageManager controller, string abilityId)
    {
        // The caller has already waited for a playing ability or an open target overlay, so no
        // playing ability here means that a target is being asked for.
        if (controller.PlayingAbility is null)
            game.Click(Targets(controller).AllChoices.First(choice => game.CanClick(choice.Node)).Node);
        game.Until(() => controller.PlayingAbility is not null, 5, "the developer's ability plays");
        Assert.Equal(abilityId, controller.PlayingAbility!.DoctorAbility.AbilityId);
    }
}
