namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>A doctor's portrait with its turn meter. It is lit, and can be clicked, while it is available.</summary>
public sealed class CharacterUI : StackUIBase
{
    private const float TimeBetweenImpact = 0.75f;

    private static readonly Color Resting = new(0.5f, 0.5f, 0.5f);

    public required Image CharacterImage { get; init; }

    /// <summary>The turn meter.</summary>
    public required Image ProgressCooldown { get; init; }

    /// <summary>Behind the meter: what it is about to gain, or has just lost.</summary>
    public required Image ProgressCooldownImpact { get; init; }

    public required IReadOnlyList<Image> ImageToColor { get; init; }

    public required IReadOnlyList<Node> ActivateOnSelected { get; init; }

    public override void InitStack(StackInfo stackInfo)
    {
        base.InitStack(stackInfo);
        CharacterImage.Sprite = stackInfo.CardBackImage;
        foreach (var image in ImageToColor)
            image.Color = stackInfo.StackCharacterColor;
    }

    public override void UpdateState(CardState state, float speed)
    {
        base.UpdateState(state, speed);
        CharacterImage.Color = state == CardState.Available ? Color.White : Resting;
        foreach (var node in ActivateOnSelected)
            node.SetActive(state == CardState.Available);
    }

    /// <param name="cooldown">The turn meter in percent.</param>
    /// <param name="animate">Moves one bar first and the other after a pause, to show the difference.</param>
    public override void UpdateCooldown(float cooldown, float speed, bool animate = false)
    {
        base.UpdateCooldown(cooldown, speed, animate);
        var target = cooldown / 100;
        var isGain = target > ProgressCooldown.FillAmount;
        var (first, second) = isGain
            ? (ProgressCooldownImpact, ProgressCooldown)
            : (ProgressCooldown, ProgressCooldownImpact);
        if (animate)
            ProgressCooldownImpact.Color = isGain ? new Color(0, 0, 1) : new Color(1, 0, 0);

        first.KillTweens();
        second.KillTweens();
        first.TweenFill(target, speed);
        second.TweenFill(target, speed).SetDelay(animate ? TimeBetweenImpact : 0);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (State == CardState.Available)
            base.OnPointerClick(pointer);
    }
}
