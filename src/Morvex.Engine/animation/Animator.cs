namespace Morvex.Engine;

/// <summary>
/// An animation state machine. A model's instance comes with one that holds a state for each clip; elsewhere, states
/// are written in code: <c>new Animator().Add(new AnimatorState("Pulse", 0.5f, time => ...))</c>.
/// </summary>
public sealed class Animator : Component
{
    private const float AutomaticFadeSeconds = 0.25f;

    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly Dictionary<string, float> parameters = [];
    private readonly List<AnimatorLayer> layers = [];
    private readonly Node[] nodes;
    private readonly int[] animatedNodes;
    private readonly NodePose[] rest;
    private readonly NodePose[] pose;

    public Animator()
        : this([], [], []) { }

    internal Animator(Node[] nodes, NodePose[] rest, IReadOnlyList<AnimationClip> clips)
    {
        this.nodes = nodes;
        this.rest = rest;
        pose = [.. rest];
        animatedNodes = [.. clips.SelectMany(clip => clip.Tracks).Select(track => track.Node).Distinct()];
        foreach (var clip in clips)
            Add(new AnimatorState(clip));
        AddLayer("Base");
    }

    /// <summary>The state that the first layer starts in, unless it is told to play something before.</summary>
    public string? DefaultState { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public bool UsesUnscaledTime { get; set; }

    /// <summary>The layers in the order they are applied. There is always a first one.</summary>
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public IReadOnlyDictionary<string, AnimatorState> States => states;

    public Animator Add(AnimatorState state)
    {
        states[state.Name] = state;
        return this;
    }

    /// <returns>The new layer's index.</returns>
    public int AddLayer(string name, bool additive = false)
    {
        layers.Add(new AnimatorLayer(name, additive, rest));
        return layers.Count - 1;
    }

    public void SetFloat(string parameter, float value) => parameters[parameter] = value;

    /// <summary>A parameter that was never set is 1, the neutral speed.</summary>
    public float GetFloat(string parameter) => parameters.GetValueOrDefault(parameter, 1);

    /// <summary>Cuts to a state, by default at its start, or at its end when it runs backwards.</summary>
    public void Play(string state, int layer = 0, float? normalizedTime = null) =>
        Enter(state, layer, normalizedTime, 0);

    /// <summary>Starts a state and blends into it from the present pose.</summary>
    public void CrossFade(string state, float seconds, int layer = 0) => Enter(state, layer, null, seconds);

    protected override void OnActivate()
    {
        if (layers[0].State is null && DefaultState is not null)
            Play(DefaultState);
    }

    protected override void OnFrame()
    {
        float seconds = (UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed;
        if (seconds == 0)
            return;

        for (int i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            layer.Advance(seconds, SpeedOf(layer.State));
            if (layer is { NormalizedTime: >= 1, State: { Loop: false, Next: { } next } })
                CrossFade(next, AutomaticFadeSeconds, i);
        }
        ApplyPose();
    }

    private float SpeedOf(AnimatorState? state) => state?.SpeedParameter is { } parameter ? GetFloat(parameter) : 1;

    private void Enter(string name, int layer, float? normalizedTime, float fadeSeconds)
    {
        if (!states.TryGetValue(name, out var state))
        {
            Log.Warning($"{this} has no state \"{name}\".");
            return;
        }

        layers[layer].Enter(state, normalizedTime ?? (SpeedOf(state) < 0 ? 1 : 0), fadeSeconds);
        ApplyPose();
    }

    private void ApplyPose()
    {
        rest.CopyTo(pose, 0);
        foreach (var layer in layers)
            layer.Compose(pose);
        foreach (int i in animatedNodes)
            (nodes[i].LocalPosition, nodes[i].LocalRotation, nodes[i].LocalScale) = pose[i];
    }
}
