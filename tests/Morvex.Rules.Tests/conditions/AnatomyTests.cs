/*
 * Checks a side's health at two levels: the shared pool that decides the match, and the single
 * systems whose weighted average gives the overall health.
 */
namespace Morvex.Rules.Tests;

public sealed class AnatomyTests
{
    private readonly GenericAnatomyManager side = new()
    {
        TotalHealth = 1000,
        AvailableSystems = [SystemName.Circulatory, SystemName.Respiratory],
    };

    [Fact]
    public void DamageToSystemsInPlayDrainsThePoolUntilItIsReset()
    {
        side.HitAnatomy(
            new AnatomyPoints
            {
                Circulatory = -120,
                Respiratory = 0,
                Nervous = -50,
            },
            forceUpdate: false
        );

        // Nervous is not in play, so its 50 points leave the pool at 880. Overall health averages
        // the two systems in play after weighting: (-60.19 + 100) / 2 is about 20.
        Assert.Equal((880, 88, 20), (side.CurrentHealth(), side.OverallProgress(), side.OverallHealth()));
        Assert.True(side.GetSystemInfoByName(SystemName.Circulatory) is { Hp: -20, StatsHealth: 100 });
        Assert.True(side.GetSystemInfoByName(SystemName.Nervous) is { Hp: 50, StatsHealth: 50 });

        // Reset refills the pool but does not heal the systems, so overall health stays at 20.
        side.Reset();
        Assert.Equal((1000, 20), (side.CurrentHealth(), side.OverallHealth()));
    }

    /// <summary>
    /// An empty pool must not divide by zero, and a remainder of 0.5 already reads as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100.5f, 100)]
    public void ABeatenSideHasNoProgressLeft(float pool, float damage)
    {
        side.TotalHealth = pool;
        side.HitAnatomy(new AnatomyPoints { Circulatory = -damage }, forceUpdate: false);

        Assert.Equal((0, 0), (side.CurrentHealth(), side.OverallProgress()));
    }

    /// <summary>
    /// From 50 upward nothing is taken off at the border; below it the deduction grows: 1 at 49,
    /// 7.4 at 40, 30 at 0.
    /// </summary>
    [Theory]
    [InlineData(-20, -60.19)]
    [InlineData(0, -30)]
    [InlineData(40, 32.6)]
    [InlineData(49, 48)]
    [InlineData(50, 50)]
    public void AWeakSystemCountsForLessThanItsHealth(float health, double counted) =>
        Assert.Equal(counted, new OverallHealthCurve().GetSystemHealthForOverall(health), precision: 2);
}
