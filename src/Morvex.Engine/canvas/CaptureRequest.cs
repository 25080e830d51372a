namespace Morvex.Engine;

/// <summary>Asks the host to write the next frame to a PNG file.</summary>
/// <param name="Transparent">Leaves clear what nothing was drawn on.</param>
public readonly record struct CaptureRequest(string File, bool Transparent = false);
