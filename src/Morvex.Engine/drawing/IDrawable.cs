namespace Morvex.Engine;

/// <summary>A component that shows something. It is drawn after its object's ancestors and earlier siblings.</summary>
public interface IDrawable
{
    /// <summary>Called once for each drawn frame, with the group alpha and the clip set on the list.</summary>
    void Draw(DrawList list);
}
