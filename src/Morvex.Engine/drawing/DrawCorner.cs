namespace Morvex.Engine;

/// <summary>A corner of a quad: its screen pixel, its point of the region (0 to 1, y up) and its colour.</summary>
public readonly record struct DrawCorner(Vector2 Position, Vector2 Point, Color Color);
