/*
 * Plays the fourth home tutorial: from the main menu to Dr. Lewis's sixth gear slot, where a piece
 * is crafted and put on, and back to the menu. ToTheGear and EquipAndFinish are the two ends of
 * that path, with the craft between them left to the test, because a player who comes back may
 * have done it already. The last two tests look at where held-up tiles and the arrow stand at
 * several window sizes.
 */
using zudeviduduvoze.morvex.stage.ui.tutorial;
using zudeviduduvoze.morvex.tutorials;

namespace Morvex.Game.Tests;

/// <summary>The fourth home tutorial: Dr. Lewis's sixth piece of gear, crafted and put on.</summary>
public sealed class HomeTutorial4Tests
{
    private static HomescreenManager Home => HomescreenManager.Instance!;

    private static DoctorScreen DoctorScreen => (DoctorScreen)Home.GetScreenByName(ScreenName.Doctor)!;

    private static GearScreen GearScreen => (GearScreen)Home.GetScreenByName(ScreenName.Gear)!;

    /// <summary>
    /// Slots count from 0, so slot 5 is the sixth piece.
    /// </summary>
    private static bool Wears(GameDriver game) =>
        game.Player.GetDoctorById("DrLewis")!.GearSlotState.Exists(slot => slot.Tier == 1 && slot.Slot == 5);

    /// <summary>
    /// Also used after a relaunch: until the piece is worn, the tutorial starts again from its
    /// first dialog on the main menu.
    /// </summary>
    private static void ToTheGear(GameDriver game)
    {
        game.AwaitScreen(ScreenName.Main);
        game.TapDialog("DrLewis1");
        // Nothing but what is pointed at takes the pointer: not the other tiles, the top bar or the chat.
        game.AwaitStep("DoctorButton");
        // Leaves the step a moment to block the rest of the menu before the buttons are tested.
        game.Wait(0.5f);
        Assert.False(game.CanClick(MainScreen.Instance!.CampaignButton.Node));
        Assert.False(game.CanClick(Home.TopNavSettingButton.Node));
        Assert.False(game.CanClick(Home.ChatBar!.ChatButton!.Node));
        game.ClickRosterCard("DrLewis", "DrLewis");
        game.TapDialog("DrLewis2");
        game.TapDialog("DrLewis3");
        // Index 5 in the list is the slot that the step calls "GearSlot6".
        game.ClickPointed("GearSlot6", DoctorScreen.AllGearSlot[5]);
        game.AwaitScreen(ScreenName.Gear);
        Assert.Equal(5, GameManager.Instance.StageOptions!.CurrentGear?.Slot);
    }

    private static void EquipAndFinish(GameDriver game)
    {
        // One button both crafts and equips, so the piece must have been crafted before this step
        // comes.
        game.ClickPointed("Add", GearScreen.CraftAndEquipButton);
        game.Until(() => Wears(game));
        // The tutorial counts as done from the equip on, although three more dialogs follow.
        Assert.True(game.Player.SettingState.GetTutorialProgress(HomescreenTutorial4.TutorialID));
        game.TapDialog("DrLewis4");
        game.TapDialog("DrLewis5");
        game.AwaitScreen(ScreenName.Main);
        game.TapDialog("DrLewis6");
        game.Until(() => !HomeTutorialPlayer.Manager.IsInTutorial);
        game.Wait(1);
        // The counterpart of the check in ToTheGear: the Campaign tile was blocked there and has
        // to take clicks again here.
        Assert.True(game.CanClick(MainScreen.Instance!.CampaignButton.Node));
    }

    [Fact]
    public void Dr_Lewis_crafts_and_wears_his_sixth_piece_and_the_menu_is_free_again()
    {
        using var game = GameDriver.Start(HomeTutorialAccounts.Before("HS4"));
        ToTheGear(game);
        game.ClickPointed("Learning", GearScreen.CraftAndEquipButton);
        EquipAndFinish(game);
    }

    [Fact]
    public void Leaving_after_the_craft_asks_only_for_the_equip_and_crafts_nothing_twice()
    {
        using var game = GameDriver.Start(HomeTutorialAccounts.Before("HS4"));
        ToTheGear(game);
        game.ClickPointed("Learning", GearScreen.CraftAndEquipButton);
        // The button's new text shows that the craft has gone through. Gold read any earlier could
        // miss its price, and the last comparison would then fail.
        game.Until(() => GearScreen.CraftAndEquipButton.Text == "EQUIP");
        int gold = game.Balance("Gold");
        game.Flush();
        game.Relaunch();

        ToTheGear(game);
        // The craft step is missing from the resumed tutorial altogether, not merely passed over.
        Assert.Null(HomeTutorialPlayer.Manager.tutorial!.AllTutorialSteps.Find(step => step.StepId == "Learning"));
        EquipAndFinish(game);
        Assert.Equal(gold, game.Balance("Gold"));
    }

