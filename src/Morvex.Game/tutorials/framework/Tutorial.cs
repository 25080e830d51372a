namespace zudeviduduvoze.commonscripts.tutorials;

/// <summary>
/// An ordered list of steps that become available and run one after the other. The tutorial re-raises its steps'
/// events; it shows nothing itself.
/// </summary>
public sealed class Tutorial
{
    private readonly TutorialStep emptyTutorialStep = new() { StepId = "Undefined" };
    private int currentStep = -1;

    /// <summary>Re-raised when one of the steps is ready to be shown.</summary>
    public event Action<TutorialStep>? OnTutorialStepReady;

    /// <summary>Re-raised when one of the steps has been dismissed, before the tutorial moves on.</summary>
    public event Action<TutorialStep>? OnTutorialStepDismiss;

    /// <summary>Raised by <see cref="Finish"/>.</summary>
    public event EventHandler? OnTutorialFinished;

    /// <summary>Raised by the script once its scene is ready; the manager starts the tutorial on it.</summary>
    public event Action? OnTutorialLoadReady;

    public bool IsStarted { get; private set; }

    /// <summary>Processing has moved past the last step. Only <see cref="Finish"/> ends the tutorial.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Only the current step is available.</summary>
    public bool FollowStrictOrder { get; set; } = true;

    public List<TutorialStep> AllTutorialSteps { get; } = [];

    public TutorialStep? Last => AllTutorialSteps.LastOrDefault();

    /// <summary>The index of the step being processed; -1 before the first.</summary>
    public int CurrentStepIndex => currentStep;

    public void AddTutorialStep(TutorialStep step)
    {
        AllTutorialSteps.Add(step);
        step.Initialize();
    }

    /// <summary>The step of that id, ignoring case; a step "Undefined" that never runs when there is none.</summary>
    public TutorialStep FindById(string id) =>
        AllTutorialSteps.SingleOrDefault(step => string.Equals(step.StepId, id, StringComparison.OrdinalIgnoreCase))
        ?? emptyTutorialStep;

    public void Start()
    {
        IsStarted = true;

        // The script subscribed its own callbacks while building, so they run before the tutorial moves on.
        foreach (var step in AllTutorialSteps)
            step.OnTutorialStepReady += OnChildTutorialStepReady;
        foreach (var step in AllTutorialSteps)
            step.OnTutorialStepDismiss += OnChildTutorialStepDismiss;
        ProcessNextStep(false);
    }

    /// <summary>With <paramref name="force"/>, shows the current step now; without it, moves on to the next one.</summary>
    public void ProcessNextStep(bool force)
    {
        if (!IsStarted || IsCompleted)
            return;
        if (!force)
            currentStep++;
        if (currentStep >= AllTutorialSteps.Count)
        {
            IsCompleted = true;
            return;
        }

        var step = AllTutorialSteps[currentStep];
        foreach (var other in AllTutorialSteps)
            other.IsAvailable = !FollowStrictOrder || other == step;
        if (step.Automatic || force)
            step.Execute();
    }

    public void Finish() => OnTutorialFinished?.Invoke(this, EventArgs.Empty);

    /// <summary>Called by the script when what it waited for is ready.</summary>
    public void RaiseLoadReady() => OnTutorialLoadReady?.Invoke();

    private void OnChildTutorialStepReady(TutorialStep step) => OnTutorialStepReady?.Invoke(step);

    private void OnChildTutorialStepDismiss(TutorialStep step)
    {
        OnTutorialStepDismiss?.Invoke(step);
        ProcessNextStep(false);
    }
}
