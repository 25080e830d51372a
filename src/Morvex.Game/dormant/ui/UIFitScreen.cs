namespace zudeviduduvoze.commonscripts.utils;

/// <summary>Sizes an interface rectangle in the world to what the camera sees at its depth, again whenever the screen changes size.</summary>
public sealed class UIFitScreen : Component
{
    /// <summary>The screen size last fitted to.</summary>
    public Vector2 lastSize { get; private set; }

    protected override void OnFrame()
    {
        if (Singleton<Camera>.Value is not { } camera || Screen.Size == lastSize)
            return;

        var view = CameraUtils.GetFrustumFromCamera(camera, Node.Position);
        var scale = Node.LocalScale;
        Node.Size = new Vector2(view.X / scale.X, view.Y / scale.Y);
        lastSize = Screen.Size;
    }
}
