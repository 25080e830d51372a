/*
 * Expands one picture recursively: DrawChildren passes each element to Draw, which resolves
 * parameters, placement and outline, and DrawElement then picks a shape, a pattern or a part, the
 * last two leading back to DrawChildren. The Pen carries inherited state downwards and is copied
 * on change, so siblings do not affect each other. The attribute dictionary is used up on the way:
 * each step removes what it understands, and the rest reaches the shape or part. Gradients, masks,
 * clips and filters gather in the composer's definitions, which Compose puts ahead of the drawing.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using static Morvex.Content.Pictures.Definitions;

namespace Morvex.Content.Pictures;

/// <summary>Expands the parts and shorthands of one picture into plain SVG. docs/content.md lists them.</summary>
public sealed partial class PictureComposer
{
    private const int DeepestNesting = 32;

    /// <summary>
    /// Belongs to one Compose call, so ids start again at d0 in each SVG.
    /// </summary>
    private readonly Definitions definitions = new();
    private readonly PictureLibrary library;

    private PictureComposer(PictureLibrary library) => this.library = library;

    public static string Compose(Picture picture, PictureLibrary library)
    {
        var composer = new PictureComposer(library);
        var drawing = picture.Drawing;
        var pen = new Pen { Arguments = ParametersOf(drawing) };
        // A frame is drawn as a part that the drawing uses: the drawing's attributes become its
        // arguments, and the drawing's children fill its slot.
        var content = picture.Frame is { } frame
            ? composer.DrawPart(frame, drawing, ParametersOf(drawing), pen)
            : composer.DrawChildren(drawing, pen);

        // With "-16 -16 32 32" the body moves by translate(16 16) and the box becomes "0 0 32 32".
        // Subtracting from 0, where negating would do, keeps a zero corner from being written as
        // -0.
        var box = picture.ViewBox.Split(' ');
        if (box is not [var left, var top, var width, var height])
            throw drawing.Fault("viewBox must hold four numbers");

        // The asset's own box starts at zero, so that no renderer has to mind its origin.
        var body = New("g", new { transform = Invariant($"translate({0 - Number(left)} {0 - Number(top)})") }, content);
        var size = new
        {
            width,
            height,
            viewBox = $"0 0 {width} {height}",
            stroke_linecap = "round",
            stroke_linejoin = "round",
        };
        return New("svg", size, composer.definitions.Element, body).ToString(SaveOptions.DisableFormatting);
    }

    private List<XElement> DrawChildren(XElement parent, Pen pen) =>
        [.. parent.Elements().SelectMany(e => Draw(e, pen))];

    private List<XElement> Draw(XElement source, Pen pen)
    {
        // Bad numbers, paints and parameters, and missing attributes, surface here as plain
        // exceptions and gain the element's position. A ContentException from a nested element
        // passes through, so the innermost element is the one named.
        try
        {
            var attributes = source.Attributes().ToDictionary(a => a.Name.LocalName, a => Substitute(a.Value, pen));
            if (attributes.Remove("ink", out var ink) && pen.Spread is null)
                pen = pen with { Ink = ink };

            // Taken before the outline is drawn, so that outline and element share one group and
            // are moved, clipped, faded and blurred together.
            var placement = TakePlacement(attributes);
            List<XElement> drawn = [];
            if (attributes.Remove("outline", out var outline))
            {
                var (spread, paint) = WidthAndPaint(outline);
                // Nested outlines add up and keep the outermost paint: an outline of 1 inside one
                // of 2 is drawn with a spread of 3 in the outer ink.
                var behind = pen.Spread is { } outer
                    ? pen with
                    {
                        Spread = outer + spread,
                    }
                    : pen with
                    {
                        Spread = spread,
                        Ink = paint ?? "#000",
                    };
                // The outline is the same element drawn once more, first so that it lies behind.
                // It gets a copy of the attributes because drawing removes entries that the second
                // pass still needs.
                drawn.AddRange(DrawElement(source, new(attributes), behind));
            }
            drawn.AddRange(DrawElement(source, attributes, pen));
            return placement.Count == 0 ? drawn : [new XElement(SvgNamespace + "g", placement, drawn)];
        }
        catch (Exception exception) when (exception is FormatException or KeyNotFoundException)
        {
            throw source.Fault(exception.Message);
        }
    }

    /// <summary>
    /// Built-in names are matched first, so a part with such an id cannot be reached from here.
    /// During an outline pass shine draws nothing.
    /// </summary>
    private List<XElement> DrawElement(XElement source, Dictionary<string, string> attributes, Pen pen) =>
        source.Name.LocalName switch
        {
            "path" or "rect" or "circle" or "ellipse" => [DrawShape(source.Name.LocalName, attributes, pen)],
            "g" when attributes.Count == 0 => DrawChildren(source, pen),
            "g" => throw source.Fault($"has no attribute {attributes.Keys.First()}"),
            "slot" => [.. pen.Slot(pen)],
            "shine" => pen.Spread is null ? DrawChildren(source, pen) : [],
            "mirror" => Copies(source, pen, ["scale(1)", "scale(-1 1)"]),
            "repeat" => Copies(source, pen, Steps(attributes)),
            "scatter" => Scatter(source, attributes, pen),
            "stencil" => Stencil(source, attributes, pen),
            var name => DrawPart(name, source, attributes, pen),
        };

    private List<XElement> DrawPart(string name, XElement use, Dictionary<string, string> given, Pen pen)
    {
        var part = library.FindPart(name) ?? throw use.Fault($"{name} is neither a shape nor a part");
        // Only the depth is counted: 32 parts may enclose one another, and the next one is refused
        // before endless recursion can overflow the stack.
        if (pen.Depth == DeepestNesting)
            throw use.Fault($"{name} holds itself");

        // The part's own attributes declare its parameters and their defaults. A part with
        // color="#fff" used with color="#f80" sees $color as #f80, while a name that it does not
        // declare is a fault.
        var arguments = ParametersOf(part);
        foreach (var (parameter, value) in given)
            arguments[parameter] = arguments.ContainsKey(parameter) ? value : throw use.Fault($"has no {parameter}");

        // The slot's content keeps the pen of the place where it was written, so its $parameters
        // and any slot within it refer to the user of the part. Only ink and spread come from
        // where the slot stands, which lets the part colour and outline it.
        var inside = pen with
        {
            Arguments = arguments,
            Slot = slot => DrawChildren(use, pen with { Ink = slot.Ink, Spread = slot.Spread }),
            Depth = pen.Depth + 1,
        };
        return DrawChildren(part, inside);
    }

    private XElement DrawShape(string name, Dictionary<string, string> attributes, Pen pen)
    {
        // In an outline pass the fill is removed but not used; own still records that there was
        // one, which decides below whether a line shape is filled.
        var fill = attributes.Remove("fill", out var own) && pen.Spread is null ? own : pen.Ink;
        var stroke = fill;
        // Rounding is a stroke in the fill's own paint, and the round line joins soften the
        // corners. The shape grows by the radius on each side, so a radius of 2 needs a width of
        // 4.
        var width = attributes.Remove("round", out var radius) ? 2 * Number(radius) : 0;
        if (attributes.Remove("line", out var line))
        {
            (width, var paint) = WidthAndPaint(line);
            stroke = pen.Spread is null ? paint ?? pen.Ink : pen.Ink;
            fill = own is null ? "none" : fill;
        }
        // Half of a stroke lies inside the edge, so the spread counts twice: a line of 3 with a
        // spread of 1 becomes 5 wide.
        width += 2 * (pen.Spread ?? 0);

        var shape = new XElement(SvgNamespace + name, attributes.Select(pair => new XAttribute(pair.Key, pair.Value)));
        shape.SetAttributeValue("fill", Paints.Resolve(fill, definitions));
        if (width > 0)
        {
            shape.SetAttributeValue("stroke", Paints.Resolve(stroke, definitions));
            shape.SetAttributeValue("stroke-width", width);
        }
        return shape;
    }

    /// <summary>Removes the attributes that apply to an element as a whole, and returns them for its group.</summary>
    private List<XAttribute> TakePlacement(Dictionary<string, string> attributes)
    {
        List<XAttribute> placement = [];
        // The further transform is appended, so it acts within the coordinates that "at" has set
        // up.
        var transform = attributes.Remove("at", out var at) ? Transform(Numbers(at)) : "";
        if (attributes.Remove("transform", out var further))
            transform += further;
        if (transform.Length > 0)
            placement.Add(new XAttribute("transform", transform));
        if (attributes.Remove("opacity", out var opacity))
            placement.Add(new XAttribute("opacity", opacity));
        if (attributes.Remove("clip", out var d))
            placement.Add(
                new XAttribute("clip-path", definitions.Add(New("clipPath", new { }, New("path", new { d }))))
            );
        if (attributes.Remove("blur", out var stdDeviation))
        {
            // The region is measured in bounding boxes: half a box of room on each side, where
            // SVG's default of a tenth would cut off wider blurs. Filters work in linear light
            // unless told to use sRGB.
            var room = new
            {
                x = -0.5,
                y = -0.5,
                width = 2,
                height = 2,
                color_interpolation_filters = "sRGB",
            };
            var filter = New("filter", room, New("feGaussianBlur", new { stdDeviation }));
            placement.Add(new XAttribute("filter", definitions.Add(filter)));
        }
        return placement;
    }

    private static Dictionary<string, string> ParametersOf(XElement part) =>
        part.Attributes()
            .Where(attribute => attribute.Name.LocalName is not ("id" or "viewBox" or "xmlns"))
            .ToDictionary(attribute => attribute.Name.LocalName, attribute => attribute.Value);

    /// <summary>
    /// A name runs as far as its word characters go, so "$size2" asks for size2, not size. Inserted
    /// values are not searched again.
    /// </summary>
    private static string Substitute(string value, Pen pen) =>
        Parameter()
            .Replace(
                value,
                match =>
                    pen.Arguments.GetValueOrDefault(match.Groups[1].Value)
                    ?? throw new FormatException($"{match} is not a parameter here")
            );

    /// <summary>
    /// SVG applies the rightmost function first: with "10 5 2 90" the point (1, 0) turns to (0, 1),
    /// grows to (0, 2) and lands on (10, 7).
    /// </summary>
    private static string Transform(float[] at) =>
        at switch
        {
            [var x, var y] => Invariant($"translate({x} {y})"),
            [var x, var y, var size] => Invariant($"translate({x} {y})scale({size})"),
            [var x, var y, var size, var turn] => Invariant($"translate({x} {y})scale({size})rotate({turn})"),
            _ => throw new FormatException("a place is written \"x y [scale [degrees]]\""),
        };

    /// <summary>
    /// Splits at the first space only, since a paint may hold spaces itself: "2 down(#fff #000)"
    /// gives 2 and the whole gradient. The paint is null when only a width is written.
    /// </summary>
    private static (float Width, string? Paint) WidthAndPaint(string text)
    {
        var fields = text.Split(' ', 2);
        return (Number(fields[0]), fields.ElementAtOrDefault(1));
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Numbers are parted by single spaces; a doubled one leaves an empty field, which fails to
    /// parse.
    /// </summary>
    private static float[] Numbers(string text) => [.. text.Split(' ').Select(Number)];

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    [GeneratedRegex(@"\$(\w+)")]
    private static partial Regex Parameter();
}
