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
    /// Which camera of the order draws it, from 1, when its scene has one of its own; 0 otherwise. A number and not the
    /// camera, so that the state holds no reference, and copying it down the tree and into the list costs no more than
    /// copying its bytes.
    /// </summary>
    public int View { get; set; }

    /// <summary>Whether the view draws elsewhere than over the whole screen.</summary>
    public bool IsPlaced { get; set; }
}
