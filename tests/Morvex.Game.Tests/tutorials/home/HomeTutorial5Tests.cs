using zudeviduduvoze.morvex.tutorials;

namespace Morvex.Game.Tests;

/// <summary>The last home tutorial: Egghead Gregg recruited from the roster, after which the tutorials are over.</summary>
public sealed class HomeTutorial5Tests
{
    private static HomescreenManager Home => HomescreenManager.Instance!;

    private static DoctorScreen DoctorScreen => (DoctorScreen)Home.GetScreenByName(ScreenName.Doctor)!;

    private static void Recruit(GameDriver game)
    {
        game.AwaitScreen(ScreenName.Main);
        game.TapDialog("DrLewis1");
        game.TapDialog("DrLewis2");
        game.ClickRosterCard("EggheadGregg", "EggheadGregg");
        game.ClickPointed("RecruitButton", DoctorScreen.RankUpAndFindButton);
        game.Until(() => game.Player.GetDoctorById("EggheadGregg") is not null);
        game.AwaitStep("Continue after upgrade doctor");
        Assert.True(game.Player.IsTutorialCompleted);
    }

    private static void Farewell(GameDriver game)
    {
        game.TapDialog("DrLewis3");
        game.TapDialog("DrLewis4");
        game.AwaitScreen(ScreenName.Main);
        game.TapDialog("DrLewis5");
        game.Until(() => !HomeTutorialPlayer.Manager.IsInTutorial);
        game.Wait(1);
        Assert.True(game.CanClick(MainScreen.Instance!.CampaignButton.Node));
    }

    [Fact]
    public void Gregg_is_recruited_and_the_last_words_are_said_on_the_main_menu()
    {
        using var game = GameDriver.Start(HomeTutorialAccounts.Before("HS5"));
        int gold = game.Balance("Gold");
        Recruit(game);
        game.ClickPointed("Continue after upgrade doctor", DoctorScreen.LevelUpPanel.Continue);
        Farewell(game);
        Assert.Equal(gold - 500, game.Balance("Gold"));

        // Past the tutorials, the home screen shows none and the objectives are the everyday ones.
        game.Flush();
        game.Relaunch();
        game.AwaitScreen(ScreenName.Main);
        game.Wait(2);
        Assert.False(HomeTutorialPlayer.Manager.IsInTutorial);
        game.Click(MainScreen.Instance!.DailyObjectiveButton.Node);
        game.AwaitScreen(ScreenName.Objective);
        Assert.Equal(DailyObjectiveAvailabilityType.Default, ObjectiveScreen.Instance!.DailyObjectiveAvailabilityType);
    }

    // The dialog lets each line stand for half a second before a tap moves it on; taps 0.4 s apart go through both.
    [Fact]
    public void Quick_taps_go_through_dr_lewis_lines_once_each_has_stood_half_a_second()
    {
        using var game = GameDriver.Start(HomeTutorialAccounts.Before("HS5"));
        game.AwaitScreen(ScreenName.Main);
        game.AwaitStep("DrLewis1");
        game.Until(() => HomeTutorialPlayer.Manager.DialogPanel.IsDialogOpen);
        var dialog = HomeTutorialPlayer.Manager.DialogPanel.Node;

        game.Wait(0.6f);

        // The first tap moves on to the second line, in whose first half second the next comes.
        game.Tap(dialog, 2, interval: 0.4f);
        Assert.Equal("DrLewis2", HomeTutorialPlayer.Manager.CurrentTutorialStep!.StepId);
        Assert.True(HomeTutorialPlayer.Manager.DialogPanel.IsDialogOpen);

        // The pointer rests there for the third tap.
        game.Wait(0.4f - 2 * Host.FrameSeconds);
        game.Press(Key.Mouse0);
        game.AwaitStep("DoctorButton", seconds: 2);
    }

    // The recruit turns the button into FIND under the pointer: the second press of a hurried double click must not
    // take the player away from the celebration that the tutorial goes on over.
    [Fact]
    public void A_double_click_on_recruit_recruits_gregg_once_and_his_celebration_shows()
    {
        using var game = GameDriver.Start(HomeTutorialAccounts.Before("HS5"));
        int gold = game.Balance("Gold");
        game.AwaitScreen(ScreenName.Main);
        game.TapDialog("DrLewis1");
        game.TapDialog("DrLewis2");
        game.ClickRosterCard("EggheadGregg", "EggheadGregg");
        var recruit = DoctorScreen.RankUpAndFindButton.Node;
        game.AwaitStep("RecruitButton");
        game.Until(() => game.CanClick(recruit));

        game.DoubleClick(recruit);
        game.AwaitStep("Continue after upgrade doctor");
        game.Until(() => game.ShowsText("Recruited!"));
        Assert.Equal(ScreenName.Doctor, Home.CurrentScreen);
        game.ClickPointed("Continue after upgrade doctor", DoctorScreen.LevelUpPanel.Continue);
        Farewell(game);
        Assert.Equal(gold - 500, game.Balance("Gold"));
    }

    [Fact]
    public void A_player_who_left_after_the_recruit_but_before_its_note_hears_the_last_words_only()
    {
        using var game = GameDriver.Start(HomeTutorialAccounts.Before("HS5"));
        game.AwaitScreen(ScreenName.Main);
        game.TapDialog("DrLewis1");
        game.TapDialog("DrLewis2");
        game.ClickRosterCard("EggheadGregg", "EggheadGregg");
        game.ClickPointed("RecruitButton", DoctorScreen.RankUpAndFindButton);
        // The recruit reaches the back office at once; the note that the tutorial is done is not written yet.
        game.Flush();
        Assert.False(game.Player.SettingState.GetTutorialProgress(HomescreenTutorial5.TutorialID));
        game.Relaunch();
        int gold = game.Balance("Gold");

        game.AwaitScreen(ScreenName.Main);
        game.TapDialog("DrLewis1");
        game.TapDialog("DrLewis2");
        Farewell(game);
        Assert.Equal(gold, game.Balance("Gold"));
    }

    [Fact]
    public void Figures_that_never_come_do_not_keep_the_home_screen_locked()
    {
        using var game = GameDriver.Start(
            HomeTutorialAccounts.Before("HS5"),
            new GameOptions { WaitsForScene = false }
        );
        game.Until(() => HomeTutorialPlayer.Manager.CurrentTutorial is HomescreenTutorial5, 30);
        var script = (HomescreenTutorial5)HomeTutorialPlayer.Manager.CurrentTutorial!;
        Assert.True(DoctorsBridge.Instance.StopLoadDoctors(script.SpeakersLoadingId));

        game.AwaitStep("DrLewis1", 15);
        Assert.Contains(game.Logged, entry => entry.Message.Contains("without its speakers' figures"));
        game.TapDialog("DrLewis1");
        game.TapDialog("DrLewis2");
        game.ClickRosterCard("EggheadGregg", "EggheadGregg");
    }
}
