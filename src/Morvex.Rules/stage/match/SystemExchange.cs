namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// The two strikes of one body system's turn, the heavier first. They are separate calls so that a presentation can put
/// time between them.
/// </summary>
public sealed class SystemExchange
{
    private readonly Stage stage;
    private readonly SystemTurn systemTurn;
    private readonly IReadOnlyList<Disease> userDiseases;
    private readonly IReadOnlyList<Disease> opponentDiseases;
    private SystemStrike? userStrike;
    private SystemStrike? opponentStrike;

    private SystemExchange(Stage stage, SystemTurn systemTurn, float userDamage, float opponentDamage)
    {
        this.stage = stage;
        this.systemTurn = systemTurn;
        UserDamage = userDamage;
        OpponentDamage = opponentDamage;
        userDiseases = systemTurn.GetStrikingDiseases(stage);
        opponentDiseases = systemTurn.GetStrikingDiseases(stage.Opponent);
        UserShootFirst =
            userDamage == opponentDamage
                ? stage.GetAnatomyManager().OverallHealth() >= stage.GetOpponentAnatomyManager().OverallHealth()
                : userDamage > opponentDamage;
    }

    /// <summary>The damage the player's diseases were set to deal when the turn began.</summary>
    public float UserDamage { get; }

    /// <summary>The damage the computer's diseases were set to deal when the turn began.</summary>
    public float OpponentDamage { get; }

    /// <summary>Equal damage goes to the healthier side, and equal health to the player.</summary>
    public bool UserShootFirst { get; }

    private IStagePlayer First => UserShootFirst ? stage : stage.Opponent;

    /// <summary>The diseases whose strike a side deals on this turn, those held there that have yet to strike.</summary>
    /// <remarks>The first strike changes nothing of the second side's, so both are known from the start.</remarks>
    public IReadOnlyList<Disease> StrikingDiseases(bool user) => user ? userDiseases : opponentDiseases;

    /// <summary>A side's strike once it has landed; null before, and for a side that had nothing to strike with.</summary>
    public SystemStrike? StrikeOf(bool user) => user ? userStrike : opponentStrike;

    /// <summary>Weighs up a system's turn, changing nothing. Null when neither side has damage: the turn just passes.</summary>
    public static SystemExchange? Plan(Stage stage, SystemTurn systemTurn)
    {
        float user = systemTurn.GetNextDamage(stage).Total;
        float opponent = systemTurn.GetNextDamage(stage.Opponent).Total;
        return user == 0 && opponent == 0 ? null : new SystemExchange(stage, systemTurn, user, opponent);
    }

    /// <summary>Applies the first side's strike.</summary>
    /// <returns>Whether <see cref="StrikeSecond"/> is due: that side has damage to deal and the match is still open.</returns>
    public bool StrikeFirst()
    {
        Strike(First);
        bool decided =
            First.GetOpponentAnatomyManager().OverallProgress() <= 0 && !stage.StageTurnManager.HasOpponentsToCome;
        return !decided && (UserShootFirst ? OpponentDamage : UserDamage) > 0;
    }

    public void StrikeSecond() => Strike(First.Opponent);

    private void Strike(IStagePlayer side)
    {
        bool user = side == stage;
        var diseases = StrikingDiseases(user);
        var weights = diseases
            .Select(disease => (disease, (int)systemTurn.GetDamageForDisease(disease, side).Total))
            .ToList();
        var target = side.GetOpponentAnatomyManager();
        int before = target.CurrentHealth();
        systemTurn.HitSystem(side, SystemTurn.OwnTurnDamage);
        var strike = SystemStrike.Share(weights, before - target.CurrentHealth());
        if (user)
            userStrike = strike;
        else
            opponentStrike = strike;
    }
}
