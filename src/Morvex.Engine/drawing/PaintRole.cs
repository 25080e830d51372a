namespace Morvex.Engine;

/// <summary>
/// What a component is to the walk that orders painting and hit tests. A component has at most one kind, the first
/// of these that its type is, and may be drawn or hit as well.
/// </summary>
[Flags]
internal enum PaintRole : ushort
{
    None = 0,
    Canvas = 1 << 0,
    Graphic = 1 << 1,
    SceneCamera = 1 << 2,
    SortingGroup = 1 << 3,
    CanvasGroup = 1 << 4,
    Mask = 1 << 5,
    Button = 1 << 6,
    Kinds = Canvas | Graphic | SceneCamera | SortingGroup | CanvasGroup | Mask | Button,
    Drawable = 1 << 7,
    HitTarget = 1 << 8,
}

/// <summary>
/// Works out a component's role once, when it is made. The walk visits every component of every shown node each frame,
/// and a flag read from the component costs far less than the type tests it replaces.
/// </summary>
internal static class PaintRoles
{
    public static PaintRole Of(Component component) =>
        component switch
        {
            Canvas => PaintRole.Canvas,
            Graphic => PaintRole.Graphic,
            SceneCamera => PaintRole.SceneCamera,
            SortingGroup => PaintRole.SortingGroup,
            CanvasGroup => PaintRole.CanvasGroup,
            Mask => PaintRole.Mask,
            Button => PaintRole.Button,
            _ => PaintRole.None,
        }
        | (component is IDrawable ? PaintRole.Drawable : PaintRole.None)
        | (component is IHitTarget ? PaintRole.HitTarget : PaintRole.None);

    /// <summary>The flag of the components that a walk for <typeparamref name="T"/> lists.</summary>
    public static PaintRole Listed<T>() =>
        typeof(T) == typeof(IDrawable) ? PaintRole.Drawable
        : typeof(T) == typeof(IHitTarget) ? PaintRole.HitTarget
        : throw new NotSupportedException($"Nothing walks the tree for {typeof(T).Name}.");
}
