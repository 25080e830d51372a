namespace zudeviduduvoze.commonscripts.utils;

/// <summary>
/// Keeps the figure last fitted into this box fitted to it. A window of another shape, or another theme's layout,
/// gives the box another size, and the figure is scaled and placed to that size at the end of the frame.
/// </summary>
public sealed class FigureFit : Component
{
    private Node? model;
    private Box body;
    private FitType fitType;
    private Vector2? room;
    private Vector2 fittedTo;

    /// <summary>Fits the figure now, and again whenever the box changes size while the figure stands in it.</summary>
    internal void Hold(Node model, Box body, FitType fitType, Vector2? room)
    {
        (this.model, this.body, this.fitType, this.room) = (model, body, fitType, room);
        Fit(model);
    }

    protected override void OnLateFrame()
    {
        // A figure taken to another box is that box's to fit.
        if (model?.Parent != Node)
            model = null;
        else if (Node.Size != fittedTo)
            Fit(model);
    }

    private void Fit(Node figure)
    {
        fittedTo = Node.Size;
        var ratios = fittedTo / (room ?? body.Size.AsVector2());
        var scale = Math.Min(ratios.X, ratios.Y);
        var (anchor, height) = fitType switch
        {
            FitType.Top => (1, body.Max.Y),
            FitType.Bottom => (0, body.Min.Y),
            _ => (0.5f, body.Center.Y),
        };
        figure.Place = Place.Anchored(0.5f, anchor, 0, 0).At(0, -height * scale);
        figure.LocalScale = new Vector3(scale);
    }
}
