using System.Text.Json.Serialization;

namespace zudeviduduvoze.morvex.meta.state;

/// <summary>Something owned that has a level: a doctor, or one of its abilities.</summary>
public class MetaObjectDataState
{
    /// <summary>The name of the doctor's card, or of the ability.</summary>
    [JsonPropertyOrder(-1)]
    public string ObjectId { get; set; } = "";

    /// <summary>0 stands for something known but not yet held.</summary>
    [JsonPropertyOrder(-1)]
    public int LevelId { get; set; } = 1;
}
