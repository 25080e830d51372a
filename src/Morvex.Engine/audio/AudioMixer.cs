namespace Morvex.Engine;

/// <summary>Sums what the audio sources play into the one stream that a sound device pulls.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>The mixer of the sound device; null without one, when sources only keep time.</summary>
    public static AudioMixer? Current { get; set; }

    /// <summary>Fills interleaved stereo samples. Safe to call from the device's thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(output))
                    voices.RemoveAt(i);
            }
        }

        foreach (ref float sample in output)
            sample = Limit(sample);
    }

    internal void Add(Voice voice)
    {
        lock (gate)
            voices.Add(voice);
    }

    /// <summary>Rounds off the peaks of sounds that pile up, and leaves ordinary levels untouched.</summary>
    private static float Limit(float sample)
    {
        const float knee = 0.8f;
        float excess = MathF.Abs(sample) - knee;
        return excess <= 0 ? sample : MathF.CopySign(knee + (1 - knee) * MathF.Tanh(excess / (1 - knee)), sample);
    }
}
