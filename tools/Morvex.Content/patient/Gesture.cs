using System.Numerics;
using Morvex.Content.Figures;

namespace Morvex.Content.Patient;

/// <summary>A position of the left arm; the right arm takes its mirror image.</summary>
/// <param name="Wrist">Where the wrist goes, as if the trunk were at rest.</param>
/// <param name="ElbowSide">The direction in which the elbow sticks out.</param>
/// <param name="Hand">The hand's turn at the wrist, in degrees.</param>
/// <param name="Grip">How far the fingers curl, in degrees.</param>
public sealed record Gesture(Vector3 Wrist, Vector3 ElbowSide, Vector3 Hand = default, float Grip = 15)
{
    private static readonly Vector3 KnuckleLine = new(1, .27f, 0);

    /// <summary>How far the forearm turns about its own length, in degrees.</summary>
    public float Roll { get; init; }

    /// <summary>Moves an arm from rest towards the gesture: not at all at 0, all the way at 1.</summary>
    public void Apply(Pose pose, string side, float amount)
    {
        var (upper, lower) = (Physique.Elbow - Physique.Shoulder, Physique.Wrist - Physique.Elbow);
        var (a, b) = (upper.Length(), lower.Length());
        var axis = Vector3.Normalize(Wrist - Physique.Shoulder);
        var span = MathF.Min(Vector3.Distance(Wrist, Physique.Shoulder), a + b - .004f);
        var along = (a * a - b * b + span * span) / (2 * span);
        var outward = Vector3.Normalize(ElbowSide - axis * Vector3.Dot(ElbowSide, axis));
        var bentUpper = axis * along + outward * MathF.Sqrt(a * a - along * along);
        var bentLower = axis * span - bentUpper;

        // The elbow is a hinge, so the upper arm rolls until the forearm can fold towards the wrist.
        var shoulder = Frame(bentUpper, bentLower) * Quaternion.Inverse(Frame(upper, Vector3.UnitZ));
        Turn("Arm", shoulder);
        Turn("Forearm", Space.Between(lower, Vector3.Transform(bentLower, Quaternion.Inverse(shoulder))));
        Turn("Forearm", About(lower, Roll / 2));
        Turn("Hand", About(lower, Roll / 2) * Space.Degrees(Hand));
        Turn("Fingers", About(KnuckleLine, -Grip));
        Turn("Fingertips", About(KnuckleLine, -Grip * 1.15f));

        void Turn(string joint, Quaternion turn)
        {
            turn = Quaternion.Slerp(Quaternion.Identity, turn, amount);
            pose.Turns[PatientRig.Skeleton.IndexOf(joint + side)] *=
                side == "L" ? turn : new(turn.X, -turn.Y, -turn.Z, turn.W);
        }
    }

    /// <summary>A position part of the way from one gesture to another.</summary>
    public static Gesture Between(Gesture from, Gesture to, float share) =>
        new(
            Vector3.Lerp(from.Wrist, to.Wrist, share),
            Vector3.Lerp(from.ElbowSide, to.ElbowSide, share),
            Vector3.Lerp(from.Hand, to.Hand, share),
            float.Lerp(from.Grip, to.Grip, share)
        )
        {
            Roll = float.Lerp(from.Roll, to.Roll, share),
        };

    public void ApplyToBoth(Pose pose, float amount)
    {
        foreach (var (side, _) in PatientRig.Sides)
            Apply(pose, side, amount);
    }

    private static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    private static Quaternion Frame(Vector3 bone, Vector3 fold) =>
        Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, bone, fold));
}
