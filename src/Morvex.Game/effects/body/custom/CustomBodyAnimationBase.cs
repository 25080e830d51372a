namespace zudeviduduvoze.morvex.anatomy;

/// <summary>
/// What a one-shot of the body adds to the state it plays: props in the hands that come and go, and parts of them, at
/// shares of the state's length, and the body's build blended to the change of lifestyle that it shows. It cleans up
/// when the state has played through. Its timers run on real time, the blending on game time.
/// </summary>
public abstract class CustomBodyAnimationBase : Component
{
    /// <summary>How long the props' loading waits for the state to have begun.</summary>
    private const float LoadDelay = 0.15f;
    private const float FinishCheckDelay = 0.5f;
    private const float Settle = 0.25f;

    private readonly List<Routine> watches = [];
    private int play;
    private Routine? finishCheck;
    private readonly List<MorphHold> holds = [];
    private float fat1CurrentPercent;
    private float fat2CurrentPercent;
    private float muscleCurrentPercent;
    private bool isAnimating;
    private string? currentAnimationName;
    private BodyFatStep? currentStep;

    /// <summary>The body's figure, which carries the animator.</summary>
    public required Node Body { get; init; }

    public required BodyFat BodyFat { get; init; }

    /// <summary>Between <see cref="Animate"/> and <see cref="Unload"/>.</summary>
    public bool IsAnimating => isAnimating;

    /// <summary>The props of the one-shot that plays, as the body hands them over.</summary>
    public IReadOnlyList<AnimationElement>? AllElements { get; set; }

    /// <summary>The build that is being blended in, or null.</summary>
    public BodyFatStep? CurrentStep => currentStep;

    /// <summary>Shared by the timers and tweens of all the body's custom animations.</summary>
    protected object animationTweenId => (Body, "CustomBodyAnimation");

    /// <summary>How far the state has played: 0 at its start, 1 at its end; past 1 on a further pass.</summary>
    protected float Progress => Layer.State?.Name == currentAnimationName ? Layer.NormalizedTime : -1;

    private AnimatorLayer Layer => Body.Require<Animator>().Layers[0];

    public virtual void Animate(string animationName) => Begin(animationName);

    /// <summary>
    /// Plays a one-shot with props, unless one is already playing: the props come a quarter second in, and the steps
    /// of their timing are watched from half a second in.
    /// </summary>
    protected bool AnimateWithProps(string animationName, Action loadProps, Func<IEnumerator<Wait>> steps)
    {
        if (IsAnimating)
            return false;

        Begin(animationName);
        After(0.25f, loadProps);
        After(0.5f, () => Watch(steps()));
        return true;
    }

    private void Begin(string animationName)
    {
        (currentAnimationName, isAnimating) = (animationName, true);
        var thisPlay = ++play;
        Tweens.DelayedCall(FinishCheckDelay, () => StartFinishCheck(thisPlay), unscaled: true).SetId(animationTweenId);
        After(LoadDelay, () => AllElements?.ToList().ForEach(Load));
    }

    /// <summary>Ends the one-shot's additions at once, with the build it was blending to in place.</summary>
    public virtual void Stop()
    {
        Resume();
        Tweens.Kill(animationTweenId, complete: true);
        Unload();
        if (currentStep is { } step)
        {
            BodyFat.Show(step.Fat1Percent, step.Fat2Percent, step.MusclePercent);
            currentStep = null;
        }
        BodyFat.SkinMorph?.Apply();
        BodyFat.MuscleMorph?.Apply();
        foreach (var hold in holds.ToList())
        {
            hold.ReleaseMuscle();
            hold.ReleaseSkin();
        }
    }

    /// <summary>Takes the props away.</summary>
    public virtual void Unload()
    {
        isAnimating = false;
        play++;
        finishCheck?.Stop();
        watches.ForEach(watch => watch.Stop());
        watches.Clear();
        foreach (var element in AllElements ?? [])
        {
            element.Element?.Destroy();
            element.Element = null;
        }
        AllElements = null;
    }

    public void Pause()
    {
        Log.Info("PAUSING CUSTOM BODY ANIMATION");
        Tweens.Pause(animationTweenId);
    }

