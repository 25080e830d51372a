/*
 * Checks the parts of a stage that depend on elapsed time: the two timers, the shield cooldown,
 * the overdrive bridge and the recorded statistics. Time is passed in by hand through Tick, so the
 * results do not depend on the real clock. The timer, bridge and statistics tests drive their
 * object directly, while the shield test ticks a whole stage.
 */
using static zudeviduduvoze.morvex.anatomy.systems.SystemName;

namespace Morvex.Rules.Tests;

public sealed class StageTimerTests
{
    /// <summary>
    /// With a delay of 1, a tick of 2.5 fires once and keeps the rest, so the next tick of 0.1
    /// fires again and the third does not. Zero repeats means no completion. The tick that uses up
    /// the pause fires nothing, but at least 0.5 of the 1.5 still counts, since another 0.5 then
    /// reaches the delay.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "u", 2.5f)]
    [InlineData(0, 0, "uu", 2.5f, 0.1f, 0.1f)]
    [InlineData(2, 0, "uuC", 1f, 1f, 1f)]
    [InlineData(0, 1, "", 2.5f)]
    [InlineData(0, 1, "u", 1.5f, 0.5f)]
    public void ATickFiresAtMostOneUpdateAndAPauseComesFirst(
        int repeats,
        float pause,
        string expected,
        params float[] ticks
    )
    {
        var timer = new GenericTimerObject(delay: 1, repeats);
        string fired = "";
        timer.OnTimerUpdate += () => fired += "u";
        timer.OnTimerCompleted += () => fired += "C";
        timer.Start();
        timer.SetPause(pause);

        foreach (float tick in ticks)
            timer.Tick(tick);

        Assert.Equal(expected, fired);
    }

    [Theory]
    [InlineData(4, true, 92)]
    [InlineData(3, false, 100)]
    public void ARestoredTimerGoesOnFromWhereItWas(int repeats, bool running, int completion)
    {
        var timer = new StageTimerObject();
        timer.SetStartTime(3.7f);

        // The start time has to be set before Init, which splits 3.7 into three finished intervals
        // and 0.7 of the next. Of four repeats that is 92.5 percent, reported as 92; with three
        // repeats the timer is already over.
        timer.Init(repeats, interval: 1);

        Assert.Equal((running, completion), (timer.IsRunning, timer.GetCompletionValue()));
        Assert.Equal(0.7f, timer.State.Accumulator, precision: 4);
    }

    [Fact]
    public void AShieldIsSpentByUseAndReadyAgainAfterItsCooldown()
    {
        using var data = new MatchData();
        var stage = data.BuildStage();
        var shield = new SystemShield(stage, cooldown: 2, autoStart: true) { CurrentSystem = Nervous };
        // Moving the shield must release Nervous, so only the second system may remain shielded.
        shield.CurrentSystem = Digestive;

        Assert.Equal([Digestive], stage.ConditionManager.ShieldedSystems);
        // The shield is never ticked here. It advances with the stage it was given, reaching half
        // of its cooldown of 2 after one tick.
        stage.Tick(1);
        Assert.Equal(50, shield.CooldownStatus);
        stage.Tick(1);
        Assert.True(shield.CooldownCompleted);
    }

    [Fact]
    public void EachLaggingSystemAddsOverdriveToItsWholeSide()
    {
        var kill = Body(new AnatomyPoints());
        var cure = Body(
            new AnatomyPoints
            {
                Nervous = -20,
                Digestive = -35,
                Circulatory = -14.9f,
            }
        );

        new AnatomyManagerBridge(kill, cure).Tick(2);

        // The gaps of 20, 35 and 14.9 produce one shared ratio, so Circulatory gets the same 1.3
        // as the system that lags most. The unhurt side stays at exactly 1.
        Assert.All(cure.GetSystemsInfoList([]), system => Assert.Equal(1.3f, system.OverdriveRatio, precision: 4));
        Assert.All(kill.GetSystemsInfoList([]), system => Assert.Equal(1, system.OverdriveRatio));
    }

    [Fact]
    public void RecordedStatisticsLookBackOverTheLastMinute()
    {
        var body = Body(new AnatomyPoints());
        var statistics = new StageStatistics(body);

        for (int step = 0; step < 35; step++)
        {
            body.HitAnatomy(new AnatomyPoints(-1), forceUpdate: false);
            statistics.Tick(2);
        }

        // One point is lost per step of 2, so looking back 10 covers five steps. Looking back 500
        // gives 29 and not 35, because only a minute is kept: 30 readings taken 2 apart have 29
        // steps between them.
        Assert.Equal(
            (-5, -29),
            (statistics.GetHealthDifference(Nervous, 10), statistics.GetHealthDifference(Nervous, 500))
        );
    }

    private static GenericAnatomyManager Body(AnatomyPoints hit)
    {
        var body = new GenericAnatomyManager { AvailableSystems = [Circulatory, Nervous, Digestive] };
        body.HitAnatomy(hit, forceUpdate: false);
        return body;
    }
}
