namespace zudeviduduvoze.commonscripts.tutorials;

/// <summary>
/// One step of a tutorial. It holds its data and raises events; whoever listens shows it. A step goes from available to
/// executed (ready) to dismissed, once each.
/// </summary>
public class TutorialStep
{
    // The ready event waits this many ends of frame after the delay, by when the screen has settled.
    private const int FramesAfterDelay = 4;

    public TutorialStep() { }

    public TutorialStep(TutorialStepType type, bool automatic, bool guided, float delay)
    {
        (Type, Automatic, Guided, this.delay) = (type, automatic, guided, delay);
    }

    public TutorialStep(
        string stepId,
        object? tutorialObject,
        string? title,
        string? text,
        TutorialStepType type,
        bool guided,
        bool automatic,
        TutorialStep? requirement,
        float delay
    )
        : this(type, automatic, guided, delay)
    {
        (StepId, TutorialObject, Title, Text, Requirement) = (stepId, tutorialObject, title, text, requirement);
    }

    /// <summary>Raised when the step is executed, after its delay.</summary>
    public event Action<TutorialStep>? OnTutorialStepReady;

    /// <summary>Raised once, when the step is dismissed.</summary>
    public event Action<TutorialStep>? OnTutorialStepDismiss;

    /// <summary>Also the analytics description and the id of the step's tooltip.</summary>
    public string? StepId { get; set; }

    /// <summary>A <see cref="TutorialObject"/> for a highlight, the speaking doctor's <see cref="StackInfo"/> for a dialog.</summary>
    public object? TutorialObject { get; set; }

    public string? Title { get; set; }

    public string? Text { get; set; }

    public TutorialStepType Type { get; set; }

    public bool Guided { get; set; }

    public bool Executed { get; set; }

    /// <summary>Executes as soon as it becomes the current step; otherwise it waits to be forced.</summary>
    public bool Automatic { get; set; }

    public bool Dismissed { get; set; }

    public bool IsAvailable { get; set; }

    /// <summary>For a highlight, a text that is not empty lets a tap anywhere end the step.</summary>
    public string? ButtonText { get; set; }

    public string? TutorialReminder { get; set; }

    /// <summary>Seconds of real time between execution and the ready event.</summary>
    public float delay { get; set; }

    /// <summary>The highlight points with an arrow and leaves the screen undimmed.</summary>
    public bool ShowArrow { get; set; }

    /// <summary>Seconds of real time before a highlight's arrow shows.</summary>
    public float ArrowDelay { get; set; }

    public bool ShowInside { get; set; } = true;

    /// <summary>A step that must have executed before this one can.</summary>
    public TutorialStep? Requirement { get; set; }

    /// <summary>Only raises its events; nothing is shown for it.</summary>
    public bool Derived { get; set; }

    public bool IsActive => Executed && !Dismissed;

    public virtual void Initialize() { }

    public virtual void OnExecute() { }

    public virtual void Disable() => IsAvailable = false;

    public virtual void OnDismissed() { }

    public void Execute()
    {
        if (Executed || !IsAvailable)
            return;
        if (Requirement is { Executed: false })
            return;

        Executed = true;
        if (OnTutorialStepReady is null)
            return;

        if (delay == 0)
        {
            Ready();
            return;
        }

        // The message manager lives for the whole run, so it hosts the wait; the wait ignores a paused match.
        if (MessageManager.Existing is { } host)
            Utils.DelayedCallWaitFrame(delay, Ready, host, ignoreTimeScale: true, FramesAfterDelay);
    }

    public virtual void Dismiss()
    {
        if (Dismissed)
            return;

        Dismissed = true;
        OnTutorialStepDismiss?.Invoke(this);
        OnDismissed();
    }

    public override string ToString() => $"{Type} step {StepId}";

    private void Ready()
    {
        OnTutorialStepReady?.Invoke(this);
        OnExecute();
    }
}