    public void Resume()
    {
        Log.Info("RESUMING CUSTOM BODY ANIMATION");
        Tweens.Play(animationTweenId);
    }

    /// <summary>
    /// A call made later if the one-shot is still playing; <see cref="Stop"/> makes it at once. A call that must be made
    /// in any case is not <paramref name="onlyWhilePlaying"/>.
    /// </summary>
    protected void After(float seconds, Action action, bool onlyWhilePlaying = true)
    {
        var thisPlay = play;
        Tweens
            .DelayedCall(
                seconds,
                () =>
                {
                    if (!onlyWhilePlaying || thisPlay == play)
                        action();
                },
                unscaled: true
            )
            .SetId(animationTweenId);
    }

    /// <summary>Loads a prop onto a bone, hidden; a prop that arrives after the one-shot has ended is not kept.</summary>
    protected void LoadProp(string path, Node bone, Action<Node> loaded)
    {
        var thisPlay = play;
        Model.LoadAsync(
            path,
            model =>
            {
                if (thisPlay != play || !bone.IsAlive())
                    return;

                var prop = model.Instantiate();
                prop.SetParent(bone, keepWorldPlacement: false);
                prop.SetActive(false);
                loaded(prop);
            }
        );
    }

    /// <summary>Loads a prop that is held turned over in its hand, and shows it.</summary>
    protected void LoadTurnedProp(string path, Node bone, Action<Node> keep) =>
        LoadProp(
            path,
            bone,
            prop =>
            {
                keep(prop);
                prop.LocalEulerAngles = prop.LocalEulerAngles with { X = -211 };
                prop.SetActive(true);
            }
        );

    /// <summary>Destroys a prop, if it came: what its field holds once the one-shot is unloaded.</summary>
    protected static Node? Drop(Node? prop)
    {
        prop?.Destroy();
        return null;
    }

    /// <summary>Runs the steps of a prop's timing, stopped when the one-shot ends.</summary>
    protected void Watch(IEnumerator<Wait> steps) => watches.Add(StartRoutine(steps));

    /// <summary>Waits for a share of the state's first pass.</summary>
    protected Wait Reached(float share) => Wait.Until(() => Progress >= share && Progress <= 1);

    /// <summary>Blends the build into the change waiting for this state, if there is one.</summary>
    /// <param name="fatEase">The pace of the fat; the muscle always swells smoothly.</param>
    protected void AnimateMorph(float delay, float duration, Ease fatEase)
    {
        if (BodyFat.BodyFatStep.FindIndex(step => step.bodyAnimation == currentAnimationName) is not (>= 0 and var at))
            return;

        var step = currentStep = BodyFat.BodyFatStep[at];
        BodyFat.BodyFatStep.RemoveAt(at);
        var (skin, muscle) = (BodyFat.SkinMorph, BodyFat.MuscleMorph);
        var hold = new MorphHold(this);
        hold.HoldSkin();
        fat1CurrentPercent = skin?.GetPercent(BodyFat.Morph_Skin_Fat1) ?? 0;
        fat2CurrentPercent = skin?.GetPercent(BodyFat.Morph_Skin_Fat2) ?? 0;
        muscleCurrentPercent = skin?.GetPercent(BodyFat.Morph_Skin_Muscle) ?? 0;
        var end = delay + duration + Settle;

        var fatChanges = fat1CurrentPercent != step.Fat1Percent || fat2CurrentPercent != step.Fat2Percent;
        if (fatChanges || muscleCurrentPercent != step.MusclePercent)
        {
            hold.HoldMuscle();
            After(end, hold.ReleaseMuscle, onlyWhilePlaying: false);
        }
        if (fat1CurrentPercent != step.Fat1Percent)
            Blend(() => fat1CurrentPercent, v => fat1CurrentPercent = v, step.Fat1Percent, fatEase, Fat1);
        if (fat2CurrentPercent != step.Fat2Percent)
            Blend(() => fat2CurrentPercent, v => fat2CurrentPercent = v, step.Fat2Percent, fatEase, Fat2);
        if (muscleCurrentPercent != step.MusclePercent)
            Blend(() => muscleCurrentPercent, v => muscleCurrentPercent = v, step.MusclePercent, Ease.InOutSine, Fit);
        After(
            end,
            () =>
            {
                hold.ReleaseSkin();
                if (currentStep == step)
                    currentStep = null;
            },
            onlyWhilePlaying: false
        );

        void Blend(Func<float> get, Action<float> set, float target, Ease ease, Action write) =>
            Tweens.To(get, set, target, duration).SetEase(ease).SetDelay(delay).SetId(animationTweenId).OnUpdate(write);

        void Fat1()
        {
            skin?.SetPercent(BodyFat.Morph_Skin_Fat1, fat1CurrentPercent);
            muscle?.SetPercent(BodyFat.Morph_Muscle_Fat1, fat1CurrentPercent);
        }

        void Fat2()
        {
            skin?.SetPercent(BodyFat.Morph_Skin_Fat2, fat2CurrentPercent);
            muscle?.SetPercent(BodyFat.Morph_Muscle_Fat2, fat2CurrentPercent);
        }

        void Fit()
        {
            skin?.SetPercent(BodyFat.Morph_Skin_Muscle, muscleCurrentPercent);
            muscle?.SetPercent(BodyFat.Morph_Muscle_Fit, muscleCurrentPercent);
        }
    }

