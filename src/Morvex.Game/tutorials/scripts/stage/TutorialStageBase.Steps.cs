namespace zudeviduduvoze.morvex.tutorials;

// The two kinds of step that the stage tutorials build, with their texts from the language file.
public abstract partial class TutorialStageBase
{
    private const string GotItKey = "Tutorial.Button.GotIt";

    /// <summary>The name of the doctor who speaks, for a dialog's title.</summary>
    protected static string NameOf(StackInfo speaker) =>
        (speaker.CardObject as Doctor)?.DisplayName ?? Ui.Text($"Doctor.{speaker.CardId}.Name");

    /// <summary>A doctor's line in the dialog panel; the player's tap ends it.</summary>
    protected static TutorialStepDialog Dialog(
        string stepId,
        bool automatic,
        float delay,
        StackInfo speaker,
        string textKey,
        string backImagePath = ""
    ) =>
        new(TutorialStepType.Dialog, automatic, guided: true, delay)
        {
            StepId = stepId,
            Title = NameOf(speaker),
            Text = Ui.Text(textKey),
            TutorialObject = speaker,
            BackImagePath = backImagePath,
        };

    /// <summary>
    /// A step that lifts a target of the match over the dimmed screen and points at it. With <paramref name="gotIt"/>
    /// a tap anywhere ends it; otherwise the script does, once the player has done what it asks. An arrow delay makes
    /// it point with an arrow over an undimmed screen. The disease named <paramref name="alongside"/>, which the text
    /// speaks of, is lifted with the target, and the bubble points at it.
    /// </summary>
    protected static TutorialStep Highlight(
        List<TutorialObject> tutorialObjects,
        string stepId,
        string targetId,
        bool automatic,
        float delay,
        string? titleKey,
        string? textKey,
        bool gotIt,
        float? arrowDelay = null,
        string? alongside = null
    )
    {
        var target = StageTargets.Find(tutorialObjects, targetId);
        var step = new TutorialStep(TutorialStepType.Highlight, automatic, guided: true, delay)
        {
            StepId = stepId,
            TutorialObject = target,
            Title = titleKey is null ? null : Ui.Text(titleKey),
            Text = textKey is null ? null : Ui.Text(textKey),
            ButtonText = gotIt ? Ui.Text(GotItKey) : null,
            ShowArrow = arrowDelay is not null,
            ShowInside = arrowDelay is null,
            ArrowDelay = arrowDelay ?? 0,
        };
        // Before any other listener, so that the script's own callbacks find the target in place.
        step.OnTutorialStepReady += _ =>
        {
            if (!StageTargets.Resolve(target, alongside, step.ShowArrow))
                Log.Warning($"Tutorial step {stepId} finds no {targetId} in the match.");
        };
        return step;
    }

    /// <summary>Adds a step, with what it runs when it is shown and when it is dismissed, while its tutorial runs.</summary>
    protected void Add(
        Tutorial steps,
        TutorialStep step,
        Action<TutorialStep>? ready = null,
        Action<TutorialStep>? dismiss = null
    )
    {
        if (ready is not null)
            step.OnTutorialStepReady += shown =>
            {
                if (tutorial == steps && IsRunning)
                    ready(shown);
            };
        if (dismiss is not null)
            step.OnTutorialStepDismiss += dismissed =>
            {
                if (tutorial == steps && IsRunning)
                    dismiss(dismissed);
            };
        steps.AddTutorialStep(step);
    }
}
