/*
 * Builds small node trees and checks the slots that rows, columns, grids, size fitters and tile
 * rows give their children. A test shows a tree through its base class, changes something, lets a
 * frame pass with Step or Run, or calls Layout.Rebuild directly, and then compares places and
 * sizes. The expected numbers are worked out by hand from box size, padding, spacing and child
 * sizes, so a change to any of these in a tree means working them out again. The last test checks
 * memory instead: tile rows taken off the screen must be collectable.
 */
using System.Runtime.CompilerServices;

namespace Morvex.Engine.Tests;

public sealed class LayoutTests : CanvasTest
{
    private const string Sentence = "Lock the root disease first, and then chain it to its neighbours.";

    /// <summary>
    /// Padding leaves 620 by 60 inside. The fixed child and two gaps of 10 take 220 of the width,
    /// and the remaining 400 is shared 1 to 3 as 100 and 300. The hidden child takes neither room
    /// nor a gap. The badge ignores the row and sits in the corner, at 660 - 8 = 652.
    /// </summary>
    [Fact]
    public void ARowKeepsFixedSizesAndSharesOutTheRest()
    {
        Show(
            new Node("Row", Place.Center(660, 100))
            {
                new Row(10) { Padding = 20 },
                new Node("Fixed", Place.Sized(200, 40)).As(out var fixedSize),
                new Node("Hidden", Place.Sized(500, 40), active: false),
                new Node("Badge", Place.TopRight(8, 8)) { new LayoutElement { IgnoreLayout = true } }.As(out var badge),
                new Node("One").As(out var one),
                new Node("Three") { new LayoutElement { FlexibleWidth = 3 } }.As(out var three),
            }
        );

        AssertSlot(fixedSize, 20, 30, 200, 40);
        AssertSlot(one, 230, 20, 100, 60);
        AssertSlot(three, 340, 20, 300, 60);
        AssertSlot(badge, 652, 0, 8, 8);
    }

    /// <summary>
    /// The changes build on one another, so their order matters. The second child's top is the
    /// first one's height plus the gap of 10, and the column is 20 higher than that: 30 gives 40
    /// and 60, 70 gives 80 and 100, and a preferred height of 5 gives 15 and 35. An inactive or
    /// destroyed first child takes its gap with it.
    /// </summary>
    [Fact]
    public void AGroupFollowsEveryKindOfChangeToItsChildren()
    {
        var column = Show(new Node("Column", Place.Center(100, 0)) { new Column(10), new SizeFitter(Axes.Vertical) });
        var (first, second) = (new Node("First", Place.Sized(50, 30)), new Node("Second", Place.Sized(50, 20)));

        Check(() => column.Add([first, second]), top: 40, height: 60);
        Check(() => first.Size = new Vector2(50, 70), top: 80, height: 100);
        Check(() => first.SetActive(false), top: 0, height: 20);
        Check(() => first.SetActive(true), top: 80, height: 100);
        Check(() => first.Add(new LayoutElement { PreferredHeight = 5 }), top: 15, height: 35);
        Check(() => first.Require<LayoutElement>().Enabled = false, top: 80, height: 100);
        Check(second.SetAsFirstSibling, top: 0, height: 100);
        Check(first.Destroy, top: 0, height: 20);

        void Check(Action change, float top, float height)
        {
            change();
            Run(2 / 60f);
            AssertSlot(second, 25, top, 50, 20);
            Assert.Equal(height, column.Size.Y);
        }
    }

    /// <summary>
    /// Only the frame changes size, so the new width has to travel down to the label and the new
    /// height back up to the list. The icon takes 100 of the 500, which leaves the label 400 and
    /// wraps its one line into three.
    /// </summary>
    [Fact]
    public void HeightsFollowWrappedTextThroughNestedGroupsWhenOnlyAnAncestorResizes()
    {
        var frame = Show(
            new Node("Frame", Place.Center(1400, 600))
            {
                new Node("List", Place.TopBand(0))
                {
                    new Column(),
                    new SizeFitter(Axes.Vertical),
                    new Node("Entry")
                    {
                        new Row(),
                        new Node("Icon", Place.Sized(100, 10)),
                        new Node("Text") { new Label(Sentence, 30).As(out var label) },
                    },
                }.As(out var list),
            }
        );
        var line = list.Size.Y;
        Assert.Equal(1, label.LineCount);

        frame.Size = new Vector2(500, 600);
        Step();

        Assert.Equal(400, label.Node.Size.X, 0.01f);
        Assert.Equal(3 * line, list.Size.Y, 0.01f);
        Assert.False(label.IsOverflowing);
    }

