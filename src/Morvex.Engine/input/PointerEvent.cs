namespace Morvex.Engine;

/// <summary>The state of the pointer when something happened to it. Points and distances are in screen pixels.</summary>
/// <param name="Delta">How far it moved or, for the wheel, how many notches that turned.</param>
/// <param name="Target">The topmost node that it is over.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node? Target);
