/*
 * Tests playback without an audio device, the mixer's output, and the loading of clips. Without a
 * mixer, stepping the world is enough to move a source's place along. The mixer test instead fills
 * a buffer directly and reads single samples from it, which works because the tones hold one
 * constant level.
 */
namespace Morvex.Engine.Tests;

public sealed class AudioTests : WorldTest
{
    /// <summary>
    /// A level of 8192 is 0.25 of full scale (32768), and being constant it stays the same when
    /// resampled.
    /// </summary>
    private static AudioClip Tone(float seconds, short level = 8192) =>
        new("Tone", [.. Enumerable.Repeat(level, (int)(seconds * 22050))], channels: 1, sampleRate: 22050);

    private AudioSource Source(AudioClip clip) =>
        World.Root.Add(new Node("Sound")).Add(new AudioSource { Clip = clip });

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5f)]
    public void PlaysForItsLengthWithoutADeviceAndWhileTheGameIsPaused(float pitch, float seconds)
    {
        Time.Scale = 0;
        var source = Source(Tone(1));
        source.Pitch = pitch;
        source.Play();

        Run(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        Run(0.1f);
        Assert.Equal((false, 0), (source.IsPlaying, source.PlaybackTime));
    }

    [Fact]
    public void APauseKeepsThePlaceAndALoopEndsOnlyWithItsNode()
    {
        var source = Source(Tone(1));
        source.Loop = true;
        source.Play();
        Run(0.5f);
        source.Pause();
        Run(2);
        source.Play();
        Run(2.25f);
        // The place is 0.5 + 2.25 = 2.75 seconds, which wraps to 0.75 in a clip of one second. The
        // two seconds of pause add nothing.
        Assert.Equal(0.75f, source.PlaybackTime, 0.01f);

        source.Node.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheMixerSumsResamplesLimitsAndFadesOutWithoutAClick()
    {
        var mixer = AudioMixer.Current = new AudioMixer();
        try
        {
            // A tenth of a second in stereo. The brief tone ends halfway through it.
            var output = new float[AudioMixer.SampleRate / 10 * 2];
            var (brief, looping) = (Source(Tone(0.05f)), Source(Tone(0.01f)));
            (looping.Loop, looping.Volume) = (true, 0.5f);
            brief.Play();
            looping.Play();
            mixer.Mix(output);
            // Ten frames before the middle both tones sound, 0.25 + 0.25 * 0.5 = 0.375; at the end
            // only the looping one is left.
            Assert.Equal((0.375f, 0.125f), (output[output.Length / 2 - 20], output[^1]));

            looping.Stop();
            mixer.Mix(output);
            Assert.Equal(0.125f, output[0], 0.01f);
            Assert.Equal(0, output[^1]);

            for (int i = 0; i < 4; i++)
                Source(Tone(1, short.MaxValue)).Play();
            mixer.Mix(output);
            // Four tones at full level would add up to about 4, so the mixer has to hold them down
            // to 1.
            Assert.InRange(output.Max(), 0.9f, 1);
        }
        finally
        {
            // The current mixer is static, so leaving it set would carry over into other tests.
            AudioMixer.Current = null;
        }
    }

    [Fact]
    public void ReadsWaveFilesAndRefusesOnesCutShort()
    {
        // Two channels of 16 bits at 4 frames a second: the 8 data bytes hold two frames, or half
        // a second. The odd-sized chunk before the format is followed by a padding byte that the
        // reader has to skip.
        byte[] format = [1, 0, 2, 0, 4, 0, 0, 0, 16, 0, 0, 0, 4, 0, 16, 0];
        byte[] wave =
        [
            .. "RIFF\0\0\0\0WAVEnote\x01\0\0\0!\0fmt \x10\0\0\0"u8,
            .. format,
            .. "data\x08\0\0\0"u8,
            .. new byte[8],
        ];

        Assert.Equal(0.5f, AudioClip.FromBytes("Beep", wave).Length);
        for (int length = 0; length < wave.Length; length++)
            Assert.Throws<InvalidDataException>(() => AudioClip.FromBytes("Beep", wave.AsSpan(0, length)));
    }

    [Fact]
    public void AMissingSoundIsLoggedOnceAndIsSilent()
    {
        Assert.Same(AudioClip.Load("Sounds/Nothing"), AudioClip.Load("Sounds/Nothing"));
        Assert.Equal(0, AudioClip.Load("Sounds/Nothing").Length);
        Assert.Contains("Sounds/Nothing", Assert.Single(Errors));
        // The base class fails a test that leaves errors behind, so the expected one is taken out
        // here.
        Errors.Clear();
    }
}
