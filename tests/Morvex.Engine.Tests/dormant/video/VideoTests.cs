/*
 * Plays small made-up films through VideoPlayer and VideoScreen and feeds damaged ones to
 * VideoFile.Read. Video and Wave build a film's bytes in memory, and the constructor shows a node
 * with a player, its sound and a handler that traces the end. A test calls Prepare, which waits
 * for the background work, before it plays; Run and Step then move time on, and Expect checks what
 * was traced. Pictures takes the rasterizer's place and notes the size of each drawing.
 */
using System.Buffers.Binary;

namespace Morvex.Engine.Tests;

public sealed class VideoTests : CanvasTest
{
    // Eight pictures a second, two pixels wide and one high, for one second, with a second of sound.
    private static readonly byte[] Second = Video(frames: 8, rate: 8, Wave(seconds: 1));

    private readonly VideoPlayer player;
    private readonly AudioSource sound;

    public VideoTests()
    {
        var node = Show(new Node("Video", Place.Center(200, 200)));
        player = node.Add(new VideoPlayer { Clip = VideoClip.FromBytes("Second", () => Second) });
        sound = player.Sound = node.Add(new AudioSource());
        player.ReachedEnd += () => Trace.Add("end");
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 2)]
    public void ThePicturesKeepUpWithTheUnscaledClockOnlyWhenTheyMaySkip(bool skips, int frame)
    {
        // A scale of 0 halts the scaled clock, so whatever progress is seen comes from the
        // unscaled one.
        Time.Scale = 0;
        player.SkipsFrames = skips;
        Prepare();
        player.Play();
        Assert.True(sound.IsPlaying);

        // Two frames of a quarter of a second each.
        Run(0.5f, framesPerSecond: 4);
        // Half a second at 8 pictures a second is picture 4 when skipping; without it each of the
        // two frames moves on by one picture, to 2.
        Assert.Equal(frame, player.Frame);
        Assert.Equal(frame / 8.0, player.Time, 3);
    }

    [Fact]
    public void TheEndStopsThePictureAndTheSoundTellsOnceAndLetsGoOfTheClip()
    {
        Assert.Throws<InvalidOperationException>(player.Play);
        Prepare();
        Assert.Equal(1, player.Length);
        player.SkipsFrames = true;
        player.Play();
        Run(0.9f);
        Expect();

        // 0.9 + 0.2 seconds passes the clip's one second, so the end falls within this run.
        Run(0.2f);
        Expect("end");
        Assert.False(player.IsPlaying || player.IsPrepared || sound.IsPlaying);
        Run(1);
        Expect();
    }

    [Fact]
    public void AMissingAssetOrNoClipCannotBePreparedAndADamagedOneNeverIs()
    {
        player.Clip = VideoClip.Load("Videos/Missing");
        // A missing asset or clip throws at once, while the damaged clip below lets Prepare return
        // and only leaves IsPrepared false.
        Assert.Throws<FileNotFoundException>(player.Prepare);
        player.Clip = null;
        Assert.Throws<InvalidOperationException>(player.Prepare);

        player.Clip = VideoClip.FromBytes("Damaged", () => [.. Second.Take(Second.Length - 1)]);
        Prepare();
        Assert.False(player.IsPrepared);
    }

    /// <summary>
    /// Each case spoils one thing. The last replaces the final picture's 11 bytes with 11 others,
    /// so that the lengths still agree and only the content is wrong.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged =>
        new()
        {
            { "another kind of file", [.. "RIFF"u8, .. Second[4..]] },
            { "cut short", Second[..^1] },
            { "no pictures", Video(frames: 0, rate: 8, []) },
            { "a picture that is no JPEG", [.. Second[..^11], .. "<svg></svg>"u8] },
        };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsRefused(string fault, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => VideoFile.Read(fault, file));
        Assert.NotEmpty(error.Message);
    }

    [Fact]
    public void AScreenDecodesEachPictureOnceIntoOneTextureFittedToItsNodeAndLetsGoOfItWhenUnseen()
    {
        var rasterizer = new Pictures();
        var list = new DrawList(new Atlas(rasterizer));
        var released = new List<Texture>();
        list.Atlas.OnReleased += released.Add;
        player.Node.Add(new VideoScreen { Player = player });
        Prepare();
        player.SkipsFrames = true;
        player.Play();

        var textures = new HashSet<Texture>();
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            list.Build();
            textures.UnionWith(list.Batches.ToArray().Select(batch => batch.Texture));
        }

        // Pictures 0 to Frame make Frame + 1 drawings, so none was drawn twice or passed over.
        Assert.Equal(player.Frame + 1, rasterizer.Drawn.Count);
        Assert.All(rasterizer.Drawn, size => Assert.Equal((2, 1), size));
        Assert.Single(textures);
        var corners = list.Vertices.ToArray().Select(vertex => vertex.Position).ToArray();
        var center = Middle(player.Node);
        // A 2:1 picture fitted into the 200 by 200 node is 200 by 100.
        Assert.Equal(new Vector2(200, 100), corners.Aggregate(Vector2.Max) - corners.Aggregate(Vector2.Min));
        Assert.Equal(center, (corners.Aggregate(Vector2.Max) + corners.Aggregate(Vector2.Min)) / 2);

        player.Stop();
        // An unseen texture is kept for a while, so the list must be built many more times before
        // it goes.
        for (var frame = 0; frame < 320; frame++)
        {
            Step();
            list.Build();
        }
        Assert.Equal(textures.Single(), Assert.Single(released));
    }

    /// <summary>
    /// Starts the preparation, waits up to ten seconds for its background part, then steps once so
    /// that the player can take up the result.
    /// </summary>
    private void Prepare()
    {
        player.Prepare();
        World.WaitForBackgroundWork(TimeSpan.FromSeconds(10));
        Step();
    }

    /// <summary>
    /// Lays out an 18-byte header, a table of 4-byte picture lengths, the wave and then the
    /// pictures. With 8 pictures and a one-second wave that is 18 + 32 + 16,044 + 88 = 16,182
    /// bytes.
    /// </summary>
    private static byte[] Video(int frames, int rate, byte[] wave)
    {
        // The smallest JPEG header that states a size: a start-of-frame segment of two pixels by one.
        byte[] picture = [0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x00, 0x01, 0x00, 0x02];
        var file = new byte[18 + frames * 4 + wave.Length + frames * picture.Length];
        "MVID"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(6), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(8), (ushort)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(10), (uint)frames);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(14), (uint)wave.Length);
        wave.CopyTo(file, 18 + frames * 4);
        for (var index = 0; index < frames; index++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(18 + index * 4), (uint)picture.Length);
            picture.CopyTo(file, 18 + frames * 4 + wave.Length + index * picture.Length);
        }
        return file;
    }

    /// <summary>A silent wave file of 16-bit samples in one channel.</summary>
    private static byte[] Wave(float seconds)
    {
        const int Rate = 8000;
        // Cast to whole samples before doubling, so the byte count stays even: one second gives
        // 16,000.
        var data = (int)(seconds * Rate) * 2;
        var file = new byte[44 + data];
        "RIFF"u8.CopyTo(file);
        // The RIFF length leaves out the first 8 bytes: 44 + data − 8.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), Rate);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), 16);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), data);
        return file;
    }

    private sealed class Pictures : IRasterizer
    {
        public List<(int, int)> Drawn { get; } = [];

        public (Bitmap Bitmap, int Left, int Top)? Draw(GlyphRequest glyph) => null;

        public Bitmap Draw(PictureFile picture, PictureCut cut)
        {
            Drawn.Add((cut.Width, cut.Height));
            return new Bitmap(cut.Width, cut.Height);
        }
    }
}
