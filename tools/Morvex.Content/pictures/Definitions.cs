using System.Xml.Linq;

namespace Morvex.Content.Pictures;

/// <summary>The gradients, masks, clips and filters of one picture, each kept once however often it is used.</summary>
internal sealed class Definitions
{
    public static readonly XNamespace SvgNamespace = "http://www.w3.org/2000/svg";

    private readonly Dictionary<string, string> references = [];

    public XElement Element { get; } = new(SvgNamespace + "defs");

    /// <summary>An SVG element, with the properties of <paramref name="attributes"/> as its attributes.</summary>
    public static XElement New(string name, object attributes, params object?[] content) =>
        new(
            SvgNamespace + name,
            attributes
                .GetType()
                .GetProperties()
                .Select(property => new XAttribute(
                    property.Name.Replace('_', '-'),
                    property.GetValue(attributes) ?? ""
                )),
            content
        );

    /// <returns>The <c>url(#…)</c> that refers to the definition.</returns>
    public string Add(XElement definition)
    {
        var text = definition.ToString(SaveOptions.DisableFormatting);
        if (references.TryGetValue(text, out var known))
            return known;

        var id = $"d{references.Count}";
        definition.SetAttributeValue("id", id);
        Element.Add(definition);
        return references[text] = $"url(#{id})";
    }
}
