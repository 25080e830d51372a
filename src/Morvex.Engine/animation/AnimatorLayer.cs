namespace Morvex.Engine;

/// <summary>One track of an <see cref="Animator"/>: it plays one state at a time, over the layers before it.</summary>
public sealed class AnimatorLayer
{
    private readonly NodePose[] rest;
    private readonly NodePose[] shown;
    private readonly NodePose[] fadingFrom;
    private float fadeSeconds;
    private float fadeElapsed;

    internal AnimatorLayer(string name, bool isAdditive, NodePose[] rest)
    {
        Name = name;
        IsAdditive = isAdditive;
        this.rest = rest;
        shown = [.. rest];
        fadingFrom = [.. rest];
    }

    public string Name { get; set; }

    /// <summary>Adds its motion to the layers before it, where an ordinary layer replaces what it animates.</summary>
    public bool IsAdditive { get; }

    /// <summary>How much of the layer shows, from 0 to 1.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>The state that is playing, or being faded into.</summary>
    public AnimatorState? State { get; private set; }

    /// <summary>How many lengths of the state have passed. It keeps counting beyond 1.</summary>
    public float NormalizedTime { get; private set; }

    public bool IsInTransition => fadeElapsed < fadeSeconds;

    internal void Enter(AnimatorState state, float normalizedTime, float seconds)
    {
        // Fading from the pose last shown, not from the last state, lets one fade interrupt another without a jump.
        shown.CopyTo(fadingFrom, 0);
        (fadeSeconds, fadeElapsed) = (State is null ? 0 : seconds, 0);
        (State, NormalizedTime) = (state, normalizedTime);
        state.Apply?.Invoke(state.Fraction(normalizedTime));
    }

    internal void Advance(float seconds, float stateSpeed)
    {
        if (State is not { } state)
            return;

        float from = NormalizedTime;
        fadeElapsed += seconds;
        NormalizedTime += state.Length > 0 ? seconds * stateSpeed / state.Length : 1;
        if (state.Fraction(NormalizedTime) != state.Fraction(from))
            state.Apply?.Invoke(state.Fraction(NormalizedTime));
        state.RaiseEvents(from, NormalizedTime);
    }

    internal void Compose(Span<NodePose> pose)
    {
        (IsAdditive ? rest : pose).CopyTo(shown);
        State?.Clip?.Sample(State.Fraction(NormalizedTime) * State.Length, shown);

        float fade = IsInTransition ? fadeElapsed / fadeSeconds : 1;
        for (int i = 0; i < pose.Length; i++)
        {
            if (fade < 1)
                shown[i] = NodePose.Lerp(fadingFrom[i], shown[i], fade * fade * (3 - 2 * fade));

            var result = IsAdditive ? pose[i].Plus(shown[i], rest[i]) : shown[i];
            pose[i] = Weight < 1 ? NodePose.Lerp(pose[i], result, Weight) : result;
        }
    }
}
