namespace zudeviduduvoze.morvex.themes;

/// <summary>One value of a style, and the name of the member or material property that it goes to.</summary>
/// <param name="Gradient">One colour, or several for a shape's fill or a bar.</param>
public sealed record ThemeColor(Gradient Gradient, string Name = ThemeColor.Main)
{
    /// <summary>A graphic's colour, or a bar's gradient.</summary>
    public const string Main = "color";

    /// <summary>The fill of an image's shape, from the top down.</summary>
    public const string Fill = "fill";

    /// <summary>The fill of an image's shape, from its middle outwards.</summary>
    public const string RadialFill = "radialFill";

    /// <summary>The edge of an image's shape.</summary>
    public const string Edge = "edge";

    /// <summary>The glow around an image's shape.</summary>
    public const string Glow = "glow";

    public Color Color => Gradient.Colors[0];
}
