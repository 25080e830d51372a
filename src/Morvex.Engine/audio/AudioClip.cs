using System.Collections.Concurrent;

namespace Morvex.Engine;

/// <summary>
/// A sound. Loading the same asset twice gives the same clip. A built-in sound of more than a few seconds, such as a
/// piece of music, is read from its file as it plays; the others are held in memory.
/// </summary>
public sealed class AudioClip
{
    private readonly short[] samples = [];
    private readonly StreamedSamples? streamed;
    private readonly int channels;

    /// <param name="samples">Interleaved when there are two channels.</param>
    public AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
        this.channels = channels;
    }

    internal AudioClip(string name, StreamedSamples samples, int channels, int sampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        streamed = samples;
        this.channels = channels;
    }

    /// <summary>The last part of the asset's path.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    internal int SampleRate { get; }

    internal int FrameCount => (streamed?.Count ?? samples.Length) / channels;

    private static ConcurrentDictionary<string, AudioClip> Cache =>
        Singleton<ConcurrentDictionary<string, AudioClip>>.GetOrCreate(() => []);

    /// <summary>A built-in sound. One that is missing or damaged is logged, and is a clip of no length.</summary>
    public static AudioClip Load(string path) => Cache.GetOrAdd(path, Read, Assets.Find(path, ".wav"));

    /// <summary>Like <see cref="Load"/>, but reads in the background and replies in a later frame.</summary>
    public static void LoadAsync(string path, Action<AudioClip> loaded)
    {
        var (cache, file) = (Cache, Assets.Find(path, ".wav"));
        MainThread.When(Task.Run(() => cache.GetOrAdd(path, Read, file)), task => loaded(task.Result));
    }

    /// <summary>Decodes a wave file of 16-bit PCM.</summary>
    /// <exception cref="InvalidDataException">The bytes are not such a file.</exception>
    public static AudioClip FromBytes(string name, ReadOnlySpan<byte> wave) => WaveFile.Read(name, wave);

    /// <summary>The left and right levels of one frame. Only the mixer asks, under its lock.</summary>
    internal Vector2 FrameAt(int frame)
    {
        var (left, right) = (frame * channels, frame * channels + channels - 1);
        var levels = streamed is { } file ? new Vector2(file[left], file[right]) : new(samples[left], samples[right]);
        return levels / -(float)short.MinValue;
    }

    private static AudioClip Read(string path, string? file)
    {
        var name = Path.GetFileName(path);
        try
        {
            return WaveFile.Open(name, file ?? throw new FileNotFoundException("There is no such asset."));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The sound \"{path}\" could not be loaded: {error.Message}");
            return new AudioClip(name, [], channels: 1, AudioMixer.SampleRate);
        }
    }
}
