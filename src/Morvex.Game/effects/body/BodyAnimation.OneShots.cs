/*
 * Chooses, plays and ends the body's one-shots in a repeating cycle. TriggerNextBodyAnimation sets
 * a timer, TriggerBodyAnimation takes a queued name or chooses by health, and CheckAnimationFinish
 * waits for the end, returns to idle and sets the next timer. CurrentAnimation acts as the lock:
 * while it is set, further triggers are turned away, until SetIdle or ForceAnimation clears it.
 * Sounds, particles and shoulder moves carry animationTweenId, so that they can be paused or
 * killed together.
 */
namespace zudeviduduvoze.morvex.anatomy;

public sealed partial class BodyAnimation
{
    private const float BodyAnimationMinTime = 15;
    private const float BodyAnimationMaxTime = 30;
    private const float BodyAnimationPriorityMinTime = 2;
    private const float BodyAnimationPriorityMaxTime = 4;

    /// <summary>The id of the delayed calls that belong to a one-shot.</summary>
    private readonly object animationTweenId = new();

    /// <summary>
    /// Names waiting their turn, taken from the front.
    /// </summary>
    private readonly List<string> priorityAnimation = [];
    /// <summary>
    /// Outlives CurrentAnimation, so that ChooseByHealth can leave out the one-shot played last.
    /// </summary>
    private string? currentBodyAnimation;
    /// <summary>
    /// Set while the end of a one-shot is awaited; OnActivate reads it to start the wait again.
    /// </summary>
    private Routine? endCheck;

    /// <summary>The one-shot that is playing, or null.</summary>
    public BodyAnimationStep? CurrentAnimation { get; private set; }

    public bool IsInAnimation => CurrentAnimation is not null;

    private IEnumerable<BodyAnimationStep> OneShots => AllAnimationStep.Where(step => step.OverallBodyAnimation);

    /// <summary>Plays a one-shot, unless one is playing already. A queued request goes before the one named.</summary>
    /// <param name="name">The state; empty to choose one that suits the patient's health.</param>
    public void TriggerBodyAnimation(string name, bool setBackIdle)
    {
        if (IsInAnimation)
            return;

        if (priorityAnimation is [var queued, ..])
        {
            name = queued;
            priorityAnimation.RemoveAt(0);
        }

        CurrentAnimation =
            name == ""
                ? ChooseByHealth()
                : AllAnimationStep.FirstOrDefault(step => step.AnimationParameterName == name);
        currentBodyAnimation = CurrentAnimation?.AnimationParameterName;
        if (CurrentAnimation is { } step)
        {
            CrossFade(step.AnimationParameterName, 0.05f);
            if (step.CustomAnimation is { } custom)
            {
                // The copies go out without an element, so the step's own list is unchanged for
                // the next play.
                if (step.AnimationElements.Count > 0)
                    custom.AllElements = [.. step.AnimationElements.Select(element => element with { Element = null })];
                custom.Animate(step.AnimationParameterName);
            }
            FixShoulders(step);
            Accompany(step);
        }
        // Also runs when no step was found; the wait then leads to the next timer, and the cycle
        // goes on.
        if (setBackIdle)
            StartCheckOnEndOfAnimation();
    }

    /// <summary>Plays a one-shot as soon as the body is free for it.</summary>
    public void AddToPriorityAnimation(string name)
    {
        priorityAnimation.Add(name);
        if (IsInAnimation)
            return;

        // While paused, the timer is created on hold, and the one-shot comes half a second after
        // Resume. Otherwise the empty name lets the queue decide.
        if (isPaused)
            TriggerNextBodyAnimation(forceFast: true);
        else
            TriggerBodyAnimation("", setBackIdle: true);
    }