    [Fact]
    public void A_player_whose_Dr_Lewis_already_wears_the_piece_is_not_taught_it()
    {
        using var game = GameDriver.Start(
            HomeTutorialAccounts.Before("HS4") with
            {
                Doctors = [new("DrLewis", Level: 2, GearTier: 2), new("GloriaCross")],
            }
        );
        game.Until(() => Home.CurrentScreen == ScreenName.Main);
        // A tutorial that started late would have shown itself within this second.
        game.Wait(1);
        Assert.False(HomeTutorialPlayer.Manager.IsInTutorial);
        // It is noted as done without having been played, so it will not be offered later either.
        Assert.True(game.Player.SettingState.GetTutorialProgress(HomescreenTutorial4.TutorialID));
    }

    // The Doctors tile that the first arrow holds up stands in the menu's row, which gives its tiles the height there is
    // room for: when the window changes under it, it stays as tall as the Campaign tile beside it.
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void The_held_up_Doctors_tile_keeps_the_height_of_its_row_when_the_window_is_resized(int width, int height)
    {
        using var game = GameDriver.Start(HomeTutorialAccounts.Before("HS4"), new GameOptions { Size = (1600, 900) });
        game.AwaitScreen(ScreenName.Main);
        game.TapDialog("DrLewis1");
        game.AwaitStep("DoctorButton");
        var (tile, beside) = (MainScreen.Instance!.DoctorButton.Node, MainScreen.Instance.CampaignButton.Node);
        game.Until(() => HomeTutorialPlayer.IsPointedAt(tile), 5);
        game.Wait(0.6f);
        // While held up, the tile is a child of the manager's holder and no longer of its row, so
        // the row's layout cannot size it directly.
        Assert.Same(HomeTutorialPlayer.Manager.RectToAddTutorialObject, tile.Parent);

        game.Resize(width, height);
        game.Wait(0.6f);
        var (held, row) = (Screen.RectOf(tile), Screen.RectOf(beside));
        // Top and bottom edges are both compared, with less than one unit of difference allowed,
        // so a tile of the right height in the wrong place fails too.
        Assert.True(
            Math.Abs(held.Min.Y - row.Min.Y) < 1 && Math.Abs(held.Max.Y - row.Max.Y) < 1,
            $"The Doctors tile stands from {held.Min.Y} to {held.Max.Y}, the Campaign tile from {row.Min.Y} to {row.Max.Y}."
        );
        // Exactly one thing may be held up, and its placeholder must match it after the resize.
        var (lifted, stand) = Assert.Single(HomeTutorialPlayer.HeldUp());
        HomeTutorialPlayer.AssertStandsFor(stand, lifted, $"At {width}x{height}");

        game.Click(tile);
        game.AwaitScreen(ScreenName.Doctors);
    }

    // The arrow at Dr. Lewis's card in the roster points at his card alone: where his neighbour's card stands close
    // beside it, as at 4:3, it comes from a side where it lies on no other card.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_arrow_at_Dr_Lewis_in_the_roster_lies_on_no_other_doctor_s_card(int width, int height)
    {
        using var game = GameDriver.Start(
            HomeTutorialAccounts.Before("HS4"),
            new GameOptions { Size = (width, height) }
        );
        game.AwaitScreen(ScreenName.Main);
        game.TapDialog("DrLewis1");
        game.ClickPointed("DoctorButton", MainScreen.Instance!.DoctorButton);
        game.AwaitScreen(ScreenName.Doctors);
        game.AwaitStep("DrLewis");
        var roster = ((DoctorsScreen)Home.GetScreenByName(ScreenName.Doctors)!).DoctorsItemList.AllDoctors!;
        var lewis = roster.Single(card => card.doctor.DoctorId == "DrLewis").Holder.Node;
        game.Until(() => HomeTutorialPlayer.IsPointedAt(lewis), 5);
        // The arrow is measured only after it has had time to come to rest.
        game.Wait(0.6f);

        // Exactly one tooltip may be open, and the first child of its tip is taken as the arrow; a
        // change in that order would measure the wrong node.
        var tip = (QLTooltip)MessageManager.Instance.CurrentMessages.OfType<MessageTooltip>().Single().MessagePanel!;
        var arrow = Screen.RectOf(tip.Tip.Children[0]);
        // Dr. Lewis's own card is left out, as the arrow may touch it; an overlap with any other
        // card fails and names that card.
        foreach (var card in roster.Select(card => card.Holder.Node).Where(card => card != lewis))
            Assert.True(
                arrow.Intersect(Screen.RectOf(card)).IsEmpty,
                $"The arrow at {arrow} lies on {card.Name} at {Screen.RectOf(card)}."
            );
        // The card must also take the click, so the arrow may not stand in its way.
        game.Click(lewis);
        game.AwaitScreen(ScreenName.Doctor);
    }
}
