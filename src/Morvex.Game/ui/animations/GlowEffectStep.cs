/*
 * Starts its elements' pulses when the value enters the range and stops them when it leaves.
 */
namespace zudeviduduvoze.commonscripts.animations;

/// <summary>The elements that pulse while a glow's value lies between two ends, both included, in either order.</summary>
public sealed class GlowEffectStep(float startAt, float endAt, params GlowEffectElement[] elements)
{
    private float currentPercent;

    public IReadOnlyList<GlowEffectElement> EffectElement => elements;

    public bool IsStarted { get; private set; }

    internal void UpdateValue(float value)
    {
        var isInRange = value >= Math.Min(startAt, endAt) && value <= Math.Max(startAt, endAt);
        // Descending ends work too: from 10 to 0, value 8 gives 0.2.
        if (isInRange)
            currentPercent = startAt == endAt ? 0 : (value - startAt) / (endAt - startAt);
        // Pulsing again while in range would overwrite the only tween reference that Stop can
        // kill.
        if (isInRange == IsStarted)
            return;

        IsStarted = isInRange;
        foreach (var element in elements)
        {
            // The lambda reads the field anew, so later values reach a running pulse at its next
            // cycle.
            if (IsStarted)
                element.Pulse(() => currentPercent);
            else
                element.Stop();
        }
    }
}
