namespace zudeviduduvoze.commonscripts.bones;

/// <summary>Keeps its node at a marker on a bone, without leaving its own place in the tree.</summary>
public sealed class FollowBone : Component
{
    public BonePosition? BoneToFollow { get; set; }

    /// <summary>In world units.</summary>
    public Vector3 AddDirection { get; set; }

    /// <summary>In degrees.</summary>
    public Vector3 AddRotation { get; set; }

    /// <summary>Whether the node takes <see cref="BonePosition"/>.</summary>
    public bool AlwaysCenter { get; set; }

    /// <summary>Whether the node takes <see cref="BoneRotation"/>.</summary>
    public bool AlwaysCenterRotation { get; set; }

    public Vector3 BonePosition { get; private set; }

    public Quaternion BoneRotation { get; private set; } = Quaternion.Identity;

    public void ForceUpdate()
    {
        if (!BoneToFollow.IsAlive())
            return;

        BonePosition = BoneToFollow.Node.Position + AddDirection;
        BoneRotation = BoneToFollow.Node.Rotation * Angles.FromEuler(AddRotation);
        if (AlwaysCenter)
            Node.Position = BonePosition;
        if (AlwaysCenterRotation)
            Node.Rotation = BoneRotation;
    }

    // Late, so that it follows this frame's pose and not the last one's.
    protected override void OnLateFrame() => ForceUpdate();
}
