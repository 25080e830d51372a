namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// What the end of a blitz match shows of the player's standing: tier and streak, multiplier, and the milestone that
/// the score works toward. Past the last milestone it shows the last one as reached, and a tier and streak without a
/// multiplier row count once.
/// </summary>
public sealed record BlitzResult(
    BlitzTier Tier,
    float PointMultiplier,
    int Score,
    BlitzMilestoneData? Milestone,
    int Threshold,
    int PointsWon
)
{
    /// <summary>How full the milestone bar is, in percent.</summary>
    public float MilestoneProgress => Threshold <= 0 ? 100 : Math.Min(Score * 100f / Threshold, 100);

    /// <summary>How full the streak bar is, in percent: a quarter for each win in a row.</summary>
    public float StreakProgress => Tier.Streak * 25f;

    /// <param name="milestones">The event's milestones, lowest first.</param>
    /// <param name="scoreBefore">The score as the match began.</param>
    public static BlitzResult Of(
        BlitzEventState state,
        IReadOnlyList<BlitzMilestoneData> milestones,
        BlitzMultiplierData? multiplier,
        int scoreBefore
    )
    {
        var score = state.DisplayScore();
        var milestone = milestones.FirstOrDefault(row => row.Threshold >= score) ?? milestones.LastOrDefault();
        var threshold = milestone is null
            ? 0
            : milestones[Math.Clamp(milestone.Milestone - 1, 0, milestones.Count - 1)].Threshold;
        return new(
            state.CurrentTier,
            multiplier?.PointMultiplier ?? 1,
            score,
            milestone,
            threshold,
            state.CurrentScore - scoreBefore
        );
    }

    public static BlitzResult Of(BlitzData blitz, BlitzEventState state, int scoreBefore) =>
        Of(state, blitz.MilestoneData, blitz.GetBlitzMultiplierData(state.CurrentTier), scoreBefore);
}
