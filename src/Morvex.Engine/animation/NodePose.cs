namespace Morvex.Engine;

/// <summary>Where a node stands relative to its parent.</summary>
public record struct NodePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static NodePose Identity { get; } = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public readonly Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public static NodePose Lerp(in NodePose from, in NodePose to, float amount) =>
        new(
            Vector3.Lerp(from.Position, to.Position, amount),
            Quaternion.Lerp(from.Rotation, to.Rotation, amount),
            Vector3.Lerp(from.Scale, to.Scale, amount)
        );

    /// <summary>This pose, moved further by as much as <paramref name="posed"/> differs from <paramref name="rest"/>.</summary>
    public readonly NodePose Plus(in NodePose posed, in NodePose rest) =>
        new(
            Position + posed.Position - rest.Position,
            Rotation * Quaternion.Inverse(rest.Rotation) * posed.Rotation,
            Scale * posed.Scale / rest.Scale
        );
}
