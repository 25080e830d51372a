using System.Xml.Linq;

namespace Morvex.Content.Pictures;

/// <summary>One drawing that becomes an asset.</summary>
/// <param name="Path">The asset's path without extension.</param>
/// <param name="Frame">The part that the drawing is set into, if its sheet names one.</param>
public sealed record Picture(string Path, string ViewBox, XElement Drawing, string? Frame);
