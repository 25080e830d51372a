/*
 * Shows a ready step as a dialog, a modal message or a highlight with a tooltip, and turns the
 * player's tap into the step's dismissal. ShowStep runs a short wait after the ready event, makes
 * the step current and picks the display. Taps on tooltips and dialogs end in
 * OnTooltipButtonClicked, those on modals in ModalButtonTapped; the dismissal then cancels a
 * tooltip still waiting and is reported. Two highlights in a row may share one tooltip, which is
 * marked by its AutoCloseOnButtonClick being false.
 */
namespace zudeviduduvoze.morvex.stage.ui.tutorial;

public sealed partial class TutorialManager
{
    private const float ReadyDelay = 0.05f;
    private const int ReadyFrames = 2;
    private const float DialogClickGrace = 0.5f;
    private const float DialogCloseTime = 0.5f;

    /// <summary>
    /// A step that takes over the tooltip of the one before also keeps this docking, with its
    /// position and padding.
    /// </summary>
    private TutorialObjectTooltip? currentTutorialObjectToolTip;
    /// <summary>
    /// Stays set after its message closes, so a value here does not mean that a tooltip is on
    /// screen; PopupTooltip checks the current messages before reusing it.
    /// </summary>
    private MessageTooltip? currentToolTip;

    /// <summary>The pending delayed tooltip of the current step.</summary>
    public Tween? CurrentStepWaitingTween { get; private set; }

    /// <summary>Ends a step: takes down its highlight unless the next step points at the same thing.</summary>
    public void OnTooltipButtonClicked(TutorialStep? step, bool dismissStep)
    {
        if (step is null)
            return;

        // A tooltip kept for the next step skips this whole block: target, shade and message stay
        // up, and only the dismissal below runs.
        if (currentToolTip is null || currentToolTip.AutoCloseOnButtonClick)
        {
            // The next step on the same target keeps it lifted; a tooltip that is not shared goes either way, or it
            // would stay on screen beside the next one.
            var next = StepAfter(step);
            // With steps A and B on one button and C elsewhere, ending A leaves the button lifted
            // and ending B puts it back.
            if (
                (next is null || next.TutorialObject != step.TutorialObject)
                && step.TutorialObject is TutorialObject target
            )
                RemoveOverObject(target);
            KillCurrentTooltip(step.StepId);
            if (currentToolTip is not null)
                MessageManager.Existing?.CloseMessage(currentToolTip);
        }
        // With false, only the display is taken down and the step stays active.
        if (dismissStep)
            step.Dismiss();
    }

    /// <summary>Dismisses the step, as a control of a scene may.</summary>
    public void DismissTutotialStep(TutorialStep step) => step.Dismiss();

    private void Tutorial_OnTutorialStepReady(TutorialStep step)
    {
        // Remembers the tutorial across the wait, so a step of one that was abandoned or replaced
        // meanwhile does not appear.
        var running = tutorial;
        Utils.DelayedCallWaitFrame(
            ReadyDelay,
            () =>
            {
                if (tutorial == running)
                    ShowStep(step);
            },
            this,
            ignoreTimeScale: true,
            ReadyFrames
        );
    }

    private void ShowStep(TutorialStep step)
    {
        // A step that was passed over before it came up shows nothing.
        if (step.Derived || step.Dismissed)
            return;

        // Must be set before anything is shown: KeepsTooltipForNextStep and the tap handlers read
        // it.
        CurrentTutorialStep = step;
        switch (step.Type)
        {
            case TutorialStepType.Dialog:
                // A step of this type has to be a TutorialStepDialog, or the cast throws.
                DialogPanel.ShowDialogPanel((TutorialStepDialog)step);
                // Taps count only after half a second, so one made as the panel opens does not
                // skip the text. The check inside drops the subscription if another step has come
                // up or the panel has closed by then.
                Tweens
                    .DelayedCall(
                        DialogClickGrace,
                        () =>
                        {
                            if (CurrentTutorialStep == step && DialogPanel.IsDialogOpen)
                                DialogPanel.OnDialogClicked += DialogPanelClicked;
                        },
                        unscaled: true
                    )
                    .SetTarget(this);
                break;
            case TutorialStepType.Modal:
                ShowModal(step);
                break;
            case TutorialStepType.Highlight when step.TutorialObject is TutorialObject target:
                ShowHighlight(step, target);
                break;
        }
    }

    private void ShowModal(TutorialStep step)
    {
        ShowBack(true);
        var message = new Message
        {
            Title = step.Title,
            Description = step.Text,
            PassInFront = true,
            ShowBlur = false,
            StyleName = MessageStyles.BorderlessPanelSimple,
            ShowClose = false,
            LayerName = MessageLayer.Over,
            AllButtons = [step.ButtonText ?? Ui.Text("Tutorial.Button.GotIt")],
        };
        // The handler is bound to this message and step, so it does not depend on which step is
        // current when the button is tapped.
        message.OnButtonClicked += (_, _) => ModalButtonTapped(message, step);
        MessageManager.Instance.AddMessage(message);
    }

