/*
 * Holds the margins that groups add to measured content and subtract from the room for children.
 */
namespace Morvex.Engine;

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public static implicit operator Padding(float all) => new(all, all);

    /// <summary>
    /// Bottom raises Min because y grows upward here, whereas Lead counts from the top.
    /// </summary>
    public Rect Shrink(Rect rect) =>
        Rect.FromCorners(rect.Min + new Vector2(Left, Bottom), rect.Max - new Vector2(Right, Top));

    internal float Lead(int axis) => axis == 0 ? Left : Top;

    internal float Total(int axis) => axis == 0 ? Left + Right : Top + Bottom;
}
