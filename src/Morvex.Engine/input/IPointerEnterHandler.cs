namespace Morvex.Engine;

/// <summary>Hears when the pointer comes over its node or anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
