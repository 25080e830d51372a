namespace zudeviduduvoze.commonscripts.stacks.characters;

/// <summary>An ability's icon and charge. A click plays the ability; a hold previews it, and gives no click.</summary>
public sealed class StackUICharacterAbilityButton : Component, IPointerDownHandler, IPointerUpHandler, IThemeColored
{
    private const float HoldTime = 0.5f;

    private Tween? noShootTween;
    private bool shoot = true;
    private bool isHold;

    public event Action<StackUICharacterAbilityButton, bool>? OnAbilityClicked;

    /// <summary>Raised with true when a press becomes a hold, and with false when it ends.</summary>
    public event Action<StackUICharacterAbilityButton, bool>? OnAbilityHold;

    public required GenericButton AbilityButton { get; init; }

    public required Image AbilityIcon { get; init; }

    /// <summary>The rim whose colour tells the state.</summary>
    public required Image AbilityButtonBorder { get; init; }

    /// <summary>Shown while the button is enabled.</summary>
    public required Image ImageToShowAvailable { get; init; }

    public required IReadOnlyList<StackUICharacterAbilityTurnMeter> AbilityTurnMeter { get; init; }

    public Color AbilityBorderColor { get; init; } = Look.Gold;

    public Color AbilityBorderColorWithPrerequises { get; init; } = Look.Text;

    /// <summary>The rim of an ability that cannot be played; the theme's.</summary>
    public Color AbilityBorderColorDisable { get; private set; } = Look.PanelEdge;

    public StackAbility? CardAbility { get; private set; }

    public StackInfo? CardInfo { get; private set; }

    /// <summary>While false, clicks come to nothing, though the button looks as it did.</summary>
    public bool AbilityAvailable { get; set; } = true;

    /// <summary>Shows an ability of a doctor, as available when it is charged.</summary>
    public void SetAbility(StackInfo cardInfo, StackAbility? ability, float speed = 0)
    {
        (CardInfo, CardAbility) = (cardInfo, ability);
        if (ability is null)
            return;

        AbilityIcon.Sprite = ability.AbilityIcon;
        foreach (var (index, pip) in AbilityTurnMeter.Index())
        {
            pip.Node.SetActive(index < ability.AbilityTurnRequired);
            pip.On.Enabled = index < ability.AbilityCurrentTurn;
            pip.On.Color = cardInfo.StackColor;
            pip.Off.Color = ColorUtils.ChangeColorBrightness(cardInfo.StackColor, -0.7f);
        }
        if (Node.Get<QLTooltipAnchor>()?.TooltipInfo is { } tooltip)
            (tooltip.Title, tooltip.Description) = (ability.AbilityName, ability.AbilityDescription);
        SetState(StackUICharacterAbilityButtonState.Available, speed);
    }

    /// <param name="force">Takes the state even though the ability is not charged or cannot run.</param>
    public void SetState(StackUICharacterAbilityButtonState state, float speed, bool force = false)
    {
        var isReady =
            force
            || (
                CardAbility is { AbilityCanRun: true } ability
                && ability.AbilityCurrentTurn >= ability.AbilityTurnRequired
            );
        if (!isReady)
            state = StackUICharacterAbilityButtonState.NotAvailable;
        if (state == StackUICharacterAbilityButtonState.Undefined)
            return;

        var isEnabled = state != StackUICharacterAbilityButtonState.NotAvailable;
        AbilityButton.SetEnable(isEnabled);
        AbilityIcon.Greyscale = isEnabled ? 0 : 0.85f;
        ImageToShowAvailable.Enabled = state == StackUICharacterAbilityButtonState.Available;

        var border =
            !isEnabled ? AbilityBorderColorDisable
            : ImageToShowAvailable.Enabled ? AbilityBorderColor
            : AbilityBorderColorWithPrerequises;
        AbilityButtonBorder.KillTweens();
        if (speed > 0)
            AbilityButtonBorder.TweenColor(border, speed).SetUnscaled();
        else
            AbilityButtonBorder.Color = border;
    }

    public void SetThemeColor(string member, Color color)
    {
        if (member != nameof(AbilityBorderColorDisable))
            return;

        AbilityBorderColorDisable = color;
        if (AbilityButton.IsEnabled)
            return;

        AbilityButtonBorder.KillTweens();
        AbilityButtonBorder.Color = color;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!AbilityButton.ButtonComponent.IsInteractable)
            return;

        shoot = true;
        noShootTween?.Kill();
        noShootTween = Tweens.DelayedCall(HoldTime, BeginHold, unscaled: false).SetTarget(this);
    }

    // Whatever has become of the button meanwhile: the preview has no other way to close.
    public void OnPointerUp(PointerEvent pointer) => EndPress();

    protected override void OnCreate() => AbilityButton.OnClick += _ => AbilityButtonClicked();

    protected override void OnDeactivate() => EndPress();

    private void AbilityButtonClicked()
    {
        if (shoot && AbilityAvailable)
            OnAbilityClicked?.Invoke(this, true);
    }

    // The preview lies over the button, so the description is held up for as long as the press lasts.
    private void BeginHold()
    {
        (shoot, isHold) = (false, true);
        if (Node.Get<QLTooltipAnchor>() is { } tooltip)
        {
            tooltip.ForceOn = true;
            tooltip.AppearTooltip();
        }
        OnAbilityHold?.Invoke(this, true);
    }

    private void EndPress()
    {
        noShootTween?.Kill();
        if (!isHold)
            return;

        isHold = false;
        if (Node.Get<QLTooltipAnchor>() is { } tooltip)
        {
            tooltip.ForceOn = false;
            MessageManager.Existing?.CloseMessage(tooltip.TooltipInfo);
        }
        OnAbilityHold?.Invoke(this, false);
    }
}
