/*
 * Checks the rules shared by actors in the turn order: filling the turn meter, the lifetime of
 * buffs, and the energy that abilities need. The first tests use a bare TurnBasedObject, so no
 * doctor's values interfere, and the others use squad members built from doctor data.
 */
using static Morvex.Rules.Tests.MatchData;

namespace Morvex.Rules.Tests;

public sealed class TurnActorTests : IDisposable
{
    private readonly MatchData data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// SpeedDown takes 101 to 50.5, cut to 50, and it wins over SpeedUp even when that was added
    /// later. The meter stays between 0 and 100000 divided by the speed, which for 70 is 1428.
    /// </summary>
    [Theory]
    [InlineData(100, 150, BuffType.SpeedUp)]
    [InlineData(101, 50, BuffType.SpeedDown)]
    [InlineData(100, 50, BuffType.SpeedDown, BuffType.SpeedUp)]
    [InlineData(2000, 1428)]
    [InlineData(-50, 0)]
    public void TheMeterGainsWhatTheDecidingSpeedBuffAllows(int amount, int expected, params BuffType[] buffs)
    {
        var stage = data.BuildStage();
        var actor = new TurnBasedObject { Speed = 70 };
        foreach (var buff in buffs)
            actor.AddBuff(stage, buff, 1);

        actor.Increment(amount, ignoreEffect: false);

        Assert.Equal(expected, actor.Current);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void ABuffSparesTheTurnItWasPlacedInAndIsNeverShortened(bool placedInOwnTurn, int turnsUntilGone)
    {
        var stage = data.BuildStage();
        var actor = new TurnBasedObject { IsActive = placedInOwnTurn };
        actor.AddBuff(stage, BuffType.Stun, 2);
        // Adding the shorter stun must leave the two turns in place. If the buff came in the
        // actor's own turn, finishing that turn does not count, which makes three.
        actor.AddBuff(stage, BuffType.Stun, 1);
        Assert.False(actor.ContainBuff(stage.Opponent, BuffType.Stun));

        while (actor.ContainBuff(BuffType.Stun))
            actor.TurnCompleted();

        Assert.Equal(turnsUntilGone, actor.TurnCount);
    }

    [Fact]
    public void AnAbilityNeedsItsEnergyAndSilenceSparesOnlyTheFirst()
    {
        data.AddDoctor(
            "Three",
            abilities:
            [
                new(TestAction.Hit),
                new(TestAction.Hit) { TurnRequired = 3, TurnStart = 5 },
                new(TestAction.Hit) { TurnRequired = 1 },
            ]
        );
        var stage = data.BuildStage(["Three"]);
        var member = stage.Squad.Members[0];

        Assert.Equal([true, true, false], member.Doctor.Abilities.Select(member.CanRunAbility));
        member.AddEnergy();
        // The second ability starts with 5 but is held to the 3 it requires. The third now has its
        // energy, so its refusal below is due to silence alone.
        Assert.Equal([0, 3, 1], member.AbilitiesEnergy.Select(status => status.CurrentEnergy));
        member.AddBuff(stage.Opponent, BuffType.Silence, 1);
        Assert.Equal([true, false, false], member.Doctor.Abilities.Select(member.CanRunAbility));
    }

    [Fact]
    public void ARosterRowCanStartTheMeterPartWay()
    {
        data.AddDoctor("Slow", new TestStats(Speed: 80.9f));
        data.Open();

        // The speed of 80.9 counts as 80, so a full meter is 1250 and half of it is 625.
        Assert.Equal(625, new Squad().AddMember(Doctor("Slow"), Bot("Slow", row => row.TurnMeterStartAt = 50)).Current);
    }
}
