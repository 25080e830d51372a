/*
 * Plays the second home tutorial, in which Dr. Lewis goes from level 1 to 2 and the player then
 * sets off for the next mission. Each test calls Start first, with an account and window size of
 * its choice. Train covers the first half and ToTheNextMission the second, which begins on the
 * main menu. Accounts whose Dr. Lewis is already at level 2 go straight to the second half.
 */
using zudeviduduvoze.morvex.tutorials;

namespace Morvex.Game.Tests;

/// <summary>The second home tutorial: Dr. Lewis trained by a level, then the next mission from the main menu.</summary>
public sealed class HomeTutorial2Tests : IDisposable
{
    /// <summary>
    /// Null until Start has run, because the tests differ in account and window size. Dispose
    /// allows for a test that failed before that.
    /// </summary>
    private GameDriver? started;

    private GameDriver game => started!;

    public void Dispose() => started?.Dispose();

    private void Start(AccountSetup? account = null, (int Width, int Height)? size = null) =>
        started = GameDriver.Start(
            account ?? HomeTutorialAccounts.Before("HS2"),
            new GameOptions { Size = size ?? (1920, 1080) }
        );

    private static HomescreenManager Home => HomescreenManager.Instance!;

    private static DoctorScreen DoctorScreen => (DoctorScreen)Home.GetScreenByName(ScreenName.Doctor)!;

    private static DoctorUpgradeLevelScreen Training =>
        (DoctorUpgradeLevelScreen)Home.GetScreenByName(ScreenName.DoctorUpgradeLevel)!;

    private int LewisLevel => game.Player.GetDoctorById("DrLewis")!.LevelId;

    /// <summary>
    /// Opens the training screen, adds one level and applies it. The level-up panel is left open,
    /// so a caller that plays on without a relaunch has to press its Continue.
    /// </summary>
    private void Train()
    {
        game.AwaitScreen(ScreenName.Doctor);
        Assert.Equal("DrLewis", GameManager.Instance.StageOptions!.CurrentDoctor?.DoctorId);
        game.ClickPointed("Study Button", DoctorScreen.TrainButton);
        game.AwaitScreen(ScreenName.DoctorUpgradeLevel);
        game.ClickPointed("Add Level", Training.AddLevel);
        game.ClickPointed("Upgrade Doctor To Level 2", Training.ApplyButton);
        Assert.Equal(2, LewisLevel);
        // The training is noted on its own, apart from the tutorial as a whole, and that lets a
        // later start skip it.
        Assert.True(game.Player.SettingState.GetTutorialProgress(HomescreenTutorial2.DrLewisUpgradeId));
    }

    /// <summary>
    /// Begins on the main menu and ends in the match. With byPlay it presses the tile's Play
    /// button, which is not the one the step points at, so ClickPointed cannot serve and the
    /// waiting is done by hand.
    /// </summary>
    private void ToTheNextMission(bool byPlay = false)
    {
        if (byPlay)
        {
            game.AwaitStep("CampaignMainScreen");
            game.Until(() => game.CanClick(MainScreen.Instance!.CampaignPlayButton.Node), 5, "Play can be pressed");
            game.Click(MainScreen.Instance!.CampaignPlayButton.Node);
        }
        else
            game.ClickPointed("CampaignMainScreen", MainScreen.Instance!.CampaignButton);
        game.AwaitScreen(ScreenName.CampaignList);
        var list = (CampaignListScreen)Home.GetScreenByName(ScreenName.CampaignList)!;
        game.ClickPointed(
            "CampaignListScreen",
            list.AllCampaigns.Single(tile => tile.CampaignData!.CampaignId == 0).Button
        );
        game.AwaitScreen(ScreenName.Campaign);
        // The campaign screen has already chosen the mission that follows; nothing here picks it.
        Assert.Equal("0.1.2", GameManager.Instance.StageOptions!.CurrentMission?.MissionData.MissionId);
        game.ClickPointed("CampaignFightButton", CampaignScreen.Instance!.FightButton);
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.ClickPointed("CampaignSquadSelectorScreen.ReadyButton", CampaignSquadSelectorScreen.Instance!.ReadyButton);
        game.Until(() => game.Scene == MorvexSceneManager.MatchScene, 15);
        // The whole tutorial is noted as done by the time the match scene is up.
        Assert.True(game.Player.SettingState.GetTutorialProgress(HomescreenTutorial2.TutorialID));
    }

