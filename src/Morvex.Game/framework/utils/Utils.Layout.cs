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
        if (node.Parent?.Get<LinearGroup>() is { } line)
            placeholder.Add(StandIn(node, along: line is Row ? 0 : 1));
        node.Parent?.Add(placeholder);
        placeholder.SiblingIndex = node.SiblingIndex;
        return placeholder;
    }

    // What an empty node in the same place must ask of a row or column to be given the node's room. Where the place
    // stretches the node and its content does not size it (across the line, or along it with no content), the place
    // alone asks for that room, and so it is given anew as the window changes; elsewhere the node's length now is
    // asked for.
    private static LayoutElement StandIn(Node node, int along)
    {
        var own = node.Get<LayoutElement>();
        var element = new LayoutElement
        {
            IgnoreLayout = own?.IgnoreLayout ?? false,
            MinWidth = own?.MinWidth,
            MinHeight = own?.MinHeight,
            PreferredWidth = own?.PreferredWidth,
            PreferredHeight = own?.PreferredHeight,
            FlexibleWidth = own?.FlexibleWidth,
            FlexibleHeight = own?.FlexibleHeight,
        };
        var hasContent = node.Get<Label>() is not null || node.Get<LayoutGroup>() is not null;
        for (var axis = 0; axis < 2; axis++)
        {
            var fitted = node.Get<SizeFitter>()?.Axes.HasFlag(axis == 0 ? Axes.Horizontal : Axes.Vertical) == true;
            var stretched = node.AnchorMin[axis] != node.AnchorMax[axis] && !fitted;
            if (stretched && (axis != along || !hasContent))
                continue;
            if (axis == 0)
                (element.PreferredWidth, element.FlexibleWidth) = (element.PreferredWidth ?? node.Size.X, 0);
            else
                (element.PreferredHeight, element.FlexibleHeight) = (element.PreferredHeight ?? node.Size.Y, 0);
        }
        return element;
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
