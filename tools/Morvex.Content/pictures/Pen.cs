using System.Collections.Immutable;
using System.Xml.Linq;

namespace Morvex.Content.Pictures;

/// <summary>What an element of a drawing inherits from those around it.</summary>
internal sealed record Pen
{
    /// <summary>The paint of shapes and lines that name none.</summary>
    public string Ink { get; init; } = "#fff";

    /// <summary>Set while drawing an outline: every shape takes the ink and grows by this much.</summary>
    public float? Spread { get; init; }

    /// <summary>The values of the enclosing part's <c>$parameters</c>.</summary>
    public IReadOnlyDictionary<string, string> Arguments { get; init; } = ImmutableDictionary<string, string>.Empty;

    /// <summary>Draws what the enclosing part was given for its <c>slot</c>.</summary>
    public Func<Pen, IEnumerable<XElement>> Slot { get; init; } = _ => [];

    /// <summary>How many parts enclose the element.</summary>
    public int Depth { get; init; }
}
