namespace zudeviduduvoze.commonscripts.path;

// Drawing a link with the pointer: a line runs from the pressed anchor to the pointer until the button is let go.
public sealed partial class PathManager
{
    /// <summary>Whether the player is drawing a link.</summary>
    public bool IsAnchorDragging { get; private set; }

    /// <summary>The anchor that the drawing, or the last one, began at.</summary>
    public PathAnchor? StartAnchorDrag { get; private set; }

    /// <summary>The anchor under the pointer, or null.</summary>
    public PathAnchor? EndAnchorDrag { get; private set; }

    /// <summary>The drag handle of the node whose anchor was pressed, switched off while the link is drawn.</summary>
    public Draggable? CurrentDraggablePathElement { get; private set; }

    /// <summary>What follows the pointer while a link is drawn, with its anchor.</summary>
    public Node? FollowMouseSceneObject { get; private set; }

    public PathAnchor? FollowMousePathAnchor { get; private set; }

    public void AnchorDown(PathAnchor anchor)
    {
        if (anchor.AffiliatedPathElement is not { } element)
        {
            Log.Error($"The anchor {anchor.Node.Path} belongs to no node of the path.");
            return;
        }
        StartAnchorDrag = anchor;
        CurrentDraggablePathElement = element.DragElement;
        IsAnchorDragging = true;
        CreateTempPathLine(anchor);
    }

    public void AnchorOver(PathAnchor anchor) => EndAnchorDrag = anchor;

    public void AnchorOut(PathAnchor anchor) => EndAnchorDrag = null;

    protected override void OnFrame()
    {
        if (!IsAnchorDragging)
            return;
        FollowMouseSceneObject?.Position = Screen.ScreenToWorld(Input.PointerPosition);
        if (Input.WasReleased(Key.Mouse0))
            EndDrawing();
    }

    private void CreateTempPathLine(PathAnchor from)
    {
        var follower = new Node("FollowMouse", Place.Point)
        {
            new PathAnchor { Type = PathAnchorType.In }.As(out var anchor),
        };
        LineContainer.Add(follower);
        follower.Position = Screen.ScreenToWorld(Input.PointerPosition);
        (FollowMouseSceneObject, FollowMousePathAnchor) = (follower, anchor);
        from.AddPathAnchor(anchor, NewLine());
    }

    // A link joins an out anchor to an in anchor, whichever of the two the pointer began at.
    private void EndDrawing()
    {
        if (FollowMousePathAnchor is { } follower)
            StartAnchorDrag?.RemovePathAnchor(follower);
        FollowMouseSceneObject?.Destroy();
        (FollowMouseSceneObject, FollowMousePathAnchor) = (null, null);

        if (StartAnchorDrag is { } start && EndAnchorDrag is { } end && start.Type != end.Type)
        {
            var (outAnchor, inAnchor) = start.Type == PathAnchorType.Out ? (start, end) : (end, start);
            outAnchor.AddPathAnchor(inAnchor, NewLine());
            OnPathCreated?.Invoke(outAnchor, inAnchor);
        }

        IsAnchorDragging = false;
        CurrentDraggablePathElement?.IsDragEnabled = true;
        CurrentDraggablePathElement = null;
    }
}
