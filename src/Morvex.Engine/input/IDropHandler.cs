namespace Morvex.Engine;

/// <summary>Hears when a drag ends over its node or anything below it, just before the dragged node hears the end.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}
