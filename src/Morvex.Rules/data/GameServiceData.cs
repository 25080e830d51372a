namespace zudeviduduvoze.morvex.data;

/// <summary>The ids of an achievement or a leaderboard at the platforms' game services.</summary>
public sealed class GameServiceData : DataRecord
{
    public string InternalId { get; set; } = "";
    public string? GooglePlayId { get; set; }
    public string? iTunesId { get; set; }
    public string? SteamId { get; set; }
    public GameServiceDataType Type { get; set; }

    /// <summary>The id to hand to the game service. The desktop's service knows the game's own ids, so it is the one given.</summary>
    /// <exception cref="GameDataException">The table lists the id twice.</exception>
    public static string GetGameServiceId(string internalId, GameServiceDataType type = GameServiceDataType.Undefined)
    {
        int matches = DataLayer
            .Instance.GetGameServiceData()
            .Count(row =>
                row.InternalId.Equals(internalId, StringComparison.OrdinalIgnoreCase)
                && (type == GameServiceDataType.Undefined || row.Type == type)
            );
        return matches <= 1
            ? internalId
            : throw new GameDataException($"Table {nameof(GameServiceData)} has several rows for '{internalId}'.");
    }
}
