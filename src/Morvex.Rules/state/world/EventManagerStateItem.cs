using System.Text.Json.Serialization;

namespace zudeviduduvoze.morvex.meta.state;

/// <summary>How far the back office has taken one timed event.</summary>
public sealed class EventManagerStateItem
{
    public string EventId { get; set; } = "";

    public bool Started { get; set; }

    public bool Completed { get; set; }

    public bool MarkForDeletion { get; set; }

    [JsonIgnore]
    public bool IsLive => Started && !Completed;
}
