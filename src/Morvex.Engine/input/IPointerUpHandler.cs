namespace Morvex.Engine;

/// <summary>Hears when a press that its node took is released, wherever that is, or turns into a drag of something else.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
