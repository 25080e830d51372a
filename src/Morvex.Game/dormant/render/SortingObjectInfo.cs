namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>An interface object that a <see cref="SortingObject"/> took over, and the placeholder that holds its spot.</summary>
public sealed record SortingObjectInfo(
    Node MovedObject,
    Vector3 StartScale,
    Vector3 StartLocalScale,
    bool Resize,
    Node Placeholder
);
