using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>How far each joint of a skeleton is from rest, in its parent's axes. A new pose is the rest pose.</summary>
public sealed class Pose(Skeleton skeleton)
{
    public Vector3[] Shifts { get; } = new Vector3[skeleton.Joints.Count];

    public Quaternion[] Turns { get; } = [.. skeleton.Joints.Select(_ => Quaternion.Identity)];

    public Vector3[] Scales { get; } = [.. skeleton.Joints.Select(_ => Vector3.One)];

    public Pose Move(string joint, Vector3 by)
    {
        Shifts[skeleton.IndexOf(joint)] += by;
        return this;
    }

    /// <summary>Turns a joint about x, then y, then z, in degrees.</summary>
    public Pose Turn(string joint, Vector3 degrees)
    {
        var index = skeleton.IndexOf(joint);
        Turns[index] = Space.Degrees(degrees) * Turns[index];
        return this;
    }

    public Pose Scale(string joint, Vector3 by)
    {
        Scales[skeleton.IndexOf(joint)] *= by;
        return this;
    }

    /// <summary>Takes a point that a joint carries from its place at rest to its place in this pose.</summary>
    public Vector3 Carry(string joint, Vector3 point) =>
        Vector3.Transform(point - skeleton[joint].Position, World(skeleton.IndexOf(joint)));

    /// <summary>
    /// Bends the two joints above <paramref name="end"/>, an arm or a leg, so that it comes as near to the target as
    /// it can, turned from rest by <paramref name="turn"/> in the figure's axes.
    /// </summary>
    public Pose Reach(string end, Vector3 target, Quaternion turn)
    {
        var last = skeleton[end];
        var middle = skeleton.Joints[last.Parent];
        var first = skeleton.Joints[middle.Parent];
        var (upper, lower) = (skeleton.Offset(middle), skeleton.Offset(last));
        var trunk = Quaternion.CreateFromRotationMatrix(World(first.Parent));
        var goal = Vector3.Transform(target - World(middle.Parent).Translation, Quaternion.Inverse(trunk));

        var swing = Space.Between(upper + lower, goal);
        var (axis, a, b) = (Vector3.Normalize(goal), upper.Length(), lower.Length());
        var span = Math.Clamp(goal.Length(), MathF.Abs(a - b) + 1e-4f, a + b - 1e-4f);
        var along = (a * a - b * b + span * span) / (2 * span);
        var swung = Vector3.Transform(upper, swing);
        var bend =
            axis * along
            + Vector3.Normalize(swung - axis * Vector3.Dot(swung, axis))
                * MathF.Sqrt(MathF.Max(0, a * a - along * along));

        var top = Turns[middle.Parent] = Space.Between(swung, bend) * swing;
        var hinge = Turns[last.Parent] = Space.Between(
            lower,
            Vector3.Transform(axis * span - bend, Quaternion.Inverse(top))
        );
        Turns[skeleton.IndexOf(end)] = Quaternion.Normalize(Quaternion.Inverse(trunk * top * hinge) * turn);
        return this;
    }

    private Matrix4x4 World(int index)
    {
        var joint = skeleton.Joints[index];
        var local =
            Matrix4x4.CreateFromQuaternion(Turns[index])
            * Matrix4x4.CreateTranslation(skeleton.Offset(joint) + Shifts[index]);
        return joint.Parent < 0 ? local : local * World(joint.Parent);
    }
}
