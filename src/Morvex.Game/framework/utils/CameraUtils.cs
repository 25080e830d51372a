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
