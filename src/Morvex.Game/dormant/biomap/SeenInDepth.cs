namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// Shows flat parts of an object of the scene as the camera sees the object at its depth: moved and scaled with it as it
/// comes nearer or goes away, where the canvas alone would keep them in its own plane. It sits on a node of its own
/// under the object, and takes over that node's place and scale.
/// </summary>
public sealed class SeenInDepth : Component
{
    protected override void OnLateFrame() => Follow();

    /// <summary>Puts the node where the camera shows its parent's origin, as large as it looks there.</summary>
    public void Follow()
    {
        if (Node.Parent is not { } holder)
            return;

        var origin = holder.Position;
        var magnification = Camera.Main.MagnificationAt(origin.Z);
        var shift = new Vector3(origin.X, origin.Y, 0) * (magnification - 1) / holder.WorldScale;
        Node.LocalPosition = Vector3.Transform(shift, Quaternion.Inverse(holder.Rotation)) with { Z = 0 };
        Node.LocalScale = new Vector3(magnification, magnification, 1);
    }
}
