namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// The effect service of a scene: it holds the ability views and finds the one for an action, loads the trails and
/// wind-ups of the origins in a match into the pool, plays wind-ups, and places the pooled ability animations.
/// </summary>
public sealed partial class EffectManager : SceneAssetBase
{
    /// <summary>The namespace of the action scripts, which a lookup strips from a class name.</summary>
    public const string ABILITY_CLASSPATH = "zudeviduduvoze.morvex.stage.ability.scripts.";

    private const float PoolDelay = 0.1f;
    private const int CopiesPerOrigin = 3;

    private readonly List<AbilityCategoryEffectType> effectToLoad = [];
    private int doctorEffectLoadIndex;

    /// <summary>The effect manager of the scene that is shown.</summary>
    public static EffectManager? Instance
    {
        get => Singleton<EffectManager>.Value;
        set => Singleton<EffectManager>.Value = value;
    }

    /// <summary>Where the ability animations are placed.</summary>
    public required Node AnimationContainer { get; init; }

    public required TextEffectManager TextEffectManager { get; init; }

    public TrailEffectManager? TrailEffectManager { get; init; }

    /// <summary>The body systems' turns, whose strike the views also show for a disease striking out of turn.</summary>
    public SystemTurnAnimation? SystemTurnAnimation { get; init; }

    /// <summary>The pool entries that this scene's effects need.</summary>
    public IReadOnlyList<QLPoolingSystem.PoolingItems> PooledEffects { get; init; } = [];

    /// <summary>The match that effects play on; none on the home screen.</summary>
    public IEffectStage? Stage { get; set; }

    /// <summary>Raised when the trails and wind-ups of every origin in the match are in the pool.</summary>
    public event Action? OnEffectLoaded;

    public List<AbilityAnimationBase> AllActiveAnimations { get; } = [];

    public IReadOnlyList<AbilityEffectBase> AllAbilities { get; private set; } = [];

    public override void Load()
    {
        Log.Info("Load called on EffectManager");
        Instance = this;
        Tweens.DelayedCall(PoolDelay, FillPool, unscaled: false).SetTarget(this);
    }

    /// <summary>Brings the looks of every origin in the match into the pool, one after another.</summary>
    public void LoadAbilityEffects()
    {
        doctorEffectLoadIndex = 0;
        effectToLoad.Clear();
        var stage = Stage?.Stage;
        // Doctors of later waves and those who join during the match are loaded too: their looks must be ready when
        // they first act, not fall back to nothing.
        var doctors = (stage?.Squad.Members ?? [])
            .Concat(stage?.AiCardPlayer.Squad.Members ?? [])
            .Select(member => member.Doctor)
            .Concat(stage?.StageTurnManager.AllDoctorsInMission.Select(info => info.Doctor) ?? []);
        foreach (var doctor in doctors)
        {
            var origin = Origins.Of(doctor);
            if (!effectToLoad.Contains(origin))
                effectToLoad.Add(origin);
        }
        if (effectToLoad.Count == 0)
            OnEffectLoaded?.Invoke();
        else
            StartRoutine(LoadAbilityEffect(effectToLoad[0]));
    }

    /// <summary>The view that shows an action script, by its class name with or without namespace; null for none.</summary>
    public AbilityEffectBase? GetAbilityUIById(string id)
    {
        var name = id.Replace(ABILITY_CLASSPATH, "", StringComparison.Ordinal);
        var views = AllAbilities.Where(view => view.Ids.Contains(name)).ToList();
        if (views.Count > 1)
            Log.Warning($"Several views show {name}; the first one does.");
        return views.FirstOrDefault();
    }

    /// <summary>Plays an origin's wind-up of a strength at a point, and returns it; null when the look is missing.</summary>
    public AbilityCharge? ShowChargeup(
        AbilityCategoryEffectType categoryEffectType,
        AbilityTrailType type,
        bool userTurn,
        Vector3 startPosition,
        float duration = 0,
        Sprite? abilityIcon = null
    )
    {
        if (Pools.Take(categoryEffectType.ToString(), AnimationContainer) is not { } set)
            return null;

        var charge = set.Require<AbilityCategoryEffect>().PickCharge(type, userTurn);
        SoundManager.instance?.PlaySoundByName($"{categoryEffectType}_Charge");
        float seconds = charge.Time;
        charge.Node.SetActive(true);
        charge.Node.Position = startPosition;
        foreach (var particles in charge.MainParticle)
        {
            particles.Clear();
            particles.Play();
        }
        Tweens
            .To(() => charge.Node.Position, position => charge.Node.Position = position, startPosition, seconds)
            .SetEase(Ease.InOutQuad)
            .SetTarget(charge)
            .OnComplete(() => charge.MainParticle.ToList().ForEach(particles => particles.Stop()));
        EffectTime.After(
            this,
            2 * seconds,
            () =>
            {
                charge.Node.SetActive(false);
                Pools.Return(set);
            }
        );
        return charge;
    }

    /// <summary>Drops every view's sequence and the animations on screen, as a match that is left must.</summary>
    public void StopAll()
    {
        foreach (var view in AllAbilities)
            view.Stop();
        foreach (var animation in AllActiveAnimations.ToList())
            RemoveAbilityAnimation(animation);
    }

    /// <summary>
    /// The scene is hidden: every sequence stops, and what is still on screen goes, so that the scene is shown again
    /// as it was first. The pool drops its own copies at the same time.
    /// </summary>
    public override void Unload()
    {
        StopAll();
        SystemTurnAnimation?.Stop();
        foreach (var strip in Node.Parent?.GetAllInChildren<AbilityBuffUIPanel>(includeInactive: true) ?? [])
            strip.Clear();
        foreach (
            var container in new[] { AnimationContainer, TextEffectManager.UITextContainer, TrailEffectManager?.Node }
        )
        {
            foreach (var copy in container?.Children.ToList() ?? [])
                copy.Destroy();
        }
    }

    protected override void OnCreate()
    {
        AllAbilities = [.. Node.Components.OfType<AbilityEffectBase>()];
        Instance = this;
        if (QLSceneManager.Instance is null)
            Load();
    }

    private void FillPool()
    {
        if (Singleton<QLPoolingSystem>.Value is not { } pool)
            return;

        foreach (var entry in PooledEffects)
            pool.AddItem(entry);
    }

    /// <summary>
    /// Brings one origin's looks into the pool and then starts the next origin's routine, or says that all are in.
    /// The looks are built in code, so the load is done as it is asked for and no frame is waited for.
    /// </summary>
    private IEnumerator<Wait> LoadAbilityEffect(AbilityCategoryEffectType categoryInfo)
    {
        var name = categoryInfo.ToString();
        if (
            !Pools.Has(name)
            && Singleton<QLPoolingSystem>.Value is { } pool
            && OriginEffects.Find(OriginEffects.PathOf(categoryInfo)) is { } template
        )
            pool.AddItem(new QLPoolingSystem.PoolingItems(name, template, CopiesPerOrigin));

        if (++doctorEffectLoadIndex == effectToLoad.Count)
            OnEffectLoaded?.Invoke();
        else
            StartRoutine(LoadAbilityEffect(effectToLoad[doctorEffectLoadIndex]));
        yield break;
    }
}
