/*
 * Checks how a model is scaled and placed inside a UI box, and how a node is carried along by a
 * bone. Each test builds its nodes in an empty world, changes a size or a position, and steps the
 * driver before it looks again, because following happens during a step and not at the assignment.
 */
namespace Morvex.Game.Tests;

public sealed class FigureFittingTests : EmptyWorldTest
{
    /// <summary>
    /// The box is 100 by 400 and the room 1 by 2, so the scale is the smaller of 100/1 and 400/2,
    /// which is 100. The box runs from -200 to 200 about its centre. The expected feet fit a figure
    /// 180 tall at that scale: -200 on the floor, -90 when centred, and 200 - 180 = 20 at the top.
    /// </summary>
    [Theory]
    [InlineData(FitType.Bottom, -200)]
    [InlineData(FitType.Center, -90)]
    [InlineData(FitType.Top, 20)]
    public void AFigureIsScaledToItsRoomAndPlacedInItsBox(FitType fit, float feet)
    {
        var box = Driver.Show(new Node("Box", Place.Center(100, 400)));
        var figure = Model.StandIn("Pawn").Instantiate();
        Utils.FitColliderToParent(box, figure, fit, room: new Vector2(1, 2));

        Assert.Equal(100, figure.LocalScale.Y, 0.01f);
        Assert.Equal(feet, figure.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void AFigureIsFittedAgainWhenItsBoxChangesSizeUntilItIsTakenToAnotherBox()
    {
        var box = Driver.Show(new Node("Box", Place.Center(100, 400)));
        var figure = Model.StandIn("Pawn").Instantiate();
        Utils.FitColliderToParent(box, figure, FitType.Bottom, room: new Vector2(1, 2));

        // Now height is the limit: the smaller of 300/1 and 300/2 is 150, and the floor lies at
        // -150.
        box.Place = Place.Center(300, 300);
        Driver.Step();
        Assert.Equal(150, figure.LocalScale.Y, 0.01f);
        Assert.Equal(-150, figure.LocalPosition.Y, 0.01f);

        var other = Driver.Show(new Node("Other", Place.Center(50, 400)));
        Utils.FitColliderToParent(other, figure, FitType.Bottom, room: new Vector2(1, 2));
        // The old box would now ask for a scale of 400; the figure must stay at the 50 that its
        // new box's width gives.
        box.Place = Place.Center(400, 800);
        Driver.Step();
        Assert.Equal(50, figure.LocalScale.Y, 0.01f);
    }

    [Fact]
    public void AFollowerKeepsToItsBone()
    {
        var bone = World.Current.Root.Add(new Node("Bone", Place.Point));
        var marker = Add(new BonePosition { BoneToFollow = bone });
        // The follower reaches the bone through the marker, so both links must pass the move on
        // within one step: (3, 0, 0) plus one unit up gives (3, 1, 0).
        var follower = Add(
            new FollowBone
            {
                BoneToFollow = marker,
                AddDirection = Vector3.UnitY,
                AlwaysCenter = true,
            }
        );
        bone.Position = new Vector3(3, 0, 0);
        Driver.Step();

        Assert.Equal(new Vector3(3, 1, 0), follower.Node.Position);
    }
}
