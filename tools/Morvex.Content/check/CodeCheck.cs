using System.Text.RegularExpressions;

namespace Morvex.Content.Check;

/// <summary>
/// Finds the texts and assets that the game's code spells out. A literal counts as one when it is handed straight to a lookup,
/// or when it begins like those that exist: "Homescreen." for a key, "Icons/" for an asset.
/// </summary>
internal sealed partial class CodeCheck(
    SourceTree sources,
    IReadOnlyDictionary<string, string> texts,
    BuiltAssets assets
)
{
    private static readonly string[] Projects = ["src/Morvex.Game", "src/Morvex.Rules"];

    private readonly HashSet<string> keyFamilies = [.. texts.Keys.Select(key => key.Split('.')[0])];
    private readonly HashSet<string> assetFolders = [.. assets.Folders];

    public IEnumerable<ContentFault> Run() =>
        Projects.SelectMany(project => sources.Files(project, "*.cs")).SelectMany(Check);

    private IEnumerable<ContentFault> Check(string file)
    {
        string code = sources.ReadText(file);
        foreach (Match literal in Literal().Matches(code))
        {
            if (
                literal.Groups["text"].Success
                && FindLack(
                    literal.Groups["call"].Value,
                    literal.Groups["text"].Value.Trim('%'),
                    literal.Groups["more"].Success
                )
                    is { } lack
            )
                yield return new ContentFault(
                    file,
                    "",
                    $"needs the {lack}",
                    code.AsSpan(0, literal.Index).Count('\n') + 1
                );
        }
    }

    /// <param name="isJoined">The code adds to the literal, so it only has to be the beginning of something.</param>
    private string? FindLack(string call, string text, bool isJoined)
    {
        if (call.StartsWith("SoundManager", StringComparison.Ordinal))
            return isJoined || assets.Has($"Sounds/{text}") ? null : $"sound {text}";

        if (text.Split('/') is [var folder, _, ..] && assetFolders.Contains(folder))
            return
                assets.Has(text)
                || assets.HasAnyStartingWith(isJoined || !char.IsLetterOrDigit(text[^1]) ? text : text + "/")
                ? null
                : $"asset {text}";

        bool isKey = call != "" || (text.Split('.') is [var family, _, ..] && keyFamilies.Contains(family));
        if (!isKey || texts.ContainsKey(text))
            return null;

        // A constant often holds what several keys begin with.
        bool isPrefix =
            (isJoined || call == "")
            && texts.Keys.Any(key =>
                key.StartsWith(isJoined || text[^1] == '.' ? text : text + ".", StringComparison.Ordinal)
            );
        return isPrefix ? null : $"text {text}";
    }

    // Comments and other strings are matched too, only so that what is inside them is passed over. A name that the code
    // defines itself, as the key of a dictionary entry, is not a request, and neither is the name of a condition's picture
    // handed to Icon.
    [GeneratedRegex(
        """
            //.*
            | '(?:\\.|[^'\\])'
            | (?<![\w.])Icon\(\s*"[^"/\\\n]*"
            | (?:(?<call>Ui\.Text|ResourceManager\.(?:GetValue|Format)|SoundManager\.Play)\(\s*)? "(?<text>%?[A-Za-z][\w./-]*%?)" (?!\]\ =\ ) (?<more>\s*\+)?
            | "(?:\\.|[^"\\\n])*"
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Literal();
}
