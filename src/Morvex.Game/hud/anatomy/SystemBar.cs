namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// One body system at the top of the match: the damage each side's diseases there will deal at its next turn, its turn
/// meter, its taunt and stealth, and whether the player may pick it. A tap shows the system.
/// </summary>
public sealed partial class SystemBar : Component
{
    private const float AnimationTime = 0.5f;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color StdFocusColor = Color.Hex("#ff7eee");

    private bool selected;
    private bool isStdFocus;
    private Color backColor;
    private Tween? overColorTween;

    public event Action<Node>? OnClick;

    public required SystemName Name { get; init; }

    public required GenericButton Button { get; init; }

    /// <summary>The opponent's next damage on this system.</summary>
    public required Label RightDamage { get; init; }

    /// <summary>The player's next damage on this system.</summary>
    public required Label LeftDamage { get; init; }

    public required Image Back { get; init; }

    /// <summary>Keeps <see cref="Back"/> in the theme's colour, which the bar takes back after a focus.</summary>
    public ThemeElement? BackTheme { get; init; }

    public required Image BackSelected { get; init; }
    public required Image BackNotSelected { get; init; }
    public required Image Icon { get; init; }
    public required Image SystemTime { get; init; }
    public required Image TurnMeterBar { get; init; }
    public required Image OverColor { get; init; }

    /// <summary>The images greyed while the bar is disabled.</summary>
    public required IReadOnlyList<ImageKeepColor> ImageToGrayscale { get; init; }

    public required IReadOnlyList<Image> StealthImages { get; init; }

    /// <summary>The smoke and sparks of the system's taunt.</summary>
    public required Node TauntSign { get; init; }

    /// <summary>The hexagon, which fades while the system is stealthed.</summary>
    public required CanvasGroup HexCanvasGroup { get; init; }

    /// <summary>The icons of the buffs on the system, under the bar.</summary>
    public AbilityBuffUIPanel? BuffPanel { get; init; }

    /// <summary>The list of the diseases hit in this system's turn.</summary>
    public DiseaseHitPanel? DiseaseHitPanel { get; init; }

    /// <summary>The system's body part; none while it is out of play.</summary>
    public SystemBase? SystemBase { get; set; }

    /// <summary>The panel that binds the bar. Kept, since a system's turn lifts the bar out of it over the dimming.</summary>
    public AnatomyPanel? Panel
    {
        get => field ??= Node.GetInParents<AnatomyPanel>();
        set;
    }

    /// <summary>Whether the player may pick this system.</summary>
    public bool IsEnable { get; private set; } = true;

    public bool IsStealth { get; private set; }
    public bool IsStealthByUser { get; private set; }
    public bool IsStealthIgnore { get; private set; }
    public bool IsTaunt { get; private set; }
    public bool IsTauntByUser { get; private set; }
    public bool IsTauntIgnore { get; private set; }