    [Fact]
    public void AFitterGrowsAndShrinksWithItsTextUpToItsLimit()
    {
        var label = new Label(Sentence);
        var tip = new Node("Tip", Place.Point, active: false)
        {
            label,
            new SizeFitter { MaxWidth = 300 },
        };
        // The tip is inactive, so the test calls Layout.Rebuild itself instead of waiting for a
        // frame.
        Root.Add(tip);

        Layout.Rebuild(tip);
        Assert.Equal(300, tip.Size.X);
        Assert.True(label.LineCount > 1);

        label.Text = "Short";
        Layout.Rebuild(tip);
        // The limit of 1000 is far wider than the short text, so this is its natural size: the
        // fitter must give back width as well as height.
        Assert.Equal(label.SizeWithin(1000), tip.Size);
    }

    /// <summary>
    /// Adding a neighbour behind the shaken child leaves its slot at 0, so its offset of 7 survives
    /// the new layout. Once the neighbour goes first the slot moves to 50, and the child lands on
    /// 50, not 57.
    /// </summary>
    [Fact]
    public void AChildThatWasMovedStaysSoUntilItsSlotChanges()
    {
        var row = Show(new Node("Row", Place.Center(400, 50)) { new Row(), new Node("Shaken", Place.Sized(50, 50)) });
        var shaken = row.Children[0];
        shaken.AnchoredPosition += new Vector2(7, 0);

        var neighbour = row.Add(new Node("Neighbour", Place.Sized(50, 50)));
        Step();
        AssertSlot(shaken, 7, 0, 50, 50);

        neighbour.SetAsFirstSibling();
        Step();
        AssertSlot(shaken, 50, 0, 50, 50);
    }

    /// <summary>
    /// Three columns fit by themselves: 3 * 100 + 2 * 10 = 320, centred in 330 from 5. The fifth
    /// cell is then second in the second row, at 5 + 110 = 115. Two columns start at 60 and put it
    /// first in the third row. With four rows the cells run downwards, so it tops the second column
    /// at 60 + 110 = 170.
    /// </summary>
    [Theory]
    [InlineData(null, null, 115, 60, 110)]
    [InlineData(2, null, 60, 120, 170)]
    [InlineData(null, 4, 170, 0, 230)]
    public void AGridPlacesItsFifthCell(int? columns, int? rows, float left, float top, float height)
    {
        var grid = Show(
            new Node("Grid", Place.Center(330, 0))
            {
                new Grid(100, 50, spacing: 10) { Columns = columns, Rows = rows },
                new SizeFitter(Axes.Vertical),
                Enumerable.Range(0, 5).Select(_ => new Node("Cell")),
            }
        );

        AssertSlot(grid.Children[4], left, top, 100, 50);
        Assert.Equal(height, grid.Size.Y);
    }

    /// <summary>
    /// The centred block is only as wide as its fullest row: one cell starts at (330 - 100) / 2 =
    /// 115, two at (330 - 210) / 2 = 60. A fourth cell starts a second row at the block's left
    /// edge, 5, and is not centred by itself.
    /// </summary>
    [Theory]
    [InlineData(1, 115, 115, 0)]
    [InlineData(2, 60, 170, 0)]
    [InlineData(4, 5, 5, 60)]
    public void AGridOfFewerChildrenThanFitInARowPlacesThatRowByItsAlignment(
        int count,
        float firstLeft,
        float lastLeft,
        float lastTop
    )
    {
        var grid = Show(
            new Node("Grid", Place.Center(330, 0))
            {
                new Grid(100, 50, spacing: 10),
                new SizeFitter(Axes.Vertical),
                Enumerable.Range(0, count).Select(_ => new Node("Cell")),
            }
        );

        AssertSlot(grid.Children[0], firstLeft, 0, 100, 50);
        AssertSlot(grid.Children[count - 1], lastLeft, lastTop, 100, 50);
    }

