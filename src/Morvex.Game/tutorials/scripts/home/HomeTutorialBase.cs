namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// What the five home tutorials share: they start once the home screen has opened its first screen and the figures of
/// their speakers are in, they find their targets by id, and they end their steps when the player has done what the
/// step asked for. Every callback checks that its tutorial is still the one running, so that one left behind by a
/// restart or a new showing of the home scene does nothing.
/// </summary>
public abstract class HomeTutorialBase : TutorialBase, ITutorial
{
    private const float StartSettle = 0.01f;
    private const int StartFrames = 2;

    /// <summary>How long the start waits for the speakers' figures before it goes on without them.</summary>
    private const float FigurePatience = 8;

    private const float SpeakerReleaseDelay = 0.5f;

    private List<TutorialObject> objects = [];
    private bool isDoctorReady;
    private bool isLoadingready;

    public abstract string TutorialId { get; }

    /// <summary>The request for the speakers' figures, by which the doctors' bridge can cancel it.</summary>
    public string? SpeakersLoadingId { get; private set; }

    protected static HomescreenManager Home => HomescreenManager.Instance!;

    protected static UserStageOptions Options => GameManager.Instance.StageOptions!;

    protected static MetaDataState Player => GameData.Current.MetaDataState;

    /// <summary>Whether this script's steps are the ones the manager runs now.</summary>
    protected bool IsRunning => tutorial is { } steps && TutorialManager.Instance?.tutorial == steps;

    public abstract bool CheckTrigger(TutorialTrigger trigger);

    public Tutorial CreateTutorial(List<TutorialObject> tutorialObjects)
    {
        HomeTutorialObjects.Refresh(tutorialObjects, Home);
        (objects, tutorial, isDoctorReady, isLoadingready) = (tutorialObjects, new Tutorial(), false, false);
        BuildSteps(tutorial);
        return tutorial;
    }

    /// <summary>Prepares the home screen and adds the steps; ends by calling <see cref="WaitForStart"/>.</summary>
    protected abstract void BuildSteps(Tutorial steps);

    /// <summary>Called when the figures are in, also after the start has stopped waiting for them.</summary>
    protected virtual void DoctorReady(List<StackInfo> doctorsLoaded) { }

    protected static bool IsDone(string id) => Player.SettingState.GetTutorialProgress(id);

    /// <summary>Whether the home screen is showing, the tutorial before has been done, and this one has not.</summary>
    protected bool IsDue(TutorialTrigger trigger, string previous) =>
        trigger == TutorialTrigger.StartHomescreen
        && GameData.IsLoaded
        && GameData.Current.HasMetaDataState
        && IsDone(previous)
        && !IsDone(TutorialId);

    /// <summary>Records a tutorial or one of its parts as done, once.</summary>
    protected static void Record(string id)
    {
        if (!IsDone(id))
            Player.SettingState.SetTutorialProgress(id, true);
    }

    protected static T Screen<T>(ScreenName name)
        where T : ScreenBase => (T)Home.AllNavigation.Single(screen => screen.ScreenName == name);

    protected static StackInfo FreshCard(string doctorId) =>
        DoctorsBridge.GetCardInfoFromDoctor(MetaManager.Current.GetDoctorById(doctorId));

    protected TutorialObject? Target(string id) => objects.SingleOrDefault(target => target.Id == id);

    /// <summary>A step that points a bare arrow at a target.</summary>
    protected TutorialStep Arrow(string stepId, string targetId, float delay, float arrowDelay = 0) =>
        new(TutorialStepType.Highlight, automatic: true, guided: true, delay)
        {
            StepId = stepId,
            TutorialObject = Target(targetId),
            ShowArrow = true,
            ShowInside = false,
            ArrowDelay = arrowDelay,
        };

    /// <summary>A step that lifts a target under a titled note, without an arrow.</summary>
    protected TutorialStep Note(string stepId, string targetId, string textKey, float delay) =>
        new(TutorialStepType.Highlight, automatic: true, guided: true, delay)
        {
            StepId = stepId,
            TutorialObject = Target(targetId),
            Title = Ui.Text($"{TextPrefix}.{textKey}.Title"),
            Text = Ui.Text($"{TextPrefix}.{textKey}.Text"),
        };

    /// <summary>A line of the dialog, spoken on the left by the doctor of <paramref name="speaker"/>.</summary>
    protected TutorialStepDialog Dialog(string stepId, StackInfo speaker, float delay, bool automatic = true) =>
        new(TutorialStepType.Dialog, automatic, guided: true, delay)
        {
            StepId = stepId,
            TutorialObject = speaker,
            Title = MetaManager.Current.GetDoctorById(speaker.CardId).DisplayName,
            Text = Ui.Text($"{TextPrefix}.{stepId}.Text"),
        };

    protected static TutorialStep Add(
        Tutorial steps,
        TutorialStep step,
        Action<TutorialStep>? ready = null,
        Action<TutorialStep>? dismiss = null
    )
    {
        if (ready is not null)
            step.OnTutorialStepReady += ready;
        if (dismiss is not null)
            step.OnTutorialStepDismiss += dismiss;
        steps.AddTutorialStep(step);
        return step;
    }

    /// <summary>Ends the step on screen, as the manager does when its button is pressed.</summary>
    protected void CloseCurrentStep()
    {
        if (IsRunning && TutorialManager.Instance is { } manager)
            manager.OnTooltipButtonClicked(manager.CurrentTutorialStep, true);
    }

    /// <summary>Ends <paramref name="step"/> when it is still the one on screen, so that a second way out of it ends nothing else.</summary>
    protected void CloseStep(TutorialStep step)
    {
        if (TutorialManager.Instance?.CurrentTutorialStep == step)
            CloseCurrentStep();
    }

