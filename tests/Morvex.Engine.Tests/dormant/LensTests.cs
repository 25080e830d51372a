/*
 * Pins Lens.Bend at points measured from the glass's middle, with its rim at 1: (0.9, 0.9) lies
 * some 1.27 out, so it stays put.
 */
namespace Morvex.Engine.Tests;

public sealed class LensTests
{
    [Fact]
    public void The_glass_is_seen_bent_towards_its_middle_and_plain_from_its_rim_outwards()
    {
        Assert.Equal(new Vector2(0.3125f, 0), Lens.Bend(new(0.5f, 0), 0.5f));
        Assert.Equal(Vector2.Zero, Lens.Bend(Vector2.Zero, 0.5f));
        Assert.Equal(new Vector2(1, 0), Lens.Bend(new(1, 0), 0.5f));
        Assert.Equal(new Vector2(0.9f, 0.9f), Lens.Bend(new(0.9f, 0.9f), 0.5f));
        Assert.Equal(new Vector2(0.5f, 0), Lens.Bend(new(0.5f, 0), 0));
    }
}
