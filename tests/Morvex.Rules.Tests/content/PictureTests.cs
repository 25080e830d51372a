/*
 * Checks how drawings made of reusable parts become plain SVG shapes. A parts file is planted in a
 * scratch tree, Build wraps a drawing in an svg element and runs the picture step on it, and the
 * tests read the fills of the resulting circles or the one fault raised.
 */
using System.Xml.Linq;
using Morvex.Content.Pictures;
using Morvex.Content.Pipeline;

namespace Morvex.Rules.Tests.Content;

public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// Badge has a default tint and a slot for the caller's shapes; Loop contains itself, to
    /// provoke the refusal of endless expansion.
    /// </summary>
    private readonly ScratchTree tree = new ScratchTree().With(
        "content/pictures/parts.svg",
        """
        <svg>
          <part id="Badge" tint="#f00"><circle r="9" fill="$tint"/><slot/></part>
          <part id="Loop"><Loop/></part>
        </svg>
        """
    );

    public void Dispose() => tree.Dispose();

    /// <summary>
    /// Fills are listed in document order. In the second row the given tint replaces the default
    /// #f00, and the inner circle, having no fill, takes the ink. The mirrored circle appears twice
    /// but shares one gradient, d0.
    /// </summary>
    [Theory]
    [InlineData("""<Badge/>""", "#f00")]
    [InlineData("""<Badge tint="#0f0" ink="#00f"><circle r="2"/></Badge>""", "#0f0 #00f")]
    [InlineData("""<Badge outline="2 #111"><shine><circle r="2"/></shine></Badge>""", "#111 #f00 #fff")]
    [InlineData("""<mirror><circle r="2" fill="ball(#f00)"/></mirror>""", "url(#d0) url(#d0)")]
    public void PartsExpandIntoPlainShapes(string drawing, string fills)
    {
        // Compares local names, so a namespace on the output does not hide the circles.
        var circles = XElement.Parse(Build(drawing)).Descendants().Where(e => e.Name.LocalName == "circle");
        Assert.Equal(fills, string.Join(' ', circles.Select(circle => circle.Attribute("fill")?.Value)));
    }

    [Theory]
    [InlineData("""<Bagde/>""", "Bagde is neither a shape nor a part")]
    [InlineData("""<text>Hi</text>""", "text is neither a shape nor a part")]
    [InlineData("""<Badge tnit="#000"/>""", "has no tnit")]
    [InlineData("""<circle fill="bal(#f00)"/>""", "bal(…) is not a paint")]
    [InlineData("""<Loop/>""", "Loop holds itself")]
    public void SlipsAreRefused(string drawing, string problem) =>
        Assert.Equal(problem, Assert.Throws<ContentException>(() => Build(drawing)).Faults.Single().Problem);

    private string Build(string drawing)
    {
        tree.With("content/pictures/Icons/Test.svg", $"""<svg viewBox="-9 -9 18 18">{drawing}</svg>""");
        tree.Build(PictureStep.Plan(tree.Sources));
        return tree.Asset("Icons/Test.svg");
    }
}
