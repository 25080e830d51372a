namespace zudeviduduvoze.commonscripts.path;

/// <summary>A line between two anchors, drawn anew every frame so that it follows both.</summary>
public abstract class PathLineBase : Component
{
    public PathAnchor? OutAnchor { get; set; }

    public PathAnchor? InAnchor { get; set; }

    public virtual void DrawLine() { }

    protected override void OnLateFrame()
    {
        if (OutAnchor is not null && InAnchor is not null)
            DrawLine();
    }
}
