namespace Morvex.Engine;

/// <summary>The host's side of the <see cref="Screen"/>.</summary>
public sealed class Display
{
    /// <summary>The size of the picture in pixels.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            if (field == value || value.X < 1 || value.Y < 1)
                return;

            field = value;
            OnResized?.Invoke();
        }
    } = Canvas.ReferenceSize;

    /// <summary>The canvas units that always fit on the screen.</summary>
    public Vector2 ReferenceSize
    {
        get;
        set
        {
            field = value;
            OnResized?.Invoke();
        }
    } = Canvas.ReferenceSize;

    public float Dpi { get; set; } = 96;

    /// <summary>
    /// The smallest text on a canvas, in canvas units at the reference height: on a screen narrower than the reference,
    /// which shows more units than its height in pixels would, text grows to stay as large beside the screen's height.
    /// None when 0.
    /// </summary>
    public float SmallestText { get; set; }

    /// <summary>
    /// An opaque node over the whole screen, such as a loading screen, or none. What lies beneath it is hidden, so the
    /// pictures that it shows for the first time come in over several frames, a few milliseconds of drawing in each,
    /// rather than all in one frame that stalls.
    /// </summary>
    public Node? Cover { get; set; }

    /// <summary>The captures that the host has yet to take.</summary>
    public Queue<CaptureRequest> Captures { get; } = new();

    /// <summary>The cube textures that the host has yet to render, before it draws the next frame.</summary>
    public Queue<CubeRender> CubeRenders { get; } = new();

    internal event Action? OnResized;

    internal List<string> SortingLayers { get; } = [SortingGroup.DefaultLayer];
}
