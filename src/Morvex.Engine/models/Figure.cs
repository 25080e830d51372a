namespace Morvex.Engine;

/// <summary>
/// Shows the meshes on and below its node as one picture, in the canvas's drawing order and under its groups and
/// masks. Each figure is seen head on, so one in a corner of the screen is not distorted. A figure attached below
/// another, such as a hat on a bone, becomes part of the outer one.
/// </summary>
public sealed class Figure(Model model) : Component, IDrawable, IHitTarget
{
    private readonly FigureShot shot = new();
    private readonly FigureShot probe = new();
    private (long Frame, Matrix4x4 Placement, Vector2 Seen, Rect Clip) rendered;

    public Model Model { get; } = model;

    /// <summary>Multiplies the whole picture; its alpha fades the figure as one piece.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>From 0, full colour, to 1, grey.</summary>
    public float Greyscale { get; set; }

    /// <summary>Light added to every surface, as strongly as its alpha says.</summary>
    public Color Flash { get; set; } = Color.Clear;

    /// <summary>A bottom fade far below anything, which leaves the whole figure in view.</summary>
    public static readonly (float Gone, float Whole) NoFade = (-1001, -1000);

    /// <summary>The heights of the model at rest between which it fades out downwards; by default it does not.</summary>
    public (float Gone, float Whole) BottomFade { get; set; } = NoFade;

    /// <summary>Whether the pointer can hit the rectangle that the figure covers.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>The pixels that the figure covers in its present pose, generously measured.</summary>
    public Rect ScreenBounds
    {
        get
        {
            probe.Frame(this);
            return probe.Bounds;
        }
    }

    public bool Contains(Vector2 screenPoint) => TakesPointer && ScreenBounds.Contains(screenPoint);

    public void Draw(DrawList list)
    {
        if (Tint.A * list.Alpha <= 0 || Node.Parent?.GetInParents<Figure>() is not null)
            return;

        // Out of its turn, a figure shows the picture it was given in the frame before, moved along if need be.
        var (placement, seen, clip) = (
            Node.WorldMatrix,
            Screen.WorldToScreen(Camera.Main.Project(Node.Position)),
            list.Clip.Bounds
        );
        var isResting = !list.Figures.IsTurnOf(Model.TriangleCount) && rendered.Frame == Time.Frame - 1;
        if (!(isResting && (rendered == (Time.Frame - 1, placement, seen, clip) || shot.Slide(this))))
        {
            shot.Frame(this);
            if (!shot.Crop(clip, list.Figures.Supersampling))
                return;

            rendered = (Time.Frame, placement, seen, clip);
            list.Figures.Add(shot);
        }

        list.Figures.Show(shot.Texture);
        var (min, max) = (shot.Bounds.Min, shot.Bounds.Max);
        list.Quad(shot.Region, min, new(min.X, max.Y), max, new(max.X, min.Y), Tint, BlendMode.Normal);
    }
}
