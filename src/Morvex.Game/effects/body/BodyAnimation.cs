namespace zudeviduduvoze.morvex.anatomy;

/// <summary>
/// Makes the patient look alive and unwell. Its vital signs follow its health, it shows a symptom now and then or
/// when asked, and it survives or dies at the end. Its own timers run on real time.
/// </summary>
public sealed partial class BodyAnimation : Component
{
    public const string LayerName = "BodyAnimation";
    public const string IdleState = "Body_Idle";

    /// <summary>Transitions are measured in lengths of the state that is left, but a long idle must not slow a reaction.</summary>
    private const float LongestFade = 0.25f;

    private Tween? bodyUpdateTween;
    private Tween? bodyAnimationTween;
    private bool isPaused;
    private bool isDeath;

    /// <summary>Raised before the first frame of a newly loaded body.</summary>
    public static event Action? BodyLoaded
    {
        add => Loading.Listeners += value;
        remove => Loading.Listeners -= value;
    }

    /// <summary>The body that is alive now, or null.</summary>
    public static Node? CurrentBody => Singleton<BodyAnimation>.Value?.Node;

    /// <summary>A female patient is heard in the "Woman_" sounds.</summary>
    public GenderType GenderType { get; set; }

    public AnatomyManager? AnatomyManager { get; set; }

    /// <summary>The figure, which carries the animator.</summary>
    public required Node Body { get; init; }

    /// <summary>The glass shell and the glow around it.</summary>
    public required IReadOnlyList<MeshRenderer> Skin { get; init; }

    public required GlowEffect BodyGlow { get; init; }

    /// <summary>The morph channels of the skin, or null when it has none.</summary>
    public Morph? SkinMorph { get; init; }

    /// <summary>The morph channels of the layer over the muscles, or null when it has none.</summary>
    public Morph? MuscleMorph { get; init; }

    public required AudioSource BodyAudioSource { get; init; }

    /// <summary>The patient's build, beside this on the body; null for a body without one.</summary>
    public BodyFat? BodyFat => Node.Get<BodyFat>();

    public HeadContainer? HeadContainer { get; init; }

    public required IReadOnlyList<SystemBase> AllSystems { get; init; }

    public required IReadOnlyList<BodyAnimationStep> AllAnimationStep { get; init; }

    private static BodyLoading Loading => Singleton<BodyLoading>.GetOrCreate(() => new());

    private Animator Animator => Body.Require<Animator>();

    private AnimatorLayer Layer => Animator.Layers[0];

    /// <summary>Destroys the present body and loads a body scene in the background. Only the last request is met.</summary>
    public static void LoadBody(string scenePath)
    {
        CurrentBody?.Destroy();
        BodyScene.Register();
        if (!Scenes.Exists(scenePath))
        {
            Log.Warning($"There is no body \"{scenePath}\"; the usual one takes its place.");
            scenePath = BodyType.Body1;
        }

        var request = ++Loading.Requests;
        Model.LoadAsync(
            PatientFigure.ModelPath,
            _ =>
            {
                if (request == Loading.Requests)
                    Scenes.Load(scenePath);
            }
        );
    }

    /// <summary>Drops the body that is on its way, if one is: it is not loaded when it comes.</summary>
    public static void CancelLoad() => Loading.Requests++;

    public void Init()
    {
        TriggerNextBodyAnimation(forceFast: false);
        ManualUpdate(death: false);
        SetIdle(0.1f);
        if (isPaused)
            Pause();
    }

    /// <summary>Sets the pace of the vital signs from the systems' health, now and once a second from here on.</summary>
    public void ManualUpdate(bool death)
    {
        if (isDeath)
            return;

        foreach (var step in AllAnimationStep.Where(step => !step.OverallBodyAnimation))
        {
            if (death)
                Animator.SetFloat(step.AnimationParameterName, 0);
            else if (HpOf(step) is { } hp)
                Animator.SetFloat(step.AnimationParameterName, step.SpeedAt(hp));
        }
        bodyUpdateTween?.Kill();
        bodyUpdateTween = Tweens.DelayedCall(1, () => ManualUpdate(death: false), unscaled: true);
    }

    public void Pause()
    {
        isPaused = true;
        bodyAnimationTween?.Pause();
        bodyUpdateTween?.Pause();
        Tweens.Pause(animationTweenId);
        CurrentAnimation?.CustomAnimation?.Pause();
        Animator.Speed = 0;
        HoldAccompaniment(held: true);
    }

    public void Resume()
    {
        isPaused = false;
        bodyAnimationTween?.Play();
        bodyUpdateTween?.Play();
        Tweens.Play(animationTweenId);
        CurrentAnimation?.CustomAnimation?.Resume();
        Animator.Speed = 1;
        HoldAccompaniment(held: false);
    }

    public void Survive() => PlayEnding("Body_Survive_1", Color.Hex("#6dffc0"), Color.White);

    public void Death()
    {
        ManualUpdate(death: true);
        isDeath = true;
        PlayEnding("Body_Death_1", Color.Hex("#ff5a3c"), new Color(0.66f, 0.6f, 0.62f));
    }

    protected override void OnCreate() => Singleton<BodyAnimation>.Value = this;

    protected override void OnFirstUpdate() => Loading.Listeners?.Invoke();

    // Being hidden stops routines, and with them the wait for the end of a one-shot.
    protected override void OnActivate()
    {
        if (endCheck is not null)
            StartCheckOnEndOfAnimation();
    }

    protected override void OnDispose() => StopTimers();

    private void PlayEnding(string state, Color glow, Color organs)
    {
        const float seconds = 2.4f;
        StopCheckOnEndOfAnimation();
        StopTimers();
        (Animator.Speed, Animator.UsesUnscaledTime) = (1, true);
        CrossFade(state, 0.05f);

        var figure = Body.Require<Figure>();
        foreach (var part in Skin)
            part.Material.TweenColor("_Color", glow, seconds).SetUnscaled();
        Tweens.To(() => figure.Tint, tint => figure.Tint = tint, figure.Tint * organs, seconds).SetUnscaled();
    }

    private void StopTimers()
    {
        bodyAnimationTween?.Kill();
        bodyUpdateTween?.Kill();
        Tweens.Kill(animationTweenId);
        foreach (var effect in CurrentAnimation?.Particles ?? [])
            effect.Particles.Stop();
    }

    private void CrossFade(string state, float normalizedLength) =>
        Animator.CrossFade(state, Math.Min(normalizedLength * (Layer.State?.Length ?? 0), LongestFade));

    /// <summary>The hit points of a step's system, or null when that is not in play.</summary>
    private float? HpOf(BodyAnimationStep step) =>
        AnatomyManager?.GetSystemInfoByName(step.BodySystemHealthToCheck)?.Hp;

    private sealed class BodyLoading
    {
        public Action? Listeners { get; set; }

        public int Requests { get; set; }
    }
}
