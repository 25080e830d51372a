namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The common base of the scripted tutorials: it holds the script's steps, locks the home screen while a home tutorial
/// runs, and offers a step that waits for the click of its target's button.
/// </summary>
public abstract class TutorialBase
{
    private const float LockSettle = 0.25f;

    private GenericButton? waitedButton;

    /// <summary>The steps built by the script's last <c>CreateTutorial</c>.</summary>
    protected Tutorial? tutorial { get; set; }

    /// <summary>Takes the pointer from the home screen, so that only what the tutorial lifts can be used.</summary>
    public virtual void TutorialStart()
    {
        if (HomescreenManager.Instance is not { } home)
            return;
        Lock(home);
        // A navigation that is still settling may hand the pointer back: take it again once it has.
        Tweens.DelayedCall(LockSettle, () => Lock(home), unscaled: true);
    }

    /// <summary>Gives the pointer back to the home screen, and shows a commander level-up that came due meanwhile.</summary>
    public virtual void TutorialFinish()
    {
        if (HomescreenManager.Instance is not { } home)
            return;
        (home.MainRaycaster.ReceivesInput, home.TopNavRaycaster.ReceivesInput) = (true, true);
        home.ChatRaycaster?.ReceivesInput = true;
        home.OverRaycaster.ReceivesInput = false;
        Tweens.DelayedCall(LockSettle, home.ShowCommanderUpgradePanel, unscaled: true);
    }

    public virtual void CreateSquadMember(Squad squad) { }

    public virtual void SetSystemsSpeed() { }

    public virtual void StageReady() { }

    private static void Lock(HomescreenManager home)
    {
        (home.MainRaycaster.ReceivesInput, home.OverRaycaster.ReceivesInput, home.TopNavRaycaster.ReceivesInput) = (
            false,
            false,
            false
        );
        home.ChatRaycaster?.ReceivesInput = false;
    }

    /// <summary>A step-ready callback: the step ends when its target's button is clicked.</summary>
    protected void TutorialButtonStepReady(TutorialStep step)
    {
        if ((step.TutorialObject as TutorialObject)?.TutorialMainObject?.Get<GenericButton>() is not { } button)
            return;
        waitedButton = button;
        button.OnClick += TutorialButtonStepClicked;
    }

    protected void TutorialButtonStepClicked(GenericButton button)
    {
        button.OnClick -= TutorialButtonStepClicked;
        if (waitedButton == button)
            waitedButton = null;
        if (TutorialManager.Instance is { } manager)
            manager.OnTooltipButtonClicked(manager.CurrentTutorialStep, true);
    }
}
