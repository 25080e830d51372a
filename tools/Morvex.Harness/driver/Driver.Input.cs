namespace Morvex.Harness;

// Everything here goes through the host's input feed, so it works only where it would work for a player.
public partial class Driver
{
    private const float Patience = 5;

    private static readonly Vector2[] Aims =
    [
        new(0.5f, 0.5f),
        new(0.25f, 0.5f),
        new(0.75f, 0.5f),
        new(0.5f, 0.25f),
        new(0.5f, 0.75f),
    ];

    private InputFeed Feed => Host.World.Input;

    /// <summary>Whether a click on the node would reach it now, and find it enabled.</summary>
    public bool CanClick(Node node) => Obstacle(node) is null;

    /// <inheritdoc cref="CanClick(Node)"/>
    public bool CanClick(string path) => FindAll(path).Any(CanClick);

    /// <summary>Waits, as a player would, for the node to appear and come within reach, and clicks it.</summary>
    public void Click(string path, float patience = Patience) =>
        Click(Await(() => FindAll(path), patience) ?? Find(path));

    /// <inheritdoc cref="Click(string, float)"/>
    public void ClickText(string text, float patience = Patience) =>
        Click(Await(() => NodesReading(text), patience) ?? FindText(text));

    /// <summary>Clicks the node now, scrolling to it if need be. Fails, and says why, when it is covered or disabled.</summary>
    public void Click(Node node) => ClickAt(Reach(node));

    /// <summary>
    /// Clicks whatever is at a screen point, as a click of its own: where the last tap put another control, or the same
    /// one standing for something else, it waits, as a player's next click comes later, until the press would be no
    /// double click of that tap. The control that was tapped takes a quick next tap, which needs no wait.
    /// </summary>
    public void ClickAt(Vector2 screenPoint)
    {
        AwaitSeparateClick(screenPoint);
        Feed.MovePointer(screenPoint);
        Press(Key.Mouse0);
    }

    /// <summary>Clicks the node twice at once, as a hurried player does.</summary>
    public void DoubleClick(string path) => DoubleClick(Find(path));

    /// <inheritdoc cref="DoubleClick(string)"/>
    public void DoubleClick(Node node) => Tap(node, 2, interval: 0);

    /// <summary>
    /// Taps where the node is, again and again, a press every <paramref name="interval"/> seconds (or every other frame,
    /// at the least), whatever comes there after the first tap.
    /// </summary>
    public void Tap(Node node, int times, float interval)
    {
        ClickAt(Reach(node));
        for (var tap = 1; tap < times; tap++)
        {
            // A press takes two frames: one down, one up.
            Step(Math.Max(0, FramesIn(interval) - 2));
            Press(Key.Mouse0);
        }
    }

    public void Hover(string path) => Hover(Find(path));

    public void Hover(Node node) => MovePointer(Reach(node, mustBeEnabled: false));

    /// <summary>Moves the pointer to a screen point or, with null, out of the window.</summary>
    public void MovePointer(Vector2? screenPoint)
    {
        Feed.MovePointer(screenPoint);
        Step();
    }

    public void Hold(string path, float seconds, Action? whileHeld = null) => Hold(Find(path), seconds, whileHeld);

    /// <summary>Presses the node for a while. <paramref name="whileHeld"/> runs just before the release.</summary>
    public void Hold(Node node, float seconds, Action? whileHeld = null) =>
        HoldAt(Reach(node, mustBeEnabled: false), seconds, whileHeld);

    /// <summary>Presses at a screen point for a while. <paramref name="whileHeld"/> runs just before the release.</summary>
    public void HoldAt(Vector2 screenPoint, float seconds, Action? whileHeld = null)
    {
        AwaitSeparateClick(screenPoint);
        Feed.MovePointer(screenPoint);
        Feed.Press(Key.Mouse0);
        Wait(seconds);
        whileHeld?.Invoke();
        Feed.Release(Key.Mouse0);
        Step();
    }

    public void Drag(string path, Vector2 units, float seconds = 0.3f) => Drag(Find(path), units, seconds);

    /// <summary>Drags from the node by a distance in canvas units, and lets go while still moving.</summary>
    public void Drag(Node node, Vector2 units, float seconds = 0.3f) => DragFrom(Reach(node), units, seconds);

