namespace Morvex.Engine;

/// <summary>The layout pass's record of one node.</summary>
internal sealed class NodeLayout
{
    public bool IsDirty { get; set; } = true;

    /// <summary>The size that the node's author gave it, whatever a group has made of it since.</summary>
    public Vector2 DeclaredSize { get; set; }

    /// <summary>The size at which the node's children were last arranged.</summary>
    public Vector2 ArrangedSize { get; set; }

    /// <summary>The anchored position that a group last gave the node.</summary>
    public Vector2 SlotPosition { get; set; } = Vector2.NaN;

    public Extent? Width { get; set; }

    public Extent? Height { get; set; }

    public void Invalidate() => (IsDirty, Width, Height) = (true, null, null);

    public void ForgetSlot() => SlotPosition = Vector2.NaN;
}