    /// <summary>Plays a one-shot now, whatever the body was doing.</summary>
    public void ForceAnimation(string name)
    {
        Resume();
        CurrentAnimation?.CustomAnimation?.Stop();
        // Completing the shoulder moves, and not just dropping them, lets their OnComplete release
        // the morphs.
        Tweens.Kill(animationTweenId, complete: true);
        StopCheckOnEndOfAnimation();
        // Has to be cleared first, or TriggerBodyAnimation would return at once.
        CurrentAnimation = null;
        priorityAnimation.Insert(0, name);
        TriggerBodyAnimation("", setBackIdle: true);
    }

    /// <summary>Shows a symptom of a system that is in play.</summary>
    public void ForceSystemAnimation(SystemName system)
    {
        if (AnatomyManager?.GetSystemInfoByName(system) is not { } info)
            return;

        var symptoms = OneShots.Where(step => step.BodySystemHealthToCheck == system).ToList();
        // Symptoms whose window holds the present hit points are preferred; if none does, any
        // symptom of the system will do.
        var fitting = symptoms.FindAll(step => step.Covers(info.Hp));
        if (AnyOf(fitting.Count > 0 ? fitting : symptoms) is { } symptom)
            ForceAnimation(symptom.AnimationParameterName);
    }

    public void TriggerNextBodyAnimation(bool forceFast)
    {
        var delay =
            forceFast ? 0.5f
            : priorityAnimation.Count > 0 ? Jitter.Range(BodyAnimationPriorityMinTime, BodyAnimationPriorityMaxTime)
            : Jitter.Range(BodyAnimationMinTime, BodyAnimationMaxTime);
        // Replaces the pending timer, so only one is ever waiting.
        bodyAnimationTween?.Kill();
        bodyAnimationTween = Tweens.DelayedCall(
            delay,
            () => TriggerBodyAnimation("", setBackIdle: true),
            unscaled: true
        );
        if (isPaused)
            bodyAnimationTween.Pause();
    }

    public void SetIdle(float normalizedLength)
    {
        CurrentAnimation = null;
        CrossFade(IdleState, normalizedLength);
    }

    private static T? AnyOf<T>(IReadOnlyList<T> items) => items.Count > 0 ? items[Jitter.Index(items.Count)] : default;

    /// <summary>Never the same twice in a row; the sicker a system, the likelier its symptoms.</summary>
    private BodyAnimationStep? ChooseByHealth()
    {
        var candidates = OneShots
            .Where(step => step.AnimationParameterName != currentBodyAnimation && Suits(step))
            .ToList();
        var roll = Jitter.Range(0, candidates.Sum(Weight));
        // Weights of 60 and 10 give a roll below 70: a roll of 65 drops to 5, then to -5, and
        // takes the second. If all weights are 0 nothing falls below 0, and each candidate is
        // equally likely.
        return candidates.Find(step => (roll -= Weight(step)) < 0) ?? AnyOf(candidates);

        // 40 hit points weigh 60. A step whose system has no hit points to read counts as 100 and
        // weighs 0.
        float Weight(BodyAnimationStep step) => Math.Max(MathF.Round(100 - (HpOf(step) ?? 100)), 0);
    }

    /// <summary>
    /// For the overall health the lower bound is excluded: a window from 0 to 100 does not suit a
    /// health of 0.
    /// </summary>
    private bool Suits(BodyAnimationStep step) =>
        step.BodySystemHealthToCheck == SystemName.Undefined
            ? AnatomyManager?.OverallHealth() is { } health && health > step.EndAtHealth && step.Covers(health)
            : HpOf(step) is { } hp && step.Covers(hp);

