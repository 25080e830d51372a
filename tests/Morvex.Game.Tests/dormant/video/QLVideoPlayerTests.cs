/*
 * Takes the video player through its start, playing and end with clips whose bytes a test can hold
 * back. Run steps the frames and traces "play" when the picture starts, the player's finish event
 * traces "finish", and Expect compares what was traced since it was last called. PlayVideo begins
 * preparing the clip about 0.75 s after the call and gives up one second later. To make a held
 * clip ready at a chosen moment, a test opens its gate and then calls StartPreparing, which waits
 * for the background read to end.
 */
using System.Buffers.Binary;

namespace Morvex.Game.Tests;

public sealed class QLVideoPlayerTests : EmptyWorldTest, IDisposable
{
    // Four pictures a second: a second of video of four pictures, with no sound.
    private static readonly byte[] ShortClip = Video(frames: 4, rate: 4);

    private readonly QLVideoPlayer player;
    private readonly VideoPlayer video;
    /// <summary>
    /// Each gate handed out by Clip, kept so that Dispose can open those a test left closed.
    /// </summary>
    private readonly List<ManualResetEventSlim> gates = [];
    /// <summary>
    /// Whether the video was playing after the last frame that Run stepped; Run needs it to trace a
    /// start only once.
    /// </summary>
    private bool isPlaying;

    public QLVideoPlayerTests()
    {
        var node = new Node("Trailer") { new Node("Picture") { new VideoScreen().As(out var picture) } };
        player = World
            .Current.Root.Add(node)
            .Add(
                new QLVideoPlayer
                {
                    VideoClip = VideoClip.Load(TrailerPlayerBuilder.TrailerClip),
                    VideoCamera = picture,
                }
            );
        player.OnVideoFinish += () => Trace.Add("finish");
        video = node.Require<VideoPlayer>();
    }

    /// <summary>
    /// The gates are opened first, because a background read still waiting at one would never
    /// return while the world is taken down. The class names IDisposable again so that a call
    /// through the interface comes here and not straight to the base.
    /// </summary>
    void IDisposable.Dispose()
    {
        gates.ForEach(gate => gate.Set());
        base.Dispose();
    }

    [Fact]
    public void The_built_trailer_plays_full_screen_with_its_sound_and_finishes_once_at_its_end()
    {
        Assert.False(player.Node.IsActive);
        // With null the player falls back on the clip it was given in the constructor, the built
        // trailer.
        player.PlayVideo(null);
        Assert.True(player.IsPlaying);
        Run(0.8f);
        Expect();

        StartPreparing();
        Run(0.2f);
        Expect("play");
        var sound = player.Node.Require<AudioSource>();
        Assert.True(sound.IsPlaying);
        Assert.InRange(sound.Clip!.Length, 3.9f, 4);
        Assert.Equal(4, video.Length);
        Assert.True(player.VideoCamera!.Enabled);
        Assert.Equal(player.VideoCamera.Node, player.Node.Children[^1]);

        Run(2);
        // The clip started somewhere within the 0.2 s run before, so 2 s later it is between 2 and
        // 2.2 s in, at 24 frames a second.
        Assert.InRange(video.Frame, 2 * 24, 2.2 * 24);
        Run(2.5f);
        Expect("finish");
        Assert.False(player.IsPlaying || video.IsPlaying || sound.IsPlaying || player.Node.IsActive);
        Assert.Contains(Driver.Logged, entry => entry.Message == "End reached!");
    }

