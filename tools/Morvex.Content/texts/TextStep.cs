/*
 * Plans a job for each language folder under content/texts, and one that copies the emoji list. A
 * language job collects the folder's files with Read, which expands the key patterns, and ToXml
 * turns the result into one XML file. Read throws if it found any fault, so a faulty language
 * writes nothing.
 */
using System.Xml.Linq;

namespace Morvex.Content.Texts;

/// <summary>Gathers the texts of each language, written a file to a feature, into the game's language file.</summary>
public static class TextStep
{
    private const string Folder = "content/texts";

    /// <summary>
    /// The language is the first part of the path below the folder: content/texts/en/menu.yaml
    /// gives en.
    /// </summary>
    public static IEnumerable<ContentJob> Plan(SourceTree sources) =>
        sources
            .Files(Folder, "*.yaml")
            .Select(file => file[(Folder.Length + 1)..].Split('/')[0])
            .Distinct()
            .Select(language => new ContentJob
            {
                Name = $"texts {language}",
                Inputs = [$"{Folder}/{language}"],
                Code = ["tools/Morvex.Content/texts"],
                Run = output => output.Asset($"Lang/{language}.xml", ToXml(Read(sources, language))),
            })
            .Concat(
                sources
                    .Files(Folder, "Emoji.xml")
                    .Select(list => new ContentJob
                    {
                        Name = "emoji list",
                        Inputs = [list],
                        Code = ["tools/Morvex.Content/texts/TextStep.cs"],
                        Run = output => output.Asset("Emoji/Emoji.xml", sources.ReadText(list)),
                    })
            );

    /// <summary>Every text of a language by its key. A key without a text, or one given twice, is a fault.</summary>
    public static IReadOnlyDictionary<string, string> Read(SourceTree sources, string language)
    {
        // Ordinal order keeps the output the same whatever the order of the files or the culture
        // of the machine.
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var homes = new Dictionary<string, string>();
        var faults = new List<ContentFault>();
        foreach (var file in sources.Files($"{Folder}/{language}", "*.yaml"))
        {
            var entries = sources
                .ReadYaml<Dictionary<string, string?>>(file)
                .SelectMany(entry => KeyPattern.Expand(entry.Key).Select(key => (key, entry.Value)));
            foreach (var (key, text) in entries)
            {
                // Tested first, so that a key without a text claims no home and a later text for
                // it is not called a duplicate.
                if (text is null)
                    faults.Add(new ContentFault(file, key, "has no text"));
                else if (homes.TryAdd(key, file))
                    texts.Add(key, text);
                else
                    faults.Add(new ContentFault(file, key, $"is already in {homes[key]}"));
            }
        }
        ContentException.ThrowIfAny(faults);
        return texts;
    }

    /// <summary>
    /// XElement escapes the texts but breaks lines as the platform does, so the endings are made
    /// alike afterwards.
    /// </summary>
    private static string ToXml(IReadOnlyDictionary<string, string> texts) =>
        new XElement("texts", texts.Select(text => new XElement("text", new XAttribute("name", text.Key), text.Value)))
            .ToString()
            .ReplaceLineEndings("\n");
}