    /// <summary>The other systems whose taunt against the player holds this turn.</summary>
    public List<SystemName> IsTauntedOnOtherSystem { get; } = [];

    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            SystemTime.FadeTo(value ? 1 : 0, AnimationTime);
            BackSelected.FadeTo(value ? 1 : 0, AnimationTime);
            BackNotSelected.FadeTo(value ? 0 : 0.5f, AnimationTime);
            Button.ButtonComponent.Enabled = true;
            Button.ButtonComponent.Interactable = !value;
        }
    }

    /// <summary>Binds the bar to its body part for a new match, or leaves it unbound.</summary>
    public void Init()
    {
        if (SystemBase is null)
            return;

        SetState(0);
        LeftDamage.Text = Utils.FormatNumber(0);
        RightDamage.Text = Utils.FormatNumber(0);
        TurnMeterBar.FillAmount = 1;
    }

    public void Remove() => SetShown(false);

    public void Show() => SetShown(true);

    public void SetState(float speed)
    {
        Button.ButtonComponent.Enabled = true;
        Icon.KillTweens();
    }

    public void Clicked()
    {
        if (!IsEnable)
            return;

        SoundManager.Play("AnatomyPanel_ButtonClicked");
        OnClick?.Invoke(Node);
    }

    public void SetEnable(bool enable)
    {
        Button.ButtonComponent.Enabled = true;
        HexCanvasGroup.Interactable = enable;
        HexCanvasGroup.BlocksRaycasts = enable;
        IsEnable = enable;
        foreach (var keep in ImageToGrayscale)
        {
            keep.Image.Greyscale = enable ? 0 : 1;
            keep.Image.Color = enable ? keep.Color : Grey.WithAlpha(keep.Image.Color.A);
        }
    }

    /// <summary>Reads the taunts and stealth on the system's turn actor this turn, leaving out buffs that are switched off.</summary>
    public void UpdateSystemAvailability()
    {
        if (Panel?.StageManager?.Stage is { StageTurnManager: { } turns } stage)
            UpdateSystemAvailability(stage, turns);
    }

    private void UpdateSystemAvailability(IStagePlayer user, StageTurnManager turns)
    {
        var actor = turns.GetSystemTurn(Name);
        Follow(actor, BuffType.SystemTaunt, IsTaunt, SetTaunt);
        Follow(actor, BuffType.SystemStealth, IsStealth, SetStealth);
        if (IsStealth)
        {
            var stealth = actor?.ActiveBuffs.FirstOrDefault(buff => buff.BuffType == BuffType.SystemStealth);
            if (stealth is null)
                Log.Info($"SYSTEM BAR {Name} - STEALTH WITHOUT ITS BUFF");
            IsStealthByUser = stealth?.Source == user;
            IsStealthIgnore = stealth?.Disabled ?? false;
        }
        if (IsTaunt)
        {
            var taunt = actor?.ActiveBuffs.FirstOrDefault(buff => buff.BuffType == BuffType.SystemTaunt);
            IsTauntByUser = taunt?.Source == user;
            IsTauntIgnore = taunt?.Disabled ?? false;
        }

        // Recomputed every turn, so that a taunt that ended or was switched off no longer rules other systems out.
        IsTauntedOnOtherSystem.Clear();
        if (actor?.ContainBuff(user.Opponent, BuffType.SystemTaunt) == true)
            return;
        IsTauntedOnOtherSystem.AddRange(
            turns
                .AllSystemTurns.Where(other =>
                    other.System != Name && user.GetAnatomyManager().AvailableSystems.Contains(other.System)
                )
                .Where(other => other.ContainBuff(user.Opponent, BuffType.SystemTaunt))
                .Select(other => other.System)
        );
    }

    /// <summary>Starts or ends a look as the actor gains or loses the buff, whichever side placed it.</summary>
    private void Follow(SystemTurn? actor, BuffType type, bool shown, Action<bool, bool> set)
    {
        var buff = actor?.ActiveBuffs.FirstOrDefault(each => each.BuffType == type && !each.Disabled);
        if (buff is not null && !shown)
            set(true, buff.Source is Stage);
        else if (buff is null && shown)
            set(false, false);
    }

    /// <summary>Shows or ends a taunt on this system.</summary>
    public void SetTaunt(bool enable, bool isUser)
    {
        IsTaunt = enable;
        IsTauntByUser = enable && isUser;
        TauntSign.SetActive(enable);
    }

    /// <summary>Shows or ends a stealth on this system: the hexagon fades and the smoke shows.</summary>
    public void SetStealth(bool enable, bool isUser)
    {
        foreach (var image in StealthImages)
            image.Enabled = enable;
        HexCanvasGroup.KillTweens();
        HexCanvasGroup.TweenAlpha(enable ? 0.5f : 1, 0.25f);
        IsStealth = enable;
        IsStealthByUser = enable && isUser;
    }

    /// <summary>Lights the bar while a stage condition drains the system.</summary>
    public void SetStdFocus()
    {
        isStdFocus = true;
        overColorTween?.Kill();
        OverColor.KillTweens();
        OverColor.Enabled = true;
        OverColor.Color = StdFocusColor.WithAlpha(0);
        overColorTween = OverColor.TweenAlpha(1, 0.5f);
    }

    public void KillStdFocus()
    {
        if (!isStdFocus)
            return;

        overColorTween?.Kill();
        OverColor.Color = new Color(1, 0, 0, 0);
        OverColor.Enabled = false;
        Back.Color = backColor;
        isStdFocus = false;
    }

    /// <summary>Clears the match's taunt and stealth, and lets the bar be picked again.</summary>
    public void Dispose()
    {
        if (IsTaunt)
            SetTaunt(false, true);
        if (IsStealth)
            SetStealth(false, false);
        IsTauntedOnOtherSystem.Clear();
        (IsTauntIgnore, IsStealthIgnore) = (false, false);
        KillStdFocus();
        EndSystemHit();
        SetEnable(true);
        // A tutorial may have hidden the system for a while.
        if (Node.Get<CanvasGroup>() is { } group)
        {
            group.KillTweens();
            group.Alpha = 1;
        }
    }

    protected override void OnCreate()
    {
        backColor = Back.Color;
        BackTheme?.ThemeApplied += _ => backColor = Back.Color;
        Button.OnClick += _ => Clicked();
        Button.SoundManager_Button_Click = null;
    }

    private void SetShown(bool shown)
    {
        Node.SetActive(shown);
        Icon.Node.SetActive(shown);
        LeftDamage.Node.SetActive(shown);
        RightDamage.Node.SetActive(shown);
        BackNotSelected.Node.SetActive(shown);
    }
}
