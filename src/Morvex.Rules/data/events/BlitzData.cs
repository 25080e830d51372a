namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A blitz event with its featured doctor and its rewards.</summary>
public sealed class BlitzData : DataRecord, IRewardObject
{
    public const int ShowAfterCompletedHours = 72;

    private static readonly TableIndex<BlitzMultiplierData, (int, int)> Multipliers = new(row =>
        (row.Tier, row.WinStreak)
    );

    public string EventId { get; set; } = "";

    /// <summary>The doctor whose shards take the place of the generic shard in the rewards.</summary>
    public string? FeaturedDoctor { get; set; }

    /// <summary>Selects the milestones and rank rewards.</summary>
    public BlitzEventType BlitzEventType { get; set; }
    public BlitzMultiplierType BlitzMultiplierType { get; set; }

    public EventData? EventData => EventData.Find(EventId);

    public string DisplayName => RequiredEvent.DisplayName;

    public string ScoreStatsName => RequiredEvent.StatisticSlots;

    /// <summary>Whether the event has completed recently enough to stay listed.</summary>
    public bool ShowAsReference =>
        EventData is { State.Completed: true } row
        && row.EndTime.AddHours(ShowAfterCompletedHours) > ServerClock.UtcNow;

    /// <summary>
    /// Whether a match can still be registered: the back office has the event live, and its end lies ahead. Once the
    /// end has passed the back office refuses one, though it may not yet have said that the event is over.
    /// </summary>
    public bool TakesMatches => EventData?.TimeLeft > TimeSpan.Zero;

    /// <summary>This event's own copies of the milestones, in order.</summary>
    public IReadOnlyList<BlitzMilestoneData> MilestoneData =>
        field ??= CopyRewards<BlitzMilestoneData>(row => row.Milestone);

    /// <summary>This event's own copies of the rank rewards, best rank first.</summary>
    public IReadOnlyList<BlitzRankRewards> RankData => field ??= CopyRewards<BlitzRankRewards>(row => row.MaxRank);

    public RewardObjectType RewardObjectType => RewardObjectType.Blitz;

    public IReadOnlyList<RewardDataItem> PotentialRewards =>
        [.. MilestoneData.SelectMany(milestone => milestone.Rewards)];

    public bool IsAvailable => true;

    public int ZOrder => 1000;

    private EventData RequiredEvent =>
        EventData ?? throw new GameDataException($"Table EventData has no row for '{EventId}'.");

    /// <summary>The blitz events that are live, the latest to start first.</summary>
    public static List<BlitzData> GetLiveEvents() =>
        [
            .. Table<BlitzData>
                .Rows.Where(row => row.EventData is { State.IsLive: true })
                .OrderByDescending(row => row.RequiredEvent.StartTime),
        ];

    /// <summary>The milestone that a score is working towards; null beyond the last.</summary>
    public BlitzMilestoneData? GetBlitzMilestoneDataFromScore(int score) =>
        MilestoneData.FirstOrDefault(milestone => milestone.Threshold >= score);

    public int GetClaimableMilestoneCount(BlitzEventState userData) =>
        MilestoneData.Count(milestone =>
            milestone.Threshold <= userData.CurrentScore
            && !userData.GetMilestonesClaimed().Contains(milestone.Milestone)
        );

    /// <summary>A run of wins can climb without end, so tiers beyond the table keep the multipliers of its last.</summary>
    public BlitzMultiplierData? GetBlitzMultiplierData(BlitzTier tier)
    {
        int lastTier = Table<BlitzMultiplierData>.Rows.Select(row => row.Tier).DefaultIfEmpty().Max();
        return Multipliers.Find((Math.Min(tier.Tier, lastTier), tier.Streak));
    }

    private List<T> CopyRewards<T>(Func<T, int> order)
        where T : BlitzRewardBase, new()
    {
        var featuredShard = string.IsNullOrEmpty(FeaturedDoctor)
            ? null
            : Consumable.GetByName(ConsumableNames.ShardOf(FeaturedDoctor));
        var copies = Table<T>
            .Rows.Where(row => row.BlitzEventType == BlitzEventType)
            .OrderBy(order)
            .Select(row => row.Copy())
            .ToList();
        foreach (var copy in copies)
        {
            copy.Rewards =
            [
                .. (copy.GetReward()?.RewardItems ?? []).Select(item =>
                    RewardDataItem.Of(Featured(item.Consumable), item.Amount)
                ),
            ];
            copy.Id = copy.RewardData_Id = 0;
        }
        return copies;

        Consumable Featured(Consumable consumable) =>
            consumable.Name == ConsumableNames.Shard ? featuredShard ?? consumable : consumable;
    }
}
