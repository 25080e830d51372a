using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morvex.Engine;

/// <summary>Lists the active components of one kind from back to front. Drawing and hit-testing share this order.</summary>
internal sealed class PaintOrder<T>
    where T : class
{
    private readonly SortedList<long, List<Entry>> layers = [];
    private readonly List<Entry> entries = [];
    private readonly List<Camera> views = [];
    private readonly PaintRole listed = PaintRoles.Listed<T>();

    /// <summary>The list is valid until the next call.</summary>
    public ReadOnlySpan<Entry> Collect(bool skipTransparent)
    {
        views.Clear();
        Visit(World.Current.Root, new PaintState(new Clip(Screen.Rect)), Layer(0), skipTransparent);
        entries.Clear();
        for (var index = 0; index < layers.Count; index++)
        {
            entries.AddRange(layers.GetValueAtIndex(index));
            layers.GetValueAtIndex(index).Clear();
        }
        return CollectionsMarshal.AsSpan(entries);
    }

    private void Visit(Node node, PaintState state, List<Entry> layer, bool skipTransparent)
    {
        SortingGroup? sorting = null;
        CanvasGroup? group = null;
        Mask? mask = null;
        foreach (var component in node.ComponentSpan)
        {
            var kind = component.PaintRole & PaintRole.Kinds;
            if (kind is PaintRole.None or PaintRole.Graphic)
                continue;
            if (!component.Enabled)
            {
                // A switched-off canvas hides everything below it.
                if (kind == PaintRole.Canvas)
                    return;
                continue;
            }

            // The role was worked out from the component's type, so these casts are tested in debug builds only.
            switch (kind)
            {
                case PaintRole.SceneCamera:
                    var camera = Cast<SceneCamera>(component).Camera;
                    views.Add(camera);
                    state.View = camera.IsPlaced ? checked((ushort)views.Count) : (ushort)0;
                    break;
                case PaintRole.Canvas:
                case PaintRole.SortingGroup:
                    var found = Cast<SortingGroup>(component);
                    sorting = found.Sorts ? found : sorting;
                    if (kind == PaintRole.Canvas)
                        state.ReceivesInput = Cast<Canvas>(component).ReceivesInput;
                    break;
                case PaintRole.CanvasGroup:
                    group = Cast<CanvasGroup>(component);
                    break;
                case PaintRole.Mask:
                    mask = Cast<Mask>(component);
                    break;
                case PaintRole.Button:
                    state.Brightness *= Cast<Button>(component).Brightness;
                    break;
            }
        }

        if (sorting is not null)
        {
            // What is lifted over an overlay stays clickable for as long as it can be seen.
            layer = Layer(sorting.SortingKey);
            state.Clip = new Clip(Screen.Rect);
            state.BlocksRaycasts |= state.Alpha > 0;
        }
        if (group is not null)
            Enter(group, ref state);

        if (state.Alpha > 0 || !skipTransparent)
        {
            foreach (var component in node.ComponentSpan)
            {
                if ((component.PaintRole & listed) != 0 && component.IsActiveAndEnabled)
                    layer.Add(new Entry(Cast<T>(component), state));
            }
        }

        state.Clip = mask?.Narrow(state.Clip) ?? state.Clip;
        foreach (var child in node.ChildSpan)
        {
            if (child.IsActive)
                Visit(child, state, layer, skipTransparent);
        }
    }

    /// <summary>The camera that draws an entry of the last list, whose scene has one of its own.</summary>
    public Camera ViewOf(in PaintState state) => views[state.View - 1];

    private static void Enter(CanvasGroup group, ref PaintState state)
    {
        if (group.IgnoreParentGroups)
            (state.Alpha, state.Greyscale, state.BlocksRaycasts) = (1, 0, true);
        state.Alpha *= Math.Clamp(group.Alpha, 0, 1);
        state.Greyscale = Math.Max(state.Greyscale, group.Greyscale);
        state.BlocksRaycasts &= group.BlocksRaycasts;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static TCast Cast<TCast>(Component component)
        where TCast : class
    {
        Debug.Assert(
            component is TCast,
            $"{component} has the paint role {component.PaintRole} but is no {typeof(TCast).Name}."
        );
        return Unsafe.As<TCast>(component);
    }

    private List<Entry> Layer(long key) => layers.TryGetValue(key, out var layer) ? layer : layers[key] = [];

    /// <summary>
    /// A component to paint and what it inherits. Its node is found from the component rather than kept beside it, so
    /// that an entry fills no more than one cache line.
    /// </summary>
    public readonly record struct Entry(T Item, PaintState State)
    {
        public Node Node => ((Component)(object)Item).Node;
    }
}
