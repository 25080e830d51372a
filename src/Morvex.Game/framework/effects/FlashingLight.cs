namespace zudeviduduvoze.commonscripts.light;

/// <summary>
/// A light that now and then flickers and settles on or off, with a sound for each. It starts on, and waits
/// <see cref="minTime"/> to <see cref="maxTime"/> seconds of unscaled time between flickers.
/// </summary>
public sealed class FlashingLight : Component
{
    /// <summary>The flicker's length, in seconds, when it comes by itself.</summary>
    public const float FlashSpeed = 0.5f;

    /// <summary>Swings of a flicker that leaves the light as it was; one more turns it over.</summary>
    public const int SteadyFlashes = 10;

    /// <summary>The pending call of the next flicker.</summary>
    public Tween? lightTween { get; private set; }

    public event Action? OnLightFlash;

    public float minTime { get; set; } = 3;

    public float maxTime { get; set; } = 6;

    public List<FlashingLightElement> Lights { get; init; } = [];

    /// <summary>The sound played as the light settles on; a name that the sound catalogue lacks plays nothing.</summary>
    public string? SoundOn { get; set; }

    /// <summary>The sound played as the light settles off.</summary>
    public string? SoundOff { get; set; }

    /// <summary>Every flicker settles back on.</summary>
    public bool AlwaysOn { get; set; }

    public bool lightOn { get; private set; } = true;

    /// <summary>
    /// Flickers the light over <paramref name="speed"/> seconds when <paramref name="flashLight"/> is true, and in
    /// every case waits for the next flicker.
    /// </summary>
    public void FlashLight(bool flashLight, float speed)
    {
        OnLightFlash?.Invoke();
        if (flashLight)
        {
            var wasOn = lightOn;
            lightOn = AlwaysOn || Jitter.Index(2) == 1;
            var ease = Ease.Flash(lightOn == wasOn ? SteadyFlashes : SteadyFlashes + 1, damping: 1);
            foreach (var element in Lights)
                Flicker(element, towardsEnd: wasOn, speed, ease);
            SoundManager.instance?.PlaySoundByName(lightOn ? SoundOn : SoundOff);
        }

        lightTween?.Kill();
        lightTween = Tweens.DelayedCall(
            Jitter.Range(minTime, maxTime),
            () => FlashLight(true, FlashSpeed),
            unscaled: true
        );
    }

    public void Pause() => lightTween?.Pause();

    public void Resume() => lightTween?.Play();

    protected override void OnCreate()
    {
        foreach (var element in Lights)
        {
            if (element.ShaderObject is { } shaderObject)
                element.ShaderMaterial = shaderObject.Get<MeshRenderer>()?.Material;
        }
        FlashLight(false, FlashSpeed);
    }

    protected override void OnDispose()
    {
        lightTween?.Kill();
        foreach (var element in Lights)
            element.ShaderMaterial?.KillTweens();
    }

    private static void Flicker(FlashingLightElement element, bool towardsEnd, float speed, Ease ease)
    {
        if (element.ShaderMaterial is not { } material)
            return;

        material.KillTweens();
        var intensity = towardsEnd ? element.EndIntensity : element.StartIntensity;
        material.TweenFloat(element.ShaderKeyword, intensity, speed).SetEase(ease);
        if (element.ShaderColorKeyword.Length > 0)
        {
            var color = towardsEnd ? element.EndColor : element.StartColor;
            material.TweenColor(element.ShaderColorKeyword, color, speed).SetEase(ease);
        }
    }
}
