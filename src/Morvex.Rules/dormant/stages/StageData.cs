using System.Text.Json;

namespace zudeviduduvoze.morvex.stage.stagebuilder;

/// <summary>The definition of a real-time stage, stored as JSON.</summary>
public sealed class StageData
{
    public StageConfig StageConfig { get; set; } = new();

    public List<BalanceModifierOverrideItem> BalanceModifierOverrideItem { get; set; } = [];

    public byte[]? StageIcon { get; set; }

    /// <exception cref="JsonException">The bytes are not a stage definition.</exception>
    public static StageData Deserialize(byte[] param) =>
        JsonSerializer.Deserialize<StageData>(param) ?? throw new JsonException("The stage definition is empty.");

    /// <summary>Null when the file is missing, unreadable or not a stage definition.</summary>
    public static StageData? LoadFromFile(string filePath)
    {
        try
        {
            return Deserialize(File.ReadAllBytes(filePath));
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or ArgumentException or JsonException)
        {
            return null;
        }
    }

    public void SaveToFile(string filePath) => File.WriteAllBytes(filePath, JsonSerializer.SerializeToUtf8Bytes(this));
}
