using System.Text;

namespace Morvex.Content.Sounds;

/// <summary>Samples between -1 and 1, an array to a channel, and the steps that finish them.</summary>
public sealed class Recording(float[][] channels)
{
    public const int SampleRate = 32000;

    /// <summary>The <see cref="Loudness"/> that all sounds share.</summary>
    public const float StandardLoudness = -19;

    private const float Knee = 0.6f;
    private const float Ceiling = 0.95f;
    private const float Inaudible = 0.002f;

    public IReadOnlyList<float[]> Channels => channels;

    private int Length => channels[0].Length;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Decibels of the loudest fifth of a second, with the bass discounted as the ear does.</summary>
    public float Loudness()
    {
        var window = Samples(0.2);
        var energy = new double[Length + 1];
        var heard = Above(120).Channels;
        var loudest = 0.0;
        for (var i = 0; i < Length; i++)
        {
            energy[i + 1] = energy[i];
            for (var channel = 0; channel < heard.Count; channel++)
                energy[i + 1] += heard[channel][i] * heard[channel][i];
            loudest = Math.Max(loudest, energy[i + 1] - energy[Math.Max(0, i + 1 - window)]);
        }
        return (float)(10 * Math.Log10(loudest / window / heard.Count));
    }

    public Recording WithoutRumble() => Above(25);

    /// <summary>Brings the sound to the standard loudness plus <paramref name="decibels"/>, rounding off its peaks.</summary>
    public Recording Levelled(float decibels)
    {
        var gain = MathF.Pow(10, (StandardLoudness + decibels - Loudness()) / 20);
        return Map(channel => Array.ConvertAll(channel, sample => Limit(sample * gain)));
    }

    /// <summary>Wraps whatever rings on past <paramref name="length"/> round to the start, which leaves no seam.</summary>
    public Recording Looped(int length) =>
        Map(channel =>
        {
            var loop = new float[length];
            for (var i = 0; i < channel.Length; i++)
                loop[i % length] += channel[i];
            return loop;
        });

    /// <summary>Cuts off the silence at the end.</summary>
    public Recording Trimmed()
    {
        var length = 1 + channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > Inaudible));
        var fade = Math.Min(Samples(0.03), length / 4f);
        return Map(channel => [.. channel.Take(length).Select((x, i) => x * (float)Math.Min(1, (length - i) / fade))]);
    }

    /// <summary>The recording as a 16-bit WAV file.</summary>
    public byte[] ToWav()
    {
        var frameSize = channels.Length * sizeof(short);
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(36 + Length * frameSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels.Length);
        writer.Write(SampleRate);
        writer.Write(SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(Length * frameSize);
        for (var i = 0; i < Length; i++)
        {
            foreach (var channel in channels)
                writer.Write((short)MathF.Round(channel[i] * short.MaxValue));
        }
        return stream.ToArray();
    }

    private Recording Above(double hertz) =>
        Map(channel =>
        {
            var filter = new Filter();
            return Array.ConvertAll(
                channel,
                sample =>
                {
                    var (low, band) = filter.Next(sample, hertz);
                    return (float)(sample - low - band);
                }
            );
        });

    private Recording Map(Converter<float[], float[]> change) => new(Array.ConvertAll(channels, change));

    private static float Limit(float sample)
    {
        const float room = Ceiling - Knee;
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + room * MathF.Tanh(excess / room), sample);
    }
}
