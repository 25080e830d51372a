namespace Morvex.Engine;

/// <summary>
/// Puts children into cells of one size, row by row, with as many columns as fit unless told otherwise. Fewer children
/// than fit in one row take only the columns they fill, so that the group's alignment places the row itself.
/// </summary>
public sealed class Grid(float cellWidth, float cellHeight, float spacing = 0) : LayoutGroup(Align.Top)
{
    public Vector2 CellSize
    {
        get;
        set => SetLayoutProperty(ref field, value);
    } = new(cellWidth, cellHeight);

    public Vector2 Spacing
    {
        get;
        set => SetLayoutProperty(ref field, value);
    } = new(spacing);

    /// <summary>A fixed number of columns.</summary>
    public int? Columns
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    /// <summary>A fixed number of rows. The cells are then filled column by column, for a list that runs sideways.</summary>
    public int? Rows
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    /// <summary>Widens the cells until the columns fill the group.</summary>
    public bool StretchCells
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    internal override void Arrange(int axis)
    {
        var count = CountMembers();
        var (columns, rows) = Shape(count);
        var lines = axis == 0 ? columns : rows;
        if (axis == 0 && Columns is null && Rows is null && !StretchCells)
            lines = Math.Clamp(count, 1, columns);
        var cell = axis == 0 && StretchCells ? (Room(0) + Spacing.X) / lines - Spacing.X : CellSize[axis];
        var start = Start(axis, lines * (cell + Spacing[axis]) - Spacing[axis]);

        var index = 0;
        foreach (var child in Node.ChildSpan)
        {
            if (!Layout.TakesPart(child))
                continue;

            var (column, row) = Rows is null ? (index % columns, index / columns) : (index / rows, index % rows);
            child.DriveSlot(axis, start + (axis == 0 ? column : row) * (cell + Spacing[axis]), cell);
            index++;
        }
    }

    private protected override Extent MeasureContent(int axis)
    {
        var count = CountMembers();
        if (axis == 0 && Columns is null && Rows is null)
            return new Extent(Length(Math.Min(count, 1)), Length(count));

        var (columns, rows) = Shape(count);
        var length = Length(axis == 0 ? columns : rows);
        return new Extent(length, length);

        float Length(int cells) => Math.Max(0, cells * (CellSize[axis] + Spacing[axis]) - Spacing[axis]);
    }

    private (int Columns, int Rows) Shape(int count)
    {
        if (Rows is { } rows)
            return ((count + rows - 1) / rows, rows);

        var columns = Math.Max(1, Columns ?? (int)((Room(0) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));
        return (columns, (count + columns - 1) / columns);
    }

    private int CountMembers()
    {
        var count = 0;
        foreach (var child in Node.ChildSpan)
            count += Layout.TakesPart(child) ? 1 : 0;
        return count;
    }
}
