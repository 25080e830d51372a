namespace zudeviduduvoze.commonscripts.button;

/// <summary>
/// The game's button: sounds, a default look (enabled or disabled), an over look for hover and selection, flashing and
/// fading. A speed is a duration in seconds: 0 is at once, and <see cref="DefaultSpeed"/> the button's own.
/// </summary>
public partial class GenericButton : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>In place of a speed: <see cref="TransitionTime"/>.</summary>
    public const float DefaultSpeed = -1;

    private const float PointerCheckDelay = 0.25f;
    private const float FlashGap = 0.1f;

    private readonly object restId = new();
    private bool isMouseOver;
    private Tween? flashTween;
    private float flashSpeed;

    public event Action<GenericButton>? OnClick;
    public event Action<GenericButton>? OnMouseOver;
    public event Action<GenericButton>? OnMouseOut;
    public event Action<GenericButton>? OnSelectedChanged;

    /// <summary>For the owner to tell its buttons apart in a shared handler.</summary>
    public string? ButtonId { get; set; }

    public string? SoundManager_Button_MouseOver { get; set; } = "ButtonHover";

    public string? SoundManager_Button_Click { get; set; } = "Button";

    public float TransitionTime { get; set; } = 0.25f;

    /// <summary>Whether the pointer's coming and going is ignored.</summary>
    public bool DisableOver { get; set; }

    /// <summary>Which variant of the default look shows. <see cref="SetEnable"/> also switches the clicks.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>Setting it changes no look; <see cref="Selected"/> does.</summary>
    public bool IsSelected { get; set; }

    /// <summary>The engine's button, which is the source of the clicks.</summary>
    public Button ButtonComponent => field ??= Node.GetOrAdd<Button>();

    /// <summary>What <see cref="SetVisibility"/> fades.</summary>
    public CanvasGroup CanvasGroup => field ??= Node.GetOrAdd<CanvasGroup>();

    /// <summary>The label's text.</summary>
    public string Text
    {
        get => ButtonText?.Text ?? "";
        set => ButtonText?.Text = value;
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        isMouseOver = true;
        if (DisableOver || !Enabled)
            return;

        SetOverStyle();
        SoundManager.Play(SoundManager_Button_MouseOver);
        OnMouseOver?.Invoke(this);
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        isMouseOver = false;
        if (DisableOver || !Enabled)
            return;

        if (!IsSelected)
            SetDefaultStyle();
        OnMouseOut?.Invoke(this);
    }

    /// <summary>Switches the button on or off, and deselects it.</summary>
    /// <param name="onlyStyle">Changes the look alone, for a button that must stay clickable to say why it is locked.</param>
    public virtual void SetEnable(bool enabled, float speed = 0, bool applyStyle = true, bool onlyStyle = false)
    {
        (IsEnabled, IsSelected) = (enabled, false);
        if (!onlyStyle)
            (ButtonComponent.Interactable, DisableOver, Enabled) = (enabled, !enabled, enabled);
        if (applyStyle)
            SetDefaultStyle(speed, force: true);
    }

    public void Selected(bool selected, float speed = 0)
    {
        IsSelected = selected;
        ShowImageOnSelected.ForEach(image => image.Enabled = selected);
        if (selected)
            SetOverStyle(speed);
        else
            SetDefaultStyle(speed, force: true);
        OnSelectedChanged?.Invoke(this);
    }

    /// <summary>Starts or stops alternating between the two looks. A click stops it too.</summary>
    public void Flash(bool flashing, float speed = 0.5f, bool setDefaultStyle = true)
    {
        if (flashing == flashTween is not null)
            return;

        flashSpeed = speed;
        flashTween?.Kill();
        flashTween = flashing ? StartFlashing(0) : null;
        if (!flashing && setDefaultStyle)
            SetDefaultStyle(speed);
    }

    /// <summary>Fades the whole button in or out. A hidden button lets the pointer through.</summary>
    public void SetVisibility(bool visible, float speed = 0)
    {
        CanvasGroup.KillTweens();
        if (visible || speed == 0)
            TakeInput();
        if (speed == 0)
            CanvasGroup.Alpha = visible ? 1 : 0;
        else
            CanvasGroup.TweenAlpha(visible ? 1 : 0, speed).OnComplete(TakeInput);

        void TakeInput() => CanvasGroup.Interactable = CanvasGroup.BlocksRaycasts = visible;
    }

    /// <summary>
    /// Switches the button off after a click that left it doing something else, until the pointer has let it alone for
    /// a double click's time, and then calls <paramref name="then"/> to set it anew. A player who taps on and on means
    /// what the first tap did: a double click, or a steady run of taps, does that once and never the next thing.
    /// </summary>
    public void RestWhileTapped(Action then)
    {
        SetEnable(false);
        StopResting();
        RestFor(Input.DoubleClickSeconds);

        void RestFor(double seconds) =>
            Tweens.DelayedCall((float)seconds, Awake, unscaled: true).SetId(restId).SetTarget(this);

        void Awake()
        {
            var button = ButtonComponent;
            var left = Input.DoubleClickSeconds - (Time.UnscaledNow - button.LetGoAt);
            if (button.IsPressed || left > 0)
                RestFor(button.IsPressed ? Input.DoubleClickSeconds : left);
            else
                then();
        }
    }

    /// <summary>Ends a rest begun by <see cref="RestWhileTapped"/> without calling what it was to call.</summary>
    public void StopResting() => Tweens.Kill(restId);

    public void Hide()
    {
        isMouseOver = false;
        Node.SetActive(false);
    }

    /// <summary>Drops every listener of <see cref="OnClick"/>, for a button that is reused for something else.</summary>
    public void RemoveAllListeners() => OnClick = null;

    /// <summary>Cuts the button off from its clicks, until its owner listens to <see cref="ButtonComponent"/> itself.</summary>
    public void RefreshButtonListener() => ButtonComponent.RemoveAllListeners();

    /// <summary>Does what a click does.</summary>
    public void ButtonClicked()
    {
        Flash(false, 0, setDefaultStyle: false);
        Tweens.DelayedCall(PointerCheckDelay, CheckMouseOver, unscaled: true).SetTarget(this);
        SoundManager.Play(SoundManager_Button_Click);
        OnClick?.Invoke(this);
    }

    protected override void OnCreate()
    {
        AdoptLook();
        ButtonComponent.OnClick += ButtonClicked;
    }

    protected override void OnActivate()
    {
        isMouseOver = false;
        RefreshStyle();
    }

    private Tween StartFlashing(float delay) =>
        Tweens
            .Sequence()
            .InsertCallback(FlashGap, () => SetOverStyle(flashSpeed, comeFromFlash: true))
            .InsertCallback(2 * FlashGap + flashSpeed, () => SetDefaultStyle(flashSpeed, comeFromFlash: true))
            .AppendInterval(flashSpeed)
            .SetLoops(Tween.Forever)
            .SetDelay(delay)
            .SetTarget(this);

    // A click often hides or covers the button, and then no pointer exit comes.
    private void CheckMouseOver()
    {
        isMouseOver &= Node.IsActiveInHierarchy;
        if (!IsSelected && !isMouseOver)
            SetDefaultStyle();
    }
}