    /// <summary>
    /// In a width of 400 three tiles of 100 fit with their gaps, so seven need three rows. Twelve
    /// in one row of 1000 get (1000 - 11 * 10) / 12 = 74.17 each. On the 4:3 screen they stop at
    /// 80, and the row is then 1070 wide, more than its box.
    /// </summary>
    [Theory]
    // As few rows as hold the tiles at their side, the longer rows first, each centred.
    [InlineData(7, 400, 400, 0, false, "3 2 2", 100)]
    [InlineData(11, 900, 300, 6, false, "6 5", 100)]
    // No number of rows holds them: they shrink, but on a 4:3 screen, whose smallest text is larger, only so far.
    [InlineData(12, 1000, 100, 0, false, "12", 74.17f)]
    [InlineData(12, 1000, 100, 0, true, "12", 80)]
    public void TileRowsBalanceTheirRowsAndShrinkNoFurtherThanTheirTextAllows(
        int count,
        float width,
        float height,
        int most,
        bool fourByThree,
        string rows,
        float side
    )
    {
        World.Display.SmallestText = 18;
        if (fourByThree)
            World.Display.Size = new Vector2(1024, 768);
        var box = Show(
            new Node("Box", Place.TopLeft(width, height))
            {
                new TileRows(100, 10) { LeastSide = 60, MostInARow = most > 0 ? most : int.MaxValue },
            }
        );
        var tiles = Enumerable.Range(0, count).Select(index => box.Add(new Node($"Tile{index}", Place.Sized(1, 1))));
        // The query adds a node each time it is enumerated, so it is run once here and only the
        // list is used afterwards.
        var placed = tiles.ToList();
        Step();

        Assert.All(
            placed,
            tile =>
            {
                Assert.Equal(side, tile.Size.X, 0.01f);
                Assert.Equal(side, tile.Size.Y, 0.01f);
            }
        );
        var lines = placed.GroupBy(tile => MathF.Round(Local(tile).Min.Y)).ToList();
        Assert.Equal(rows, string.Join(" ", lines.Select(line => line.Count())));
        // Equal margins on both sides mean a centred row. This also holds for a row wider than its
        // box, where both are negative: (1000 - 1070) / 2 = -35.
        foreach (var line in lines)
            Assert.Equal(Local(line.First()).Min.X, width - Local(line.Last()).Max.X, 0.01f);

        // Screen rectangles are in pixels; dividing by the scale factor brings them back to the
        // units in which the box was sized.
        Rect Local(Node tile)
        {
            var (own, parent) = (Screen.RectOf(tile), Screen.RectOf(box));
            var scale = Screen.ScaleFactor;
            return Rect.FromCorners((own.Min - parent.Min) / scale, (own.Max - parent.Min) / scale);
        }
    }

    [Fact]
    public void GrowingTileRowsWidenPastTheirBoxOnlyWhileTheTilesNeedIt()
    {
        World.Display.SmallestText = 18;
        var tiles = new Node("Tiles", Place.Fill().WithPivot(0, 0.5f))
        {
            new TileRows(100, 10)
            {
                LeastSide = 60,
                Grows = true,
                Align = Align.Left,
            },
        };
        var box = Show(new Node("Box", Place.TopLeft(1000, 100)) { tiles });
        for (var index = 0; index < 12; index++)
            tiles.Add(new Node($"Tile{index}", Place.Sized(1, 1)));

        // At 1024 by 768 the tiles stop shrinking at 80, so the node needs 12 * 80 + 11 * 10 =
        // 1070. At 1920 by 1080 they fit into 1000. Coming back to the first size shows that the
        // width follows in both directions.
        foreach (var (size, widest) in new[] { (1024, 1070f), (1920, 1000f), (1024, 1070f) })
        {
            World.Display.Size = new Vector2(size, size == 1024 ? 768 : 1080);
            Step();
            Assert.Equal(widest, tiles.Size.X, 0.01f);
            Assert.Equal(100, box.Size.Y);
        }
    }

    [Fact]
    public void TileRowsTakenOffTheScreenAreNotHeldOnTo()
    {
        var box = Show(new Node("Box", Place.TopLeft(1000, 100)));
        var taken = ShownAndTakenOff(box);
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the finalizers of the first one let go.
        GC.Collect();
        Assert.False(taken.IsAlive, "The display still holds tile rows that were taken off the screen.");
    }

    // Apart from the test, so that no local of it holds the node.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ShownAndTakenOff(Node box)
    {
        var tiles = new Node("Tiles") { new TileRows(100) };
        box.Add(tiles);
        Step();
        tiles.SetParent(null, keepWorldPlacement: false);
        // Only a weak reference leaves the method, since a strong one would keep the node alive
        // and make the test fail.
        return new WeakReference(tiles);
    }
}
