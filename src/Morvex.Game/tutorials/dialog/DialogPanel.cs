namespace zudeviduduvoze.morvex.stage.ui.tutorial;

/// <summary>
/// The dialog in which tutorial doctors talk: up to two doctors side by side, the speaker lit and the other dimmed, the
/// line in the speaker's text box. A tap on the open panel raises <see cref="OnDialogClicked"/>.
/// </summary>
public sealed class DialogPanel : Component, IPointerClickHandler
{
    private const float FrontFade = 0.5f;
    private const float FrontWidthSmall = 400;
    private const float FrontWidth = 1000;

    /// <summary>The most that a picture before the speaker stands tall, with its frame.</summary>
    public const float FrontHeight = 460;
    private const float Lit = 1;
    private const float Dimmed = 0.3f;
    private const float BrightnessSpeed = 0.5f;
    private const float OffStage = 9000;

    private readonly List<StackInfo> allCharacters = [];
    private StackInfo? currentLeftCharacter;
    private StackUICharacterSelectedPanelContainer? currentLeftCharacterContainer;
    private StackInfo? currentRightCharacter;
    private StackUICharacterSelectedPanelContainer? currentRightCharacterContainer;

    /// <summary>Raised by a tap while the panel is open.</summary>
    public event Action? OnDialogClicked;

    public required CanvasGroup DialogCanvas { get; init; }

    public required Image ImageBack { get; init; }

    public required Image ImageFront { get; init; }

    public required CanvasGroup ImageFrontPanel { get; init; }

    public required CanvasGroup TextPanelLeft { get; init; }

    public required Label TitleLeft { get; init; }

    public required Label TextLeft { get; init; }

    public required CanvasGroup TextPanelRight { get; init; }

    public required Label TitleRight { get; init; }

    public required Label TextRight { get; init; }

    public required StackUICharacterSelectedPanelContainer DoctorLeft { get; init; }

    public required StackUICharacterSelectedPanelContainer DoctorRight { get; init; }

    /// <summary>The tap-to-continue lines of both text boxes.</summary>
    public required IReadOnlyList<Label> Hints { get; init; }

    public float textTransitionSpeed { get; init; } = 0.25f;

    public bool IsDialogOpen { get; private set; }

    /// <summary>The text box shown now.</summary>
    public CanvasGroup? currentTextPanel { get; private set; }

    /// <summary>Every doctor placed since the panel was last hidden.</summary>
    public IReadOnlyList<StackInfo> AllCharacters => allCharacters;

    /// <summary>Opens the panel for a dialog step, or moves it on to the step's line.</summary>
    public void ShowDialogPanel(TutorialStepDialog stepDialog)
    {
        var wasOpen = IsDialogOpen && Node.IsActive;
        foreach (var hint in Hints)
            hint.Text = Ui.Text("TapToContinue");
        Node.SetActive(true);
        ShowBackground(stepDialog.BackImagePath);
        ShowFrontImage(stepDialog);

        var direction = stepDialog.Direction;
        SetCharacterInBox(
            DoctorLeft,
            stepDialog.TutorialObject as StackInfo,
            TutorialStepDirection.Left,
            direction,
            stepDialog.RemoveLeftCharacter
        );
        SetCharacterInBox(
            DoctorRight,
            stepDialog.RightDoctor as StackInfo,
            TutorialStepDirection.Right,
            direction,
            stepDialog.RemoveRightCharacter
        );

        var (title, text, panel) =
            direction == TutorialStepDirection.Right
                ? (TitleRight, TextRight, TextPanelRight)
                : (TitleLeft, TextLeft, TextPanelLeft);
        if (wasOpen && currentTextPanel is { } shown)
        {
            shown.KillTweens();
            shown.TweenAlpha(0, textTransitionSpeed).SetUnscaled();
            Tweens
                .DelayedCall(
                    textTransitionSpeed,
                    () =>
                    {
                        Write(title, text, stepDialog);
                        panel.KillTweens();
                        panel.TweenAlpha(1, textTransitionSpeed).SetUnscaled();
                    },
                    unscaled: true
                )
                .SetTarget(this);
        }
        else
        {
            Tweens.Kill(this);
            (TextPanelLeft.Alpha, TextPanelRight.Alpha) = (0, 0);
            Write(title, text, stepDialog);
            panel.TweenAlpha(1, textTransitionSpeed).SetUnscaled();
            DialogCanvas.KillTweens();
            DialogCanvas.Alpha = 0;
            DialogCanvas.TweenAlpha(1, textTransitionSpeed).SetUnscaled();
        }
        currentTextPanel = panel;
        IsDialogOpen = true;
    }

