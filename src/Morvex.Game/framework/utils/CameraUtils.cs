namespace zudeviduduvoze.commonscripts.utils;

/// <summary>Measures of what a camera takes in.</summary>
public static class CameraUtils
{
    /// <summary>The width and height, in world units, that the camera sees at the distance of a point.</summary>
    public static Vector2 GetFrustumFromCamera(Camera camera, Vector3 position)
    {
        var distance = Vector3.Distance(new Vector3(0, 0, -camera.Distance), position);
        var height = 2 * distance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        return new Vector2(height * Screen.Width / Screen.Height, height);
    }
}
