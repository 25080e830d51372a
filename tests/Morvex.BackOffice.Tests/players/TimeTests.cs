/*
 * Moves the test clock forward by set spans and checks what the server then grants, closes or
 * resets for one player. The clock stands still between calls to Clock.Advance, so the expected
 * values follow from the hours added before them. Several tests look through Reported, which picks
 * one entry from a fresh PlayerStatus reply; such a reply can use up the news it carries, so the
 * order of calls matters.
 */
namespace Morvex.BackOffice.Tests;

public sealed class TimeTests : ServerTest
{
    [Fact]
    public async Task EnergyAccruesBelowItsCapOnlyAndIsReportedOnce()
    {
        Clock.Advance(TimeSpan.FromHours(2));
        await Me.Ask(RegisterMissionRequest, "missionId=1.1.1");
        Assert.Null(await Reported("EnergyRefillResult"));

        // Eleven minutes are 660 seconds, two steps of 300 with 60 left over, hence an Amount of 2
        // and 240 seconds to the next step.
        Clock.Advance(TimeSpan.FromMinutes(11));
        await Me.Ask(RegisterMissionRequest, "missionId=1.1.1");
        Assert.Equal("""{"Amount":2,"NextRefillInSeconds":240,"Balance":50}""", await Reported("EnergyRefillResult"));
        Assert.Null(await Reported("EnergyRefillResult"));

        // Five hours hold 60 steps of 300 seconds, but just 10 fit between the balance of 50 and
        // the cap of 60.
        Clock.Advance(TimeSpan.FromHours(5));
        Assert.Equal("""{"Amount":10,"NextRefillInSeconds":300,"Balance":60}""", await Reported("EnergyRefillResult"));
    }

    [Fact]
    public async Task TheFreeKitComesBackEveryFourHours()
    {
        // The hours add up from row to row. Two kits are granted at hour 3, hour 6 comes too soon,
        // and hour 7 brings back one kit, not two.
        foreach (var (hours, granted) in new[] { (3, true), (0, true), (3, false), (1, true), (0, false) })
        {
            Clock.Advance(TimeSpan.FromHours(hours));
            Assert.Equal(
                granted ? "-2000 FreeKit-Fragment +2 XP-Pack1" : "declined",
                await Me.Ask(ConsumeKit, "kitId=FreeKit")
            );
        }
    }

    [Fact]
    public async Task TheDailyResetIsAppliedOnceByWhicheverCallComesFirst()
    {
        await Set("ArenaTokens", 0);
        Clock.Advance(TimeSpan.FromDays(1));
        var read = await Me.State();
        Assert.Equal(
            (SmallEconomy.Monday.AddDays(1), SmallEconomy.Monday.AddHours(36)),
            (read.ServerDateTime, read.NextDailyReset)
        );
        // Me.State has already applied the reset, but the news of it waits for the next
        // PlayerStatus, which uses it up.
        Assert.Equal("true", await Reported("ApplyDailyReset"));
        Assert.Equal("false", await Reported("ApplyDailyReset"));
        Assert.Equal(5, await Me.Balance("ArenaTokens"));

        // Three days pass several resets, yet the balance becomes 5 and not 15. The login comes
        // first this time, so PlayerStatus has no reset left to report.
        await Set("ArenaTokens", 0);
        Clock.Advance(TimeSpan.FromDays(3));
        await LogInAgain();
        Assert.Equal(5, await Me.Balance("ArenaTokens"));
        Assert.Equal("false", await Reported("ApplyDailyReset"));
    }

    [Fact]
    public async Task TheDeviceLeftBehindHearsOfAnother()
    {
        Assert.Null(await Reported("UniqueId"));

        var newer = await Caller.Enter(Server.Address, "my-secret-device", announcedAs: "tablet");

        // A missing entry becomes an empty text, which the last alternative matches, so the check
        // fails on absence as well as on a leaked device name.
        Assert.DoesNotMatch("my-secret-device|tablet|^$", await Reported("UniqueId") ?? "");
        Assert.DoesNotContain("UniqueId", (await newer.Call(PlayerStatus)).Params.Keys);
    }

    [Theory]
    [InlineData("Rounds1", 12.5, true)]
    [InlineData("Rounds1", 14, false)]
    [InlineData("Flu1", 6.5 * 24 + 0.5, true)]
    [InlineData("Flu1", 7 * 24, false)]
    public async Task ChallengesAndEventsCloseWithSomeGrace(string mission, double hoursLater, bool open)
    {
        await Set("PlayerXp", 900);
        Clock.Advance(TimeSpan.FromHours(hoursLater));

        Assert.Equal(open, await Me.Ask(RegisterMissionRequest, $"missionId={mission}") != "MismatchDetected");
    }

    [Fact]
    public async Task EventsAndOffersComeRoundAgainAfreshInYearsToCome()
    {
        await Set("PlayerXp", 900);
        var first = await PlayRound();

        Clock.Advance(TimeSpan.FromDays(9));
        Assert.All((await Me.Title<EventManagerState>("EventManager")).Events, state => Assert.True(state.Completed));
        Assert.Equal(first.DataVersion, (await Me.Title<AssetManifest>("CdnManifest")).DataVersion);

        // Together with the 9 days above this makes 2800 days, exactly 100 rounds of 28, so the
        // calendar stands where it stood in the first round.
        Clock.Advance(TimeSpan.FromDays(28 * 100 - 9));
        await LogInAgain();
        var later = await PlayRound();
        Assert.True(later.DataVersion > first.DataVersion && later.ManifestVersion > first.ManifestVersion);

        async Task<AssetManifest> PlayRound()
        {
            Assert.All((await Me.Title<EventManagerState>("EventManager")).Events, state => Assert.True(state.IsLive));
            Assert.NotEqual("declined", await Me.Ask(ConsumeOffer, "internalId=Starter"));
            Assert.Equal("", await Me.Ask(RegisterMissionRequest, "missionId=Flu1"));
            await Me.Ask(GetRewardForMission, "missionId=Flu1&count=1&stageScore=3&autoWin=False");
            Assert.Equal("MismatchDetected", await Me.Ask(RegisterMissionRequest, "missionId=Flu1"));
            return await Me.Title<AssetManifest>("CdnManifest");
        }
    }

    private async Task<string?> Reported(string name) => (await Me.Call(PlayerStatus)).Params.GetValueOrDefault(name);
}
