using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>A tree of joints, parents first. It starts with <see cref="Root"/> at the origin.</summary>
public sealed class Skeleton
{
    public const string Root = "Root";

    private readonly List<Joint> joints = [new(Root, -1, default, default)];

    public IReadOnlyList<Joint> Joints => joints;

    /// <summary>The width of the zone in which flesh passes from one joint to the next.</summary>
    public float Softness { get; init; } = .04f;

    public Joint this[string name] => joints[IndexOf(name)];

    public Skeleton Add(string name, string parent, Vector3 position, Vector3? tip = null)
    {
        joints.Add(new(name, IndexOf(parent), position, tip ?? position));
        return this;
    }

    public int IndexOf(string name) =>
        joints.FindIndex(joint => joint.Name == name) is >= 0 and var index
            ? index
            : throw new ArgumentException($"There is no joint '{name}'.", nameof(name));

    /// <summary>Where a joint rests, seen from its parent.</summary>
    public Vector3 Offset(Joint joint) => joint.Position - (joint.Parent < 0 ? default : joints[joint.Parent].Position);

    /// <summary>Binds a point to the nearest of the candidate joints, or to the root if there are none.</summary>
    public Influence Bind(Vector3 point, IReadOnlyList<int> candidates)
    {
        if (candidates.Count < 2)
            return new(new(candidates.Count == 1 ? candidates[0] : 0, 0, 0, 0), Vector4.UnitX);
        var nearest = candidates
            .Select(index => (Index: index, Gap: Gap(joints[index])))
            .OrderBy(joint => joint.Gap)
            .Take(4)
            .ToArray();
        var (indices, weights) = (Vector4.Zero, Vector4.Zero);
        foreach (var (slot, (index, gap)) in nearest.Index())
        {
            weights[slot] = Space.Ease(Softness, 0, gap - nearest[0].Gap);
            indices[slot] = weights[slot] > 0 ? index : 0;
        }
        return new(indices, weights / Vector4.Sum(weights));

        float Gap(Joint joint) =>
            Vector3.Distance(
                point,
                Vector3.Lerp(joint.Position, joint.Tip, Space.Along(joint.Position, joint.Tip, point))
            );
    }
}
