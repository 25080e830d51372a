using System.Globalization;

namespace zudeviduduvoze.morvex.meta.state;

/// <summary>One inbox message: free text in several languages, or a reward notice worded by the game.</summary>
public sealed class StateInboxMessage
{
    public const string DefaultCulture = "en";

    public string MessageId { get; set; } = "";

    public StateInboxMessageType MessageType { get; set; }

    public StateInboxMessageState State { get; set; }

    public string? RewardId { get; set; }

    /// <summary>The body, by lower-case language code.</summary>
    public Dictionary<string, string> Message { get; set; } = [];

    /// <summary>The subject, by lower-case language code.</summary>
    public Dictionary<string, string> Subject { get; set; } = [];

    /// <summary>"Rank", "EventId", "Milestone" and "Rewards", as the kind of message needs them.</summary>
    public Dictionary<string, string> Params { get; set; } = [];

    public DateTime Date { get; set; }

    public DateTime ExpireOn { get; set; }

    private string Rank => Params.GetValueOrDefault("Rank", "");

    private string EventName
    {
        get
        {
            string id = Params.GetValueOrDefault("EventId", "");
            return EventData.Find(id)?.DisplayName ?? id;
        }
    }

    /// <summary>The event and the milestone that a blitz milestone notice tells of; null for any other message.</summary>
    public (string EventId, int Milestone)? ReachedMilestone =>
        MessageType == StateInboxMessageType.BlitzMilestoneReward
        && Params.TryGetValue("EventId", out string? eventId)
        && int.TryParse(Params.GetValueOrDefault("Milestone"), CultureInfo.InvariantCulture, out int milestone)
            ? (eventId, milestone)
            : null;

    /// <summary>Consumable names with amounts, or null for a message that carries no reward.</summary>
    public List<KeyValuePair<string, int>>? GetRewards() =>
        Params.TryGetValue("Rewards", out string? json) ? RecordJson.Read<List<KeyValuePair<string, int>>>(json) : null;

    public string GetLocalizedMessage() =>
        MessageType switch
        {
            StateInboxMessageType.Undefined or StateInboxMessageType.Support => InCurrentLanguage(Message),
            StateInboxMessageType.ArenaReward => ResourceManager.Format("Homescreen.ArenaReward.Body", Rank),
            StateInboxMessageType.BlitzReward => ResourceManager.Format("Homescreen.BlitzReward.Body", Rank, EventName),
            _ => "",
        };

    public string GetLocalizedSubject() =>
        MessageType switch
        {
            StateInboxMessageType.Undefined or StateInboxMessageType.Support => InCurrentLanguage(Subject),
            StateInboxMessageType.ArenaReward => ResourceManager.Format("Homescreen.ArenaReward.Subjet", Rank),
            StateInboxMessageType.BlitzReward => ResourceManager.Format("Homescreen.BlitzReward.Subjet", EventName),
            _ => "",
        };

    public string ToJson() => RecordJson.Write(this);

    private static string InCurrentLanguage(Dictionary<string, string> texts) =>
        texts.GetValueOrDefault(ResourceManager.CurrentCulture?.ToLowerInvariant() ?? DefaultCulture)
        ?? texts.GetValueOrDefault(DefaultCulture, "");
}
