/*
 * Shows one ability in a row and animates its arrival. SetDoctorAbility is the way in: it writes
 * the texts and icon, then picks the learnt or the locked look, and from speed and isForAnimation
 * whether the entry parks, slides in or simply stands in place. An animated arrival takes two
 * calls, first with speed 0 and isForAnimation to park it, then with a speed to bring it in.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>One ability of a doctor: its icon, name and level, locked or not, and a badge when it can be raised now.</summary>
public sealed class DoctorUpgradeScreenAbility : Component
{
    /// <summary>How far an entry waits to the side before it slides in.</summary>
    public const float ParkOffset = 600;

    public required StackUICharacterAbilityButton AbilityButton { get; init; }
    public required Image AbilityLockImage { get; init; }
    public required GameNotification Notification { get; init; }
    public required Label AbilityName { get; init; }
    public required Label AbilityLvl { get; init; }
    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>Makes the whole entry clickable.</summary>
    public required GenericButton Button { get; init; }

    /// <summary>What slides and bounces, inside the entry's place in the row.</summary>
    public required Node Content { get; init; }

    public DoctorAbility? DoctorAbility { get; private set; }

    /// <summary>
    /// Set before any of the private animation steps run, which is why they can use it as non-null.
    /// </summary>
    public string? lastTweenId { get; private set; }

    public void SetDoctorAbility(Doctor doctor, DoctorAbility doctorAbility, float speed, bool isForAnimation)
    {
        var cardInfo = DoctorsBridge.GetCardInfoFromDoctor(doctor);
        // The old id has to be used here, before the next statement overwrites it, so that a lock
        // burst or bounce begun for the previous ability doesn't play on over the new one.
        if (lastTweenId is not null && DoctorAbility?.AbilityId != doctorAbility.AbilityId)
            Tweens.Kill(lastTweenId);
        lastTweenId = $"AbilityTween{doctorAbility.AbilityId}";
        DoctorAbility = doctorAbility;

        AbilityName.Text = doctorAbility.DisplayName;
        AbilityLvl.Text = Ui.Text("Homescreen.Meta.AbilityLevel", doctorAbility.CurrentLevel).ToUpperInvariant();
        AbilityButton.SetAbility(
            cardInfo,
            cardInfo.CardAbilities.Find(ability => ability.AbilityId == doctorAbility.AbilityId)
        );

        // Both levels must be above zero, so a doctor at level 0 shows its abilities as locked
        // even if one has a level.
        if (doctorAbility.CurrentLevel > 0 && doctor.CurrentLevel > 0)
        {
            AbilityButton.SetState(StackUICharacterAbilityButtonState.Available, speed, force: true);
            if (speed != 0)
                Reveal(speed);
            else if (isForAnimation)
            {
                // A learnt ability still parks with its lock on, so that the later call with a
                // speed has a lock to burst off.
                ShowLock();
                Park();
            }
            else
            {
                AbilityLockImage.Enabled = false;
                SlideIn(0);
            }
        }
        else
        {
            ShowLock();
            AbilityLvl.Text = Ui.Text("Homescreen.Meta.Locked").ToUpperInvariant();
            AbilityButton.SetState(StackUICharacterAbilityButtonState.NotAvailable, 0, force: true);
            if (speed != 0)
                SlideIn(speed);
            else if (isForAnimation)
                Park();
            else
                SlideIn(0);
        }
        Notification.SetNotification(MorvexUtils.IsDoctorAbilityUpgradeAvailable(doctor, doctorAbility));
    }

    private void ShowLock()
    {
        // Reveal leaves the lock enlarged, transparent and disabled, so all three are put back.
        // The image's tweens stop first, or a running fade would go on lowering the alpha.
        AbilityLockImage.KillTweens();
        AbilityLockImage.Node.Scaled(1);
        (AbilityLockImage.Enabled, AbilityLockImage.Alpha) = (true, 1);
    }

    // The lock bursts off and the entry bounces, as the ability is learnt.
    private void Reveal(float speed)
    {
        ShowLock();
        Content.LocalScale = Vector3.One;
        // The burst waits for the slide to end. At speed 0.25 the entry slides until 0.25 s, then
        // the lock fades for 0.25 s while growing for 0.375 s, and the bounce ends at 0.75 s.
        Tweens
            .DelayedCall(
                speed,
                () =>
                {
                    AbilityLockImage.Node.TweenScale(1.5f, 1.5f * speed).SetId(lastTweenId!);
                    AbilityLockImage
                        .TweenAlpha(0, speed)
                        .SetId(lastTweenId!)
                        .OnComplete(() => AbilityLockImage.Enabled = false);
                    // Two yoyo loops take the scale from 1 to 1.1 and back to 1, so nothing has to
                    // reset it.
                    Content.TweenScale(1.1f, speed).SetLoops(2, LoopType.Yoyo).SetId(lastTweenId!);
                },
                unscaled: true
            )
            .SetId(lastTweenId!);
        SlideIn(speed);
    }

    private void SlideIn(float speed)
    {
        Content.KillTweens();
        CanvasGroup.Alpha = 1;
        if (speed == 0)
        {
            Content.AnchoredPosition = Vector2.Zero;
            Content.LocalScale = Vector3.One;
            return;
        }
        // Starts from wherever Content is: 600 units aside after Park, or no visible movement if
        // it already stands in place.
        Content.TweenAnchoredPosition(Vector2.Zero, speed).SetId(lastTweenId!);
    }

    private void Park()
    {
        Content.KillTweens();
        // Only Content moves; the entry's own node keeps its place in the row, so its neighbours
        // don't shift.
        Content.AnchoredPosition = new Vector2(ParkOffset, 0);
        Content.LocalScale = Vector3.One;
        CanvasGroup.Alpha = 0;
    }
}
