/*
 * Follows a disease's balance for each side up to capture, release and recapture, and the locks
 * that keep one side's hits out. The constructor starts a fresh duel for every test, which then
 * works on it through Hit, Capture and Conditions.
 */
namespace Morvex.Rules.Tests;

public sealed class CaptureTests : DuelTestBase
{
    public CaptureTests() => Start();

    [Fact]
    public void ACaptureStopsAtTheDiseasesHealthAndShutsBothSidesOut()
    {
        int hits = 0;
        Conditions.OnDiseaseHit += _ => hits++;
        // 150 does not capture for this side, whose target health is higher than the 100 that Us
        // needs.
        Hit("Cold", Them, 150);
        Hit("Cold", Us, 80);
        Assert.False(Conditions.HasCondition("cold"));

        // 80 + 30 is cut to 100. The two hits after the capture change no balance and raise no
        // event, which leaves the count at 3.
        Hit("Cold", Us, 30);
        Hit("Cold", Us, -10);
        Hit("Cold", Them, 100);

        Assert.True(Conditions.IsHeldBy(Disease("Cold"), Us));
        Assert.Equal((100, 150, 3), (Balance("Cold", Us), Balance("Cold", Them), hits));
    }

    [Fact]
    public void AReleasedDiseaseKeepsItsRecordAndRejoinsAtTheEnd()
    {
        Capture(Us, "Cold", "Flu");
        Conditions.UncaptureDisease(Disease("Cold"), Us, -40);
        // The disease is no longer held, so the second release must not take off another 40.
        Conditions.UncaptureDisease(Disease("Cold"), Us, -40);
        Assert.Equal(60, Balance("Cold", Us));

        Hit("Cold", Us, 40);

        Assert.Equal([Disease("Flu"), Disease("Cold")], Conditions.ActiveDisease.Keys);
    }

    [Fact]
    public void TheFirstReadingFixesADiseasesHealth()
    {
        Member("Xan").Doctor.PassiveAttributes.Immunity.Value = 2.9f;
        Member("Yul").Doctor.PassiveAttributes.Immunity.Value = 3.2f;
        // Each opponent's immunity loses its fraction first: (2 + 3) * 5 = 25. Flu is first read
        // after Xan has left, hence 3 * 5 = 15, while Cold keeps its 25.
        Assert.Equal(25, Disease("Cold").DiseaseHealth(Us));

        Them.Squad.Members.Remove(Member("Xan"));

        Assert.Equal((25, 15), (Disease("Cold").DiseaseHealth(Us), Disease("Flu").DiseaseHealth(Us)));
    }

    [Fact]
    public void ALockStopsOnlyTheOtherSideAndRunsOutWithItsSystemsTurns()
    {
        var cold = Disease("Cold");
        cold.AddLock(Us, 2);
        // The shorter lock neither shortens the first nor adds to it: two respiratory turns end
        // both, and the nervous turn does not count.
        cold.AddLock(Us, 1);
        Actor(SystemName.Nervous).TurnCompleted();
        Actor(SystemName.Respiratory).TurnCompleted();
        // Clearing on behalf of Us leaves the lock that Us set in place.
        cold.ClearLock(Us);

        Hit("Cold", Us, 10);
        Hit("Cold", Them, 10);
        Assert.Equal((10, 0), (Balance("Cold", Us), Balance("Cold", Them)));

        Actor(SystemName.Respiratory).TurnCompleted();
        Assert.Empty(cold.ActiveLocks);
    }
}
