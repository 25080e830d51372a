/*
 * Loads the data sources as typed objects when it is constructed, since every property is filled
 * by its initializer. One reads a single file with a fixed name, and All reads each YAML file
 * found in a folder. Both go through Read, which joins the value to its name and its position in
 * the source. The compilers take their input from here.
 */
namespace Morvex.Content.Data;

/// <summary>Everything in <c>content/data</c>, as it is written.</summary>
public sealed class DataSources(SourceTree sources)
{
    public const string Folder = "content/data";

    public Source<Dictionary<TagType, List<string>>> Tags { get; } =
        One<Dictionary<TagType, List<string>>>(sources, "tags");
    public Source<ConsumablesSource> Consumables { get; } = One<ConsumablesSource>(sources, "consumables");
    public Source<ProgressionSource> Progression { get; } = One<ProgressionSource>(sources, "progression");
    public Source<GearSource> Gear { get; } = One<GearSource>(sources, "gear");
    public Source<MissionRulesSource> Missions { get; } = One<MissionRulesSource>(sources, "missions");
    public Source<KitsSource> Kits { get; } = One<KitsSource>(sources, "kits");
    public Source<ShopSource> Shop { get; } = One<ShopSource>(sources, "shop");
    public Source<BlitzSource> Blitz { get; } = One<BlitzSource>(sources, "blitz");
    public Source<SortedDictionary<int, Goods>> Arena { get; } = One<SortedDictionary<int, Goods>>(sources, "arena");
    public Source<Dictionary<DailyObjectiveType, ObjectiveSource>> Objectives { get; } =
        One<Dictionary<DailyObjectiveType, ObjectiveSource>>(sources, "objectives");

    public IReadOnlyList<Source<DoctorSource>> Doctors { get; } = All<DoctorSource>(sources, "doctors");
    /// <summary>
    /// Each file is one dictionary of diseases by name, and the Source made for it carries the
    /// file's name.
    /// </summary>
    public IReadOnlyList<Source<Dictionary<string, DiseaseSource>>> Systems { get; } =
        All<Dictionary<string, DiseaseSource>>(sources, "diseases");
    public IReadOnlyList<Source<CampaignSource>> Campaigns { get; } = All<CampaignSource>(sources, "campaigns");
    public IReadOnlyList<Source<ChallengeSource>> Challenges { get; } = All<ChallengeSource>(sources, "challenges");
    public IReadOnlyList<Source<EventSource>> Events { get; } = All<EventSource>(sources, "events");

    private static Source<T> One<T>(SourceTree sources, string name) => Read<T>(sources, $"{Folder}/{name}.yaml");

    /// <summary>
    /// The spread reads the files at once and keeps the order in which the tree lists them; nothing
    /// is put off until the list is used.
    /// </summary>
    private static List<Source<T>> All<T>(SourceTree sources, string folder) =>
        [.. sources.Files($"{Folder}/{folder}", "*.yaml").Select(file => Read<T>(sources, file))];

    /// <summary>
    /// The name is the file's without folder or extension, so "content/data/events/spring.yaml"
    /// gives "spring"; renaming a file therefore renames its source. The SourceField starts at the
    /// file's root, and compilers index into it to point at a single entry.
    /// </summary>
    private static Source<T> Read<T>(SourceTree sources, string file) =>
        new(Path.GetFileNameWithoutExtension(file), sources.ReadYaml<T>(file), new SourceField(file));
}
