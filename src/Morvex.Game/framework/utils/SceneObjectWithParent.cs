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

        // Following keeps the node on its spot when the window is resized or a list settles under it.
        var followed = placeholder.Position;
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
            if (node.Parent == over && placeholder.Position != followed)
                node.Position = followed = placeholder.Position;
        }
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
