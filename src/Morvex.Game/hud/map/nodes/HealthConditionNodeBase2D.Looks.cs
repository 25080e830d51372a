/*
 * Turns a node's state into colours, icon, gauge backing and sounds. SetState calls
 * UpdateActivateIcon and then ApplyLook, which picks one of three looks; UpdateLock can also apply
 * the locked look directly. Each look recolours its images through Tint or Flash, where a positive
 * speed animates and zero sets the colour at once. Alpha on the tier parts and the selection image
 * belongs to focus and selection, so the looks carry over the current alpha and change only the
 * colour.
 */
namespace zudeviduduvoze.morvex.stage.ui;

// The colours of each state: available, locked, and held by either side.
public sealed partial class HealthConditionNodeBase2D
{
    private const int FlashCount = 9;
    /// <summary>
    /// Against the usual 2, this moves the tier row's content 8 units to the left while the strike
    /// icon shows.
    /// </summary>
    private const float ActivateIconPadding = -6;
    private const float TierPadding = 2;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    private static Ease Flashing => Ease.Flash(FlashCount);

    /// <summary>
    /// True while the disease has a strike on capture and the record does not yet mark it as dealt;
    /// false when no disease is bound.
    /// </summary>
    private bool HasActivateOnCapture(HealthConditionNodeState record) =>
        HealthCondition is { DiseaseMetaData.ActivateOnCapture: > 0 } && !record.ActivateOnCapture;

    private void UpdateActivateIcon(HealthConditionNodeState record)
    {
        if (HasActivateOnCapture(record))
        {
            // Ends a fade still waiting or running, whose completion would switch the icon off
            // again.
            ActivateIcon.KillTweens();
            ActivateIcon.Alpha = 1;
            ActivateIcon.Enabled = true;
            SetTierPadding(ActivateIconPadding);
        }
        else if (ActivateIcon.Enabled)
        {
            // The icon stays for 2 seconds and fades over 1. The padding changes only when it is
            // gone, so the tier text does not move under a visible icon. A further call meanwhile
            // starts the wait again.
            ActivateIcon.KillTweens();
            ActivateIcon
                .TweenAlpha(0, 1)
                .SetDelay(2)
                .OnComplete(() =>
                {
                    ActivateIcon.Enabled = false;
                    SetTierPadding(TierPadding);
                });
        }
        else
            SetTierPadding(TierPadding);
    }

    private void SetTierPadding(float left)
    {
        // Does nothing when the tier text's parent has no Row.
        if (TierText.Node.Parent?.Get<Row>() is { } row)
            row.Padding = row.Padding with { Left = left };
    }

    public void SetThemeColor(string member, Color color)
    {
        // Colours are matched by property name, so renaming either property changes the name a
        // theme must pass; other names are ignored.
        if (member == nameof(BackImageAvailableColor))
            BackImageAvailableColor = color;
        else if (member == nameof(BackImageLockedColor))
            BackImageLockedColor = color;
        else
            return;

        // A captured disease shows its holder's colours, which no theme changes.
        Color? back = currentNodeState is { ShowSelected: true }
            ? null
            : currentNodeState?.State switch
            {
                AvailabilityState.Available => BackImageAvailableColor,
                AvailabilityState.Locked or AvailabilityState.BlockedByTreatment or AvailabilityState.BlockedByPlayer =>
                    BackImageLockedColor,
                _ => null,
            };
        // The new colour is already stored, so a node that is captured or has no state yet picks
        // it up the next time a look needs it.
        if (back is null)
            return;

        Tint(BackImage, back.Value, 0);
        Tint(TierBorder, BackImageAvailableColor.WithAlpha(TierBorder.Alpha), 0);
    }

    private void ApplyLook(AvailabilityState state, float speed)
    {
        switch (state)
        {
            case AvailabilityState.Purchased:
                if (speed > 0 && HealthCondition is { ActivatedOnSystemTurn: false })
                {
                    // The previous state is taken now because another SetState may replace the
                    // field before the delayed call runs. With a speed of 1, the node waits 0.5
                    // seconds and then flashes for 0.5.
                    var previous = previousNodeState;
                    Utils.DelayedCallWaitFrame(
                        speed * 0.5f,
                        () => SetPurchasedState(speed * 0.5f, previous),
                        this,
                        ignoreTimeScale: false
                    );
                }
                else
                    SetPurchasedState(speed, previousNodeState);
                break;
            case AvailabilityState.Available:
                SetAvailableState(speed);
                // Plays only when a captured disease is lost in an animated change, so binding a
                // node at speed 0 is silent.
                if (previousNodeState?.State == AvailabilityState.Purchased && speed > 0)
                    SoundManager.Play("Devolve");
                break;
            // These three states look the same; only the stored state tells them apart.
            case AvailabilityState.Locked or AvailabilityState.BlockedByTreatment or AvailabilityState.BlockedByPlayer:
                SetLockedColor(speed);
                break;
        }
    }

