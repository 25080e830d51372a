using System.Collections.Concurrent;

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
/// Works out each component type's role once. The walk visits every component of every shown node each frame, and a
/// flag read from the component costs far less than the type tests it replaces.
/// </summary>
internal static class PaintRoles
{
    private static readonly (Type Type, PaintRole Role)[] Kinds =
    [
        (typeof(Canvas), PaintRole.Canvas),
        (typeof(Graphic), PaintRole.Graphic),
        (typeof(SceneCamera), PaintRole.SceneCamera),
        (typeof(SortingGroup), PaintRole.SortingGroup),
        (typeof(CanvasGroup), PaintRole.CanvasGroup),
        (typeof(Mask), PaintRole.Mask),
        (typeof(Button), PaintRole.Button),
    ];

    private static readonly ConcurrentDictionary<Type, PaintRole> ByType = [];

    public static PaintRole Of(Type type) => ByType.GetOrAdd(type, Classify);

    /// <summary>The flag of the components that a walk for <typeparamref name="T"/> lists.</summary>
    public static PaintRole Listed<T>() =>
        typeof(T) == typeof(IDrawable) ? PaintRole.Drawable
        : typeof(T) == typeof(IHitTarget) ? PaintRole.HitTarget
        : throw new NotSupportedException($"Nothing walks the tree for {typeof(T).Name}.");

    private static PaintRole Classify(Type type)
    {
        var kind = Kinds.FirstOrDefault(kind => kind.Type.IsAssignableFrom(type)).Role;
        return kind
            | (typeof(IDrawable).IsAssignableFrom(type) ? PaintRole.Drawable : PaintRole.None)
            | (typeof(IHitTarget).IsAssignableFrom(type) ? PaintRole.HitTarget : PaintRole.None);
    }
}
