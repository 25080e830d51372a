namespace zudeviduduvoze.morvex.stage.ui;

// The gauge of both sides' damage, and what a change of damage plays.
public sealed partial class HealthConditionNodeBase2D
{
    /// <summary>Where a side's half starts once it has any damage.</summary>
    private const float StartAt = 0.09f;

    private const float PulseSeconds = 0.4f;
    private const float ShakeStrength = 6;

    private float diseaseHealth;
    private float diseaseHealthOpponent;
    private float userMax = 0.5f;
    private float opponentMax = 0.5f;
    private Tween? pulse;

    public float LeftProgressValue { get; private set; }

    public float RightProgressValue { get; private set; }

    /// <summary>Draws both sides' progress; a side's half is full when its damage equals the disease's health.</summary>
    public void UpdateHealthBar(float speed)
    {
        if (HealthCondition is not { } disease || Stage is not { } stage)
            return;

        diseaseHealth = disease.DiseaseHealth(stage);
        diseaseHealthOpponent = disease.DiseaseHealth(stage.Opponent);
        if (diseaseHealth == 0 || diseaseHealthOpponent == 0)
            return;

        UserDamage = stage.ConditionManager.GetBalance(disease, stage);
        OpponentDamage = stage.ConditionManager.GetBalance(disease, stage.Opponent);
        (userMax, opponentMax) = (0.5f, 0.5f);
        if (UseGaugeMode)
        {
            var total = diseaseHealth + diseaseHealthOpponent;
            (userMax, opponentMax) = (diseaseHealth / total, diseaseHealthOpponent / total);
            if (MathF.Abs(userMax - opponentMax) < GaugeEnablePercent / 100)
                (userMax, opponentMax) = (0.5f, 0.5f);
        }

        ProgressBarTopArrow.LocalEulerAngles = new(0, 0, 180 * (1 - StartAt / 2) * (1 - 2 * userMax));
        LeftProgressValue = UserDamage == 0 ? 0 : StartAt + UserDamage / diseaseHealth * (userMax - StartAt);
        RightProgressValue =
            OpponentDamage == 0 ? 0 : StartAt + OpponentDamage / diseaseHealthOpponent * (opponentMax - StartAt);
        Fill(ProgressBarLeft, LeftProgressValue, speed);
        Fill(ProgressBarRight, RightProgressValue, speed);
        SetProgressBarVisiblity();
    }

    /// <summary>Follows a change of either side's damage, and shows a heal when one went down.</summary>
    public void UpdateDamage(bool showEffect, float barSpeed)
    {
        if (HealthCondition is not { } disease || Stage is not { } stage)
            return;

        var user = (float)stage.ConditionManager.GetBalance(disease, stage);
        var opponent = (float)stage.ConditionManager.GetBalance(disease, stage.Opponent);
        if (user == lastUserDamage && opponent == lastOpponentDamage)
            return;

        if (currentNodeState?.State != AvailabilityState.Purchased && lastUserDamage != -1)
        {
            if (user < lastUserDamage)
                ShowHeal(lastUserDamage - user);
            else if (opponent < lastOpponentDamage)
                ShowHeal(lastOpponentDamage - opponent);
        }

        (lastUserDamage, lastOpponentDamage) = (user, opponent);
        UpdateHealthBar(barSpeed);
        if (isFocus)
            Pulse();
    }

    /// <summary>Plays the healing of a disease by the given damage.</summary>
    public void ShowHeal(float damage)
    {
        HealText.Text = ResourceManager.Format(
            "Stage.InfoText.HealDisease",
            MathF.Round(MathF.Abs(damage), MidpointRounding.ToEven)
        );
        HealText.KillTweens();
        HealText.Node.KillTweens();
        HealText.Node.LocalPosition = Vector3.Zero;
        HealText.Alpha = 1;
        HealText.Enabled = true;
        HealText.Node.TweenLocalY(70, 1.2f).SetEase(Ease.OutCubic);
        HealText.TweenAlpha(0, 0.5f).SetDelay(0.9f).OnComplete(() => HealText.Enabled = false);
        SoundManager.Play("Biomap_Cured");
    }

    /// <summary>Shows the parts of the gauge that the state calls for.</summary>
    public void SetProgressBarVisiblity()
    {
        var state = currentNodeState?.State;
        var held = state == AvailabilityState.Purchased;
        ProgressBarLeft.Enabled = !held && LeftProgressValue > 0;
        ProgressBarRight.Enabled = !held && RightProgressValue > 0;
        ProgressBarTopArrow.SetActive(state == AvailabilityState.Available);
    }

    private void Pulse()
    {
        // A pulse still under way ends first, so that the next one grows from the node's own size and shakes about its
        // own place: two changes of damage close together leave the node as it was.
        pulse?.Kill(complete: true);
        var scale = Node.LocalScale.X;
        pulse = Tweens
            .Sequence()
            .Append(Node.TweenScale(new Vector3(1.2f * scale, 1.2f * scale, scale), PulseSeconds))
            .Append(Node.TweenScale(new Vector3(scale, scale, scale), PulseSeconds))
            .Insert(0, Node.ShakePosition(PulseSeconds, ShakeStrength, 10, 10))
            .OnComplete(SetProgressBarVisiblity)
            .SetTarget(Node);
    }

    private static void Fill(Image image, float value, float speed)
    {
        image.KillTweens();
        if (speed > 0)
            image.TweenFill(value, speed);
        else
            image.FillAmount = value;
    }
}
