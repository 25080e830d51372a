namespace Morvex.Engine;

/// <summary>
/// Takes its node, and everything below it, out of the order of the tree and out of the masks above it. Groups are
/// drawn by layer, then by order, then in the order of the tree.
/// </summary>
public class SortingGroup : Component
{
    public const string DefaultLayer = "Default";

    /// <summary>One of the layers given to <see cref="DefineLayers"/>; any other name counts as the default layer.</summary>
    public string SortingLayer { get; set; } = DefaultLayer;

    public int SortingOrder { get; set; }

    internal virtual bool Sorts => true;

    internal long SortingKey
    {
        get
        {
            var layers = World.Current.Display.SortingLayers;
            var layer = layers.IndexOf(SortingLayer);
            return ((long)(layer < 0 ? 0 : layer - layers.IndexOf(DefaultLayer)) << 32) + SortingOrder;
        }
    }

    /// <summary>Names the layers from back to front. The default layer is at the back unless it is listed.</summary>
    public static void DefineLayers(params string[] names)
    {
        var layers = World.Current.Display.SortingLayers;
        layers.Clear();
        layers.AddRange(names.Contains(DefaultLayer) ? names : [DefaultLayer, .. names]);
    }
}
