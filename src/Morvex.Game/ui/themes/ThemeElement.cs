namespace zudeviduduvoze.morvex.themes;

/// <summary>Keeps a component or a material in a style's colours, or shows something in one theme only.</summary>
public sealed class ThemeElement(ThemeStyle? themeStyle = null) : ThemeListener
{
    /// <summary>Raised with the node after each recolouring.</summary>
    public event Action<Node>? ThemeApplied;

    /// <summary>What is recoloured: the graphic on the element's node, unless this or a material is set.</summary>
    public Component? ObjectToColor { get; init; }

    public Material? MaterialToColor { get; init; }

    /// <summary>
    /// When set, nothing is recoloured. Instead <see cref="ObjectToColor"/> or, without one, the node's children are
    /// on in this theme alone.
    /// </summary>
    public ThemeType ActivateOnTheme { get; init; }

    public bool KeepAlpha { get; init; }

    /// <summary>Lightens, or when negative darkens, what a component is given.</summary>
    public float BrightnessDiff { get; init; }

    /// <summary>The member that gets the style's values, in place of the ones they name.</summary>
    public string? OverwriteColorName { get; init; }

    public override void UpdateTheme()
    {
        if (ActivateOnTheme != ThemeType.Undefined)
        {
            Activate((ActivateOnTheme == ThemeType.Cure) == (Theme.IsCure != InverseTheme));
            return;
        }

        foreach (var value in themeStyle?.Values(InverseTheme) ?? [])
        {
            var member = OverwriteColorName ?? value.Name;
            if (MaterialToColor is { } material)
                material.SetColor(member, KeepAlpha ? value.Color.WithAlpha(material.GetColor(member).A) : value.Color);
            else
                Apply(
                    ObjectToColor ?? Node.Get<Graphic>(),
                    member,
                    [.. value.Gradient.Colors.Select(color => ColorUtils.ChangeColorBrightness(color, BrightnessDiff))]
                );
        }
        ThemeApplied?.Invoke(Node);
    }

    private void Activate(bool active)
    {
        if (ObjectToColor is not null)
        {
            ObjectToColor.Enabled = active;
            return;
        }

        foreach (var child in Node)
            child.SetActive(active);
    }

    private void Apply(Component? target, string member, Color[] colors)
    {
        switch (target, member)
        {
            case (Image { Sprite: Shape shape } image, ThemeColor.Fill):
                image.Sprite = shape with { Fill = Paint.Vertical(colors) };
                break;
            // A shape that is already lit from a point of its own keeps that point.
            case (Image { Sprite: Shape shape } image, ThemeColor.RadialFill):
                image.Sprite = shape with
                {
                    Fill = shape.Fill is { IsRadial: true } fill ? fill.Recolored(colors) : Paint.Radial(colors),
                };
                break;
            case (Image { Sprite: Shape shape } image, ThemeColor.Edge):
                image.Sprite = shape with { Edge = colors[0] };
                break;
            case (Image { Sprite: Shape shape } image, ThemeColor.Glow):
                image.Sprite = shape with { Glow = colors[0] };
                break;
            case (Graphic graphic, ThemeColor.Main):
                graphic.Color = KeepAlpha ? colors[0].WithAlpha(graphic.Alpha) : colors[0];
                break;
            case (QLProgressBar bar, ThemeColor.Main):
                bar.SetNewGradient(new Gradient(colors));
                break;
            case (GenericButton button, _):
                Apply(button, member, colors[0]);
                break;
            case (IThemeColored colored, _):
                colored.SetThemeColor(member, colors[0]);
                break;
        }
    }

    private static void Apply(GenericButton button, string member, Color color)
    {
        if (member == nameof(button.TextColor))
            button.TextColor = color;
        else if (member == nameof(button.IconColor))
            button.IconColor = color;
        else
            button.ButtonColor = color;
        button.RefreshStyle();
    }
}