    // Being hidden stops routines, and with them the watch over the state and the props.
    protected override void OnActivate()
    {
        if (!isAnimating)
            return;

        StartFinishCheck(play);
        After(
            FinishCheckDelay,
            () =>
            {
                foreach (var element in AllElements ?? [])
                    WatchElement(element);
            }
        );
    }

    private void Load(AnimationElement element) =>
        LoadProp(
            element.ElementPath,
            element.ElementBone,
            prop =>
            {
                element.Element = prop;
                After(LoadDelay, () => WatchElement(element));
            }
        );

    private void WatchElement(AnimationElement element)
    {
        if (element.Element is not { } prop)
            return;

        Watch(Showing(prop, element.ShowAt, element.HideAt));
        After(
            LoadDelay,
            () =>
            {
                foreach (var part in element.OtherPart)
                {
                    if (prop.IsAlive() && prop.FindDescendant(part.PartName) is { } child)
                        Watch(part.ShowAt < part.HideAt ? Showing(child, part.ShowAt, part.HideAt) : Gap(child, part));
                }
            }
        );
    }

    private IEnumerator<Wait> Showing(Node node, float showAt, float hideAt)
    {
        yield return Reached(showAt);
        node.SetActive(true);
        yield return Reached(hideAt);
        node.SetActive(false);
    }

    private IEnumerator<Wait> Gap(Node node, AnimationElementPart part)
    {
        yield return Reached(part.HideAt);
        node.SetActive(false);
        yield return Reached(part.ShowAt);
        node.SetActive(true);
    }

    private void StartFinishCheck(int thisPlay)
    {
        if (thisPlay != play)
            return;

        finishCheck?.Stop();
        finishCheck = StartRoutine(CheckFinish());
    }

    private IEnumerator<Wait> CheckFinish()
    {
        yield return Wait.Until(() =>
            Layer.State?.Name != currentAnimationName || Layer is { NormalizedTime: >= 1, IsInTransition: false }
        );
        Unload();
    }

    /// <summary>What one blend of the build has counted in, so that it is counted out once, whichever way it ends.</summary>
    private sealed class MorphHold
    {
        private readonly CustomBodyAnimationBase owner;
        private bool skin;
        private bool muscle;

        public MorphHold(CustomBodyAnimationBase owner) => (this.owner = owner).holds.Add(this);

        public void HoldSkin()
        {
            skin = true;
            owner.BodyFat.UseSkinMorph(recalculateNormals: true);
        }

        public void HoldMuscle()
        {
            muscle = true;
            owner.BodyFat.UseMuscleMorph(recalculateNormals: true);
        }

        public void ReleaseSkin()
        {
            if (!skin)
                return;
            skin = false;
            owner.BodyFat.ReleaseSkinMorph();
            Forget();
        }

        public void ReleaseMuscle()
        {
            if (!muscle)
                return;
            muscle = false;
            owner.BodyFat.ReleaseMuscleMorph();
            Forget();
        }

        private void Forget()
        {
            if (!skin && !muscle)
                owner.holds.Remove(this);
        }
    }
}
