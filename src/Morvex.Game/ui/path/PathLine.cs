namespace zudeviduduvoze.commonscripts.path;

/// <summary>A straight line from one anchor to another, which follows both every frame.</summary>
public sealed class PathLine : Component
{
    public PathAnchor? OutAnchor { get; set; }

    public PathAnchor? InAnchor { get; set; }

    public float Thickness { get; init; } = 4;

    public void DrawLine()
    {
        if (OutAnchor is null || InAnchor is null || Node.Parent is not { } parent)
            return;

        var from = parent.ToLocal(OutAnchor.Node.Position).AsVector2();
        var to = parent.ToLocal(InAnchor.Node.Position).AsVector2();
        var span = to - from;
        Node.Place = Place.Anchored(0.5f, 0.5f, span.Length(), Thickness) with
        {
            Position = (from + to) / 2 - parent.Rect.Center,
        };
        Node.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(span.Y, span.X) * 180 / MathF.PI);
    }

    protected override void OnLateFrame() => DrawLine();
}
