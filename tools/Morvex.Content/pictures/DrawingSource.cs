/*
 * Builds a ContentException from the element at fault, so that callers need only state the
 * problem.
 */
using System.Xml;
using System.Xml.Linq;

namespace Morvex.Content.Pictures;

/// <summary>Reports faults at the element of a drawing that has them.</summary>
internal static class DrawingSource
{
    public static ContentException Fault(this XElement element, string problem) =>
        new(
            element.AncestorsAndSelf().Last().Annotation<string>() ?? PictureLibrary.Folder,
            element.Name.LocalName,
            problem,
            ((IXmlLineInfo)element).LineNumber
        );

    public static string Required(this XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw element.Fault($"needs the attribute {attribute}");
}
