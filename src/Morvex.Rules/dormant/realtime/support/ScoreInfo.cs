/*
 * Builds a finished stage's score as a list of entries: a base from health or remaining days
 * depending on the mode, then the fixed lethal bonus, then the booster's share. TotalScore is
 * summed anew on each read, so later changes to the entries or the cheat flag take effect at once.
 */
namespace zudeviduduvoze.morvex.stage;

/// <summary>The score of a finished real-time stage.</summary>
public sealed class ScoreInfo
{
    public const int MaxValidScore = 25000;

    private const float DaysMultiplier = 2;
    private const float HealthMultiplier = 2;
    private const float KillRecoveryMultiplier = 2;
    private const int LethalBonus = 1500;

    public List<ScoreEntry> ScoreData { get; } = [];

    public bool ContainsCheat { get; set; }

    /// <summary>The sum of the entries; 0 when that sum is not a valid score.</summary>
    public int TotalScore => ScoreData.Sum(entry => entry.Score) is var sum && CheckIfScoreValid(sum) ? sum : 0;

    public static ScoreInfo GetScore(Stage stage)
    {
        var score = new ScoreInfo();
        var entries = score.ScoreData;
        float difficulty = stage.StageDifficulty switch
        {
            StageDifficulty.Medium => 4.5f,
            StageDifficulty.Hard => 7.5f,
            StageDifficulty.Lethal => 9,
            _ => 3,
        };

        if (stage.StageMode == StageMode.Cure)
        {
            int health = stage.PlayerAnatomyManager.OverallHealth();
            // Hard difficulty with health 80 gives 7.5 * 80 * 2 = 1200.
            entries.Add(new(ScoreType.HealthBonus, (int)(difficulty * health * HealthMultiplier), HealthMultiplier));
        }
        else if (stage.StageMode == StageMode.Kill)
        {
            int daysLeft = Math.Max(0, stage.BalanceModifier.ScoreDaysThreshol - stage.TimeInDays);
            // Medium difficulty with 150 days left gives 4.5 * 150 * 2 = 1350.
            entries.Add(new(ScoreType.TimeBonus, (int)(difficulty * daysLeft * DaysMultiplier), DaysMultiplier));
            entries.Add(new(ScoreType.KillRecoveryScore, 0, KillRecoveryMultiplier));
        }

        // Must come before the booster entry, whose share is taken from the total so far and so
        // includes this bonus.
        if (stage.StageDifficulty == StageDifficulty.Lethal)
            entries.Add(new(ScoreType.LethalBonus, LethalBonus, 1));

        // The ratio is 0 until the score booster sets it.
        if (stage.BalanceModifier.BoosterBoostScoreRatio is > 0 and var boost)
            entries.Add(new(ScoreType.BoosterBonus, (int)(boost * score.TotalScore), 1));
        return score;
    }

    /// <summary>
    /// Both ends of the range are valid; a cheat invalidates any total.
    /// </summary>
    public bool CheckIfScoreValid(int totalScore) => totalScore is >= 0 and <= MaxValidScore && !ContainsCheat;

    /// <summary>
    /// Rounds toward zero, and an invalid score earns nothing.
    /// </summary>
    public int GetEarnedBioCoins(float ratio) => (int)(TotalScore * ratio);
}
