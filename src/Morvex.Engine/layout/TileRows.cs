namespace Morvex.Engine;

/// <summary>
/// Lays children out as square tiles in rows of about one length, each row placed by the group's alignment. The tiles
/// keep their side in as few rows as hold them in the box; where none do, they shrink, as far as their least side; past
/// that they keep the least side and run on beyond the box along its width, for a scroll view to show.
/// </summary>
public sealed class TileRows(float side, float spacing = 0) : LayoutGroup(Align.Center)
{
    /// <summary>A tile's side where there is room for it.</summary>
    public float Side
    {
        get;
        set => SetLayoutProperty(ref field, value);
    } = side;

    public float Spacing
    {
        get;
        set => SetLayoutProperty(ref field, value);
    } = spacing;

    /// <summary>
    /// The side that tiles shrink to at most, on a screen whose smallest text is the display's own. On one that asks for
    /// larger text in canvas units, as a 4:3 screen does, it grows alike, so that what a tile writes stays legible.
    /// </summary>
    public float LeastSide
    {
        get;
        set => SetLayoutProperty(ref field, value);
    } = side;

    public int MostInARow
    {
        get;
        set => SetLayoutProperty(ref field, value);
    } = int.MaxValue;

    /// <summary>
    /// The node is stretched over its parent, whose box the tiles fit, and widens or lengthens past it to hold tiles that
    /// run beyond it, as a scroll view's content does.
    /// </summary>
    public bool Grows
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    // The least side follows the screen's smallest text, which a new shape of window changes without a new size of box.
    // Only tiles on show listen for it, and they fit themselves again as they come back, so that the display holds on to
    // no tiles that have been let go.
    protected override void OnActivate()
    {
        World.Current.Display.OnResized += Refit;
        Refit();
    }

    protected override void OnDeactivate() => World.Current.Display.OnResized -= Refit;

    private void Refit()
    {
        if (IsOnNode)
            Node.InvalidateLayout();
    }

    /// <summary>Rows, tiles in the longest row and their side, for that many tiles in a box of that size.</summary>
    public (int Rows, int Columns, float Side) Plan(int count, Vector2 box)
    {
        if (count <= 0)
            return (0, 0, Side);

        var least = Math.Min(Side, LeastSide * TextScale());
        var best = (Rows: 0, Columns: 0, Side: 0f);
        for (var rows = 1; rows <= count; rows++)
        {
            var columns = (count + rows - 1) / rows;
            if (columns > MostInARow)
                continue;
            var fits = Math.Min(Side, Math.Min(Fit(box.X, columns), Fit(box.Y, rows)));
            if (fits > best.Side + 0.01f)
                best = (rows, columns, fits);
        }
        if (best.Rows > 0 && best.Side >= least)
            return best;

        // Nothing fits: as many rows of the least side as the height holds, and the rest beyond the width.
        var fewest = Math.Max(1, (count + Math.Max(1, MostInARow) - 1) / Math.Max(1, MostInARow));
        var held = (int)((box.Y + Spacing + 0.01f) / (least + Spacing));
        var lines = Math.Clamp(held, fewest, Math.Max(fewest, count));
        return (lines, (count + lines - 1) / lines, least);
    }

    internal override void Arrange(int axis)
    {
        var count = CountMembers();
        var (rows, columns, side) = Plan(count, Box());
        if (Grows)
            GrowTo(axis, axis == 0 ? Length(columns, side) : Length(rows, side));

        var index = 0;
        foreach (var child in Node.ChildSpan)
        {
            if (!Layout.TakesPart(child))
                continue;

            var (row, column) = Slot(index++, count, rows);
            if (axis == 0)
                child.DriveSlot(0, Start(0, Length(InRow(row, count, rows), side)) + column * (side + Spacing), side);
            else
                child.DriveSlot(1, Start(1, Length(rows, side)) + row * (side + Spacing), side);
        }
    }

    private protected override Extent MeasureContent(int axis)
    {
        var (rows, columns, side) = Plan(CountMembers(), Box());
        var length = axis == 0 ? Length(columns, side) : Length(rows, side);
        return new Extent(length, length);
    }

    /// <summary>Where the tile of that index lies: the first rows take one more than the others, when they must.</summary>
    private static (int Row, int Column) Slot(int index, int count, int rows)
    {
        var (least, longer) = (count / rows, count % rows);
        var inLonger = longer * (least + 1);
        return index < inLonger
            ? (index / (least + 1), index % (least + 1))
            : (longer + (index - inLonger) / least, (index - inLonger) % least);
    }

    private static int InRow(int row, int count, int rows) => count / rows + (row < count % rows ? 1 : 0);

    private float Fit(float room, int tiles) => (room - (tiles - 1) * Spacing) / tiles;

    private float Length(int tiles, float side) => Math.Max(0, tiles * (side + Spacing) - Spacing);

    /// <summary>The room that the tiles are fitted to: the node's, or its parent's where it grows past it.</summary>
    private Vector2 Box()
    {
        var size = Grows && Node.Parent is { } parent ? parent.Size : Node.Size;
        return new Vector2(size.X - Padding.Total(0), size.Y - Padding.Total(1));
    }

    private void GrowTo(int axis, float content)
    {
        var room = Node.Parent?.Size[axis] ?? Node.Size[axis];
        Node.DriveLength(axis, Math.Max(room, content + Padding.Total(axis)));
        Node.Layout.ArrangedSize = Node.Layout.ArrangedSize.WithElement(axis, Node.Size[axis]);
    }

    private static float TextScale()
    {
        var display = World.Current.Display.SmallestText;
        return display > 0 ? Math.Max(1, Canvas.SmallestText / display) : 1;
    }

    private int CountMembers()
    {
        var count = 0;
        foreach (var child in Node.ChildSpan)
            count += Layout.TakesPart(child) ? 1 : 0;
        return count;
    }
}