    /// <summary>Moves the shoulder channels along with the one-shot, on game time.</summary>
    private void FixShoulders(BodyAnimationStep step)
    {
        foreach (var fix in step.ShouldersFix)
        {
            // Only skin and muscle have channels to move; shoulders of other systems, or of a
            // morph that this body lacks, are dropped.
            var channels = fix
                .AffectedShoulders.Select(shoulder =>
                    (
                        Morph: shoulder.SystemAffected switch
                        {
                            SystemName.Skin => SkinMorph,
                            SystemName.Muscular => MuscleMorph,
                            _ => null,
                        },
                        Name: MorphFix.GetNameForMorph(shoulder.MorhFix)
                    )
                )
                .Where(channel => channel.Morph is not null)
                .ToArray();

            // Worked out once per fix, so each morph is taken and released once, however many
            // channels use it.
            var (skin, muscle) = (
                channels.Any(channel => channel.Morph == SkinMorph),
                channels.Any(channel => channel.Morph == MuscleMorph)
            );
            // The step is reused and still holds the percentage where its last play ended.
            fix.CurrentPercent = fix.StartPercent;
            Tweens
                .To(() => fix.CurrentPercent, percent => fix.CurrentPercent = percent, fix.Percent, fix.Speed)
                .SetEase(Ease.Linear)
                .SetDelay(fix.StartAt)
                .SetId(animationTweenId)
                .OnStart(() =>
                {
                    if (skin)
                        BodyFat?.UseSkinMorph(recalculateNormals: true);
                    if (muscle)
                        BodyFat?.UseMuscleMorph(recalculateNormals: true);
                })
                .OnUpdate(() =>
                {
                    foreach (var (morph, name) in channels)
                        morph!.SetPercent(name, fix.CurrentPercent);
                })
                .OnComplete(() =>
                {
                    if (skin)
                        BodyFat?.ReleaseSkinMorph();
                    if (muscle)
                        BodyFat?.ReleaseMuscleMorph();
                });
        }
    }

    private void Accompany(BodyAnimationStep step)
    {
        if (AnyOf(step.PainSounds) is { } sound)
            After(sound.Delay, () => PlayPainSound(sound));
        foreach (var (particles, delay, seconds) in step.Particles)
        {
            After(delay, particles.Play);
            // Both times count from the start of the one-shot: a delay of 1 with 2 seconds stops
            // at 3.
            After(delay + seconds, particles.Stop);
        }

        void After(float seconds, Action action) =>
            Tweens.DelayedCall(seconds, action, unscaled: true).SetId(animationTweenId);
    }

    private void PlayPainSound(QLSoundInfo sound)
    {
        if (SoundManager.instance is not { } sounds)
            return;

        // The female variant is used only if such a sound exists; otherwise the common one is
        // heard.
        var female = $"Woman_{sound.SoundName}";
        var name =
            GenderType == GenderType.Female && sounds.GetSoundByName(female) is not null ? female : sound.SoundName;
        sounds.PlaySoundByName(name, sound.Volume, unique: false, BodyAudioSource);
    }

    private void HoldAccompaniment(bool held)
    {
        // Covers the particles of all steps, not only those of the current one.
        foreach (var (particles, _, _) in AllAnimationStep.SelectMany(step => step.Particles))
            particles.SimulationSpeed = held ? 0 : 1;

        // Plays only what was paused, because ForceAnimation calls Resume on a running body too,
        // and an ended sound must not start again.
        if (held)
            BodyAudioSource.Pause();
        else if (BodyAudioSource.IsPaused)
            BodyAudioSource.Play();
    }

    private void StartCheckOnEndOfAnimation()
    {
        endCheck?.Stop();
        endCheck = StartRoutine(CheckAnimationFinish());
    }

    private void StopCheckOnEndOfAnimation()
    {
        endCheck?.Stop();
        endCheck = null;
    }

    private IEnumerator<Wait> CheckAnimationFinish()
    {
        // A time of 1 or more means that the state has played through, but a crossfade under way
        // does not count as the end. Without a state there is nothing to wait for.
        yield return Wait.Until(() => Layer.State is null || Layer is { NormalizedTime: >= 1, IsInTransition: false });
        // Cleared so that OnActivate does not restart a wait that is over.
        endCheck = null;
        SetIdle(0.1f);
        TriggerNextBodyAnimation(forceFast: false);
    }
}
