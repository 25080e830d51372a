namespace zudeviduduvoze.morvex.stage;

/// <summary>Both sides' health at the top of the match: a segmented bar and a number each, and the health just lost.</summary>
public sealed class StageTopPanel : Component
{
    private const float BarSpeed = 0.2f;
    private const float DamageTextTime = 1.5f;

    /// <summary>How far the lost health sinks while it fades, in canvas units.</summary>
    private const float DamageTextFall = 0.8f * 90;

    private IAnatomyManager? user;
    private IAnatomyManager? opponent;
    private float lastPlayerValue;
    private float lastOpponentValue = 100;

    public required QLProgressBar LeftProgressBar { get; init; }

    public required QLProgressBar RightProgressBar { get; init; }

    public required Label PlayerHealthText { get; init; }

    public required Label OpponentHealthText { get; init; }

    /// <summary>The player's health just lost, under <see cref="PlayerHealthText"/>.</summary>
    public required Label PlayerDamageText { get; init; }

    public required Label OpponentDamageText { get; init; }

    public bool isInit { get; private set; }

    /// <summary>Reads both sides of a new match. What the last match left is forgotten, so it floats no false damage.</summary>
    public void Init(Stage match) => Init(match.GetAnatomyManager(), match.GetOpponentAnatomyManager());

    /// <param name="player">The health of the player's side.</param>
    /// <param name="rival">The health of the opponent's side.</param>
    public void Init(IAnatomyManager player, IAnatomyManager rival)
    {
        (user, opponent, isInit) = (player, rival, true);
        lastPlayerValue = player.CurrentHealth();
        lastOpponentValue = rival.CurrentHealth();
        foreach (var text in new[] { PlayerDamageText, OpponentDamageText })
        {
            text.KillTweens();
            text.Alpha = 0;
        }
        UpdatePlayers();
    }

    public void UpdatePlayers()
    {
        if (user is not null)
            UpdateSide(isUser: true, user);
        if (opponent is not null)
            UpdateSide(isUser: false, opponent);
    }

    /// <summary>Shows one side's health, and floats what it lost since the last time.</summary>
    /// <param name="hit">What the side was just hit for; the health tells it all.</param>
    public void UpdatePlayer(IStagePlayer player, AnatomyPoints? hit) =>
        UpdateSide(player is Stage, player.GetAnatomyManager());

    private void UpdateSide(bool isUser, IAnatomyManager anatomy)
    {
        var health = anatomy.CurrentHealth();
        (isUser ? LeftProgressBar : RightProgressBar).SetValue(anatomy.OverallProgress(), BarSpeed);

        var last = isUser ? lastPlayerValue : lastOpponentValue;
        if (health < last)
            FloatDamage(isUser ? PlayerDamageText : OpponentDamageText, last - health);
        (isUser ? PlayerHealthText : OpponentHealthText).Text = MorvexUtils.FormatNumber(Math.Max(health, 0), false);
        if (isUser)
            lastPlayerValue = health;
        else
            lastOpponentValue = health;
    }

    /// <summary>Does nothing: the banner and the timeline tell whose turn it is.</summary>
    public void SetTurn(TurnBasedObject turnObject, bool userTurn) { }

    private static void FloatDamage(Label text, float lost)
    {
        text.Text = Ui.Text("Stage.InfoText.UserDamage", MorvexUtils.FormatNumber((int)lost, false));
        text.KillTweens();
        text.Node.KillTweens();
        text.Node.AnchoredPosition = Vector2.Zero;
        text.Alpha = 1;
        text.Node.TweenAnchoredPosition(new Vector2(0, -DamageTextFall), DamageTextTime).SetEase(Ease.OutCubic);
        text.TweenAlpha(0, DamageTextTime / 2).SetDelay(DamageTextTime / 2);
    }
}