    private void ShowHighlight(TutorialStep step, TutorialObject target)
    {
        // PopupTooltip waits on any delay other than 0, so a step without an arrow has its delay
        // cleared to show at once.
        if (!step.ShowArrow)
            step.ArrowDelay = 0;

        bool updateMessage;
        // False here means the step before found this one on the same target and docking node, so
        // the lift, shade and docking already in place still fit.
        if (currentToolTip is null || currentToolTip.AutoCloseOnButtonClick)
        {
            if (!step.ShowArrow)
                ShowBack(true);
            SetOverObject(target, step);
            // Null when the target has no tooltip entries. The target then stays lifted with
            // nothing to tap in a tooltip, and the step has to be ended by another caller.
            currentTutorialObjectToolTip = GetTooltipAnchorForTutorialStep(step);
            if (currentTutorialObjectToolTip is null)
                return;
            updateMessage = false;
        }
        else
        {
            // The tooltip of the step before stays on screen and is rewritten for this one.
            updateMessage = true;
        }

        var dock = currentTutorialObjectToolTip!;
        var shown = PopupTooltip(
            step.StepId ?? "",
            dock.Docking ?? target.TutorialMainObject,
            step.Title,
            step.Text,
            step.ButtonText,
            dock.Position,
            dock.Padding,
            step.ShowArrow,
            step.ShowInside,
            step.ArrowDelay,
            updateMessage
        );
        (shown.KeepClear, shown.PreferClear) = (dock.KeepClear, dock.PreferClear);
        // Without a button text no listener is attached, and the step waits for its script or a
        // scene control to end it.
        if (!string.IsNullOrEmpty(step.ButtonText))
        {
            // A reused tooltip may still carry a listener; clearing first keeps the handler from
            // being attached twice.
            shown.ClearButtonListeners();
            shown.OnButtonClicked += OnTooltipButtonClicked;
        }
    }

    private MessageTooltip PopupTooltip(
        string id,
        Node? onObject,
        string? title,
        string? bodyText,
        string? buttonText,
        QLTooltipPosition tipPosition,
        float padding,
        bool showArrow,
        bool showInside,
        float arrowDelay,
        bool updateMessage
    )
    {
        var messages = MessageManager.Instance;
        // Reuse needs the old tooltip to be still among the current messages. Otherwise a new one
        // is made and updateMessage turns false, so that Show adds it instead of updating one that
        // is gone.
        var tooltip =
            updateMessage && currentToolTip is { } shown && messages.CurrentMessages.Contains(shown) ? shown : null;
        updateMessage = tooltip is not null;
        if (tooltip is null)
        {
            Log.Info($"Tooltip = {title}");
            tooltip = new MessageTooltip();
        }

        currentToolTip = tooltip;
        tooltip.MessageId = id;
        tooltip.Title = title;
        tooltip.Description = bodyText;
        tooltip.ShowInside = showInside;
        tooltip.StyleName = showArrow ? MessageStyles.TooltipSimpleWithArrow : MessageStyles.TooltipSimpleWithTip;
        tooltip.ToolTipPosition = tipPosition;
        tooltip.ShowBlur = false;
        tooltip.Anchor = onObject;
        tooltip.ImmediateDispatch = true;
        tooltip.TipPadding = padding;
        // The hint goes under the body after an empty line, or stands alone when there is no body.
        if (buttonText is not null)
        {
            tooltip.BackClickDismiss = true;
            var hint = Ui.Text("TapToContinue");
            tooltip.Description = string.IsNullOrEmpty(bodyText) ? hint : $"{bodyText}\n\n<size=20>{hint}</size>";
        }
        // Relies on CurrentTutorialStep and the current docking, both set before this call.
        tooltip.AutoCloseOnButtonClick = !KeepsTooltipForNextStep(id, showArrow);

        void Show()
        {
            if (updateMessage)
                messages.UpdateMessage(tooltip);
            else
                messages.AddMessage(tooltip);
        }

        // The waiting call is kept so that dismissing the step or abandoning the tutorial can
        // cancel it before the tooltip appears.
        if (arrowDelay == 0)
            Show();
        else
            CurrentStepWaitingTween = Tweens
                .DelayedCall(arrowDelay, Show, unscaled: true)
                .SetId(id + TweenSuffix)
                .SetTarget(this);
        return tooltip;
    }

