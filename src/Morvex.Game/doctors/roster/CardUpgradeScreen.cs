/*
 * Shows the current doctor's card hovering over running particles. OnFirstUpdate records where the
 * card rests; Appear fills in the name and picture, restarts the particles and sets the card
 * floating from that spot while both images flash in; Disappear stops the particles and the
 * endless float.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.doctors;

/// <summary>A doctor's card floating in a hologram, flashing into view.</summary>
public sealed class CardUpgradeScreen : ScreenBase
{
    private const float FloatHeight = 40;
    private const float FloatTime = 5;

    public required Label CardName { get; init; }
    public required Label CardCurrentLevel { get; init; }
    public required Label CardNextLevel { get; init; }
    public required Image CardIcon { get; init; }
    public required Image CardIconEffect { get; init; }
    public required IReadOnlyList<ParticleSystem> HoloParticle { get; init; }

    private Node CardIconRT => CardIcon.Node;

    private Vector2 cardIconStartPos;

    /// <summary>
    /// The base title serves as a format string for the doctor's name; without a doctor the name is
    /// formatted as empty text.
    /// </summary>
    public override string Title =>
        string.Format(CultureInfo.CurrentCulture, base.Title, UserStageOptions.CurrentDoctor?.DisplayName);

    /// <summary>
    /// The caller's flag is ignored: the base always receives true.
    /// </summary>
    public override void Init(
        UserStageOptions userStageOptions,
        StageMode stageMode,
        bool CreateChildrenScreenSwitcher
    ) => base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher: true);

    public override void Appear(float speed)
    {
        base.Appear(speed);
        var doctor = UserStageOptions.CurrentDoctor;
        CardName.Text = doctor?.DisplayName ?? "";
        if (doctor is not null)
            CardIcon.Sprite = GameManager.Instance.GetSpriteFromCards(doctor.DoctorId);
        // Copied outside the check, so the effect matches the card even when no doctor is set and
        // the previous sprite stays.
        CardIconEffect.Sprite = CardIcon.Sprite;
        foreach (var particles in HoloParticle)
            particles.Play();

        CardIconRT.KillTweens();
        // Disappear can stop the float midway. Started from 25 units up, the yoyo would swing only
        // between 25 and 40.
        CardIconRT.AnchoredPosition = cardIconStartPos;
        CardIconRT
            .TweenAnchoredPosition(cardIconStartPos + new Vector2(0, FloatHeight), FloatTime)
            .SetEase(Ease.InOutCubic)
            .SetLoops(Tween.Forever, LoopType.Yoyo);
        foreach (var image in (Image[])[CardIcon, CardIconEffect])
        {
            image.KillTweens();
            // Hides the images through the 0.25 s wait; they are fully shown at 0.75 s.
            image.Alpha = 0;
            image.TweenAlpha(1, 0.5f).SetDelay(0.25f).SetEase(Ease.Flash(9));
        }
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        foreach (var particles in HoloParticle)
        {
            particles.Stop();
            particles.Clear();
        }
        base.Disappear(speed, disableScreenOnFinish);
        // The float loops forever, so it ends only when killed.
        CardIconRT.KillTweens();
    }

    protected override void OnFirstUpdate() => cardIconStartPos = CardIconRT.AnchoredPosition;
}
