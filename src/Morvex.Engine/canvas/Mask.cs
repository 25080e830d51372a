namespace Morvex.Engine;

/// <summary>Clips everything below its node, for the eye and for the pointer, to the node's upright bounds.</summary>
public class Mask : Component
{
    /// <summary>The radius of the corners. A rounded mask costs a draw call, so use it where it shows.</summary>
    public float Radius { get; set; }

    /// <summary>Pulls the sides in or, when negative, leaves room for glows and badges.</summary>
    public Padding Inset { get; set; }

    internal Clip Narrow(Clip outer)
    {
        var bounds = Screen.RectOf(Node, Inset.Shrink(Node.Rect));
        bounds = Rect.FromCorners(Vector2.Round(bounds.Min), Vector2.Round(bounds.Max));
        var narrowed = outer with { Bounds = outer.Bounds.Intersect(bounds) };
        if (Radius <= 0)
            return narrowed;

        var radius = Radius * Math.Abs(Node.WorldScale.X) * Screen.PixelsPerWorldUnit;
        return narrowed with { Rounded = bounds, Radius = Math.Min(radius, Math.Min(bounds.Width, bounds.Height) / 2) };
    }
}
