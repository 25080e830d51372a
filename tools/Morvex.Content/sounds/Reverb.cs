namespace Morvex.Content.Sounds;

/// <summary>A soft hall: damped echoes side by side, smeared by all-pass delays.</summary>
internal static class Reverb
{
    /// <summary>The time after which the hall cannot be heard.</summary>
    public const double TailSeconds = 2.5;

    private const float Damping = 0.35f;
    private static readonly int[] Echoes = [859, 947, 1031, 1123, 1213, 1301, 1409];
    private static readonly int[] Smears = [401, 317, 163];

    /// <param name="skew">Lengthens the delays by so many samples, so that two channels sound wide.</param>
    public static void Add(float[] samples, float amount, int skew)
    {
        var wet = new float[samples.Length];
        var feedback = 0.68f + 0.2f * amount;
        foreach (var delay in Echoes)
        {
            var line = new float[delay + skew];
            var damped = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                ref var echo = ref line[i % line.Length];
                wet[i] += echo;
                damped = float.Lerp(echo, damped, Damping);
                echo = samples[i] + damped * feedback;
            }
        }
        foreach (var delay in Smears)
        {
            var line = new float[delay + skew];
            for (var i = 0; i < wet.Length; i++)
            {
                ref var held = ref line[i % line.Length];
                var fed = wet[i] + held * 0.5f;
                wet[i] = held - fed * 0.5f;
                held = fed;
            }
        }
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * amount * 2 / Echoes.Length;
    }
}
