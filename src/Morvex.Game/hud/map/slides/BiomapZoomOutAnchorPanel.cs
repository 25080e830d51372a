namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>The places of a body system's nodes while it is zoomed out, in the order they are taken.</summary>
public sealed class BiomapZoomOutAnchorPanel : Component
{
    public required IReadOnlyList<BiomapZoomOutAnchor> AllAnchors { get; init; }
}
