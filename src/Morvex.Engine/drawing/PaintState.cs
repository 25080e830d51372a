namespace Morvex.Engine;

/// <summary>What a component inherits from the canvases, groups and masks above it.</summary>
internal record struct PaintState(Clip Clip)
{
    public float Alpha { get; set; } = 1;

    public float Greyscale { get; set; }

    public float Brightness { get; set; } = 1;

    public bool ReceivesInput { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>
    /// Which camera of the order draws it, from 1, when its scene has a camera of its own that draws elsewhere than over
    /// the whole screen; 0 otherwise. A number and not the camera, and a short one, so that the state holds no reference
    /// and is no larger than it was without it: it is copied down the tree and into the list for every node.
    /// </summary>
    public ushort View { get; set; }

    /// <summary>Whether the view draws elsewhere than over the whole screen.</summary>
    public readonly bool IsPlaced => View != 0;
}
