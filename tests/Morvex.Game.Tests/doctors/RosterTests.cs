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
        Assert.Equal(["Kathy", "DrLewis", "GloriaCross", "EggheadGregg"], order[..4]);
        Assert.True(game.Shows("DoctorContainer_KATHY/Recruit"));
        Assert.False(game.Shows("DoctorContainer_SALTSMAN/Recruit"));
        Assert.True(game.Shows("DoctorContainer_SALTSMAN/FindText"));
        Assert.Contains("9/10", game.TextOf("DoctorContainer_SALTSMAN/Shards/Count"));
    }
}
