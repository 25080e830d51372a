/*
 * Blends the two keys around a time into one property of a node's pose, leaving its other
 * properties as they were.
 */
namespace Morvex.Engine;

/// <summary>The keys of one property of one node, joined by straight lines.</summary>
internal sealed class AnimationTrack(int node, AnimationTrack.Property property, float[] times, Vector4[] values)
{
    public enum Property
    {
        Position,
        Rotation,
        Scale,
    }

    public int Node { get; } = node;

    public void Sample(float time, ref NodePose pose)
    {
        // Needs ascending times. Between keys the search gives the complement of the next key's
        // index: for times 0, 1, 3 and time 2, next is 2, previous 1, amount 0.5.
        int found = Array.BinarySearch(times, time);
        int next = Math.Min(found >= 0 ? found : ~found, times.Length - 1);
        int previous = Math.Max(next - 1, 0);
        float span = times[next] - times[previous];
        // Up to the first key both indices are 0, so the span is 0 and that key holds; beyond the
        // last, the cap holds the last.
        float amount = span > 0 ? Math.Min((time - times[previous]) / span, 1) : 1;
        var (from, to) = (values[previous], values[next]);

        if (property == Property.Rotation)
            pose.Rotation = Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), amount);
        else if (property == Property.Position)
            pose.Position = Vector4.Lerp(from, to, amount).AsVector3();
        else
            pose.Scale = Vector4.Lerp(from, to, amount).AsVector3();
    }
}
