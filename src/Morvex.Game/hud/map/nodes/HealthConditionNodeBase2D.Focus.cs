/*
 * Switches the node between its zoomed-in and zoomed-out appearance and draws selection, locks and
 * strikes over the state colours. Focus and selection each remember what was last shown, so
 * repeated calls do nothing unless the shown state differs or focus is forced. Lock changes and
 * strikes go back through SetState, which picks the colours and may itself call UpdateLock when a
 * lock has lapsed. A node needs a current state before SetFocus has any effect, so Init sets one
 * first.
 */
namespace zudeviduduvoze.morvex.stage.ui;

// Focus with its body system, selection, locks, and the flash of a body-system turn.
public sealed partial class HealthConditionNodeBase2D
{
    private const float HighlightAlpha = 0.6f;

    private bool isSelected;
    private bool isFocus;
    private HealthConditionNodeState? lastFocusNodeState;
    private Tween? diagnosisHighlightTween;

    public bool IsFocus => isFocus;

    public bool IsSelected => isSelected;

    /// <summary>Grows the node to full size with its tier and name while its body system is zoomed in.</summary>
    public void SetFocus(bool focus, float speed, bool force)
    {
        if (currentNodeState is not { } current)
            return;
        // The state counts as well as the flag: a node that leaves Locked while zoomed in must run
        // again to grow from 0.75 to its scene scale.
        if (focus == isFocus && lastFocusNodeState?.State == current.State && !force)
            return;

        var fade = new[] { TierBorder, TierBack };
        foreach (var graphic in fade)
            graphic.KillTweens();
        TierText.KillTweens();
        NameText.KillTweens();
        ActivateIcon.Node.KillTweens();
        if (focus)
        {
            // CurrentScale records the target at once, not the scale reached so far, and zooming
            // out leaves it unchanged.
            var size = current.State == AvailabilityState.Locked ? FocusedLockSize : startScale.X;
            Node.ScaleTo(size, speed);
            CurrentScale = size;
            foreach (var graphic in fade)
                graphic.FadeTo(1, speed);
            TierText.Enabled = true;
            TierText.Alpha = 0;
            TierText.FadeTo(1, speed);
            NamePlate.SetActive(true);
            NameText.Alpha = 0;
            NameText.FadeTo(1, speed);
            UpdateActivateIcon(current);
            ActivateIcon.Node.ScaleTo(1, speed);
        }
        else
        {
            // A pending strike keeps its icon on, at 1.25 times its size, even though the tier
            // text and name go at once.
            var pending = HasActivateOnCapture(current);
            ActivateIcon.Enabled = pending;
            ActivateIcon.Node.ScaleTo(pending ? 1.25f : 1, speed);
            SetTierPadding(TierPadding);
            foreach (var graphic in fade)
                graphic.FadeTo(0, speed);
            TierText.Enabled = false;
            NamePlate.SetActive(false);
        }

        SetProgressBarVisiblity();
        isFocus = focus;
        lastFocusNodeState = current;
    }

    /// <summary>Marks the node as the selected one, or no longer.</summary>
    public void Selected(bool selected, float speed)
    {
        if (selected == isSelected)
            return;

        SetDiagnosisHighlightState(selected, speed);
        SelectedImage.FadeTo(selected ? 0.8f : 0, speed);
        isSelected = selected;
    }

    /// <summary>The ring that turns round the selected node, each time at a pace of its own.</summary>
    public void SetDiagnosisHighlightState(bool visible, float speed)
    {
        // A deselection leaves a delayed call that stops the ring. Selecting again before it fires
        // must cancel it, or it would stop the new turn.
        diagnosisHighlightTween?.Kill();
        if (!visible && !DiagnosisHighlight.Enabled)
            return;

        DiagnosisHighlight.Enabled = true;
        var ring = DiagnosisHighlight.Node;
        if (visible)
        {
            // A cosmetic draw, which must not disturb the match's own generator.
            ring.KillTweens();
            // Next excludes its upper bound, so one turn takes 5 to 8 whole seconds. When hidden,
            // the ring keeps turning until its fade is over.
            ring.LocalEulerAngles = Vector3.Zero;
            ring.TweenAngles(new Vector3(0, 0, -360), Random.Shared.Next(5, 9))
                .SetEase(Ease.Linear)
                .SetLoops(Tween.Forever);
        }
        else
            diagnosisHighlightTween = Tweens.DelayedCall(speed, () => ring.KillTweens(), unscaled: false);

        // The fade starts from the opposite end whatever alpha was reached before, and the image
        // is switched off only once it has faded out.
        DiagnosisHighlight.Alpha = visible ? 0 : 1;
        DiagnosisHighlight.FadeTo(visible ? 1 : 0, speed, () => DiagnosisHighlight.Enabled = visible);
    }

    /// <summary>Reads both sides' locks on the disease, and shows them.</summary>
    public void UpdateLock()
    {
        if (HealthCondition is not { } disease || Stage is not { } stage)
            return;

        // Both flags are refreshed before SetState is called below. SetState calls back here when
        // a flag outlives its lock, so a stale flag at that point would make the two call each
        // other again.
        IsLockUserDiseaseEffect = disease.IsLockedForPlayer(stage);
        IsLockOpponentDiseaseEffect = disease.IsLockedForPlayer(stage.Opponent);
        LockIconOpponent.Enabled = IsLockUserDiseaseEffect;
        // A lock against the player overrides the state's colours. When it is gone the same state
        // is drawn again, and must be forced because SetState skips an unchanged look.
        if (IsLockUserDiseaseEffect)
            SetLockedColor(1);
        else if (currentNodeState is { } current)
            SetState(current, 0.5f, force: true);
        LockIconUser.Enabled = IsLockOpponentDiseaseEffect;
    }

    /// <summary>Marks the disease as having struck in this body-system turn, and flashes it.</summary>
    public void SetActivated()
    {
        var record = HealthConditionPanel.GetHealthConditionNodeState(this);
        // The new record takes over ShowSelected, so a node shown as captured keeps that look
        // through the strike.
        record.ShowSelected = currentNodeState?.ShowSelected ?? false;
        record.ActivatedOnSystemTurn = true;
        SetState(record, 1, force: false);
        Highlight();
    }

    public void Highlight()
    {
        GlowOver.KillTweens();
        GlowOver.Enabled = true;
        GlowOver.Alpha = 0;
        // Two yoyo loops of 0.25 seconds go up to 0.6 and back to 0, half a second in all.
        GlowOver
            .TweenAlpha(HighlightAlpha, 0.25f)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => GlowOver.Enabled = false);
        SelectedImage.KillTweens();
        SelectedImage.Alpha = 0;
        SelectedImage.TweenAlpha(1, 0.25f).SetLoops(2, LoopType.Yoyo).OnComplete(() => SelectedImage.Alpha = 0);
        Log.Info("HIGHLIGHTING DISEASE " + HealthCondition?.Name);
    }
}
