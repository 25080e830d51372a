namespace Morvex.Engine;

/// <summary>A component that catches the pointer for its node, and hides from it what lies behind.</summary>
public interface IHitTarget
{
    bool Contains(Vector2 screenPoint);
}