    [Fact]
    public void Dr_Lewis_is_trained_on_the_packs_the_mission_paid_and_the_next_mission_starts()
    {
        Start();
        int packs = game.Balance("XP-Pack1");
        Train();
        // Only a drop in the packs is checked, not the exact price of the level.
        Assert.True(game.Balance("XP-Pack1") < packs);

        game.ClickPointed("Continue after upgrade doctor", DoctorScreen.LevelUpPanel.Continue);
        game.AwaitScreen(ScreenName.Main);
        ToTheNextMission();
    }

    [Fact]
    public void Leaving_after_the_training_resumes_at_the_campaign_without_training_again()
    {
        Start();
        Train();
        int packs = game.Balance("XP-Pack1");
        // Sends the training and the packs spent on it to the back office, so that the relaunch
        // starts from them.
        game.Flush();
        game.Relaunch();

        game.AwaitScreen(ScreenName.Main);
        // Level and packs are compared together: still level 2, and no further pack gone.
        Assert.Equal((2, packs), (LewisLevel, game.Balance("XP-Pack1")));
        ToTheNextMission();
    }

    // The button held up over the shade stands for the one in the column below it, which the layout sizes afresh when
    // the window changes: 1920 by 1040 makes the canvas wider than 1920 by 1080 does.
    [Theory]
    [InlineData(1920, 1040, 1920, 1080)]
    [InlineData(1920, 1080, 1920, 1040)]
    public void The_held_up_train_button_keeps_to_its_place_in_the_column_when_the_window_is_resized(
        int width,
        int height,
        int resizedWidth,
        int resizedHeight
    )
    {
        Start(size: (width, height));
        game.AwaitScreen(ScreenName.Doctor);
        var step = game.AwaitStep("Study Button");
        var button = DoctorScreen.TrainButton.Node;
        game.Until(() => HomeTutorialPlayer.IsPointedAt(button), 5);
        game.Wait(0.6f);
        var column = button.Parent!;
        // The placeholder is found by the button's name with "_PlaceHolder" added, in the whole
        // tree; renaming either one, or leaving a second placeholder behind, fails here.
        var stand = World.Current.Root.SelfAndDescendants().Single(node => node.Name == button.Name + "_PlaceHolder");
        // The button is already lifted when its parent is read, so that parent is the holder above
        // the shade, while the placeholder stands in the real column. Equal parents would mean
        // that the button was never lifted.
        Assert.NotSame(stand.Parent, column);
        HomeTutorialPlayer.AssertStandsFor(stand, button, $"At {width}x{height}");

        game.Resize(resizedWidth, resizedHeight);
        // The layout gets time to follow the new size before the two places are compared again.
        game.Wait(0.6f);
        HomeTutorialPlayer.AssertStandsFor(stand, button, $"At {resizedWidth}x{resizedHeight}");
        Assert.Null(StepPlacement.Problem(step));

        // The lifted button must still take the click where it now stands.
        game.Click(button);
        game.AwaitScreen(ScreenName.DoctorUpgradeLevel);
    }

    // The campaign tile's Play button opens the list as the tile does; the tutorial must not stay behind on the menu.
    [Fact]
    public void The_campaign_tile_s_play_button_leads_on_as_the_tile_does()
    {
        // With Dr. Lewis at level 2 the training falls away, so the game opens on the main menu.
        Start(HomeTutorialAccounts.Before("HS2") with { Doctors = [new("DrLewis", Level: 2), new("GloriaCross")] });
        game.AwaitScreen(ScreenName.Main);
        ToTheNextMission(byPlay: true);
    }

    [Fact]
    public void A_doctor_trained_before_the_note_of_it_came_through_is_not_trained_again()
    {
        Start(HomeTutorialAccounts.Before("HS2") with { Doctors = [new("DrLewis", Level: 2), new("GloriaCross")] });
        game.AwaitScreen(ScreenName.Main);
        game.AwaitStep("CampaignMainScreen");
        // The account holds only the level, not the note; the tutorial sees the level and adds the
        // note itself.
        Assert.True(game.Player.SettingState.GetTutorialProgress(HomescreenTutorial2.DrLewisUpgradeId));
        Assert.Equal(2, LewisLevel);
    }
}
