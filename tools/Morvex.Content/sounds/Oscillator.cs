namespace Morvex.Content.Sounds;

/// <summary>One strand of an instrument's tone. Times are in seconds, and ratios are to the note's pitch.</summary>
public sealed class Oscillator
{
    public Waveform Wave { get; init; }
    public double Ratio { get; init; } = 1;
    public double Gain { get; init; } = 1;

    /// <summary>The rise from silence.</summary>
    public double Attack { get; init; } = 0.004;

    /// <summary>The time in which the tone falls to about a third; 0 keeps it up.</summary>
    public double Decay { get; init; }

    /// <summary>The fade to silence once the note has ended.</summary>
    public double Release { get; init; } = 0.05;

    /// <summary>Octaves above the pitch from which the tone drops as it is struck, as a drum's does.</summary>
    public double Drop { get; init; }

    /// <summary>Phase modulation as [ratio, depth, decay], which makes keys, bells and sparks.</summary>
    public double[] Fm { get; init; } = [];

    /// <summary>A waver in pitch, as [hertz, semitones].</summary>
    public double[] Vibrato { get; init; } = [];

    /// <summary>A waver in loudness, as [hertz, depth].</summary>
    public double[] Tremolo { get; init; } = [];

    /// <summary>The ratio above which the tone is filtered away; 0 leaves it whole.</summary>
    public double Cutoff { get; init; }

    /// <summary>Keeps only a band round the pitch, the narrower the higher this is; 0 leaves the tone whole.</summary>
    public double Band { get; init; }

    /// <summary>Fixed resonances in hertz, which turn a buzz into a vowel.</summary>
    public double[] Formants { get; init; } = [];
}
