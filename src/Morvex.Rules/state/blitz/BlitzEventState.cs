using System.Text.Json.Serialization;

namespace zudeviduduvoze.morvex.meta.state;

/// <summary>A player's standing in one blitz event.</summary>
public sealed class BlitzEventState
{
    private const int Unknown = -1;

    private int liveRank = Unknown;
    private int liveScore = Unknown;

    public BlitzEventState() { }

    public BlitzEventState(string eventId) => EventId = eventId;

    /// <summary>The final rank, or else the one last read from the leaderboard; -1 for a player without a score.</summary>
    [JsonIgnore]
    public int CurrentRank
    {
        get
        {
            if (CurrentScore <= 0)
                return Unknown;
            return FinalRank > 0 ? FinalRank : liveRank;
        }
        set => liveRank = value;
    }

    /// <summary>The final score, or else the one last read from the leaderboard; -1 until that is known.</summary>
    [JsonIgnore]
    public int CurrentScore
    {
        get => FinalScore > 0 ? FinalScore : liveScore;
        set => liveScore = value;
    }

    public int FinalScore { get; set; }

    public int FinalRank { get; set; }

    public bool IsFinal { get; set; }

    public string EventId { get; set; } = "";

    /// <summary>The results in order: 1 for a win, 0 for a loss.</summary>
    public List<int> WinLossHistory { get; set; } = [];

    /// <summary>The ids of the opponents last offered.</summary>
    public List<string> LastMatchMakingOptions { get; set; } = [];

    public List<int> MilestonesClaimed { get; set; } = [];

    [JsonIgnore]
    public DateTime LastMatchMakingRequest { get; set; }

    /// <summary>The opponent of the match under way; null or empty when there is none.</summary>
    public string? LastSelectedOpponent { get; set; }

    public DateTime DateCreated { get; set; } = ServerClock.DeviceUtcNow;

    [JsonIgnore]
    public BlitzData? BlitzData => Table<BlitzData>.Rows.FirstOrDefault(row => row.EventId == EventId);

    [JsonIgnore]
    public BlitzTier CurrentTier =>
        WinLossHistory.Aggregate(BlitzTier.First, (tier, result) => tier.After(result == 1));

    public int DisplayScore() => CurrentScore == Unknown ? 0 : CurrentScore;

    public List<int> GetMilestonesClaimed() => MilestonesClaimed;
}
