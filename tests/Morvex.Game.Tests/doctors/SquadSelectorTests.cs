/*
 * Tests the squad selector on CampaignSquadScreen, a test screen that shows the stored squad when
 * it appears and saves it when it disappears. The selector borrows its doctor cards from the
 * roster, so each test opens the roster once, goes back to the main screen and then shows the
 * squad. Stored squads are kept under "C1" and read back through GetSquad for campaign 1. Clear or
 * Disappear ends the use of the selector and gives the cards and figures back.
 */
namespace Morvex.Game.Tests;

public sealed class SquadSelectorTests
{
    /// <summary>
    /// One more doctor than a squad holds, with levels falling down the list, so that Malloch, at
    /// level 3, is the one left out.
    /// </summary>
    private static readonly List<DoctorSetup> Six =
    [
        new("GloriaCross", Level: 20),
        new("EggheadGregg", Level: 15),
        new("DrLewis", Level: 12),
        new("Kathy", Level: 9),
        new("Saltsman", Level: 6),
        new("Malloch", Level: 3),
    ];

    [Fact]
    public void PickingStopsAtFiveAndARemovedDoctorsPlaceTakesTheNextPickAndIsKept()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = Six,
                Squads = new() { ["C1"] = [] },
            }
        );
        HomeScreens.Open<DoctorsScreen>(game, ScreenName.Doctors);
        HomeScreens.Open<ScreenBase>(game, ScreenName.Main);
        var selector = Show(game);

        // The stored squad is empty, yet five places are filled: the selector picks for the player
        // when nothing was chosen.
        Assert.Equal(5, selector.CurrentDoctorsList!.Count);
        Assert.DoesNotContain("Malloch", selector.CurrentDoctorsList);
        Assert.Contains(selector.AllDoctorsInList, card => card.doctor.DoctorId == "Malloch");
        // With five in the squad a sixth pick is ignored.
        game.Click("DoctorContainer_MALLOCH");
        Assert.Equal(5, selector.CurrentDoctorsList!.Count);

        // Copied before the change, because the expected squad differs from the present one in the
        // third place alone.
        List<string> expected = [.. selector.CurrentDoctorsList];
        expected[2] = "Malloch";
        // Clicking a member takes it out, and its place, the third, is marked with a plus until
        // the next pick fills it.
        game.Click("SquadMember3/ClickZone");
        Assert.True(game.Shows("SquadMember3/Plus"));
        Assert.False(game.Shows("SquadMember3/Open"));
        game.Click("DoctorContainer_MALLOCH");
        // Saved while the figure is still on its way, the doctor is in the squad all the same.
        Assert.False(selector.AllSquadMemberContainer[2].isLoaded);
        selector.Save(localOnly: false);
        game.Wait(1);
        Assert.Equal(expected, game.Player.GetSquad(Campaign, 1).Doctors);
        Assert.Equal(Utils.FormatNumber(selector.CurrentSquadPower), game.TextOf("SquadSelector/TeamPower/Value"));
        selector.Clear();

        game.Relaunch();
        Assert.Equal(expected, game.Player.GetSquad(Campaign, 1).Doctors);
    }

    [Fact]
    public void AStoredIdThatNamesNoDoctorIsDroppedAndTheRestIsShown()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Squads = new() { ["C1"] = ["GloriaCross", "NoSuchDoctor", "EggheadGregg"] },
            }
        );
        HomeScreens.Open<DoctorsScreen>(game, ScreenName.Doctors);
        HomeScreens.Open<ScreenBase>(game, ScreenName.Main);
        var selector = Show(game);

        // The unknown id leaves no gap: EggheadGregg moves up to the second place and the third is
        // empty. Saving then writes the shortened list over the stored one.
        Assert.Equal(["GloriaCross", "EggheadGregg"], selector.CurrentDoctorsList);
        Assert.True(game.Shows("SquadMember3/Plus"));
        selector.Save(localOnly: true);
        Assert.Equal(["GloriaCross", "EggheadGregg"], game.Player.GetSquad(Campaign, 1).Doctors);
        selector.Clear();
    }

    [Fact]
    public void ReadyIsOffForAnEmptySquadAndOncePressedUntilTheScreenAppearsAgain()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Squads = new() { ["C1"] = ["GloriaCross"] },
            }
        );
        var roster = HomeScreens.Open<DoctorsScreen>(game, ScreenName.Doctors).DoctorsItemList;
        HomeScreens.Open<ScreenBase>(game, ScreenName.Main);
        var screen = CampaignSquadScreen.Show(game, Campaign);

        Assert.True(game.CanClick("TestSquadScreen/ReadyButton"));
        // Taking out the sole member empties the squad, which turns the button off. A new pick
        // turns it on again, and pressing it turns it off for a second reason.
        game.Click("SquadMember1/ClickZone");
        Assert.False(game.CanClick("TestSquadScreen/ReadyButton"));
        game.Click("DoctorContainer_EGGHEADGREGG");
        game.Click("TestSquadScreen/ReadyButton");
        Assert.False(game.CanClick("TestSquadScreen/ReadyButton"));

        // Disappear saves the squad and hands the borrowed cards back, so afterwards every card
        // hangs in the roster's own container again.
        screen.Disappear(0, disableScreenOnFinish: true);
        Assert.Equal(["EggheadGregg"], game.Player.GetSquad(Campaign, 1).Doctors);
        Assert.All(roster.AllDoctors!, card => Assert.Equal(roster.DoctorsListContainer, card.Holder.Node.Parent));
        screen.Appear(0);
        game.Wait(1);
        Assert.True(game.CanClick("TestSquadScreen/ReadyButton"));
        screen.Disappear(0, disableScreenOnFinish: true);
    }

    [Fact]
    public void BesideAnotherTeamTheFiguresLoseTheirGlowUntilTheyAreGivenBack()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Squads = new() { ["C1"] = ["GloriaCross"] },
            }
        );
        HomeScreens.Open<DoctorsScreen>(game, ScreenName.Doctors);
        HomeScreens.Open<ScreenBase>(game, ScreenName.Main);
        var selector = Show(game);
        // Show has already filled the selector in Edit mode. It is emptied first so that the
        // figures are set up anew under the TwoTeam mode, which has to be set before SetInfo.
        selector.Clear();

        selector.SetSquadSelectorMode(SquadSelectorMode.TwoTeam);
        selector.SetInfo(Campaign);
        selector.FixPlusSigns();
        game.Until(() => selector.AllSquadMemberContainer[0].isLoaded);
        // Kept in a variable because Clear takes the figure away from its place, and the same
        // model must be looked at afterwards.
        var figure = selector.AllSquadMemberContainer[0].CurrentDoctorStackInfo!.StackModel3d!;
        Assert.Empty(Glows(figure));
        Assert.False(selector.LeftPanel.IsActive);
        Assert.False(game.Shows("SquadMember2/Plus"));
        // Without plus signs, the empty places are marked open and the doctor's is not.
        Assert.True(game.Shows("SquadMember2/Open"));
        Assert.False(game.Shows("SquadMember1/Open"));

        selector.Clear();
        Assert.NotEmpty(Glows(figure));
    }

    /// <summary>
    /// Gives the materials drawn with the Ghost shader, those of inactive parts included. The query
    /// runs when it is read, so each call sees the figure as it is then.
    /// </summary>
    private static IEnumerable<Material> Glows(Node figure) =>
        figure
            .GetAllInChildren<MeshRenderer>(includeInactive: true)
            .SelectMany(part => part.Materials)
            .Where(material => material.Shader == Shader.Ghost);

    /// <summary>
    /// Looked up at each use and not stored, so after a relaunch it comes from the MetaManager that
    /// is current then.
    /// </summary>
    private static CampaignData Campaign => MetaManager.Current.GetCampaignById(1)!;

    private static SquadSelector Show(GameDriver game) => CampaignSquadScreen.Show(game, Campaign).SquadSelector;
}
