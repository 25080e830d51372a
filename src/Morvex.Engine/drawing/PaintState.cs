namespace Morvex.Engine;

/// <summary>What a component inherits from the canvases, groups and masks above it.</summary>
internal record struct PaintState(Clip Clip)
{
    public float Alpha { get; set; } = 1;

    public float Greyscale { get; set; }

    public float Brightness { get; set; } = 1;

    public bool ReceivesInput { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The camera of the scene drawn, when its scene has one of its own.</summary>
    public Camera? View { get; set; }

    /// <summary>Whether the view draws elsewhere than over the whole screen.</summary>
    public readonly bool IsPlaced => View is { IsPlaced: true };
}
