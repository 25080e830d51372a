/*
 * Checks the actions that give, copy and remove buffs, move turn meters and hand out energy, each
 * played through Ann's ability in the duel of DuelTestBase. A test passes its action rows to
 * Start, sets up buffs or attributes, calls Play and inspects the members or systems. Tests of
 * odds repeat Play many times and accept a range; the base class seeds the random numbers.
 */
namespace Morvex.Rules.Tests;

public sealed class BuffActionTests : DuelTestBase
{
    /// <summary>
    /// Values between the curve's points lie on straight lines: 1.5 is a third of the way from 1.25
    /// to 2, so 0.9 + 0.1 / 3 = 0.933. Past the last point the chance stays at 1. The cast cuts the
    /// rest off.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25, 125)]
    [InlineData(0.5, 250)]
    [InlineData(0.75, 425)]
    [InlineData(1, 600)]
    [InlineData(1.25, 900)]
    [InlineData(1.5, 933)]
    [InlineData(2, 1000)]
    [InlineData(50, 1000)]
    public void TheChanceToTakeHoldFollowsTheCurve(double ratio, int perMille) =>
        Assert.Equal(
            perMille,
            (int)(DoctorBuff.Forecast(BuffInfo.Instance.BuffXLookup, BuffInfo.Instance.BuffYLookup, ratio) * 1000)
        );

    /// <summary>
    /// Equal focus and resistance give a ratio of 1 and so a chance of 0.6, about 600 hits in 1000.
    /// No resistance makes the buff certain, unless the focus is zero too, in which case it fails
    /// each time.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false, 550, 650)]
    [InlineData(100, 100, true, 1000, 1000)]
    [InlineData(1, 0, false, 1000, 1000)]
    [InlineData(0, 0, false, 0, 0)]
    public void AnOpponentResistsByItsResistanceAgainstOurFocus(
        float focus,
        float resistance,
        bool weakened,
        int least,
        int most
    )
    {
        Start(new ActionRow("DoctorBuff", "Stun,SelectOpponent", 1));
        Ann.Doctor.PassiveAttributes.Focus.Value = focus;
        Member("Xan").Doctor.PassiveAttributes.Resistance.Value = resistance;
        if (weakened)
            Member("Xan").AddBuff(Us, BuffType.ResistDown, 1);

        Assert.InRange(
            Enumerable.Range(0, 1000).Count(_ => Play(doctor: "Xan").Actions[0].ProducedResult),
            least,
            most
        );
    }

    /// <summary>
    /// Bob is inhibited and left out. A buff of zero turns, or one given while DoBuff is off,
    /// reaches nobody.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "Ann Cy Di")]
    [InlineData(true, 0, "")]
    [InlineData(false, 2, "")]
    public void ABuffReachesEveryAllyWhoIsNotInhibited(bool enabled, int turns, string buffed)
    {
        Start(new ActionRow("DoctorBuff", "SpeedUp,All", turns));
        Us.Switches.DoBuff = enabled;
        Member("Bob").AddBuff(Them, BuffType.Inhibition, 1);

        Play();

        Assert.Equal(buffed, Names(Us.Squad.Members.Where(member => member.ContainBuff(Us, BuffType.SpeedUp))));
    }

    [Fact]
    public void OddsAreRolledForEachDoctor()
    {
        Start(new ActionRow("DoctorBuff", "SpeedUp,All", 1, 0, 0.25f));

        var reached = Enumerable.Range(0, 250).Select(_ => Play().Actions[0].AffectedSquadMembers.Count).ToList();

        // 250 uses on four doctors at 0.25 give about 250 buffs. A use that reaches exactly one
        // doctor shows separate rolls, since a shared roll would reach none or all four.
        Assert.InRange(reached.Sum(), 200, 300);
        Assert.Contains(1, reached);
    }

    [Fact]
    public void EveryReceiverGetsTheSamePositiveCopy()
    {
        Start(new ActionRow("CopyBuff", "All", 1, 2));
        foreach (var buff in new[] { BuffType.Stun, BuffType.OffenceUp, BuffType.SpeedUp })
            Member("Xan").AddBuff(Them, buff, 5);

        Play(doctor: "Xan");

        // Stun must not be copied, and the copy lasts the 2 turns of the action, not the 5 left on
        // Xan.
        var copy = Assert.Single(Ann.ActiveBuffs);
        Assert.True(copy is { BuffType: BuffType.OffenceUp or BuffType.SpeedUp, Turn: 2 });
        Assert.All(Us.Squad.Members, member => Assert.True(member.ContainBuff(Us, copy.BuffType)));
    }

