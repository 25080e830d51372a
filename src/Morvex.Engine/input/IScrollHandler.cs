namespace Morvex.Engine;

/// <summary>Hears the wheel turn over its node or below it, unless a nearer node takes it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
