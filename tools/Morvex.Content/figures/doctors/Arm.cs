/*
 * Works out where one arm's joints lie and shapes its hand, for the sculptor to mount sleeve, hand
 * and prop on. The constructor goes from the shoulder to the grip, then to the hand's turn, the
 * wrist and at last the elbow, and each step needs the one before. Measures are written for the
 * left arm; multiplying by a vector with the side in X mirrors them for the right.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>One arm in a doctor's stance, in centimetres.</summary>
internal sealed class Arm
{
    private static readonly Vector3 FistWrist = new(2.4f, -.5f, -7),
        OpenWrist = new(0, -6.5f, 0);

    /// <param name="recipe">The hand.</param>
    /// <param name="build">The body.</param>
    /// <param name="side">1 for the left arm, which lies at +x, and -1 for the right.</param>
    public Arm(HandRecipe recipe, BuildRecipe build, int side)
    {
        (Recipe, Suffix) = (recipe, side > 0 ? "L" : "R");
        var outwards = new Vector3(side, 1, 1);
        Shoulder = new Vector3(build.Shoulders - 1, build.Legs + build.Trunk - 3.5f - build.Limbs, 0) * outwards;
        // Relative to the shoulder. With the default build it is (1.5, -33, 6), which puts a left
        // grip at (19.5, 68.1, 6), a little above hips that lie at 60.
        var onHip = new Vector3(MathF.Max(build.Waist, build.Hips) + 4.5f - build.Shoulders, 17 - build.Trunk, 6);
        var grip = Shoulder + (recipe.At is { } at ? new Words(at).Triple() : onHip) * outwards;
        // Both halves of the arm are this long, 20 for a trunk of 50. The elbow points outwards
        // and back, and also down when the recipe places the hand.
        var (length, bend) = (build.Trunk * .4f, new Vector3(1, recipe.At is null ? 0 : -.9f, -.5f) * outwards);

        var turn = Space.Degrees(new Words(recipe.Turn).Triple());
        // A quaternion product applies its right factor first, so the wrist's turn happens within
        // the prop's frame and leaves the prop itself alone.
        var handTurn =
            turn * Space.Degrees(recipe.At is null ? new(0, 0, 50 * side) : new Words(recipe.Wrist).Triple());
        if (!recipe.Open)
        {
            // A fist rolls around what it holds until the wrist points at the elbow.
            var toElbow = Vector3.Transform(
                Bend(Shoulder, grip, length + 3, bend) - grip,
                Quaternion.Inverse(handTurn)
            );
            // The wrist is not known yet, so the elbow is estimated from the grip with a longer
            // reach. The fist's wrist lies mainly towards -Z, hence both minus signs: an elbow at
            // -Z gives no roll, one at -X gives 90 degrees.
            handTurn *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-toElbow.X, -toElbow.Z));
        }
        Prop = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(grip);
        // Row vectors meet the leftmost matrix first, so the hand is mirrored and sized about its
        // own origin before it is turned and moved.
        Hand =
            Matrix4x4.CreateScale(outwards * recipe.Size)
            * Matrix4x4.CreateFromQuaternion(handTurn)
            * Matrix4x4.CreateTranslation(grip);
        Wrist = Vector3.Transform(recipe.Open ? OpenWrist : FistWrist, Hand);
        Elbow = Bend(Shoulder, Wrist, length, bend);
    }

    public HandRecipe Recipe { get; }

    /// <summary>What the names of this side's joints end in.</summary>
    public string Suffix { get; }

    public Vector3 Shoulder { get; }

    public Vector3 Elbow { get; }

    public Vector3 Wrist { get; }

    public Matrix4x4 Hand { get; }

    public Matrix4x4 Prop { get; }

    public Matrix4x4 Forearm =>
        Matrix4x4.CreateFromQuaternion(Space.Between(Vector3.UnitY, Elbow - Wrist))
        * Matrix4x4.CreateTranslation(Wrist);

    /// <summary>A left hand; <see cref="Hand"/> mirrors it for the right.</summary>
    public Shape SculptHand() => Recipe.Open ? OpenHand() : Fist();

    private static Shape Fist()
    {
        // Four fingers stacked at heights 3.9, 1.2, -1.5 and -4.2, each curling around the Y axis.
        // In a tube's points the fourth number is the radius.
        var fingers = Enumerable
            .Range(0, 4)
            .Select(i => 3.9f - i * 2.7f)
            .Select(y =>
                Shape.Tube(
                    new(4, y * .9f, -.5f, 1.8f),
                    new(2.7f, y, 3.2f, 1.75f),
                    new(-1, y, 3.6f, 1.6f),
                    new(-3.1f, y, 1.2f, 1.5f)
                )
            );
        return Shape
            .Egg(new(3, -.2f, -2.4f), new(3.1f, 5.4f, 4.8f))
            .Blend(Shape.Blend(0, fingers), 1)
            .Blend(Shape.Tube(new(1.6f, 2.4f, -4.2f, 2.4f), new(-2, 4.4f, -2.6f, 1.9f), new(-3, 5, 1, 1.7f)), 1.2f)
            .Blend(Shape.Egg(new(.3f, 0, 0), new(3, 4.6f, 3.4f)), 1)
            .Blend(Shape.Ball(FistWrist, 3.2f), 2);
    }

    private static Shape OpenHand()
    {
        // The fingers start at X -3.3, -1, 1.3 and 3.6. They fan out by the factors on X, while
        // the squared terms shorten the outer ones: the tips reach 9.6 at -1 but 7.7 at 3.6.
        var fingers = Enumerable
            .Range(0, 4)
            .Select(i => i * 2.3f - 3.3f)
            .Select(x =>
                Shape.Tube(
                    new(x, 2, 0, 1.6f),
                    new(x * 1.35f, 6.3f - x * x * .06f, .3f, 1.5f),
                    new(x * 1.6f, 9.8f - x * x * .16f, 1.6f, 1.35f)
                )
            );
        return Shape
            .Egg(new(0, -.6f, 0), new(4.8f, 5, 2.3f))
            .Blend(Shape.Blend(0, fingers), 1)
            .Blend(Shape.Tube(new(-2.5f, -3, .6f, 2.2f), new(-6, -1.2f, 1.6f, 1.7f), new(-8, 1.6f, 2, 1.45f)), 1.2f)
            .Blend(Shape.Ball(OpenWrist, 3.1f), 2);
    }

    /// <summary>Where the middle joint of a limb lies. A limb too short for its reach grows to keep a slight bend.</summary>
    private static Vector3 Bend(Vector3 from, Vector3 to, float length, Vector3 towards)
    {
        var (axis, half) = (Vector3.Normalize(to - from), Vector3.Distance(from, to) / 2);
        // Pythagoras gives the joint's distance from the middle of the line: length 20 over a span
        // of 24 gives 16. The floor of 16 under the root keeps at least 4, also when the span is
        // longer than both halves.
        var aside = MathF.Sqrt(MathF.Max(length * length - half * half, 16));
        // Only the part of the direction at right angles to the limb counts. The ends must differ
        // and the direction must not run along the limb, or normalising has no length to divide
        // by.
        return (from + to) / 2 + Vector3.Normalize(towards - axis * Vector3.Dot(towards, axis)) * aside;
    }
}
