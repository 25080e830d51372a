namespace zudeviduduvoze.morvex.stage.ui.tutorial;

/// <summary>
/// Starts the first due tutorial when a match is built or the home scene is shown, shows each ready step as a
/// highlight, a modal message or a dialog, and reports every dismissed step. One manager serves the whole run; the
/// scenes hand it their highlight targets.
/// </summary>
public sealed partial class TutorialManager : Component
{
    /// <summary>The manager, or null in the moments around a restart when there is none.</summary>
    public static TutorialManager? Instance => Singleton<TutorialManager>.Value;

    /// <summary>The scripted tutorials, in the order their triggers are asked.</summary>
    public required List<ITutorial> AllTutorials { get; init; }

    /// <summary>The overlay under which highlighted nodes are lifted, over <see cref="Back"/>.</summary>
    public required Node RectToAddTutorialObject { get; init; }

    /// <summary>Dims the screen behind highlighted nodes and modal messages, and keeps the pointer from it.</summary>
    public required Image Back { get; init; }

    public required DialogPanel DialogPanel { get; init; }

    /// <summary>A tutorial has been started by a trigger and has not finished.</summary>
    public bool IsInTutorial { get; private set; }

    /// <summary>The running tutorial's steps.</summary>
    public Tutorial? tutorial { get; private set; }

    public ITutorial? CurrentTutorial { get; private set; }

    /// <summary>The trigger that started the running tutorial.</summary>
    public TutorialTrigger CurrentTrigger { get; private set; }

    /// <summary>The highlight targets that scripts find by id; a screen adds its own while it is shown.</summary>
    public List<TutorialObject> TutorialObjects { get; } = [];

    /// <summary>Pictures that the steps may show.</summary>
    public List<Sprite> AllTutorialImages { get; init; } = [];

    /// <summary>The step shown last; scripts end it with <c>OnTooltipButtonClicked(CurrentTutorialStep, true)</c>.</summary>
    public TutorialStep? CurrentTutorialStep { get; private set; }

    public bool IsTutorialObjectActive { get; private set; }

    /// <summary>
    /// Asks the tutorials in order and builds the first whose trigger matches; its steps begin once its script says
    /// it is ready. A tutorial still running from an earlier scene is dropped first, so that an abandoned match or
    /// home visit leaves nothing behind.
    /// </summary>
    public void TutorialTrigger(TutorialTrigger trigger)
    {
        if (tutorial is not null)
            AbandonTutorial();

        CurrentTutorial = AllTutorials.FirstOrDefault(script => script.CheckTrigger(trigger));
        if (CurrentTutorial is null)
        {
            IsInTutorial = false;
            return;
        }

        Log.Info($"Tutorial {CurrentTutorial.TutorialId} starts on {trigger}");
        (IsInTutorial, CurrentTrigger) = (true, trigger);
        var steps = tutorial = CurrentTutorial.CreateTutorial(TutorialObjects);
        steps.OnTutorialFinished += Tutorial_OnTutorialFinished;
        steps.OnTutorialStepReady += Tutorial_OnTutorialStepReady;
        steps.OnTutorialStepDismiss += Tutorial_OnTutorialStepDismiss;
        steps.OnTutorialLoadReady += TutorialReady;
    }

    /// <summary>
    /// The match scene is going away. A stage tutorial that did not finish in it ends here, so the next match is asked
    /// afresh instead of meeting the old script.
    /// </summary>
    public void StageLeft()
    {
        if (tutorial is not null && CurrentTrigger == stage.ui.tutorial.TutorialTrigger.StartStage)
            AbandonTutorial();
    }

    /// <summary>
    /// The game is restarting. The running tutorial ends, and what it lifted goes back at once to the scene it came
    /// from, to go down with it, and so does what a step that ended just before still holds up for its delay: left
    /// lifted here, in the manager that outlives the scenes, it could still be clicked and call into a screen that is
    /// gone. The shade and the dialog go at once, as either would otherwise cover the next home, and the speakers'
    /// figures in the dialog go down with the scenes.
    /// </summary>
    public void GameRestarting()
    {
        if (tutorial is not null)
            AbandonTutorial(atOnce: true);
        PutBackAll();
        // The restart stops every fade, those of a step that has just ended too: what they would take down goes now.
        ShowBack(false, atOnce: true);
        DialogPanel.GameRestarting();
    }

    /// <summary>The picture of that name, ignoring case, or null.</summary>
    public Sprite? GetSpriteFromTutorial(string name) =>
        AllTutorialImages.SingleOrDefault(sprite =>
            string.Equals(sprite.Name, name, StringComparison.OrdinalIgnoreCase)
        );

    protected override void OnCreate()
    {
        if (!Singleton<TutorialManager>.Claim(this))
        {
            Node.Destroy();
            return;
        }
        Node.KeepAcrossScenes();
        Back.Node.SetActive(false);
    }

    private void TutorialReady()
    {
        tutorial?.OnTutorialLoadReady -= TutorialReady;
        tutorial?.Start();
    }

    private void Tutorial_OnTutorialFinished(object? sender, EventArgs arguments)
    {
        Log.Info($"Tutorial {CurrentTutorial?.TutorialId} finished");
        Unsubscribe();
        IsInTutorial = false;
        (currentTutorialObjectToolTip, tutorial, CurrentTutorial) = (null, null, null);
    }

    // Takes down what the running tutorial shows and forgets it. What it lifted goes back at once, or after each
    // object's own delay.
    private void AbandonTutorial(bool atOnce = false)
    {
        Log.Info($"Tutorial {CurrentTutorial?.TutorialId} left unfinished");
        var left = tutorial;
        Unsubscribe();
        // The script hears that its tutorial is over, and lets go of what it holds in the scene.
        left?.Finish();
        CurrentStepWaitingTween?.Kill();
        CurrentStepWaitingTween = null;
        foreach (var lifted in activeTutorialObjects.ToList())
            RemoveOverObject(lifted, atOnce);
        if (currentToolTip is not null)
            MessageManager.Existing?.CloseMessage(currentToolTip);
        if (DialogPanel.IsDialogOpen)
            DialogPanel.HideDialogPanel();
        ShowBack(false, atOnce);
        IsInTutorial = false;
        (currentTutorialObjectToolTip, currentToolTip) = (null, null);
        (tutorial, CurrentTutorial, CurrentTutorialStep) = (null, null, null);
    }

    private void Unsubscribe()
    {
        DialogPanel.OnDialogClicked -= DialogPanelClicked;
        if (tutorial is not { } steps)
            return;
        steps.OnTutorialFinished -= Tutorial_OnTutorialFinished;
        steps.OnTutorialStepReady -= Tutorial_OnTutorialStepReady;
        steps.OnTutorialStepDismiss -= Tutorial_OnTutorialStepDismiss;
        steps.OnTutorialLoadReady -= TutorialReady;
    }
}
