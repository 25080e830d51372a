/*
 * Builds a note by adding up an instrument's oscillators, sample by sample. For each sample, Add
 * finds the pitch, advances the phase by it, takes a wave or noise value, filters it and scales it
 * by the envelope. Phase and filters carry over from one sample to the next, so samples must be
 * made in order.
 */
namespace Morvex.Content.Sounds;

/// <summary>Plays single notes. Each begins and ends in silence, so no arrangement of them can click.</summary>
internal static class Synthesiser
{
    private const double DropTime = 0.022;
    private const double FormantResonance = 6;

    public static float[] Play(IReadOnlyList<Oscillator> instrument, double pitch, double endPitch, double seconds)
    {
        // The longest release sets the length, and oscillators with shorter ones stop earlier. Max
        // throws if the instrument has no oscillators.
        var samples = new float[Recording.Samples(seconds + instrument.Max(oscillator => oscillator.Release))];
        // The seed repeats the same noise in every run yet differs within the instrument: a note
        // of 440 Hz gives 440, 441 and so on.
        foreach (var (index, oscillator) in instrument.Index())
            Add(samples, oscillator, pitch, endPitch, seconds, new Random((int)pitch + index));
        return samples;
    }

    private static void Add(float[] samples, Oscillator tone, double from, double to, double seconds, Random random)
    {
        var filter = new Filter();
        var formants = Array.ConvertAll(tone.Formants, _ => new Filter());
        var phase = 0.0;
        var count = Recording.Samples(seconds + tone.Release);
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / Recording.SampleRate;
            // A glide covers equal ratios in equal times, so 220 to 880 Hz passes 440 halfway, and
            // it stays at its end through the release.
            var pitch = Pitch(tone, from == to ? from : from * Math.Pow(to / from, Math.Min(time / seconds, 1)), time);
            var advance = pitch / Recording.SampleRate;
            // Adding up steps, rather than multiplying time by pitch, keeps the wave unbroken
            // while the pitch moves.
            phase += advance;

            var value = tone.Wave == Waveform.Noise ? 2 * random.NextDouble() - 1 : Wave(tone, phase, advance, time);
            // Band wins over Cutoff. Its gain rises as the band narrows or the note falls: Band 4
            // with an advance of 0.01 gives 20 / 3.
            if (tone.Band > 0)
                value = filter.Next(value, pitch, tone.Band).Band * Math.Sqrt(tone.Band / advance) / 3;
            else if (tone.Cutoff > 0)
                value = filter.Next(value, pitch * tone.Cutoff).Low;
            if (formants.Length > 0)
                value = Vowel(value, formants, tone.Formants);

            samples[i] += (float)(value * tone.Gain * Envelope(tone, time, seconds));
        }
    }

    private static double Pitch(Oscillator tone, double note, double time)
    {
        // Drop is in octaves: 1 starts the note at twice its pitch, and after 22 ms about 0.37 of
        // an octave is left.
        var octaves = tone.Drop == 0 ? 0 : tone.Drop * Math.Exp(-time / DropTime);
        if (tone.Vibrato is [var rate, var semitones])
            octaves += semitones / 12 * Math.Sin(Math.Tau * rate * time);
        return note * tone.Ratio * (octaves == 0 ? 1 : double.Exp2(octaves));
    }

    private static double Wave(Oscillator tone, double phase, double advance, double time)
    {
        if (advance > 0.45)
            return 0;
        if (tone.Fm is [var ratio, var depth, var decay])
            phase += depth / Math.Tau * Math.Exp(-time / decay) * Math.Sin(Math.Tau * phase * ratio);

        var turn = phase - Math.Floor(phase);
        return tone.Wave switch
        {
            Waveform.Triangle => 1 - 4 * Math.Abs(turn - 0.5),
            Waveform.Saw => 2 * turn - 1 - RoundedEdge(turn, advance),
            _ => Math.Sin(Math.Tau * turn),
        };
    }

    // A saw's sheer edge would alias into harsh overtones.
    private static double RoundedEdge(double turn, double advance) =>
        turn < advance ? -Math.Pow(turn / advance - 1, 2)
        : turn > 1 - advance ? Math.Pow((turn - 1) / advance + 1, 2)
        : 0;

    private static double Vowel(double buzz, Filter[] filters, double[] hertz)
    {
        var sum = 0.0;
        for (var i = 0; i < filters.Length; i++)
            sum += 3 * filters[i].Next(buzz, hertz[i], FormantResonance).Band / (i + 1);
        return sum;
    }

    private static double Envelope(Oscillator tone, double time, double seconds)
    {
        // The release factor stays 1 until the note's seconds are over, then falls to 0. As a
        // product, a note shorter than its attack fades from the level it had reached.
        var level = Ease(time / tone.Attack) * Ease(1 - (time - seconds) / tone.Release);
        if (tone.Decay > 0)
            level *= Math.Exp(-time / tone.Decay);
        if (tone.Tremolo is [var rate, var depth])
            level *= 1 - depth * (0.5 - 0.5 * Math.Cos(Math.Tau * rate * time));
        return level;
    }

    private static double Ease(double progress) => progress < 1 ? progress * progress * (3 - 2 * progress) : 1;
}
