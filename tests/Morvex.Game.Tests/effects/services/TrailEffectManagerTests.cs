/*
 * Checks how long a trail's hops last and which hops move the chain's remembered positions.
 * GetTimeForTrail plans against latestCheckTrailPosition and ShowTrails draws against
 * latestTrailPosition, and the second test follows both from the start set by ResetTrail.
 */
namespace Morvex.Game.Tests;

public sealed class TrailEffectManagerTests : EmptyWorldTest
{
    /// <summary>
    /// The target also lies 3 units off in z, yet 0.01 gives 0 seconds, so depth does not count.
    /// 1.5 units give 1.5 × 0.25 = 0.375, while 0.03 is raised to 0.25 and 10 is held at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.03f, 0.25f)]
    [InlineData(1.5f, 0.375f)]
    [InlineData(10, 0.5f)]
    public void AHopLastsAQuarterSecondAUnitBetweenAQuarterAndAHalf(float distance, float seconds) =>
        Assert.Equal(seconds, TrailEffectManager.GetTimeForTrail(Vector3.Zero, new Vector3(0, distance, 3)), 3);

    [Fact]
    public void HopsToADamageFigureLeaveTheChainWhereItWasAndAPlanWithoutSavingMovesNothing()
    {
        var trails = Add(new TrailEffectManager());
        var start = new Vector3(-2, 0, 0);
        trails.ResetTrail(start, AbilityZone.DoctorBottomLeft);
        var bar = World.Current.Root.Add(new Node("Bar") { LocalPosition = new Vector3(1, 0, 0) });

        // The bar stands 3 units from the start, past the 2 units at which the half-second cap is
        // reached.
        Assert.Equal(0.5f, trails.GetTimeForTrail(AbilityZone.System, bar, true, 1, saveTrail: false));
        Assert.Equal(start, trails.latestCheckTrailPosition);
        trails.ShowTrails(AbilityCategoryEffectType.Modern, AbilityZone.SystemDamage, new Vector3(0, 1, 0));
        trails.ShowTrails(AbilityCategoryEffectType.Modern, AbilityZone.SystemDamage, new Vector3(0, -1, 0));
        Assert.Equal(start, trails.latestTrailPosition);

        trails.ShowTrails(AbilityCategoryEffectType.Modern, AbilityZone.Biomap, new Vector3(-1, 0, 0));
        Assert.Equal(new Vector3(-1, 0, 0), trails.latestTrailPosition);
        // The chain already ends 0.01 units from this target, too near for a hop.
        Assert.Equal(
            0,
            trails.ShowTrails(AbilityCategoryEffectType.Modern, AbilityZone.Biomap, new Vector3(-1, 0.01f, 0))
        );
    }
}