    /// <summary>Gives the home screen back, lets the speaker's figure go a moment later, and ends the tutorial.</summary>
    protected void FinishReleasing(StackInfo? speaker)
    {
        base.TutorialFinish();
        Tweens.DelayedCall(
            SpeakerReleaseDelay,
            () => DoctorsBridge.Instance.RemoveDoctor(speaker, destroy: true, removeCount: true),
            unscaled: true
        );
        tutorial?.Finish();
    }

    /// <summary>Aims the target of a step at the roster's card of a doctor, which the step then lifts and waits for.</summary>
    protected void AimAtRosterCard(string stepId, string doctorId)
    {
        var roster = Screen<DoctorsScreen>(ScreenName.Doctors).DoctorsItemList;
        if (
            tutorial!.FindById(stepId).TutorialObject is TutorialObject target
            && roster.AllDoctors?.FirstOrDefault(card => card.doctor.DoctorId == doctorId) is { } card
        )
            HomeTutorialObjects.Aim(target, card.Holder.Node);
    }

    /// <summary>Passes over a step whose target is not there, so that nothing waits for it.</summary>
    protected static void Skip(TutorialStep step) => TutorialManager.Instance?.OnTooltipButtonClicked(step, true);

    /// <summary>A step-ready callback: the step ends when its target's button is pressed, or at once without one.</summary>
    protected void ButtonStepReady(TutorialStep step)
    {
        if ((step.TutorialObject as TutorialObject)?.TutorialMainObject?.Get<GenericButton>() is null)
            Skip(step);
        else
            TutorialButtonStepReady(step);
    }

    /// <summary>Shows the step that waits to be shown.</summary>
    protected void ShowWaitingStep()
    {
        if (IsRunning)
            tutorial!.ProcessNextStep(true);
    }

    protected static DoctorScreen DoctorScreen => Screen<DoctorScreen>(ScreenName.Doctor);

    /// <summary>
    /// A step-ready callback for the Continue of a doctor's level-up celebration. Without a celebration on screen there
    /// is no Continue to wait for, so the step is passed over and the player goes back to the main menu.
    /// </summary>
    protected void LevelUpContinueReady(TutorialStep step, Action continued)
    {
        var screen = DoctorScreen;
        if (!screen.LevelUpPanel.CanvasGroup.BlocksRaycasts)
        {
            Skip(step);
            LeaveDoctorForMainMenu();
            return;
        }
        screen.SetBackDoctorAfterLevelUp = false;
        OnNextClick(screen.LevelUpPanel.Continue, _ => continued());
    }

    /// <summary>Ends the level-up celebration, lets go of the shown doctor and returns to the main menu.</summary>
    protected static void LeaveDoctorForMainMenu()
    {
        var screen = DoctorScreen;
        screen.SetBackDoctorAfterLevelUp = true;
        screen.LevelUpPanelContinued(0);
        screen.RemoveCurrentDoctor();
        Options.CurrentDoctor = null;
        Home.NavigationChanged(screen, ScreenName.Main, 0);
    }

    /// <summary>Runs <paramref name="then"/> at the first press of <paramref name="button"/> while this tutorial runs.</summary>
    protected void OnNextClick(GenericButton? button, Action<GenericButton> then)
    {
        if (button is null)
            return;
        button.OnClick += Clicked;

        void Clicked(GenericButton pressed)
        {
            pressed.OnClick -= Clicked;
            if (IsRunning)
                then(pressed);
        }
    }

    /// <summary>Runs <paramref name="then"/> at the end of the next navigation of the home screen.</summary>
    protected void OnNextNavigation(Action then)
    {
        var home = Home;
        home.OnNavigationChanged += Navigated;

        void Navigated()
        {
            home.OnNavigationChanged -= Navigated;
            if (IsRunning)
                then();
        }
    }

    /// <summary>A delayed call on real time, dropped when this tutorial has stopped running meanwhile.</summary>
    protected void After(float seconds, Action then) =>
        Tweens.DelayedCall(
            seconds,
            () =>
            {
                if (IsRunning)
                    then();
            },
            unscaled: true
        );

    /// <summary>
    /// Starts the tutorial once the home screen has opened its first screen and the speakers' figures are in,
    /// whichever comes last. A figure that never comes is given up on, so that the screen is never left locked.
    /// </summary>
    protected void WaitForStart(List<StackInfo> speakers)
    {
        var steps = tutorial!;
        var home = Home;
        home.OnNavigationChanged += FirstNavigation;
        SpeakersLoadingId = DoctorsBridge.Instance.LoadDoctors(speakers, Loaded);

        void FirstNavigation()
        {
            home.OnNavigationChanged -= FirstNavigation;
            Utils.DelayedCallWaitFrame(StartSettle, ScreenSettled, home, ignoreTimeScale: true, StartFrames);
        }

        void ScreenSettled()
        {
            if (tutorial != steps)
                return;
            TutorialStart();
            isLoadingready = true;
            Tweens.DelayedCall(FigurePatience, () => FiguresIn(late: true), unscaled: true);
            StartWhenReady();
        }

        void Loaded(List<StackInfo> loaded)
        {
            DoctorReady(loaded);
            FiguresIn(late: false);
        }

        void FiguresIn(bool late)
        {
            if (tutorial != steps || isDoctorReady)
                return;
            if (late)
                Log.Warning($"Tutorial {TutorialId} starts without its speakers' figures.");
            isDoctorReady = true;
            StartWhenReady();
        }
    }

    private void StartWhenReady()
    {
        if (isDoctorReady && isLoadingready)
            tutorial?.RaiseLoadReady();
    }

    private string TextPrefix => $"Tutorial.{GetType().Name}";
}
