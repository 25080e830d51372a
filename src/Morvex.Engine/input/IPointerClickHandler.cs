namespace Morvex.Engine;

/// <summary>Hears of a press and release on its node or below it, after the release and unless it was dragged.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
