namespace zudeviduduvoze.commonscripts.animations;

/// <summary>A glow driven by a value: each step shows and pulses its elements while the value is in its range.</summary>
public sealed class GlowEffect : Component
{
    public required IReadOnlyList<GlowEffectStep> GlowEffects { get; init; }

    public float CurrentValue { get; private set; } = -1;

    public void UpdateValue(float value)
    {
        CurrentValue = value;
        foreach (var step in GlowEffects)
            step.UpdateValue(value);
        ActiveChanged();
    }

    protected override void OnCreate() => ActiveChanged();

    // A node that several steps share shows while any of them runs.
    private void ActiveChanged()
    {
        foreach (
            var users in GlowEffects
                .SelectMany(step => step.EffectElement, (step, element) => (step, element))
                .GroupBy(use => use.element.Element)
        )
            users.Key.SetActive(users.Any(use => use.step.IsStarted));
    }
}
