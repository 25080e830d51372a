/*
 * Raises a step's target over the shade and returns it to its place, at once or after the target's
 * own delay. SetOverObject adds the target to activeTutorialObjects; RemoveOverObject takes it out
 * and either calls PutBack or parks it in puttingBack until a delayed call does. That call carries
 * the target's id plus a suffix, by which a later lift or removal finds it.
 */
namespace zudeviduduvoze.morvex.stage.ui.tutorial;

public sealed partial class TutorialManager
{
    private const float BackAlpha = 0.6f;
    private const float BackFade = 0.25f;
    private const string RemoveSuffix = "_RemoveObject";

    private readonly List<TutorialObject> activeTutorialObjects = [];

    // Records let go of whose nodes are still lifted, until their delay ends.
    private readonly List<TutorialObject> puttingBack = [];

    /// <summary>Lifts the target of that id as for a first step; false when there is none.</summary>
    public bool SetOverObject(string objectId) =>
        TutorialObjects.SingleOrDefault(target => target.Id == objectId) is { } found && SetOverObject(found, null);

    private bool SetOverObject(TutorialObject tutorialObject, TutorialStep? step)
    {
        // A return still pending from an earlier step is finished first; left running, it would
        // drop the nodes this step lifts.
        Tweens.Kill(tutorialObject.Id + RemoveSuffix, complete: true);
        var previous = step is null ? null : StepBefore(step);
        IsTutorialObjectActive = true;
        if (!activeTutorialObjects.Contains(tutorialObject))
            activeTutorialObjects.Add(tutorialObject);
        // OnTooltipButtonClicked leaves a target lifted when the next step shares it, so there is
        // nothing to lift again.
        if (previous?.TutorialObject == tutorialObject && tutorialObject.IsOver)
            return true;

        tutorialObject.SetOver(
            true,
            RectToAddTutorialObject,
            tutorialObject.MoveToCanvas,
            tutorialObject.OverwriteSorting
        );
        return true;
    }

    private bool RemoveOverObject(TutorialObject tutorialObject, bool atOnce = false)
    {
        Log.Info("RemoveOverObject");
        IsTutorialObjectActive = false;
        activeTutorialObjects.Remove(tutorialObject);
        ShowBack(false);
        Tweens.Kill(tutorialObject.Id + RemoveSuffix, complete: true);
        // The default delay of 0.26 seconds just outlasts the 0.25 second fade of the shade, so
        // the nodes drop once it is gone.
        if (tutorialObject.SetObjectBackTime != 0 && !atOnce)
        {
            puttingBack.Add(tutorialObject);
            Tweens
                .DelayedCall(tutorialObject.SetObjectBackTime, () => PutBack(tutorialObject), unscaled: true)
                .SetId(tutorialObject.Id + RemoveSuffix);
        }
        else
            PutBack(tutorialObject);
        return true;
    }

    private void PutBack(TutorialObject tutorialObject)
    {
        puttingBack.Remove(tutorialObject);
        tutorialObject.SetOver(false, RectToAddTutorialObject, true, true);
    }

    // Puts back at once what is waiting for its delay, which a restart would otherwise cut short and leave lifted.
    private void PutBackAll()
    {
        // Walks a copy, because PutBack removes from the list.
        foreach (var tutorialObject in puttingBack.ToList())
        {
            Tweens.Kill(tutorialObject.Id + RemoveSuffix);
            PutBack(tutorialObject);
        }
    }

    private void ShowBack(bool visible, bool atOnce = false)
    {
        // Stops a running fade-out as well, whose completion would switch off the shade just
        // shown.
        Back.KillTweens();
        if (visible)
        {
            Back.Node.SetActive(true);
            Back.Alpha = 0;
            Back.TweenAlpha(BackAlpha, BackFade).SetUnscaled();
        }
        else if (atOnce)
        {
            Back.Alpha = 0;
            Back.Node.SetActive(false);
        }
        else if (Back.Node.IsActive)
        {
            Back.TweenAlpha(0, BackFade).SetUnscaled().OnComplete(() => Back.Node.SetActive(false));
        }
    }
}