    /// <summary>The look of a disease that can be hit.</summary>
    public void SetAvailableState(float speed)
    {
        Tint(BackImage, BackImageAvailableColor, speed);
        Tint(IconImage, IconImageAvailableColor, speed);
        Tint(GlowImage, GlowImageAvailableColor, speed);
        // Keeping the alpha preserves the selection: a selected node at 0.8 stays at 0.8 while its
        // hue changes.
        Tint(SelectedImage, GlowImageAvailableColor.WithAlpha(SelectedImage.Alpha), speed);
        // Tint does not end earlier tweens when it animates, so a fade or flash still running
        // would compete with the new colour.
        TierBorder.KillTweens();
        TierBack.KillTweens();
        Tint(TierBorder, BackImageAvailableColor.WithAlpha(TierBorder.Alpha), speed);
        Tint(TierBack, Color.White.WithAlpha(TierBack.Alpha), speed);
        Tint(TierText, Color.Black.WithAlpha(TierText.Alpha), speed);
        ProgressBack.Enabled = true;
        // A locked node is zoomed in at 0.75, so one that becomes available meanwhile has to grow.
        // When zoomed out, its scale is left alone.
        if (isFocus)
            Node.ScaleTo(startScale, speed);
        SetProgressBarVisiblity();
    }

    /// <summary>The look of a disease that cannot be hit yet, or is locked.</summary>
    public void SetLockedColor(float speed)
    {
        Tint(BackImage, BackImageLockedColor, speed);
        Tint(IconImage, IconImageLockColor, speed);
        // The look of a disease that struck this turn switches the glow off, so it has to be
        // switched on again here.
        GlowImage.Enabled = true;
        GlowImage.KillTweens();
        Tint(GlowImage, GlowImageAvailableColor.WithAlpha(GlowImage.Alpha), speed);
        TierBorder.KillTweens();
        TierBack.KillTweens();
        TierText.KillTweens();
        Tint(TierBorder, BackImageAvailableColor.WithAlpha(TierBorder.Alpha), speed);
        Tint(TierBack, Color.White.WithAlpha(TierBack.Alpha), speed);
        Tint(TierText, Color.Black.WithAlpha(TierText.Alpha), speed);
        ProgressBack.Enabled = false;
        SetProgressBarVisiblity();
    }

    /// <summary>The look of a captured disease, in the colours of the side that holds it.</summary>
    public void SetPurchasedState(float speed, HealthConditionNodeState? previous)
    {
        UpdateHealthBar(speed);
        ProgressBack.Enabled = false;
        // The holder is read from the match when this runs, which may be after ApplyLook's delay.
        // Whenever the player is not the holder, the opponent's colours are used.
        var isUser = IsUserPurchased;
        var glow = isUser ? GlowImageUserPurchasedColor : GlowImageOpponentPurchasedColor;
        // A disease that struck this turn gets the activated disc and border, a grey tier and no
        // glow. It returns early, so the icon, selection and overlay keep their colours and no
        // capture sound plays.
        if (HealthCondition is { ActivatedOnSystemTurn: true })
        {
            var activated = isUser ? BackImageUserActivatedColor : BackImageOpponentActivatedColor;
            Flash(BackImage, activated, speed);
            GlowImage.Enabled = false;
            Flash(TierBorder, activated.WithAlpha(TierBorder.Alpha), speed);
            Flash(TierText, Grey.WithAlpha(TierText.Alpha), speed);
            return;
        }

        var back = isUser ? BackImageUserPurchasedColor : BackImageOpponentPurchasedColor;
        Flash(BackImage, back, speed);
        Flash(IconImage, IconImagePurchasedColor, speed);
        GlowImage.Enabled = true;
        Flash(GlowImage, glow, speed);
        Flash(SelectedImage, glow.WithAlpha(SelectedImage.Alpha), speed);
        Flash(TierBorder, back.WithAlpha(TierBorder.Alpha), speed);
        Flash(TierBack, IconImagePurchasedColor.WithAlpha(TierBack.Alpha), speed);
        Flash(TierText, Color.White.WithAlpha(TierText.Alpha), speed);
        // Set without a tween, so that the next Highlight flashes in the holder's colour.
        GlowOver.Color = glow.WithAlpha(GlowOver.Alpha);
        // Sounds only for a visible, animated capture; redrawing a disease already held, as after
        // a lock change, stays silent.
        if (speed > 0 && Node.IsActiveInHierarchy && previous?.State != AvailabilityState.Purchased)
            SoundManager.getInstance()?.PlaySoundByName("Shock", 1, unique: true);
    }

    private static void Tint(Graphic graphic, Color color, float speed)
    {
        // At speed 0 running tweens are ended first, since they would overwrite the colour just
        // set.
        if (speed > 0)
            graphic.TweenColor(color, speed);
        else
        {
            graphic.KillTweens();
            graphic.Color = color;
        }
    }

    private static void Flash(Graphic graphic, Color color, float speed)
    {
        // Works as Tint does, but the animated change runs on the flashing ease.
        if (speed > 0)
            graphic.TweenColor(color, speed).SetEase(Flashing);
        else
        {
            graphic.KillTweens();
            graphic.Color = color;
        }
    }
}
