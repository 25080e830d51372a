namespace Morvex.Engine;

/// <summary>One playback of a clip. The main thread sets its controls; the audio thread advances it.</summary>
internal sealed class Voice(AudioClip clip, float startTime, float volume)
{
    /// <summary>The time a full change of volume takes: any faster would click.</summary>
    private const float RampSeconds = 0.008f;

    private double frame = (double)startTime * clip.SampleRate;
    private float gain = startTime > 0 ? 0 : volume;

    public float Volume { get; set; } = volume;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Set to end the playback early.</summary>
    public bool Released { get; set; }

    /// <summary>Adds the next stretch of sound to interleaved stereo output.</summary>
    /// <returns>Whether there is more to play.</returns>
    public bool MixInto(Span<float> output)
    {
        const float ramp = 1 / (RampSeconds * AudioMixer.SampleRate);
        float target = Released ? 0 : Volume;
        double step = (double)Pitch * clip.SampleRate / AudioMixer.SampleRate;
        int frames = clip.FrameCount;

        for (int i = 0; i < output.Length; i += 2, frame += step)
        {
            if (frame >= frames)
            {
                if (!Loop || frames == 0)
                    return false;
                frame %= frames;
            }

            int current = (int)frame;
            int next = current + 1 < frames ? current + 1 : (Loop ? 0 : current);
            var sample = Vector2.Lerp(clip.FrameAt(current), clip.FrameAt(next), (float)(frame - current));
            gain += Math.Clamp(target - gain, -ramp, ramp);
            output[i] += sample.X * gain;
            output[i + 1] += sample.Y * gain;
        }

        return !Released || gain > 0;
    }
}
