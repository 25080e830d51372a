namespace Morvex.Engine;

/// <summary>The part of the screen that may be drawn on: a rectangle and, within it, the innermost rounded mask.</summary>
public readonly record struct Clip(Rect Bounds, Rect Rounded = default, float Radius = 0);
