namespace Morvex.Engine;

/// <summary>Hears of a press on its node or below it, unless a nearer node takes presses.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
