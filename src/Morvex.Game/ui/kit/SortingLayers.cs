/*
 * Names the layers and registers them through Define, whose argument order sets their depth.
 */
namespace zudeviduduvoze.morvex.ui;

/// <summary>The game's sorting layers, from back to front.</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = SortingGroup.DefaultLayer;
    public const string Tutorial = "Tutorial";
    public const string Messages = "Messages";
    public const string Loading = "Loading";

    /// <summary>
    /// A new layer must go in at its depth here too.
    /// </summary>
    public static void Define() => SortingGroup.DefineLayers(Background, Default, Tutorial, Messages, Loading);
}
