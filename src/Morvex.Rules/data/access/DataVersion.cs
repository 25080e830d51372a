namespace zudeviduduvoze.morvex.data;

/// <summary>The version of the game data in a file, which start-up compares with the one the server announces.</summary>
public sealed class DataVersion : DataRecord
{
    public int Version { get; set; }
}
