namespace zudeviduduvoze.commonscripts.utils;

public static partial class Utils
{
    /// <summary>
    /// Shows a figure in a rectangle: makes it the box's child, and scales and places it to fit, now and whenever the
    /// box changes size while the figure stands in it.
    /// </summary>
    /// <param name="model">A model's instance, or a plain node around one.</param>
    /// <param name="room">
    /// The width and height, in the model's units, that the box stands for. Figures fitted with the same room keep
    /// their sizes relative to each other; by default each is as large as it can be.
    /// </param>
    public static void FitColliderToParent(Node box, Node model, FitType fitType, Vector2? room = null)
    {
        if (model.GetInChildren<Figure>(includeInactive: true)?.Model.BodyBounds is not { } body)
            return;

        box.SetActive(true);
        box.Add(model).SetActive(true);
        (box.Get<FigureFit>() ?? box.Add(new FigureFit())).Hold(model, body, fitType, room);
    }

    /// <summary>The materials of every part on and below a node, in hierarchy order.</summary>
    public static List<Material> GetAllMaterials(Node node) =>
        [.. node.GetAllInChildren<MeshRenderer>(includeInactive: true).SelectMany(part => part.Materials)];
}
