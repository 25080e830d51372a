using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>A place on a figure where pieces are sculpted, in centimetres and around an origin of its own.</summary>
/// <param name="figure">Receives the layers.</param>
/// <param name="wardrobe">The shared shapes and items.</param>
/// <param name="palette">The recipe's paints.</param>
/// <param name="placement">From the mount's space to the figure's, both in centimetres.</param>
/// <param name="joints">The joints that its pieces follow.</param>
internal sealed class Mount(
    Figure figure,
    Wardrobe wardrobe,
    Palette palette,
    Matrix4x4 placement,
    params string[] joints
)
{
    public const float Centimetre = .01f;
    private const float DecalLift = .22f;

    private readonly Matrix4x4 toFigure = placement * Matrix4x4.CreateScale(Centimetre);
    private Shape? dressed;
    private int drawings;

    public string Group { get; init; } = joints[0];

    public string Part { get; init; } = "Body";

    public float Detail { get; init; } = 1;

    /// <summary>Shapes of this figure that scripts may name.</summary>
    public Dictionary<string, Shape> Shapes { get; } = [];

    public Palette Palette => palette;

    public void Add(Shape shape, string paint) => Add(palette.Coat(shape, paint));

    /// <summary>Adds a layer given in the mount's space.</summary>
    public void Add(Layer layer)
    {
        Matrix4x4.Invert(toFigure, out var toMount);
        var solid = layer.Decal is null;
        if (solid)
            dressed = dressed?.Blend(layer.Shape) ?? layer.Shape;
        figure.Layers.Add(
            layer with
            {
                Shape = solid ? layer.Shape.Transform(toFigure) : layer.Shape,
                Decal = layer.Decal is { } decal ? decal with { Placement = toFigure } : null,
                Tint = layer.Tint is { } tint ? (point, paint) => tint(Vector3.Transform(point, toMount), paint) : null,
                Joints = layer.Joints.Count > 0 ? layer.Joints : joints,
                Group = Group,
                Part = Part,
                Detail = layer.Detail * Detail,
                Cell = layer.Cell * Centimetre,
            }
        );
    }

    /// <summary>Adds a recipe's pieces. They follow <paramref name="follow"/> if that names any joints.</summary>
    public void Add(Pieces pieces, params string[] follow)
    {
        foreach (var (key, script) in pieces.SelectMany(piece => piece))
        {
            if (key == "use")
                Add(
                    wardrobe.Items.GetValueOrDefault(script)
                        ?? throw new FormatException($"The wardrobe has no item '{script}'."),
                    follow
                );
            else if (key.Split(' ', 2) is ["draw", var paint])
                Draw(paint, script, follow);
            else
                Add(palette.Coat(Read(script), key) with { Joints = follow });
        }
    }

    private Shape Read(string script) => new ShapeScript(Named, (x, y) => dressed?.Front(x, y) ?? 0).Read(script);

    private Shape? Named(string name) =>
        Shapes.GetValueOrDefault(name) ?? (wardrobe.Shapes.TryGetValue(name, out var script) ? Read(script) : null);

    private void Draw(string paint, string script, string[] follow)
    {
        var canvas = dressed ?? throw new FormatException($"There is nothing to draw '{script}' on.");
        foreach (var decal in DrawingScript.Read(script, DecalLift * (1 + drawings++ * .3f)))
            Add(new Layer(canvas, palette[paint]) { Decal = decal, Joints = follow });
    }
}
