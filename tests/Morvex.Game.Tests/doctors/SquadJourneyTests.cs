/*
 * Follows a mission from the campaign map through the squad screen to the loading of the match.
 * One test checks the note about a guest doctor, and the other swaps a squad member and checks
 * that the choice is stored under the campaign and survives a relaunch.
 */
namespace Morvex.Game.Tests;

public sealed class SquadJourneyTests
{
    // The first mission of General Hospital sends a doctor of its own to fight on the player's side.
    [Theory]
    [InlineData("0.1.4", "Angelface fights beside your squad in this mission, as a guest.")]
    [InlineData("1.1.1", null)]
    public void TheSquadScreenSaysWhoTheMissionSendsToFightBesideTheSquad(string won, string? note)
    {
        using var game = Home.Start(Home.Player(level: 9, won: won));
        game.OpenCampaign("General Hospital");
        game.Click("FightButton");
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.Wait(1);

        var screen = CampaignSquadSelectorScreen.Instance!;
        // A null note means the mission sends no guest, and then the note must be hidden
        // altogether.
        Assert.Equal(note is not null, Driver.IsShown(screen.GuestNote));
        if (note is not null)
            Assert.True(game.ShowsText(note));
    }

    [Fact]
    public void ThePlayerPicksTheSquadOfAMissionAmongTheFiguresAndReadyKeepsItAndStartsTheMatch()
    {
        using var game = Home.Start(
            Home.Player(level: 9, won: "1.1.4") with
            {
                Doctors = [new("GloriaCross"), new("EggheadGregg"), new("DrLewis", Level: 4)],
                Squads = new() { ["C1"] = ["GloriaCross", "EggheadGregg"] },
            }
        );
        game.OpenCampaign("General Hospital");
        game.Click("FightButton");
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        var selector = CampaignSquadSelectorScreen.Instance!.SquadSelector;
        game.Until(() => selector.AllSquadMemberContainer[1].isLoaded);
        Assert.NotNull(selector.AllSquadMemberContainer[0].CurrentDoctorStackInfo?.StackModel3d);

        game.Click("SquadMember1/ClickZone");
        game.Click("DoctorContainer_DRLEWIS");
        // The list is in order of picking, so the newcomer comes last, although its figure takes
        // the place that was freed, the first.
        Assert.Equal(["EggheadGregg", "DrLewis"], selector.CurrentDoctorsList);
        Assert.Equal("DrLewis", selector.AllSquadMemberContainer[0].CurrentDoctorStackInfo?.CardId);

        game.Click("ReadyButton");
        game.Until(() => LoadingScreen.Instance.LoadingIsActive);
        // The stored squad follows the places and not the order of picking: DrLewis stands in the
        // first place and so is saved first.
        Assert.Equal(
            ["DrLewis", "EggheadGregg"],
            game.Player.GetSquad(MetaManager.Current.GetCampaignById(1)!, 1).Doctors
        );

        // Flushed before the relaunch, so that the second reading comes from what was stored.
        game.Flush();
        game.Relaunch();
        Assert.Equal(
            ["DrLewis", "EggheadGregg"],
            game.Player.GetSquad(MetaManager.Current.GetCampaignById(1)!, 1).Doctors
        );
    }
}
