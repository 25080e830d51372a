namespace zudeviduduvoze.commonscripts.utils;

public static partial class Utils
{
    /// <summary>
    /// Lifts nodes above an overlay, where they escape clipping and take the pointer, until they are handed to
    /// <see cref="SetSceneObjectOverBack"/>.
    /// </summary>
    /// <param name="moveObject">
    /// Moves each node below <paramref name="over"/>, where it follows a placeholder left in its stead. Otherwise it
    /// stays where it is and is sorted on its own, at the given layer and order.
    /// </param>
    public static List<SceneObjectWithParent> SetSceneObjectOver(
        IEnumerable<Node> objects,
        Node over,
        bool moveObject,
        string sortingLayerName = SortingGroup.DefaultLayer,
        int sortingOrder = 0
    )
    {
        List<SceneObjectWithParent> lifted = [.. objects.Distinct().Select(node => new SceneObjectWithParent(node))];
        foreach (var record in lifted)
        {
            if (moveObject)
                record.MoveUnder(over);
            else
                record.SortAt(sortingLayerName, sortingOrder);
        }
        return lifted;
    }

    /// <summary>Undoes a lift. Undoing it again does nothing.</summary>
    public static void SetSceneObjectOverBack(IEnumerable<SceneObjectWithParent>? lifted)
    {
        foreach (var record in lifted?.Reverse() ?? [])
            record.PutBack();
    }
}
