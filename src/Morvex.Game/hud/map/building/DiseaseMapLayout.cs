using System.Text.Json;

namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>Where each disease stands on the map, by body system, as the content build lays it out.</summary>
public static class DiseaseMapLayout
{
    public const string AssetPath = "Data/DiseaseMap";

    /// <summary>Lowers the map below the system bars, which take the top of the screen.</summary>
    public static readonly Vector2 Offset = new(0, -40);

    /// <summary>Each system's diseases in the order of their file, with their places; empty without the asset.</summary>
    public static IReadOnlyList<(SystemName System, IReadOnlyList<(string Disease, Vector2 At)> Nodes)> Read()
    {
        if (Assets.ReadText(AssetPath) is not { } text)
        {
            Log.Error($"DISEASE MAP - {AssetPath} IS MISSING");
            return [];
        }

        var systems = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, float[]>>>(text) ?? [];
        return
        [
            .. systems
                .Where(system => Enum.TryParse<SystemName>(system.Key, out _))
                .Select(system =>
                    (
                        Enum.Parse<SystemName>(system.Key),
                        (IReadOnlyList<(string, Vector2)>)
                            [
                                .. system.Value.Select(node =>
                                    (node.Key, new Vector2(node.Value[0], node.Value[1]) + Offset)
                                ),
                            ]
                    )
                ),
        ];
    }
}
