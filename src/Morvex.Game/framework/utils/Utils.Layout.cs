namespace zudeviduduvoze.commonscripts.utils;

public static partial class Utils
{
    /// <summary>The first node of that name below the root of the scene that is shown, active or not.</summary>
    public static Node? FindIncludingInactive(string name) =>
        QLSceneManager.Instance?.CurrentScene?.Scene.Node.FindDescendant(name);

    public static Canvas? GetCanvasFromObject(Node node) => node.GetInParents<Canvas>();

    /// <summary>Lays the container out now, so that sizes and positions in it can be read.</summary>
    public static void RefreshContainer(Node container) => Layout.Rebuild(container);

    /// <summary>Puts an empty node just before the given one that takes the same room in a layout.</summary>
    public static Node AddPlaceHolder(Node node)
    {
        var placeholder = new Node($"{node.Name}_PlaceHolder", node.Place, node.IsActive);
        if (node.Parent?.Get<LinearGroup>() is not null)
        {
            var ignored = node.Get<LayoutElement>()?.IgnoreLayout ?? false;
            placeholder.Add(
                new LayoutElement
                {
                    IgnoreLayout = ignored,
                    PreferredWidth = node.Size.X,
                    PreferredHeight = node.Size.Y,
                    FlexibleWidth = 0,
                    FlexibleHeight = 0,
                }
            );
        }
        node.Parent?.Add(placeholder);
        placeholder.SiblingIndex = node.SiblingIndex;
        return placeholder;
    }

    /// <summary>Scrolls the vertical view around an item to it, as far as its content allows.</summary>
    public static void SetPositionToItemInScrollRect(Node item, float padding, FitType fitType)
    {
        if (item.GetInParents<ScrollView>() is not { } view)
            return;

        var (viewHeight, content) = (view.Node.Size.Y, view.Content);
        var range = content.Size.Y - viewHeight;
        var depth = content.Rect.Max.Y - content.ToLocal(item.Position).Y;
        var offset = fitType switch
        {
            FitType.Top => padding,
            FitType.Bottom => viewHeight - padding,
            _ => (viewHeight - item.Size.Y - padding) / 2,
        };
        view.VerticalNormalizedPosition = range <= 0 ? 1 : Math.Clamp(1 - (depth - offset) / range, 0, 1);
    }

    /// <summary>How many canvas units a rectangle sticks out of the screen: negative on the left, positive on the right.</summary>
    public static Vector2 GetOutOfScreenDiff(Node rect)
    {
        var bounds = Screen.RectOf(rect);
        var pixels = bounds.Max.X > Screen.Width ? bounds.Max.X - Screen.Width : Math.Min(bounds.Min.X, 0);
        return new Vector2(pixels / Screen.ScaleFactor, 0);
    }
}