    /// <summary>Closes the panel and lets go of every doctor placed in it.</summary>
    public void HideDialogPanel()
    {
        IsDialogOpen = false;
        Tweens.Kill(this);
        DialogCanvas.KillTweens();
        DialogCanvas.Alpha = 1;
        DialogCanvas.TweenAlpha(0, textTransitionSpeed).SetUnscaled().OnComplete(() => Node.SetActive(false));
        ImageFrontPanel.Node.SetActive(false);
        SetCharacterInBox(DoctorLeft, null, TutorialStepDirection.Left, TutorialStepDirection.Left, true);
        SetCharacterInBox(DoctorRight, null, TutorialStepDirection.Right, TutorialStepDirection.Left, true);
        foreach (var character in allCharacters)
            Release(character, brightness: Lit);
        allCharacters.Clear();
        foreach (var slot in new[] { DoctorLeft, DoctorRight })
        {
            slot.AffiliatedStackInfo = null;
            slot.Portrait.Node.SetActive(false);
        }
    }

    /// <summary>
    /// The game is restarting, which stops every fade: the panel goes at once, as it would otherwise stay over the next
    /// home and take its taps. Every figure that the slots hold, shown or let go of, is destroyed: they come from the
    /// doctors of the scenes, and would outlive them here, in the panel that lasts the whole run.
    /// </summary>
    public void GameRestarting()
    {
        if (IsDialogOpen)
            HideDialogPanel();
        Tweens.Kill(this);
        DialogCanvas.KillTweens();
        DialogCanvas.Alpha = 0;
        Node.SetActive(false);
        foreach (var figure in Node.GetAllInChildren<Doctor3d>(includeInactive: true))
            figure.Node.Destroy();
    }

