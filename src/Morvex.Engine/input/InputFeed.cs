namespace Morvex.Engine;

/// <summary>
/// The host's side of <see cref="Input"/>. What is reported here is delivered, in order, at the start of the next frame.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<Action> reports = new();
    private string clipboard = "";

    internal InputFeed() => (ReadClipboard, WriteClipboard) = (() => clipboard, text => clipboard = text);

    public Func<string> ReadClipboard { get; set; }

    public Action<string> WriteClipboard { get; set; }

    /// <summary>The control that the pointer would operate, from which a host picks its cursor.</summary>
    public Control? HoveredControl =>
        Pointer.Hovered?.GetInParents<Control>() is { IsInteractable: true } control ? control : null;

    internal Pointer Pointer { get; } = new();

    internal HashSet<Key> Held { get; } = [];

    internal HashSet<Key> Pressed { get; } = [];

    internal HashSet<Key> Released { get; } = [];

    internal Vector2 Wheel { get; private set; }

    internal InputField? Focused { get; set; }

    /// <summary>Moves the pointer to a screen point or, with null, out of the window.</summary>
    public void MovePointer(Vector2? screenPoint) => reports.Enqueue(() => Pointer.Move(screenPoint));

    public void TurnWheel(Vector2 notches) =>
        reports.Enqueue(() =>
        {
            Wheel += notches;
            Pointer.Scroll(notches);
        });

    /// <summary>Reports a key going down or, when it is down already, repeating.</summary>
    public void Press(Key key) => reports.Enqueue(() => OnPress(key));

    public void Release(Key key) => reports.Enqueue(() => OnRelease(key));

    public void Type(string text) => reports.Enqueue(() => Focused?.Insert(text));

    internal void Deliver()
    {
        Pressed.Clear();
        Released.Clear();
        Wheel = Vector2.Zero;
        while (reports.TryDequeue(out var report))
            Guard.Run(report);

        // Things move under a resting pointer too.
        Guard.Run(static pointer => pointer.Refresh(), Pointer);
    }

    private void OnPress(Key key)
    {
        var isNew = Held.Add(key);
        if (Focused is { } field && key is not (Key.Mouse0 or Key.Mouse1 or Key.Mouse2))
        {
            field.HandleKey(key);
            return;
        }
        if (!isNew)
            return;

        Pressed.Add(key);
        if (key != Key.Mouse0)
            return;

        if (Focused is { } left && Pointer.HitTest(Pointer.Position)?.IsWithin(left.Node) != true)
            left.Unfocus();
        Pointer.Press();
    }

    private void OnRelease(Key key)
    {
        if (!Held.Remove(key))
            return;

        Released.Add(key);
        if (key == Key.Mouse0)
            Pointer.Release();
    }
}