    public static TheoryData<string, float, bool> Endings =>
        new()
        {
            // How it is stopped, when, and whether the clip had started by then.
            { "stop", 0.5f, false },
            { "escape", 0.5f, false },
            { "stop", 1.2f, true },
            { "escape", 1.2f, true },
        };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_stop_or_Escape_ends_the_playback_at_once_and_cancels_what_was_pending(
        string how,
        float after,
        bool hasStarted
    )
    {
        player.PlayVideo(Clip(ShortClip, out var gate));
        // Splits the time at 0.8 s, when preparing has begun. A stop after 0.5 s leaves nothing
        // for the second run, so the clip has not started; one after 1.2 s leaves 0.4 s, in which
        // it starts.
        Run(Math.Min(after, 0.8f));
        gate.Set();
        StartPreparing();
        Run(after - Math.Min(after, 0.8f));
        Assert.Equal(hasStarted, isPlaying);

        if (how == "stop")
            player.StopTrailer();
        else
            Press(Key.Escape);
        Expect(hasStarted ? ["play", "finish"] : ["finish"]);
        Assert.Equal(0, Tweens.ActiveCount);

        // Longer than the start of 0.75 s, the time-out of 1 s and the clip of 1 s together, so
        // anything left pending would show in the trace by now.
        Run(3);
        Expect();
        Assert.False(player.IsPlaying || video.IsPlaying);
        Assert.DoesNotContain(Driver.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Escape_while_idle_does_nothing_and_clips_played_in_turn_each_finish_once()
    {
        Driver.Press(Key.Escape);
        Expect();

        // The second turn shows that the first leaves nothing behind that would block a new start
        // or finish it twice.
        for (var turn = 0; turn < 2; turn++)
        {
            player.PlayVideo(Clip(ShortClip, out var gate));
            gate.Set();
            Run(0.8f);
            StartPreparing();
            Run(1.5f);
            Expect("play", "finish");
        }
    }

    [Fact]
    public void A_clip_that_is_not_prepared_within_a_second_is_given_up_and_never_starts()
    {
        player.PlayVideo(Clip(ShortClip, out var gate));
        // Preparing begins at about 0.75 s and is given up at about 1.75 s, so 1.9 s is just past
        // the time-out while the gate is still closed.
        Run(0.8f + 1.1f);
        Expect("finish");

        // It would have been ready 1.2 s after preparing began.
        gate.Set();
        StartPreparing();
        Run(2);
        Expect();
        Assert.False(player.IsPlaying || video.IsPlaying || video.IsPrepared);
    }

    [Fact]
    public void The_other_start_shows_the_black_back_and_plays_as_soon_as_the_clip_is_prepared()
    {
        player.VideoClip = Clip(ShortClip, out var gate);
        player.ShowBack();
        Assert.True(player.Node.IsActive);
        Assert.False(player.IsPlaying);

        player.StartRoutine(player.PrepareVideo());
        // Unlike PlayVideo, this start has no time-out: the clip is held for 3 s and the player
        // neither gives up nor finishes.
        Run(3);
        Expect();
        gate.Set();
        StartPreparing();
        Run(0.1f);
        Expect("play");
        Run(1);
        Expect("finish");
    }

    public static TheoryData<string, float> Failures =>
        new()
        {
            // A missing asset fails the preparation at once, a damaged file at the time-out.
            { "missing", 0.8f },
            { "damaged", 1.8f },
        };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_clip_that_cannot_be_prepared_ends_the_playback_once(string fault, float within)
    {
        player.PlayVideo(
            fault == "missing" ? VideoClip.Load("Videos/Missing") : VideoClip.FromBytes("Damaged", () => [1, 2, 3])
        );
        Run(0.7f);
        Expect();
        // Goes just past 0.75 s, so that the read has begun and StartPreparing has something to
        // wait for. The run after it ends at the expected time: one more frame for the missing
        // clip, about a second for the damaged one.
        Run(0.08f);
        StartPreparing();
        Run(within - 0.78f);
        Expect("finish");
        Run(2);
        Expect();
        Assert.Contains(Driver.Logged, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_second_clip_during_the_start_of_the_first_takes_its_place_and_its_time_out()
    {
        player.PlayVideo(Clip(ShortClip, out var first));
        Run(0.9f);
        player.PlayVideo(Clip(ShortClip, out var second));

        // The first's time-out was due at 1.75 s; the second's is 1 s after it began to prepare, at 2.65 s.
        Run(1);
        Expect();
        Assert.True(player.IsPlaying);

        // Both reads may now end, at 1.9 s, yet only one "play" may follow: the replaced clip must
        // not start as well.
        first.Set();
        second.Set();
        StartPreparing();
        Run(0.2f);
        Expect("play");
        Run(1.2f);
        Expect("finish");
    }

    /// <summary>
    /// Holds the key down for one frame, stepped through Run so that the trace stays complete and
    /// held clips stay held.
    /// </summary>
    private void Press(Key key)
    {
        World.Current.Input.Press(key);
        Run(1 / 60f);
        World.Current.Input.Release(key);
    }

    private static byte[] Video(int frames, int rate)
    {
        // The smallest JPEG header that states a size: a start-of-frame segment of one by one pixel.
        byte[] picture = [0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x00, 0x01, 0x00, 0x01];
        // A header of 18 bytes, a table with a 4-byte length for each picture, then the pictures
        // one after another. Four frames of 11 bytes make 18 + 4 * (4 + 11) = 78 bytes, with the
        // first picture at 18 + 16 = 34.
        var file = new byte[18 + frames * (4 + picture.Length)];
        "MVID"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(6), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(8), (ushort)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(10), (uint)frames);
        for (var index = 0; index < frames; index++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(18 + index * 4), (uint)picture.Length);
            picture.CopyTo(file, 18 + frames * 4 + index * picture.Length);
        }
        return file;
    }

    /// <summary>A clip whose bytes are held back until the gate is opened.</summary>
    private VideoClip Clip(byte[] bytes, out ManualResetEventSlim gate)
    {
        // A lambda cannot capture an out parameter, so the gate is also kept in a local for the
        // reading function below.
        var held = gate = new ManualResetEventSlim();
        gates.Add(held);
        return VideoClip.FromBytes(
            "Held",
            () =>
            {
                held.Wait();
                return bytes;
            }
        );
    }

    /// <summary>Lets what the background read so far reach the game at its next frame.</summary>
    private static void StartPreparing() => World.Current.WaitForBackgroundWork(TimeSpan.FromSeconds(10));

    /// <summary>
    /// Steps frame by frame, tracing when the picture starts to play. Unlike the driver's steps, these leave the
    /// background's work to take as long as the test holds it.
    /// </summary>
    private void Run(float seconds)
    {
        // Seconds become whole frames at 60 a second, rounded to the nearest: 0.08 s is 4.8 and
        // makes 5 frames.
        for (var frames = (int)Math.Round(seconds * 60); frames > 0; frames--)
        {
            Driver.Host.Step();
            // Only the change from not playing to playing is traced; without the comparison each
            // frame of the clip would add a "play".
            if (video.IsPlaying && !isPlaying)
                Trace.Add("play");
            isPlaying = video.IsPlaying;
        }
    }
}
