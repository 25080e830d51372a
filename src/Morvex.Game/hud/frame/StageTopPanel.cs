namespace zudeviduduvoze.morvex.stage;

/// <summary>Both sides' health at the top of the match: a segmented bar and a number each, and the health just lost.</summary>
public sealed class StageTopPanel : Component
{
    private const float BarSpeed = 0.2f;
    private const float DamageTextTime = 1.5f;

    /// <summary>How far the lost health sinks while it fades, in canvas units.</summary>
    private const float DamageTextFall = 0.8f * 90;

    private Stage? stage;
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
    public void Init(Stage match)
    {
        (stage, isInit) = (match, true);
        lastPlayerValue = match.GetAnatomyManager().CurrentHealth();
        lastOpponentValue = match.GetOpponentAnatomyManager().CurrentHealth();
        foreach (var text in new[] { PlayerDamageText, OpponentDamageText })
        {
            text.KillTweens();
            text.Alpha = 0;
        }
        UpdatePlayers();
    }

    public void UpdatePlayers()
    {
        if (stage is null)
            return;

        UpdatePlayer(stage, null);
        UpdatePlayer(stage.Opponent, null);
    }

    /// <summary>Shows one side's health, and floats what it lost since the last time.</summary>
    public void UpdatePlayer(IStagePlayer player, AnatomyPoints? hit)
    {
        var isUser = player is Stage;
        var anatomy = player.GetAnatomyManager();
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