    [Fact]
    public void CleansingFindsTheAfflictedAllyAndLeavesOurOwnBuffs()
    {
        Start(new ActionRow("DoctorRemoveBuff", "AllyRandom", 2, 1));
        Member("Di").AddBuff(Us, BuffType.SpeedUp, 1);
        foreach (var buff in new[] { BuffType.Stun, BuffType.Blind, BuffType.Silence })
            Member("Di").AddBuff(Them, buff, 1);

        Play();

        // Di is the one ally with foreign debuffs, so the random pick must land there. Two of the
        // three go, and our SpeedUp remains.
        Assert.Equal([Us, Them], Member("Di").ActiveBuffs.Select(buff => buff.Source));
    }

    [Fact]
    public void MetersMoveByExactlyTheirShareAndPerCapture()
    {
        // The order matters: the first row comes before any capture and so moves nobody, which is
        // why Bob stays at 0.
        Start(
            new("DoctorTurnMeterPerCapture", "All", 0.5f),
            new("HitDisease", "All", 10),
            new("DoctorTurnMeterPerCapture", "", 0.1f),
            new("DoctorTurnMeter", "AllOpponents", -0.5f)
        );
        Ann.Doctor.PassiveAttributes.Focus.Value = 200;
        Ann.AddBuff(Us, BuffType.SpeedUp, 1);
        Member("Xan").Increment(700, ignoreEffect: true);

        Play("Cold");

        // A doctor's meter is 1000 long, so half of it takes Xan from 700 to 200, while Yul stops
        // at 0.
        Assert.Equal(
            (200, 0, 200, 0),
            (Ann.Current, Member("Bob").Current, Member("Xan").Current, Member("Yul").Current)
        );
    }

    /// <summary>
    /// Xan starts with 0 energy and the ability needs 3, so 9 is capped at 3. A fraction is cut
    /// off: 0.9 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    [InlineData(-1, -1)]
    [InlineData(0.9f, 0)]
    public void EnergyIsCappedAboveButNotBelow(float gift, int energy)
    {
        Start(new ActionRow("GiveEnergy", "SelectOpponent", gift));

        Play(doctor: "Xan");

        Assert.Equal(energy, Member("Xan").AbilitiesEnergy[0].CurrentEnergy);
    }

    [Fact]
    public void ATauntReplacesOurStealthButNotTheirs()
    {
        Start(new ActionRow("SystemEffect", "SystemTaunt,Auto", 1));
        var system = Actor(SystemName.Circulatory);
        system.AddBuff(Them, BuffType.SystemStealth, 3);
        system.AddBuff(Us, BuffType.SystemStealth, 3);

        Play();

        // Buffs are kept per source, so the taunt takes the place of our stealth alone and theirs
        // keeps its 3 turns.
        Assert.Equal(
            [(Them, BuffType.SystemStealth, 3), (Us, BuffType.SystemTaunt, 1)],
            system.ActiveBuffs.Select(buff => (buff.Source, buff.BuffType, buff.Turn))
        );
    }

    [Fact]
    public void OnlyTheirSystemBuffsAreRemoved()
    {
        Start(new ActionRow("RemoveSystemEffect", "Random", 5, 1));
        var system = Actor(SystemName.Nervous);
        system.AddBuff(Us, BuffType.SystemSpeedUp, 1);
        // Our own buff is no target, so there is nothing to choose until the opponent adds one.
        Assert.False(Prepare().HasAvailableChoices);
        system.AddBuff(Them, BuffType.SystemSpeedDown, 1);
        system.AddBuff(Them, BuffType.SystemOffenceUp, 1);

        // Up to 5 buffs may go; their two are removed and ours stays.
        Play();

        Assert.Same(Us, Assert.Single(system.ActiveBuffs).Source);
    }

    /// <summary>
    /// The share of the 1428 long meter is cut to a whole number: 0.125 adds 178 to 500, and -0.3
    /// takes 428 away, leaving 72. A full share stops at 1428 although the result still reports 100
    /// percent.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 857, 25)]
    [InlineData(0.125f, 678, 12)]
    [InlineData(-0.3f, 72, -30)]
    [InlineData(1, 1428, 100)]
    public void ASystemsMeterMovesByAShareOfItsLength(float share, int meter, int percent)
    {
        Start(new ActionRow("SystemTurnMeter", "Select", share));
        Actor(SystemName.Circulatory).Increment(500, ignoreEffect: true);

        var push = Assert.Single(Assert.IsType<SystemTurnMeter>(Play().Actions[0]).AllSystemTurnMeterResults);

        Assert.Equal((meter, percent), (Actor(SystemName.Circulatory).Current, push.PercentValue));
    }
}
