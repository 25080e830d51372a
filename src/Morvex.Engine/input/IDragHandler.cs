namespace Morvex.Engine;

/// <summary>Hears of a drag that began on its node or below it, unless a nearer node takes it.</summary>
public interface IDragHandler
{
    /// <summary>Asked as the drag starts; false leaves it to the nodes above.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}
