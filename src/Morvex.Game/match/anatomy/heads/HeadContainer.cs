using System.Xml;
using System.Xml.Linq;

namespace zudeviduduvoze.morvex.stage.heads;

/// <summary>Gives a patient whose name is on the body list a head of their own. It sits on the head's bone.</summary>
public sealed class HeadContainer : Component
{
    private const string BodyList = "Body/Bodies";

    private static readonly Dictionary<string, Func<Node>> Templates = new()
    {
        ["Body/Christmas"] = Christmas.Build,
        ["Body/Halloween"] = Halloween.Build,
    };

    public IReadOnlyList<HeadInfo> Heads { get; private set; } = [];

    public CustomHead? CurrentHead { get; private set; }

    /// <summary>Places the head that the name selects; without one, the container hides itself.</summary>
    public void Init(string? name)
    {
        Heads = ReadList();
        if (Heads.LastOrDefault(head => head.Matches(name)) is { } match)
            LoadHeadSync(match);
        else
            Node.SetActive(false);
    }

    /// <summary>Lets the placed head, if there is one, dress the match.</summary>
    public void StageReady(StageScenery scenery) => CurrentHead?.Init(scenery);

    public void LoadHeadSync(HeadInfo entry)
    {
        if (!Templates.TryGetValue(entry.Path, out var build))
        {
            Log.Error($"There is no body template \"{entry.Path}\".");
            return;
        }

        CurrentHead = Node.Add(build()).Require<CustomHead>();
    }

    private static List<HeadInfo> ReadList()
    {
        try
        {
            return
            [
                .. XElement
                    .Parse(Assets.ReadText(BodyList) ?? "")
                    .Elements()
                    .Select(entry => new HeadInfo(
                        Text(entry, "name"),
                        Text(entry, "alternativename"),
                        Text(entry, "path")
                    )),
            ];
        }
        catch (XmlException error)
        {
            Log.Error($"The body list is missing or damaged: {error.Message}");
            return [];
        }

        static string Text(XElement entry, string attribute) => entry.Attribute(attribute)?.Value ?? "";
    }
}
