/*
 * Splits a signal into its low and band parts, one sample per call. Two states carry over between
 * calls, so each signal needs its own instance and its samples in order.
 */
namespace Morvex.Content.Sounds;

/// <summary>A state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class Filter
{
    private double bandState;
    private double lowState;
    private double frequency;
    private double slope;

    public (double Low, double Band) Next(double input, double hertz, double resonance = 0.707)
    {
        if (hertz != frequency)
        {
            frequency = hertz;
            // The cap, 14,400 Hz at this sample rate, keeps the tangent away from its pole at half
            // the rate.
            slope = Math.Tan(Math.PI * Math.Min(hertz / Recording.SampleRate, 0.45));
        }
        var band = (bandState + slope * (input - lowState)) / (1 + slope * (slope + 1 / resonance));
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        // With the band scaled this way, the input less both parts is the high part, which
        // Recording uses to cut the bass.
        return (low, band / resonance);
    }
}
