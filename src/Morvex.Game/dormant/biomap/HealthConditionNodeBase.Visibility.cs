/*
 * Fades a node's materials and pictures in and out and switches its scene node off once a fade-out
 * has had its time. SetVisibility reapplies the current state first, then starts its own fades,
 * which end at values the other methods leave behind: currentDiff from SetDifferential and
 * diagnosisNegativeAlphaValue from Reveal and RemoveReveal. Delayed actions are the delicate part,
 * since one left over from a hide would undo a later show; hideTween and highlightDelay are kept
 * so that the opposite call can cancel them. The helpers at the end skip parts the node was built
 * without.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.stage.ui;

// Showing and hiding, the differential label, the diagnosis marks and the highlight.
public abstract partial class HealthConditionNodeBase
{
    private const float SelectedEmissiveIntensity = 0.5f;
    private const float SelectedReflectionGlow = 0.45f;
    /// <summary>
    /// A diff of 0.04 reads as −1.0 on the label, and one of −0.04 as 1.0.
    /// </summary>
    private const float DifferentialScale = -25;
    private const float RevealFade = 0.5f;
    /// <summary>
    /// One more than the legs Reveal plays. Its yoyo starts at alpha 0, so the number of legs must
    /// be odd to end opaque: 1, 0, 1, 0, 1.
    /// </summary>
    private const int RevealFades = 6;

    /// <summary>
    /// Fades the node in or out over <paramref name="speed"/> seconds; a hidden node is switched off once faded. With
    /// <paramref name="innerCall"/>, the fades under way stop first.
    /// </summary>
    public void SetVisibility(bool visible, float speed, bool innerCall)
    {
        if (this.visible == visible)
            return;

        // Stored before SetState runs, so that whatever reads the field during that call already
        // sees the new value.
        this.visible = visible;
        if (speed > 0 && innerCall)
            KillLookTweens();
        if (currentNodeState is { } state)
            SetState(state, speed, force: true);

        // Read only after SetState, so that it reflects the shield as that call leaves it.
        var shieldOn = Shield is { IsOn: true };
        if (visible)
        {
            // A hide still under way must not switch off the node that is now shown.
            hideTween?.Kill();
            hideTween = null;
            FadeFloat(HealthConditionGlassBallMaterial, "_Alpha", 1, speed);
            // Only a system's node has its core, highlight and icon faded in here, while the
            // hiding branch fades the highlight and icon of either type.
            if (HealthConditionType == HealthConditionType.None)
            {
                FadeMainColor(1, speed);
                Fade(highlightSprite, 1, speed);
                Fade(IconSpriteRenderer, 1, speed);
            }
            if (shieldOn)
                FadeFloat(HealthConditionForceFieldMaterial, "_Brightness", brightnessForShield, speed);
            // The target is 1 after Reveal and 0 before it or after RemoveReveal, so showing a
            // node does not bring up marks it has not earned.
            Fade(DiagnosisNegative, diagnosisNegativeAlphaValue, speed);
            Fade(DiagnosisNegativeBack, diagnosisNegativeAlphaValue, speed);
            var differential = currentDiff != 0 ? 1 : 0;
            Fade(DiffBack, differential, speed);
            Fade(DiffText, differential, speed);
            // The restart waits a moment, by which time the node, switched on at the end of this
            // branch, is active.
            if (TreatmentParticle is { IsPlaying: true } particles)
                Tweens
                    .DelayedCall(
                        0.01f,
                        () =>
                        {
                            particles.Clear();
                            particles.Play();
                        },
                        unscaled: true
                    )
                    .SetTarget(this);
            if (IsSelected && HealthConditionNodeSelectedMaterial is { } selected)
            {
                FadeFloat(selected, "_EmissiveIntensity", SelectedEmissiveIntensity, speed);
                FadeFloat(selected, "_ReflectionGlow", SelectedReflectionGlow, speed);
            }
            Node.SetActive(true);
        }
        else
        {
            FadeFloat(HealthConditionGlassBallMaterial, "_Alpha", 0, speed);
            if (HealthConditionType == HealthConditionType.None)
                FadeMainColor(0, speed);
            if (shieldOn)
                FadeFloat(HealthConditionForceFieldMaterial, "_Brightness", 0, speed);
            Fade(highlightSprite, 0, speed);
            Fade(IconSpriteRenderer, 0, speed);
            Fade(DiffBack, 0, speed);
            Fade(DiffText, 0, speed);
            Fade(DiagnosisNegative, 0, speed);
            Fade(DiagnosisNegativeBack, 0, speed);
            TreatmentParticle?.Stop();
            hideTween?.Kill();
            // Waits as long as the fades last, so that switching off does not cut them short. An
            // earlier hide is killed first, leaving a single pending call for hideTween to cancel.
            hideTween = Tweens.DelayedCall(speed, () => Node.SetActive(false), unscaled: true).SetTarget(this);
        }
    }

    /// <summary>Shows the condition's strike on its system, times −25 with one decimal; 0 hides the label.</summary>
    public void SetDifferential(float diff, float speed)
    {
        if (DiffText is not { } text)
            return;

        text.Text = StringUtils.FloatToString(diff * DifferentialScale, 1);
        // Takes the sign the label shows but not its scale. SetVisibility only asks whether it is
        // 0, to decide if the label comes back with the node.
        currentDiff = -diff;
        // An earlier fade-out ends by switching these nodes off, so it must stop before they are
        // shown again.
        DiffBack?.KillTweens();
        text.KillTweens();
        if (diff == 0)
        {
            // At speed 0, as when the node is created, Fade runs the callback at once and the
            // label is off on return.
            Fade(DiffBack, 0, speed, () => DiffBack?.Node.SetActive(false));
            Fade(text, 0, speed, () => text.Node.SetActive(false));
            return;
        }

        DiffBack?.Node.SetActive(true);
        text.Node.SetActive(true);
        if (DiffBack is { } back)
        {
            back.Color = back.Color.WithAlpha(0);
            Fade(back, 1, speed);
        }
        text.Color = text.Color.WithAlpha(0);
        Fade(text, 1, speed);
    }

    /// <summary>Marks the disease as found negative by a diagnosis: the marks blink in three times and stay.</summary>
    public void Reveal()
    {
        diagnosisNegativeAlphaValue = 1;
        foreach (var mark in new[] { DiagnosisNegative, DiagnosisNegativeBack })
        {
            if (mark is null)
                continue;
            // Stops a fade begun by RemoveReveal, whose completion would switch the mark off
            // again.
            mark.KillTweens();
            mark.Node.SetActive(true);
            mark.Alpha = 0;
            mark.TweenAlpha(1, RevealFade).SetLoops(RevealFades - 1, LoopType.Yoyo);
        }
        SoundManager.Play("HealthConditionPanel_ShowCondition");
        // One second is two legs of the blink, so the second sound falls on the second rise.
        Tweens
            .DelayedCall(1, () => SoundManager.Play("HealthConditionPanel_ShowCondition"), unscaled: true)
            .SetTarget(this);
    }

    /// <summary>Takes the diagnosis marks away.</summary>
    public void RemoveReveal()
    {
        diagnosisNegativeAlphaValue = 0;
        foreach (var mark in new[] { DiagnosisNegative, DiagnosisNegativeBack })
        {
            if (mark is null)
                continue;
            mark.KillTweens();
            mark.TweenAlpha(0, RevealFade).OnComplete(() => mark.Node.SetActive(false));
        }
    }

    /// <summary>Turns the highlight round the node and fades it in, or fades it out and stops it.</summary>
    public virtual void SetDiagnosisHighlightState(bool visible, float speed)
    {
        // A pause still pending looks up highlightAnimation when it fires, so it would stop a turn
        // started in the meantime.
        highlightDelay?.Kill();
        highlightDelay = null;
        if (DiagnosisHighlight is not { } highlight || highlightSprite is not { } sprite)
            return;

        if (visible)
        {
            highlightAnimation?.Kill();
            // The upper bound is exclusive: a full turn takes 5, 6, 7 or 8 seconds.
            var turn = Random.Shared.Next(5, 9);
            highlight.LocalEulerAngles = Vector3.Zero;
            highlightAnimation = highlight
                .TweenAngles(new Vector3(0, 0, -360), turn)
                .SetEase(Ease.Linear)
                .SetLoops(Tween.Forever)
                .SetTarget(this);
            sprite.Alpha = 0;
            highlight.SetActive(true);
        }
        else
        {
            // Keeps the highlight turning until it has faded out.
            highlightDelay = Tweens
                .DelayedCall(speed, () => highlightAnimation?.Pause(), unscaled: true)
                .SetTarget(this);
            sprite.Alpha = 1;
        }

        sprite.KillTweens();
        // When hiding, the node goes off only after the fade; when showing, it is already on and
        // the callback changes nothing.
        Fade(sprite, visible ? 1 : 0, speed, () => highlight.SetActive(visible));
    }

    /// <summary>
    /// The differential label, the highlight and the selected material are not among these, so
    /// their fades run on.
    /// </summary>
    private void KillLookTweens()
    {
        foreach (
            var material in new[]
            {
                HealthConditionNodeSceneObjectMaterial,
                HealthConditionGlassBallMaterial,
                HealthConditionForceFieldMaterial,
            }
        )
            material?.KillTweens();
        foreach (
            var graphic in new Graphic?[]
            {
                IconSpriteRenderer,
                DiagnosisNegative,
                DiagnosisNegativeBack,
                CircleBorder,
                CircleBack,
            }
        )
            graphic?.KillTweens();
    }

    /// <summary>
    /// Starts from the colour the material has now, so only its alpha changes.
    /// </summary>
    private void FadeMainColor(float alpha, float speed)
    {
        if (HealthConditionNodeSceneObjectMaterial is { } ball)
            TweenColor(ball, "_MainColor", ball.GetColor("_MainColor").WithAlpha(alpha), speed, null);
    }

    private static void FadeFloat(Material? material, string property, float end, float speed)
    {
        if (material is not null)
            TweenFloat(material, property, end, speed, null);
    }

    /// <summary>
    /// At a speed of 0 or less the value is set and the callback run before returning. Without a
    /// graphic the callback does not run.
    /// </summary>
    private static void Fade(Graphic? graphic, float alpha, float speed, Action? done = null)
    {
        if (graphic is null)
            return;
        if (speed > 0)
            graphic.TweenAlpha(alpha, speed).OnComplete(done);
        else
        {
            graphic.Alpha = alpha;
            done?.Invoke();
        }
    }
}
