/*
 * Plays the first home tutorial in a running game, clicking only what the current step points at.
 * OpenKit, CollectAndRecruit and FromRecruitToTheMission each cover one stretch and have to run in
 * that order, because each begins where the one before ends. One test goes straight through; the
 * others break off with RestartApplication or Relaunch and check where the tutorial resumes, what
 * has been paid and what is left on the screen.
 */
using zudeviduduvoze.morvex.stage.ui.tutorial;
using zudeviduduvoze.morvex.tutorials;

namespace Morvex.Game.Tests;

/// <summary>The first home tutorial: the welcome kit, the recruit, the objectives and the first campaign mission.</summary>
public sealed class HomeTutorial1Tests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each test has its own game and account, and
    /// Dispose ends that game.
    /// </summary>
    private readonly GameDriver game = GameDriver.Start(HomeTutorialAccounts.Before("HS1"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The screens are looked up at each use and not kept in fields, because a restart takes the
    /// old ones down and a kept reference would point at a dead screen.
    /// </summary>
    private static HomescreenManager Home => HomescreenManager.Instance!;

    private static OrbChamberScreen Chamber => OrbChamberScreen.Instance;

    private static DoctorScreen DoctorScreen => (DoctorScreen)Home.GetScreenByName(ScreenName.Doctor)!;

    /// <summary>
    /// Expects the orb chamber with the first dialog still to come, and returns once the opening is
    /// noted in the player's progress. The kit's contents are not collected yet.
    /// </summary>
    private void OpenKit(bool refusedFirst = false)
    {
        game.TapDialog("DrLewis1");
        if (refusedFirst)
        {
            // The refusal is handed to the screen only once the arrow is on Open, so that it
            // interrupts this very step.
            game.AwaitStep("OpenKit");
            // A refused opening is said so, and the arrow stays on Open with nothing noted.
            Chamber.PurchaseKitCompleted(new ShopRequestResult { Result = GenericRequestRewardResultType.Error });
            game.Until(() => MessageManager.Instance.CurrentMessages.Any(message => message.MessageId == "Reward"));
            var refusal = MessageManager.Instance.CurrentMessages.First(message => message.MessageId == "Reward");
            var close = refusal.MessagePanel!.CloseButton!.Node;
            game.Until(() => game.CanClick(close));
            game.Click(close);
            // The second's wait gives a wrongly noted opening time to show up before the check
            // that there is none. The pointed click on Open further down then proves that the step
            // is still waiting.
            game.Wait(1);
            Assert.False(game.Player.SettingState.GetTutorialProgress(HomescreenTutorial1.OrbChamberBoxOpen));
        }
        game.ClickPointed("OpenKit", Chamber.OpenKitButton);
        game.Until(() => game.Player.SettingState.GetTutorialProgress(HomescreenTutorial1.OrbChamberBoxOpen));
    }

    private void CollectAndRecruit()
    {
        // The same button opens the kit and collects it; only the step's name tells the two clicks
        // apart.
        game.ClickPointed("KitCollect", Chamber.OpenKitButton);
        game.AwaitScreen(ScreenName.Doctor);
        Assert.NotNull(game.Player.GetDoctorById("GloriaCross"));
    }

    private void FromRecruitToTheMission()
    {
        // The tutorial recruits her itself, so the celebration says what it took.
        var panel = DoctorScreen.LevelUpPanel;
        game.Until(() => Driver.IsShown(panel.Spent));
        Assert.True(Driver.IsShown(panel.SpentAmounts.Single(amount => amount.Text == "500").Node));
        // Amounts and icons are matched by position: the index at which "500" is found picks the
        // icon that has to be the gold one.
        Assert.Same(
            GameManager.Instance.GetConsumableImage(Consumable.Require("Gold")),
            panel.SpentIcons[panel.SpentAmounts.ToList().FindIndex(amount => amount.Text == "500")].Sprite
        );
        game.ClickPointed("LevelUpContinue", DoctorScreen.LevelUpPanel.Continue);
        game.TapDialog("GloriaCross1");
        game.AwaitScreen(ScreenName.Main);
        game.ClickPointed("DailyObjective", MainScreen.Instance!.DailyObjectiveButton);
        game.AwaitScreen(ScreenName.Objective);
        game.ClickPointed("DailyObjectiveGo", ObjectiveScreen.Instance!.ClaimButton);
        game.AwaitScreen(ScreenName.Campaign);
        game.ClickPointed("CampaignFightButton", CampaignScreen.Instance!.FightButton);
        // The squad holds two before the selector is used; the click on Gloria's card below makes
        // it three.
        Assert.Equal(["DrLewis", "SuperBenjamin"], game.Player.GetSquad("C0", 1).Doctors);
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.TapDialog("DrLewis3");

        var selector = CampaignSquadSelectorScreen.Instance!;
        var gloria = selector.SquadSelector.AllDoctorsInList.Single(card => card.doctor.DoctorId == "GloriaCross");
        game.ClickPointed("GloriaCrossSquad", gloria.Holder);
        // Ready is pressed only after the list has taken Gloria in, or the match could start with
        // the squad of two.
        game.Until(() => selector.SquadSelector.CurrentDoctorsList?.Contains("GloriaCross") == true);
        game.ClickPointed("CampaignSquadSelectorScreen.ReadyButton", selector.ReadyButton);
        game.Until(() => game.Scene == MorvexSceneManager.MatchScene, 15);
        Assert.True(game.Player.SettingState.GetTutorialProgress(HomescreenTutorial1.TutorialID));
        // A tutorial may be running in the match by now, so only this one is ruled out, not
        // tutorials in general.
        Assert.False(
            HomeTutorialPlayer.Manager.IsInTutorial && HomeTutorialPlayer.Manager.CurrentTutorial is HomescreenTutorial1
        );
    }

    [Fact]
    public void A_new_player_opens_the_kit_recruits_gloria_and_sets_off_with_a_squad_of_three()
    {
        game.AwaitScreen(ScreenName.OrbChamber);
        Assert.Equal("GloriaKit", Chamber.CurrentKitData?.KitName);
        int gold = game.Balance("Gold");

        OpenKit(refusedFirst: true);
        CollectAndRecruit();
        FromRecruitToTheMission();

        // The kit paid 250 gold, the recruit cost 500; the mission's squad is the three of them.
        Assert.Equal(gold + 250 - 500, game.Balance("Gold"));
        Assert.Equal(["DrLewis", "SuperBenjamin", "GloriaCross"], game.Player.GetSquad("C0", 1).Doctors);
    }

    [Fact]
    public void A_restart_while_a_step_holds_up_a_button_takes_the_button_down_with_its_screen()
    {
        game.AwaitScreen(ScreenName.OrbChamber);
        OpenKit();
        game.AwaitStep("KitCollect");
        var button = Chamber.OpenKitButton.Node;
        game.Until(() => game.CanClick(button));
        // The point is worked out while the button still stands, since after the restart there may
        // be no node left to ask.
        var point = game.PointOn(button)!.Value;

        // The button stands lifted over the dimmed screen, in the manager that outlives the scenes: a click begun as
        // the restart starts ends after the scene has gone.
        MorvexSceneManager.RestartApplication();
        // The click goes to a place on the screen, not to a node, so it can land while the scene
        // is being torn down.
        game.ClickAt(point);
        game.Until(() => GameManager.Existing is null, 5);
        // The button may be destroyed or merely inactive; IsAlive is asked first so that a
        // destroyed node is not asked for its state.
        Assert.False(button.IsAlive() && button.IsActiveInHierarchy);

        game.WaitForScene(MorvexSceneManager.HomeScene);
        // The opening was noted before the restart, so the game comes back at the recruit and not
        // at the kit.
        game.AwaitScreen(ScreenName.Doctor);
        game.Until(() => game.Player.GetDoctorById("GloriaCross") is not null);
    }

    [Fact]
    public void A_restart_just_after_a_step_lets_go_of_its_button_takes_the_button_down_with_its_screen()
    {
        game.AwaitScreen(ScreenName.OrbChamber);
        OpenKit();
        var button = Chamber.OpenKitButton.Node;
        // The holder is fetched before the restart so that the same node can be checked for
        // leftovers afterwards.
        var lifted = HomeTutorialPlayer.Manager.RectToAddTutorialObject;
        game.ClickPointed("KitCollect", Chamber.OpenKitButton);
        // The step is over, but its button stays lifted a moment longer before it goes back to its screen.
        Assert.True(button.IsWithin(lifted));

        MorvexSceneManager.RestartApplication();
        game.Until(() => GameManager.Existing is null, 5);
        Assert.False(button.IsAlive());
        Assert.Empty(lifted.Children);

        // The click recruited her, and the tutorial goes on from there.
        game.WaitForScene(MorvexSceneManager.HomeScene);
        Assert.NotNull(game.Player.GetDoctorById("GloriaCross"));
        game.TapDialog("GloriaCross1");
    }

    [Fact]
    public void Restarts_while_a_doctor_speaks_leave_no_figure_of_him_behind_in_the_dialog()
    {
        var dialog = HomeTutorialPlayer.Manager.DialogPanel.Node;
        // Two rounds, so that figures left behind by a restart would pile up and be counted.
        for (var restart = 0; restart < 2; restart++)
        {
            game.AwaitStep("DrLewis1");
            game.Until(() => dialog.GetAllInChildren<Doctor3d>().Count == 1);
            MorvexSceneManager.RestartApplication();
            game.Until(() => GameManager.Existing is null, 5);
            game.WaitForScene(MorvexSceneManager.HomeScene);
        }
        game.AwaitStep("DrLewis1");
        game.Until(() => dialog.GetAllInChildren<Doctor3d>().Count == 1);
        // Inactive nodes are counted too, which catches a figure that was hidden but not removed.
        Assert.Single(dialog.GetAllInChildren<Doctor3d>(includeInactive: true));
        OpenKit();
    }

    [Fact]
    public void Leaving_after_the_kit_brings_the_player_back_to_the_recruit_and_nothing_is_paid_twice()
    {
        game.AwaitScreen(ScreenName.OrbChamber);
        OpenKit();
        // Read after the opening, so the kit's 250 gold is already in it. Only the 500 for the
        // recruit may go off after the relaunch, and a second payment would show in the last
        // check.
        int gold = game.Balance("Gold");
        // Left before the note of the opening reached the back office: the spent kit alone says it was opened.
        game.Relaunch();
        Assert.Equal(0, KitData.GetByName("GloriaKit")!.GetNumberOfKitsOwned().KitOwned);

        game.AwaitScreen(ScreenName.Doctor);
        game.Until(() => game.Player.GetDoctorById("GloriaCross") is not null);
        FromRecruitToTheMission();
        Assert.Equal(gold - 500, game.Balance("Gold"));
    }

    [Fact]
    public void Leaving_after_the_recruit_resumes_at_the_objectives_on_the_main_menu()
    {
        game.AwaitScreen(ScreenName.OrbChamber);
        OpenKit();
        CollectAndRecruit();
        // Unlike the test above, this one sends the progress to the back office before leaving, so
        // the recruit is known there when the game comes back.
        game.Flush();
        game.Relaunch();
        int gold = game.Balance("Gold");

        game.TapDialog("GloriaCross1");
        game.ClickPointed("DailyObjective", MainScreen.Instance!.DailyObjectiveButton);
        // The recruit's 500 gold is not charged again on the resumed run.
        Assert.Equal(gold, game.Balance("Gold"));
    }
}
