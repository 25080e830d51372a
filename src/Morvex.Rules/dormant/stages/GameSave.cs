using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace zudeviduduvoze.morvex;

/// <summary>A saved stage as XML: its id, its difficulty and its snapshot.</summary>
public sealed class GameSave
{
    /// <summary>How deep the elements of a saved stage may nest. A stage, its opponent's and theirs stay well within it.</summary>
    public const int MaxElementDepth = 64;

    private static readonly XmlSerializer Serializer = new(typeof(GameSave));

    public StageId Level { get; set; }

    public StageDifficulty Difficulty { get; set; }

    public StageState? StageState { get; set; }

    public string ToXml()
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { Indent = true }))
            Serializer.Serialize(writer, this);
        return text.ToString();
    }

    /// <exception cref="InvalidDataException">The text is not a saved stage, declares a document type or nests too deep.</exception>
    public static GameSave FromXml(string data)
    {
        try
        {
            using (var check = CreateReader(data))
            {
                while (check.Read())
                {
                    if (check.Depth > MaxElementDepth)
                        throw new InvalidDataException($"A saved stage nests deeper than {MaxElementDepth} elements.");
                }
            }
            using var reader = CreateReader(data);
            return Serializer.Deserialize(reader) as GameSave
                ?? throw new InvalidDataException("The text holds no saved stage.");
        }
        catch (Exception error) when (error is XmlException or InvalidOperationException)
        {
            throw new InvalidDataException($"The text is not a saved stage: {error.Message}", error);
        }
    }

    /// <summary>
    /// Writes the stage to a file of the data folder, in UTF-16. The file is written beside its place and then moved
    /// there, so an earlier save survives a failed one whole.
    /// </summary>
    public static void ToDebugFile(Stage stage, string folder, string fileName)
    {
        var document = new XmlDocument { XmlResolver = null };
        document.LoadXml(stage.SaveGame().ToXml());
        string path = System.IO.Path.Combine(folder, fileName);
        string unfinished = path + ".tmp";
        var settings = new XmlWriterSettings
        {
            Indent = true,
            IndentChars = "  ",
            Encoding = new UnicodeEncoding(bigEndian: false, byteOrderMark: true),
        };
        using (var writer = XmlWriter.Create(unfinished, settings))
            document.Save(writer);
        File.Move(unfinished, path, overwrite: true);
    }

    /// <summary>The stage saved in a file of the data folder; null when there is no such file.</summary>
    /// <exception cref="InvalidDataException">The file is not a saved stage.</exception>
    public static GameSave? FromDebugFile(string folder, string fileName)
    {
        string path = System.IO.Path.Combine(folder, fileName);
        if (!File.Exists(path))
            return null;
        return FromXml(File.ReadAllText(path));
    }

    private static XmlReader CreateReader(string data) =>
        XmlReader.Create(
            new StringReader(data),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null }
        );
}
