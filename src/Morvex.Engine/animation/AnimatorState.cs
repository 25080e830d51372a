namespace Morvex.Engine;

/// <summary>Something an <see cref="Animator"/> can play: a clip of its model, or a motion written in code.</summary>
public sealed class AnimatorState
{
    private readonly List<(float Time, Action Callback)> events = [];

    /// <param name="length">In seconds.</param>
    /// <param name="apply">Shows the motion at a normalised time from 0 to 1.</param>
    public AnimatorState(string name, float length, Action<float>? apply = null)
    {
        Name = name;
        Length = length;
        Apply = apply;
    }

    internal AnimatorState(AnimationClip clip)
        : this(clip.Name, clip.Length) => (Clip, Loop, Next) = (clip, clip.Loop, clip.Next);

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; set; }

    /// <summary>The state to fade into when this one ends; without one it holds its last pose.</summary>
    public string? Next { get; set; }

    /// <summary>The animator's parameter that multiplies this state's speed; a negative value plays it backwards.</summary>
    public string? SpeedParameter { get; set; }

    internal AnimationClip? Clip { get; }

    internal Action<float>? Apply { get; }

    /// <summary>Calls back whenever forward playback reaches a normalised time above 0.</summary>
    public AnimatorState At(float normalizedTime, Action callback)
    {
        events.Add((normalizedTime, callback));
        return this;
    }

    internal float Fraction(float normalizedTime) =>
        Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1);

    internal void RaiseEvents(float from, float to)
    {
        foreach (var (time, callback) in events)
        {
            if (Loop ? MathF.Floor(to - time) > MathF.Floor(from - time) : from < time && time <= to)
                callback();
        }
    }
}
