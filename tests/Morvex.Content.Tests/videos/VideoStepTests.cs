/*
 * Builds the trailer twice through the one job that VideoStep plans, compares the two outputs, and
 * then walks through the file's bytes. The numbers are little-endian: a header of 18 bytes, a
 * table with one length of 4 bytes per frame, the sound as a wave file, and then the pictures end
 * to end.
 */
using System.Buffers.Binary;
using Morvex.Content.Pipeline;
using Morvex.Content.Sounds;
using Morvex.Content.Videos;

namespace Morvex.Content.Tests.Videos;

public class VideoStepTests
{
    private static readonly SourceTree Sources = SourceTree.Find();

    [Fact]
    public void TheTrailerIsTheSameAtEveryBuildWithItsPicturesAndASoundAsLongAsThey()
    {
        var job = Assert.Single(VideoStep.Plan(Sources));
        var (first, second) = (new JobOutput(), new JobOutput());
        job.Run(first);
        job.Run(second);

        var file = Assert.Single(first.Files);
        Assert.Equal("assets/Videos/Trailer.video", file.Key);
        Assert.Equal(file.Value, second.Files[file.Key]);

        var bytes = file.Value.AsSpan();
        Assert.True(bytes.StartsWith("MVID"u8));
        var (width, height, rate) = (Read16(bytes, 4), Read16(bytes, 6), Read16(bytes, 8));
        var (frames, sound) = (
            BinaryPrimitives.ReadInt32LittleEndian(bytes[10..]),
            BinaryPrimitives.ReadInt32LittleEndian(bytes[14..])
        );
        Assert.Equal((640, 360, 24, 96), (width, height, rate, frames));

        var wave = bytes.Slice(18 + frames * 4, sound);
        Assert.True(wave.StartsWith("RIFF"u8));
        // Offset 40 of the wave holds the size of its sample data. 96 frames at 24 a second last 4
        // seconds, and each sample takes two bytes.
        Assert.Equal(Recording.Samples(4) * 2, BinaryPrimitives.ReadInt32LittleEndian(wave[40..]));

        // The pictures start after the header, the table and the sound. Each must open with the
        // JPEG marker FF D8, and the table's lengths must lead exactly to the end of the file.
        var at = 18 + frames * 4 + sound;
        for (var frame = 0; frame < frames; frame++)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes[(18 + frame * 4)..]);
            Assert.True(bytes[at..].StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8]));
            at += length;
        }
        Assert.Equal(bytes.Length, at);
        Assert.InRange(bytes.Length, 500_000, 4_000_000);
    }

    private static int Read16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);
}
