/*
 * Reads the built WAV files into recordings once and measures them for loudness, peaks, silence at
 * the ends and smooth looping. The number of channels sorts them: one channel is treated as a
 * short effect, two as a loop. A separate test covers the notation from which Score reads its
 * notes.
 */
using System.Runtime.InteropServices;
using Morvex.Content.Sounds;

namespace Morvex.Rules.Tests.Content;

/// <summary>Measures the sounds that the build made.</summary>
public class SoundTests
{
    /// <summary>
    /// Keyed by file name without folder, so two files of one name in different folders make
    /// ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, Recording> Sounds = Directory
        .GetFiles(Path.Combine(AppContext.BaseDirectory, "assets/Sounds"), "*.wav", SearchOption.AllDirectories)
        .ToDictionary(file => Path.GetFileName(file), Read);

    [Fact]
    public void SoundsAreLevelAndNeverClip()
    {
        Assert.NotEmpty(Sounds);
        Assert.All(Sounds, sound => Assert.InRange(sound.Value.Loudness() - Recording.StandardLoudness, -12.5, 2.5));
        Assert.All(Sounds, sound => Assert.InRange(sound.Value.Channels.Max(c => c.Max(Math.Abs)), 0.03, 0.96));
    }

    [Fact]
    public void EffectsAreShortAndStartAndEndInSilence() =>
        Assert.All(
            Sounds.Where(sound => sound.Value.Channels.Count == 1),
            sound =>
            {
                var samples = sound.Value.Channels[0];
                Assert.InRange(samples.Length, 1, Recording.Samples(5));
                Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.001);
            }
        );

    [Fact]
    public void ALoopsSeamIsNoSharperThanTheSoundAroundIt()
    {
        var loops = Sounds.Where(sound => sound.Value.Channels.Count == 2).ToList();
        Assert.Contains(loops, loop => loop.Key == "Music1.wav");
        Assert.All(
            loops.SelectMany(loop => loop.Value.Channels, (loop, samples) => (loop.Key, samples)),
            loop =>
            {
                // Puts the end of the loop before its start, as a player hears it; the seam lies
                // between indexes 199 and 200.
                float[] join = [.. loop.samples[^200..], .. loop.samples[..200]];
                // The second difference measures how sharply the wave turns: 0.1, 0.2, 0.3 gives
                // 0, while 0.1, 0.2, 0.1 gives 0.2.
                float Bend(int i) => Math.Abs(join[i - 1] - 2 * join[i] + join[i + 1]);
                // Bend reads a neighbour on both sides, so of the 400 samples only 1 to 398 can be
                // asked for.
                var around = Enumerable.Range(1, 398).Except([199, 200]).Max(Bend);
                Assert.InRange(Math.Max(Bend(199), Bend(200)), 0, around * 1.5f);
            }
        );
    }

    [Fact]
    public void AScoreReadsChordsGlidesTiesAndRests()
    {
        var score = Score.Parse("A4+A5 - | . A3>A2");
        // Notes hold start, length and the pitches they glide between. The dash extends the chord
        // to 2 beats, the bar line takes no time, the dot rests on beat 2, and the glide starts on
        // beat 3.
        Assert.Equal([new Note(0, 2, 440, 440), new Note(0, 2, 880, 880), new Note(3, 1, 220, 110)], score.Notes);
        Assert.Equal(Score.Parse("C#4").Notes, Score.Parse("Db4").Notes);
        Assert.Throws<FormatException>(() => Score.Parse("H4"));
    }

    /// <summary>
    /// Expects 16-bit samples after a 44-byte header, with the channel count at byte 22. Channels
    /// are interleaved, so with two of them sample 5 belongs to channel 1.
    /// </summary>
    private static Recording Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        int channels = BitConverter.ToInt16(bytes, 22);
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(44)).ToArray();
        float[] Channel(int index) => [.. samples.Where((_, i) => i % channels == index).Select(s => s / 32767f)];
        return new Recording([.. Enumerable.Range(0, channels).Select(Channel)]);
    }
}