    /// <summary>Drags from a screen point by a distance in canvas units, and lets go while still moving.</summary>
    /// <param name="whileHeld">Runs at the end of the way, just before the release.</param>
    public void DragFrom(Vector2 start, Vector2 units, float seconds = 0.3f, Action? whileHeld = null)
    {
        var frames = Math.Max(1, FramesIn(seconds));
        Feed.MovePointer(start);
        Feed.Press(Key.Mouse0);
        for (var frame = 1; frame <= frames; frame++)
            MovePointer(start + units * Screen.ScaleFactor * frame / frames);
        whileHeld?.Invoke();
        Feed.Release(Key.Mouse0);
        Step();
    }

    /// <summary>Turns the wheel over the node; negative notches scroll down, or to the right.</summary>
    public void Scroll(string path, float notches)
    {
        Hover(path);
        TurnWheel(notches);
    }

    /// <summary>Turns the wheel wherever the pointer is.</summary>
    public void TurnWheel(float notches)
    {
        Feed.TurnWheel(new Vector2(0, notches));
        Step();
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(Key key)
    {
        Feed.Press(key);
        Step();
        Feed.Release(key);
        Step();
    }

    /// <summary>Clicks an input field, and types at the end of its text.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        if (Input.Focused is null)
            throw new DriverException($"\"{path}\" did not take the keyboard.");

        Press(Key.End);
        Type(text);
    }

    /// <summary>Types into whatever has the keyboard.</summary>
    public void Type(string text)
    {
        Feed.Type(text);
        Step();
    }

    private void AwaitSeparateClick(Vector2 screenPoint)
    {
        while (Input.WouldHoldBack(screenPoint))
            Step();
    }

    /// <summary>A screen point at which a click would reach the node, or null when none would.</summary>
    public Vector2? PointOn(Node node) => Obstacle(node) is null ? Aim(node) : null;

    /// <summary>Why a click on the node would come to nothing, or null when it would not.</summary>
    private static string? Obstacle(Node node, bool mustBeEnabled = true)
    {
        if (!IsShown(node))
            return "is not shown";
        if (Aim(node) is { } point)
            return mustBeEnabled && Input.HitTest(point)?.GetInParents<Control>() is { IsInteractable: false }
                ? "is disabled"
                : null;

        var middle = Screen.RectOf(node).Center;
        return !Screen.Rect.Contains(middle) ? "is off the screen"
            : Input.HitTest(middle) is not { } hit || node.IsWithin(hit) ? "does not catch the pointer"
            : $"is covered by \"{hit.Path}\"";
    }

    /// <summary>A screen point at which the pointer reaches the node, or the clickable thing that it is part of.</summary>
    private static Vector2? Aim(Node node)
    {
        Layout.Update();
        var owner = ReceiverOf(node);
        foreach (var point in Aims.Select(Screen.RectOf(node).PointAt))
        {
            if (
                Input.HitTest(point) is { } hit
                && (hit.IsWithin(node) || (owner is not null && ReceiverOf(hit) == owner))
            )
                return point;
        }
        return null;
    }

    private static Node? ReceiverOf(Node node) =>
        node.Components.Any(component => component is IPointerClickHandler or IPointerDownHandler) ? node
        : node.Parent is { } parent ? ReceiverOf(parent)
        : null;

    private static void ScrollTo(Node node)
    {
        for (
            var view = node.Parent?.GetInParents<ScrollView>();
            view is not null;
            view = view.Node.Parent?.GetInParents<ScrollView>()
        )
        {
            if (view.Interactable && view.Enabled && !view.Contains(Screen.RectOf(node).Center))
                view.Reveal(node);
        }
    }

    private Node? Await(Func<IEnumerable<Node>> candidates, float seconds)
    {
        for (var left = FramesIn(seconds); left > 0; left--)
        {
            if (Choose(candidates()) is { } node)
            {
                ScrollTo(node);
                if (CanClick(node) && RestsForAFrame(node))
                    return node;
            }
            Step();
        }
        return null;
    }

    /// <summary>Runs a frame, and says whether the node stayed clickable and slow enough for a click to land.</summary>
    private bool RestsForAFrame(Node node)
    {
        var before = Screen.RectOf(node).Center;
        Step();
        return CanClick(node) && Vector2.Distance(before, Screen.RectOf(node).Center) < 3 * Screen.ScaleFactor;
    }

    private static Vector2 Reach(Node node, bool mustBeEnabled = true)
    {
        ScrollTo(node);
        var obstacle = Obstacle(node, mustBeEnabled);
        return obstacle is null && Aim(node) is { } point
            ? point
            : throw new DriverException($"\"{node.Path}\" {obstacle}.");
    }
}