    /// <summary>Places or replaces the doctor of one slot, and lights it when its side speaks.</summary>
    public void SetCharacterInBox(
        StackUICharacterSelectedPanelContainer container,
        StackInfo? character,
        TutorialStepDirection characterDirection,
        TutorialStepDirection currentDialogDirection,
        bool removeCharacter
    )
    {
        var isLeft = characterDirection == TutorialStepDirection.Left;
        var (present, presentContainer) = isLeft
            ? (currentLeftCharacter, currentLeftCharacterContainer)
            : (currentRightCharacter, currentRightCharacterContainer);
        var speaks = characterDirection == currentDialogDirection;
        if (present is not null)
            Brighten(present, presentContainer, speaks ? Lit : Dimmed, BrightnessSpeed);
        if (container == presentContainer && character == present)
            return;

        if (present is not null && removeCharacter)
        {
            Release(present, brightness: null);
            allCharacters.Remove(present);
            if (presentContainer is not null)
                presentContainer.Portrait.Node.SetActive(false);
        }
        if (character is not null)
            Place(container, character, speaks ? Lit : Dimmed);

        if (isLeft)
            (currentLeftCharacter, currentLeftCharacterContainer) = (character, container);
        else
            (currentRightCharacter, currentRightCharacterContainer) = (character, container);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsDialogOpen)
            OnDialogClicked?.Invoke();
    }

    protected override void OnCreate() => ImageFrontPanel.Node.SetActive(false);

    private static void Write(Label title, Label text, TutorialStep step)
    {
        title.Text = step.Title ?? "";
        title.Node.SetActive(!string.IsNullOrEmpty(step.Title));
        text.Text = step.Text ?? "";
    }

    private void ShowBackground(string path)
    {
        var picture = string.IsNullOrEmpty(path) ? null : Sprite.Find(path);
        if (!string.IsNullOrEmpty(path) && picture is null)
            Log.Warning($"Dialog background {path} is missing");
        ImageBack.Sprite = picture;
        ImageBack.Node.SetActive(picture is not null);
    }

    private void ShowFrontImage(TutorialStepDialog step)
    {
        var frame = ImageFrontPanel.Node;
        if (step.FrontImage is { } picture)
        {
            ImageFront.Sprite = picture;
            ImageFront.Node.SetActive(true);
            frame.SetActive(true);
            ImageFrontPanel.KillTweens();
            ImageFrontPanel.Alpha = 0;
            ImageFrontPanel.TweenAlpha(1, FrontFade);
            // The frame takes the picture's shape, no wider than asked and no taller than its row, so that the
            // picture fills it whole and nothing of it is cropped.
            var (most, aspect) = (step.FrontImageSmall ? FrontWidthSmall : FrontWidth, picture.Size.X / picture.Size.Y);
            var width = Math.Min(most, (FrontHeight - 2 * Look.SmallGap) * aspect + 2 * Look.SmallGap);
            frame.Require<LayoutElement>().PreferredWidth = width;
            frame.Place = frame.Place with
            {
                SizeDelta = new Vector2(0, (width - 2 * Look.SmallGap) / aspect + 2 * Look.SmallGap),
            };
        }
        else if (frame.IsActive)
        {
            ImageFrontPanel.KillTweens();
            ImageFrontPanel.TweenAlpha(0, FrontFade).OnComplete(() => frame.SetActive(false));
        }
    }

    private void Place(StackUICharacterSelectedPanelContainer container, StackInfo character, float brightness)
    {
        container.AffiliatedStackInfo = character;
        if (!allCharacters.Contains(character))
            allCharacters.Add(character);
        if (character.StackModel3d is not { } model)
        {
            // The figure is not loaded: the doctor's picture stands in for it.
            container.Portrait.Sprite = character.CardImage ?? character.CardBackImage;
            container.Portrait.Node.SetActive(container.Portrait.Sprite is not null);
            container.Portrait.Color = Shade(brightness);
            return;
        }

        container.Portrait.Node.SetActive(false);
        container.CharacterContainer.Add(model);
        Utils.FitColliderToParent(container.CharacterBox, model, FitType.Top);
        model.SetActive(true);
        model.Get<Doctor3d>()?.SetBrightness(brightness, showGlow: true, speed: 0);

        // One frame off stage lets the figure settle before it is seen.
        var at = model.LocalPosition;
        model.LocalPosition = at with { X = OffStage };
        Utils.DelayedCallWaitFrame(0.01f, () => model.LocalPosition = at, this, ignoreTimeScale: true);
        character.StackModelAnimator?.Play("Idle");
    }

    private static void Brighten(
        StackInfo character,
        StackUICharacterSelectedPanelContainer? container,
        float brightness,
        float speed
    )
    {
        if (character.StackModel3d?.Get<Doctor3d>() is { } figure)
            figure.SetBrightness(brightness, showGlow: true, speed);
        else if (container is { Portrait: var portrait } && container.AffiliatedStackInfo == character)
            portrait.TweenColor(Shade(brightness), speed).SetUnscaled();
    }

    private static Color Shade(float brightness) => new(brightness, brightness, brightness);

    private static void Release(StackInfo character, float? brightness)
    {
        if (character.StackModel3d is not { } model)
            return;
        model.SetActive(false);
        if (brightness is { } value)
            model.Get<Doctor3d>()?.SetBrightness(value, showGlow: true, speed: 0);
    }
}
