/*
 * Checks how a Place turns into a world rectangle, how a node keeps that rectangle under a new
 * parent, and that Euler angles survive conversion. The nodes are built without a world, so
 * rectangles are worked out when WorldRect is read.
 */
namespace Morvex.Engine.Tests;

public sealed class PlacementTests
{
    /// <summary>
    /// Expected values are for a parent of 400 by 200 with y running upwards. Fill takes left, top,
    /// right, bottom: 400 - 10 - 30 is 360 wide, 200 - 20 - 40 is 140 high, starting 40 up.
    /// </summary>
    public static TheoryData<Place, Rect> Places =>
        new()
        {
            { Place.Fill(10, 20, 30, 40), new Rect(10, 40, 360, 140) },
            { Place.TopRight(50, 20).Inset(10, 5), new Rect(340, 175, 50, 20) },
            { Place.TopRight(50, 20).Inset(10, 5).WithPivot(0.5f, 0.5f), new Rect(340, 175, 50, 20) },
            { Place.TopBand(30).Shrink(8, 0, 12, 0), new Rect(8, 170, 380, 30) },
            { Place.Fraction(0.5f, 0, 1, 0.5f), new Rect(200, 0, 200, 100) },
        };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_follows_its_parent_as_that_is_resized(Place place, Rect expected)
    {
        var parent = new Node("Parent", Place.BottomLeft(1, 1)) { new Node("Child", place).As(out var child) };
        // Reading the rectangle at the old size first means a remembered value would be caught
        // after the resize.
        _ = child.WorldRect;

        parent.Size = new Vector2(400, 200);

        Assert.Equal(expected, child.WorldRect);
    }

    [Fact]
    public void Reparenting_can_keep_the_rectangle_where_it_is_on_screen()
    {
        // The parents differ in corner, size and scale, so keeping the rectangle means changing
        // both the mover's position and its size.
        _ = new Node("Root", Place.Center(1000, 1000))
        {
            new Node("From", Place.TopLeft(200, 200)) { new Node("Mover", Place.Fill(10)).As(out var mover) }.Scaled(2),
            new Node("To", Place.BottomRight(640, 100)).Scaled(0.5f).As(out var target),
        };
        var before = mover.WorldRect;

        mover.SetParent(target, keepWorldPlacement: true);

        Assert.Equal(before, mover.WorldRect);
    }

    [Fact]
    public void Angles_survive_the_trip_through_a_quaternion()
    {
        // Several triples can describe one rotation; this asks for the same triple back, within
        // rounding.
        var angles = new Vector3(20, -130, 75);
        Assert.InRange(Vector3.Distance(angles, Angles.ToEuler(Angles.FromEuler(angles))), 0, 0.01f);
    }
}
