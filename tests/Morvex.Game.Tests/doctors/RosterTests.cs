/*
 * Checks the roster of doctors: the order and labels of its cards, and the cooldown a card shows
 * while it serves the blitz. The first test reads the list as the account's doctors and shards
 * make it, and the second changes one card's state by hand.
 */
namespace Morvex.Game.Tests;

public sealed class RosterTests
{
    [Fact]
    public void TheRosterPutsRecruitableDoctorsFirstThenOwnedOnesByPower()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: 5), new("EggheadGregg"), new("DrLewis", Level: 10)],
                Balances = new() { ["Kathy-Shard"] = 10, ["Saltsman-Shard"] = 9 },
            }
        );
        var roster = HomeScreens.Open<DoctorsScreen>(game, ScreenName.Doctors);

        var order = roster.DoctorsItemList.AllDoctors!.Select(card => card.doctor.DoctorId).ToList();
        // Kathy is not owned but has the 10 shards to be recruited, so she leads. The owned three
        // follow by power, while Saltsman, with 9 of 10, is in neither group.
        Assert.Equal(["Kathy", "DrLewis", "GloriaCross", "EggheadGregg"], order[..4]);
        Assert.True(game.Shows("DoctorContainer_KATHY/Recruit"));
        Assert.False(game.Shows("DoctorContainer_SALTSMAN/Recruit"));
        Assert.True(game.Shows("DoctorContainer_SALTSMAN/FindText"));
        Assert.Contains("9/10", game.TextOf("DoctorContainer_SALTSMAN/Shards/Count"));
    }

    [Fact]
    public void ACardLentForBlitzCountsTheDoctorsCooldownDownAndHidesItOnceOver()
    {
        using var game = GameDriver.Start();
        var roster = HomeScreens.Open<DoctorsScreen>(game, ScreenName.Doctors).DoctorsItemList;
        var card = roster.CardOf("GloriaCross")!;
        var state = game.Player.GetDoctorById("GloriaCross")!;

        // With a two-hour cooldown, 90 minutes gone leave 30, and the moment that passes before
        // the text is drawn makes it 29 and some seconds.
        state.LastBlitzUse = MorvexUtils.GetServerUTCDatetime() - TimeSpan.FromMinutes(90);
        card.SetState(DoctorItemState.Blitz);
        game.Step();
        Assert.True(card.BlitzPanel.IsActive);
        Assert.StartsWith("29", card.BlitzTimer.Text);

        state.LastBlitzUse = MorvexUtils.GetServerUTCDatetime() - TimeSpan.FromMinutes(121);
        card.SetState(DoctorItemState.Blitz);
        Assert.False(card.BlitzPanel.IsActive);
        card.SetState(DoctorItemState.Normal);
    }
}
