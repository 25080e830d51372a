namespace zudeviduduvoze.commonscripts.input;

/// <summary>The axes that a binding can name.</summary>
public static class QLKeys
{
    public const string AXIS_MOUSEWHEEL = "MouseWheel";

    /// <summary>The axis's value in this frame; 0 for an unknown one.</summary>
    public static float ReadAxis(string axisName) => axisName == AXIS_MOUSEWHEEL ? Input.Wheel.Y : 0;
}
