namespace Morvex.Engine;

/// <summary>What a component inherits from the canvases, groups and masks above it.</summary>
internal record struct PaintState(Clip Clip)
{
    public float Alpha { get; set; } = 1;

    public float Greyscale { get; set; }

    public float Brightness { get; set; } = 1;

    public bool ReceivesInput { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
