using System.Xml;
using System.Xml.Linq;

namespace Morvex.Content.Pictures;

/// <summary>
/// Everything drawn under <c>content/pictures</c>. A file is either one picture, named after its path, or a sheet of
/// <c>picture</c> and <c>part</c> elements, whose pictures are named after the sheet's folder and their ids.
/// </summary>
public sealed class PictureLibrary
{
    public const string Folder = "content/pictures";

    private readonly List<Picture> pictures = [];
    private readonly Dictionary<string, XElement> parts = [];

    public PictureLibrary(SourceTree sources)
    {
        foreach (var file in sources.Files(Folder, "*.svg"))
        {
            var root = Parse(sources.ReadText(file), file);
            var path = Path.ChangeExtension(file[(Folder.Length + 1)..], null);
            var folder = path[..(path.LastIndexOf('/') + 1)];
            var entries = root.Elements().Where(entry => entry.Name.LocalName is "picture" or "part").ToList();
            if (entries.Count == 0)
                AddPicture(path, root, root);

            foreach (var entry in entries)
            {
                if (entry.Name.LocalName == "part")
                    AddPart(entry.Required("id"), entry);
                else
                    AddPicture(folder + entry.Required("id"), entry, root);
            }
        }
    }

    public IReadOnlyList<Picture> Pictures => pictures;

    /// <summary>A part by its id, or a picture (without its frame) by its path with dots for slashes.</summary>
    public XElement? FindPart(string name) => parts.GetValueOrDefault(name);

    private void AddPicture(string path, XElement drawing, XElement sheet)
    {
        var viewBox = drawing.Attribute("viewBox")?.Value ?? sheet.Required("viewBox");
        pictures.Add(new Picture(path, viewBox, drawing, sheet.Attribute("frame")?.Value));
        AddPart(path.Replace('/', '.'), drawing);
    }

    private void AddPart(string name, XElement part)
    {
        if (!parts.TryAdd(name, part))
            throw part.Fault($"{name} is drawn twice");
    }

    private static XElement Parse(string text, string file)
    {
        try
        {
            var root = XElement.Parse(text, LoadOptions.SetLineInfo);
            root.AddAnnotation(file);
            return root;
        }
        catch (XmlException exception)
        {
            throw new ContentException(file, "", exception.Message, exception.LineNumber);
        }
    }
}
