namespace Morvex.Engine;

/// <summary>Hears when the pointer has left its node and everything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
