namespace Morvex.Engine;

/// <summary>What a node asks for along one axis.</summary>
/// <param name="Flexible">Its share of the room that is left once everybody has the preferred length.</param>
internal readonly record struct Extent(float Min, float Preferred, float Flexible = 0);
