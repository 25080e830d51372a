namespace zudeviduduvoze.commonscripts.utils;

/// <summary>Measures of what a camera takes in, and ways to move it.</summary>
public static class CameraUtils
{
    private const float ShortestJolt = 0.25f;
    private const float LongestJolt = 0.5f;

    /// <summary>Shakes the camera round where it stands, until its tweens are killed.</summary>
    public static void ShakeCamera(Camera camera, Vector3 movement) =>
        LoopShakeCamera(camera, camera.Position, movement);

    /// <summary>
    /// Moves the camera, evenly, to a random point up to <paramref name="movement"/> from <paramref name="StartPos"/> on
    /// each axis, over a quarter to half a second, and then on to the next, until its tweens are killed.
    /// </summary>
    public static void LoopShakeCamera(Camera camera, Vector3 StartPos, Vector3 movement)
    {
        var offset = new Vector3(
            Jitter.Range(-movement.X, movement.X),
            Jitter.Range(-movement.Y, movement.Y),
            Jitter.Range(-movement.Z, movement.Z)
        );
        Tweens
            .To(
                () => camera.Position,
                position => camera.Position = position,
                StartPos + offset,
                Jitter.Range(ShortestJolt, LongestJolt)
            )
            .SetEase(Ease.Linear)
            .SetTarget(camera)
            .OnComplete(() => LoopShakeCamera(camera, StartPos, movement));
    }

    /// <summary>
    /// Where a camera must stand for an object to be seen in the middle of an interface rectangle. It starts from
    /// <paramref name="cameraPositionToSceneObject"/>, a place in front of the object, and keeps its distance.
    /// </summary>
    public static Vector3 GetPositionOfSceneObjectToUI(
        Camera camera,
        Node SceneObjectToCenter,
        Vector3 cameraPositionToSceneObject,
        Node uiElement
    )
    {
        var standing = camera.Position;
        camera.Position = cameraPositionToSceneObject;
        var depth = camera.ScreenDepth(new Vector3(0, 0, SceneObjectToCenter.Position.Z));
        var centre = Screen.WorldToScreen(new Vector3(uiElement.WorldRect.Center, 0));
        var seen = camera.ScreenToWorld(centre, depth);
        camera.Position = standing;

        var start = cameraPositionToSceneObject;
        return new Vector3(2 * start.X - seen.X, 2 * start.Y - seen.Y, start.Z);
    }

    /// <summary>The width and height, in world units, that the camera sees at the distance of a point.</summary>
    public static Vector2 GetFrustumFromCamera(Camera camera, Vector3 position)
    {
        var distance = Vector3.Distance(camera.Position, position);
        var height = 2 * distance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        return new Vector2(height * Screen.Width / Screen.Height, height);
    }

    /// <summary>The width and height of an interface rectangle in the world, from its corners.</summary>
    public static Vector2 GetSizeOfUIElement(Node uiElementRect) => uiElementRect.WorldRect.Size;

    /// <summary>
    /// How far from the camera something of a width and height, in world units, just fills the view; given an interface
    /// rectangle, how far it just fills that rectangle as it lies on the screen.
    /// </summary>
    public static float GetDistanceToCamera(Camera camera, float width, float height, Node? uiElementToFit = null)
    {
        if (uiElementToFit is not null)
        {
            var element = GetSizeOfUIElement(uiElementToFit);
            var screen = Screen.Size / Screen.PixelsPerWorldUnit;
            (width, height) = (width * screen.X / element.X, height * screen.Y / element.Y);
        }

        float aspect = Screen.Width / Screen.Height;
        float span = height * aspect < width ? width / aspect : height;
        return span * 0.5f / MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
    }
}
