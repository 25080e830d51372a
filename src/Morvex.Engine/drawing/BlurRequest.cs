namespace Morvex.Engine;

/// <summary>Asks the host to fill a batch's texture with a blurred copy of the frame so far, bottom row first.</summary>
/// <param name="Radius">In screen pixels. At 0 the copy is plain, and as large as the texture.</param>
public readonly record struct BlurRequest(float Radius);
