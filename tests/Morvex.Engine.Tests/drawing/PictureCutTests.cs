/*
 * Checks that Bands splits a part of a picture into strips that join without gap or overlap.
 */
namespace Morvex.Engine.Tests;

public sealed class PictureCutTests
{
    [Theory]
    [InlineData(0, 700, 100)]
    [InlineData(0, 701, 100)]
    [InlineData(0, 699, 100)]
    [InlineData(35, 50, 100)]
    [InlineData(12, 7, 1)]
    [InlineData(200, 1, 3)]
    public void StripsCoverThePartOnceInOrderAndOnlyTheLastIsShorter(int top, int height, int rows)
    {
        var cut = new PictureCut(900, 1200, 40, top, 600, height);
        var bands = cut.Bands(rows).ToList();

        var row = top;
        foreach (var band in bands)
        {
            // Compares the whole record, so a strip that changes anything but its top and height
            // fails.
            Assert.Equal(cut with { Top = row, PartHeight = band.PartHeight }, band);
            Assert.InRange(band.PartHeight, 1, rows);
            row += band.PartHeight;
        }
        Assert.Equal(top + height, row);
        Assert.All(bands[..^1], band => Assert.Equal(rows, band.PartHeight));
        // Division rounded up: 701 rows by 100 make 8 strips, 700 make 7.
        Assert.Equal((height + rows - 1) / rows, bands.Count);
    }
}
