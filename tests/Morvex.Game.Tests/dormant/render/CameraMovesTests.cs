/*
 * Checks two camera helpers in an empty world stepped by hand. The shake is recorded frame by
 * frame and its path cut into runs of equal speed, one for each jolt. The search for a camera
 * place only computes a position, so its test moves the camera there itself and projects the
 * object back onto the screen.
 */
namespace Morvex.Game.Tests;

public sealed class CameraMovesTests : EmptyWorldTest
{
    private const float Frame = 1 / 60f;

    [Fact]
    public void A_shake_jolts_the_camera_evenly_round_where_it_stood_and_stops_once_its_tweens_are_killed()
    {
        var camera = new Camera();
        var start = camera.Position = camera.Home + new Vector3(3, -2, 1);
        var movement = new Vector3(1, 0.5f, 0.25f);
        CameraUtils.ShakeCamera(camera, movement);

        var positions = new List<Vector3> { start };
        for (var frame = 0; frame < 6 / Frame; frame++)
        {
            Driver.Step();
            positions.Add(camera.Position);
        }

        foreach (var position in positions)
        {
            // Each axis is bounded by itself: the maximum with zero leaves something over only
            // where an offset passes its limit, so with 0.5 in Y an offset of −0.4 passes and one
            // of 0.6 fails.
            var reach = Vector3.Abs(position - start);
            Assert.True(Vector3.Max(reach - movement, Vector3.Zero) == Vector3.Zero, $"{position} is out of reach");
        }

        // Each jolt keeps one speed, and the next one starts at once with another.
        var steps = positions.Zip(positions.Skip(1), (before, after) => after - before).ToList();
        var jolts = new List<int> { 1 };
        for (var index = 1; index < steps.Count; index++)
        {
            if (Vector3.Distance(steps[index], steps[index - 1]) < 1e-4f)
                jolts[^1]++;
            else
                jolts.Add(1);
        }
        // The end runs may be cut short, and a frame that straddles two jolts makes a tiny run of
        // its own, so both kinds are dropped. Jolts of 0.25 to 0.5 seconds fit 12 to 24 times into
        // 6 seconds, which leaves at least 10 without the ends.
        var steady = jolts.Skip(1).SkipLast(1).Where(frames => frames > 2).ToList();
        Assert.InRange(steady.Count, 10, 24);
        Assert.All(steady, frames => Assert.InRange(frames * Frame, 0.25f - 2 * Frame, 0.5f + Frame));

        Tweens.Kill(camera);
        var stopped = camera.Position;
        Driver.Wait(1);
        Assert.Equal(stopped, camera.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, -3, 0)]
    [InlineData(-2, 5, 6)]
    public void The_place_found_for_the_camera_shows_the_object_in_the_middle_of_the_rectangle(
        float x,
        float y,
        float z
    )
    {
        Driver.Resize(1600, 900);
        var rect = Add(new LayoutElement()).Node;
        rect.Place = Place.TopLeft(0.8f, 0.6f);
        var thing = World.Current.Root.Add(new Node("Thing", Place.Point));
        thing.Position = new Vector3(x, y, z);
        Driver.Step();

        var camera = new Camera();
        var standing = camera.Position = camera.Home + new Vector3(1, 1, 0);
        var facing = new Vector3(x, y, camera.Home.Z - 3);
        var place = CameraUtils.GetPositionOfSceneObjectToUI(camera, thing, facing, rect);

        // The camera must not have moved yet; only the depth of the result is known beforehand, as
        // it comes from the facing point.
        Assert.Equal(standing, camera.Position);
        Assert.Equal(facing.Z, place.Z);
        camera.Position = place;
        var seen = Screen.WorldToScreen(camera.Project(thing.Position));
        var middle = Screen.RectOf(rect).Center;
        Assert.InRange(Vector2.Distance(middle, seen), 0, 0.01f);
    }
}
