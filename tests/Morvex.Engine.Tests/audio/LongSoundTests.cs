using System.Buffers.Binary;

namespace Morvex.Engine.Tests;

/// <summary>A long built-in sound is read from its file as it plays, and sounds just as it would from memory.</summary>
public sealed class LongSoundTests : IDisposable
{
    // Some seven seconds of stereo: longer than a sound that is held in memory.
    private const int Frames = 300_000;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("morvex-sounds-");
    private readonly byte[] wave = Wave(Frames);
    private readonly List<string> errors = [];
    private readonly World world;

    public LongSoundTests()
    {
        var sounds = folder.CreateSubdirectory("Sounds").FullName;
        File.WriteAllBytes(Path.Combine(sounds, "Long.wav"), wave);
        var damaged = wave.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(damaged.AsSpan(40), Frames * 4 + 2);
        File.WriteAllBytes(Path.Combine(sounds, "Damaged.wav"), damaged);

        world = new World(new WorldOptions { DataFolder = folder.FullName, AssetFolder = folder.FullName });
        Log.Written += Record;
    }

    public void Dispose()
    {
        Log.Written -= Record;
        world.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TwoPlaybacksOfALongSoundMixAsTheSameSoundHeldInMemoryDoes()
    {
        var (streamed, held) = (AudioClip.Load("Sounds/Long"), AudioClip.FromBytes("Long", wave));

        Assert.Equal(held.Length, streamed.Length);
        Assert.Equal(Mixed(held), Mixed(streamed));
        Assert.Empty(errors);
    }

    [Fact]
    public void ALongFileCutShortIsLoggedAndSilent()
    {
        Assert.Equal(0, AudioClip.Load("Sounds/Damaged").Length);
        Assert.Contains("Sounds/Damaged", Assert.Single(errors));
    }

    /// <summary>A looping playback from a second before the end, at an odd pitch, over another one from the start.</summary>
    private float[] Mixed(AudioClip clip)
    {
        var mixer = AudioMixer.Current = new AudioMixer();
        try
        {
            var ending = Play(clip, at: clip.Length - 1);
            (ending.Loop, ending.Pitch) = (true, 1.37f);
            Play(clip, at: 0.5f);

            var (output, mixed) = (new float[4096], new List<float>());
            for (int pass = 0; pass < 2 * AudioMixer.SampleRate / 2048; pass++)
            {
                mixer.Mix(output);
                mixed.AddRange(output);
            }
            return [.. mixed];
        }
        finally
        {
            AudioMixer.Current = null;
        }
    }

    private AudioSource Play(AudioClip clip, float at)
    {
        var source = world.Root.Add(new Node("Sound")).Add(new AudioSource { Clip = clip, PlaybackTime = at });
        source.Play();
        return source;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errors.Add(entry.Message);
    }

    /// <summary>A wave file of two channels whose samples all differ, so that any frame read from the wrong place shows.</summary>
    private static byte[] Wave(int frames)
    {
        var bytes = new byte[44 + frames * 4];
        "RIFF\0\0\0\0WAVEfmt \x10\0\0\0\x01\0\x02\0"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), 44100);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), 44100 * 4);
        (bytes[32], bytes[34]) = (4, 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), frames * 4);
        for (int sample = 0; sample < frames * 2; sample++)
            BinaryPrimitives.WriteInt16LittleEndian(
                bytes.AsSpan(44 + sample * 2),
                (short)(sample * 7919 % 60000 - 30000)
            );
        return bytes;
    }
}
