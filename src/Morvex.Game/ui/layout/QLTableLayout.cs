namespace zudeviduduvoze.commonscripts.ui;

/// <summary>Makes its node a table whose columns share the width equally, however wide it gets.</summary>
public sealed class QLTableLayout(int columns, float rowHeight, float spacing) : Component
{
    public Grid TableLayout { get; } = new(1, rowHeight, spacing) { Columns = columns, StretchCells = true };

    protected override void OnCreate() => Node.Add(TableLayout);
}
