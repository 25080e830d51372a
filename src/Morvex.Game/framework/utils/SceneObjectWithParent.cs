namespace zudeviduduvoze.commonscripts.utils;

/// <summary>One node lifted by <see cref="Utils.SetSceneObjectOver"/>, and what it takes to put it back.</summary>
public sealed class SceneObjectWithParent(Node affiliatedObject)
{
    private Action? undo;

    public Node AffiliatedObject { get; } = affiliatedObject;

    /// <summary>What holds the place of a node that was moved.</summary>
    public Node? Placeholder { get; private set; }

    internal void MoveUnder(Node over)
    {
        var node = AffiliatedObject;
        var (place, scale) = (node.Place, node.LocalScale);
        var placeholder = Placeholder = Utils.AddPlaceHolder(node);
        node.SetParent(over, keepWorldPlacement: true);
        // Anchored to one point of the overlay, it takes its size from its placeholder alone, not from the overlay's.
        var (size, position) = (node.Size, node.Position);
        node.Place = node.Place with { AnchorMin = new(0.5f), AnchorMax = new(0.5f) };
        (node.Size, node.Position) = (size, position);

        // Following keeps the node on its spot, and of its size, when the window is resized or a list settles under it.
        var followed = Spot();
        UpdateCaller.OnUpdate += Follow;
        undo = () =>
        {
            UpdateCaller.OnUpdate -= Follow;
            if (node.IsAlive() && node.Parent == over && placeholder.IsAlive())
            {
                node.SetParent(placeholder.Parent, keepWorldPlacement: false);
                (node.Place, node.LocalScale, node.SiblingIndex) = (place, scale, placeholder.SiblingIndex);
            }
            else if (node.Parent == over)
            {
                // Its old home is gone, and would have taken it along.
                node.Destroy();
            }
            placeholder.SetParent(null, keepWorldPlacement: false);
            placeholder.Destroy();
        };

        void Follow()
        {
            // The scene it came from has gone, and it must not outlive it where it was lifted to.
            if (!placeholder.IsAlive())
            {
                PutBack();
                return;
            }
            if (node.Parent != over)
                return;
            var now = Spot();
            if (now.Size != followed.Size)
                node.Size = now.Size;
            if (now.Scale != followed.Scale)
                node.LocalScale = scale * now.Scale;
            if (now.Position != followed.Position)
                node.Position = now.Position;
            followed = now;
        }

        (Vector3 Position, Vector2 Size, Vector3 Scale) Spot() =>
            (placeholder.Position, placeholder.Size, placeholder.WorldScale / over.WorldScale);
    }

    internal void SortAt(string layer, int order)
    {
        var own = AffiliatedObject.Get<Canvas>();
        var canvas = own ?? AffiliatedObject.Add(new Canvas());
        var before = (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder, canvas.ReceivesInput);
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder, canvas.ReceivesInput) = (
            true,
            layer,
            order,
            true
        );
        undo = own is null
            ? canvas.DestroyNow
            : () => (own.OverrideSorting, own.SortingLayer, own.SortingOrder, own.ReceivesInput) = before;
    }

    internal void PutBack()
    {
        undo?.Invoke();
        undo = null;
    }
}