    // Two highlights in a row on one docking node, neither with an arrow, share one tooltip.
    private bool KeepsTooltipForNextStep(string id, bool showArrow)
    {
        // With highlights 1 and 2 on one node and 3 on another, 1 keeps its tooltip for 2, and 2
        // lets it close.
        if (CurrentTutorialStep is not { } step || StepAfter(step) is not { } next || showArrow || next.ShowArrow)
            return false;
        // A missing docking node never counts as shared, even when both steps lack one.
        return next.TutorialObject == step.TutorialObject
            && next.TutorialObject is not null
            && GetTooltipAnchorForTutorialStep(next)?.Docking is { } docking
            && docking == currentTutorialObjectToolTip?.Docking;
    }

    private void OnTooltipButtonClicked(Message message, string button)
    {
        // A tap reported by a tooltip that has since been replaced must not end the current step.
        if (message != currentToolTip)
            return;
        // Detached before the step ends, so a second tap on a tooltip that stays up cannot end the
        // following step too; ShowHighlight attaches it again.
        message.OnButtonClicked -= OnTooltipButtonClicked;
        OnTooltipButtonClicked(CurrentTutorialStep, true);
    }

    private void ModalButtonTapped(Message message, TutorialStep step)
    {
        ShowBack(false);
        MessageManager.Instance.CloseMessage(message);
        step.Dismiss();
    }

    private void DialogPanelClicked()
    {
        // One tap ends one dialog step; ShowStep subscribes again for the next.
        DialogPanel.OnDialogClicked -= DialogPanelClicked;
        var next = CurrentTutorialStep is { } step ? StepAfter(step) : null;
        // A dialog followed by an automatic dialog keeps the panel open and ends without delay.
        // Followed by a highlight, or by nothing, it closes the panel and ends half a second
        // later, unless HideDialogIfNoMore is off.
        var closes =
            DialogPanel.IsDialogOpen
            && CurrentTutorialStep is TutorialStepDialog { HideDialogIfNoMore: true }
            && next is not { Automatic: true, Type: TutorialStepType.Dialog };
        if (closes)
            DialogPanel.HideDialogPanel();

        var running = tutorial;
        Tweens
            .DelayedCall(
                closes ? DialogCloseTime : 0,
                () =>
                {
                    if (tutorial == running)
                        OnTooltipButtonClicked(CurrentTutorialStep, true);
                },
                unscaled: true
            )
            .SetTarget(this);
    }

    private void Tutorial_OnTutorialStepDismiss(TutorialStep? step)
    {
        if (step is null || tutorial is not { } steps || CurrentTutorial is not { } script)
            return;

        // A tooltip still waiting for its arrow delay would otherwise pop up after its step is
        // over.
        CurrentStepWaitingTween?.Kill();
        CurrentStepWaitingTween = null;
        Tweens.Kill(step.StepId + TweenSuffix);

        // The index counts from 0: the last of three steps reports index 2, and 2 + 1 == 3 makes
        // it final.
        var index = steps.AllTutorialSteps.IndexOf(step);
        var count = steps.AllTutorialSteps.Count;
        var final = index + 1 == count;
        // A failed report is only logged, so it cannot interrupt the dismissal.
        try
        {
            AnalyticsManager.Instance?.TrackTutorialStep(script.TutorialId, step.StepId ?? "", index, final);
        }
        catch (Exception failure)
        {
            Log.Warning($"Tutorial analytics failed: {failure.Message}");
        }
        var isMeta = script.TutorialId.StartsWith('H');
        Log.Info(
            $"Tutorial Id = {script.TutorialId} Step Finish Id = {step.StepId} IsMeta = {isMeta} "
                + $"StepNumber = {index}/{count} isFinish = {final}"
        );
    }

    private void KillCurrentTooltip(string? id)
    {
        if (id is not null)
            MessageManager.Existing?.CloseMessage(id);
    }

    /// <summary>
    /// Goes by list order alone, whether or not the next step has a requirement or was already
    /// dismissed. Null after the last step, for a step not in the list, and when no tutorial runs.
    /// </summary>
    private TutorialStep? StepAfter(TutorialStep step)
    {
        if (tutorial is not { } steps)
            return null;
        var index = steps.AllTutorialSteps.IndexOf(step);
        return index >= 0 && index + 1 < steps.AllTutorialSteps.Count ? steps.AllTutorialSteps[index + 1] : null;
    }

    private TutorialStep? StepBefore(TutorialStep step)
    {
        var index = tutorial?.AllTutorialSteps.IndexOf(step) ?? -1;
        return index > 0 ? tutorial!.AllTutorialSteps[index - 1] : null;
    }

    /// <summary>
    /// The entry with the step's id wins, and the first entry serves when none matches. Ids must be
    /// unique within a target, as SingleOrDefault throws on two matches.
    /// </summary>
    private static TutorialObjectTooltip? GetTooltipAnchorForTutorialStep(TutorialStep step) =>
        step.TutorialObject is not TutorialObject target
            ? null
            : target.ToolTips.SingleOrDefault(tip => tip.Id == step.StepId) ?? target.ToolTips.FirstOrDefault();

    private const string TweenSuffix = "_tween";
}
