using System.Numerics;
using System.Runtime.InteropServices;

namespace Morvex.Content.Figures;

/// <summary>
/// Turns a shape into a closed surface with one point in every grid cell that it crosses. An octree search finds each
/// separate piece, which is then followed from cell to cell, so the work grows with area and not with volume.
/// </summary>
public sealed class Mesher
{
    // A grid position is packed into one integer, ten bits to an axis.
    private const int Cells = 1 << 10;
    private const int BlockMask = ~(3 | 3 << 10 | 3 << 20);
    private static readonly int[] Step = [1, 1 << 10, 1 << 20];

    private readonly Shape shape;
    private readonly float cell;
    private readonly Vector3 origin;
    private readonly Surface surface = new();
    private readonly Dictionary<int, float> distances = [];
    private readonly Dictionary<int, int> points = [];
    private readonly HashSet<int> crossedBlocks = [];
    private readonly Queue<int> frontier = [];

    private Mesher(Shape shape, float cell)
    {
        this.shape = shape;
        this.cell = MathF.Max(cell, shape.Bounds.Size.Length() / (Cells - 32));
        // The odd margin keeps the flat faces of boxes off the grid's planes.
        origin = shape.Bounds.Min - new Vector3(this.cell * 8.37f);
    }

    public static Surface Mesh(Shape shape, float cell)
    {
        var mesher = new Mesher(shape, cell);
        mesher.Search(0, Cells);
        return mesher.surface;
    }

    private static int Corner(int key, int corner, int size = 1) =>
        key + size * ((corner & 1) * Step[0] + (corner >> 1 & 1) * Step[1] + (corner >> 2) * Step[2]);

    private Vector3 Position(int key) => origin + cell * new Vector3(key & Cells - 1, key >> 10 & Cells - 1, key >> 20);

    private float Distance(int key)
    {
        ref var distance = ref CollectionsMarshal.GetValueRefOrAddDefault(distances, key, out var known);
        if (!known)
        {
            // Closing the solid at its box keeps the walk on the grid even if a shape overstates itself.
            var position = Position(key);
            distance = shape.Bounds.IsFartherThan(cell * 4, position) ? cell : shape.Distance(position);
        }
        return distance;
    }

    private void Search(int key, int size)
    {
        if (size <= 4 && crossedBlocks.Contains(key & BlockMask))
            return;
        var (centre, reach) = (Position(key) + new Vector3(size * cell / 2), size * cell * 1.1f);
        if (shape.Bounds.IsFartherThan(reach, centre) || MathF.Abs(shape.Distance(centre)) > reach)
            return;
        if (size > 1)
        {
            for (var corner = 0; corner < 8; corner++)
                Search(Corner(key, corner, size / 2), size / 2);
        }
        else if (Step.Any(step => Crosses(key, step)))
        {
            Follow(key);
        }
    }

    private bool Crosses(int key, int step) => Distance(key) < 0 != Distance(key + step) < 0;

    private void Follow(int start)
    {
        Point(start);
        while (frontier.TryDequeue(out var key))
        {
            for (var axis = 0; axis < 3; axis++)
            {
                var (u, v) = (Step[(axis + 1) % 3], Step[(axis + 2) % 3]);
                if (Crosses(key, Step[axis]))
                    surface.AddQuad(Point(key), Point(key - u), Point(key - u - v), Point(key - v), Distance(key) >= 0);
                // The cell's other edges are joined up by the cells that own them.
                if (Crosses(key + u, Step[axis]))
                    Point(key + u);
                if (Crosses(key + v, Step[axis]))
                    Point(key + v);
                if (Crosses(key + u + v, Step[axis]))
                    Point(key + u + v);
            }
        }
    }

    private int Point(int key)
    {
        if (points.TryGetValue(key, out var index))
            return index;
        Span<float> corners = stackalloc float[8];
        for (var corner = 0; corner < 8; corner++)
            corners[corner] = Distance(Corner(key, corner));

        var (sum, slope, crossings) = (Vector3.Zero, Vector3.Zero, 0);
        for (var corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
            slope += (offset - new Vector3(.5f)) * corners[corner] / 2;
            for (var bit = 1; bit < 8; bit *= 2)
            {
                var (from, to) = (corners[corner], corners[corner | bit]);
                if (from < 0 == to < 0)
                    continue;
                sum += offset + new Vector3(bit & 1, bit >> 1 & 1, bit >> 2) * (from / (from - to));
                crossings++;
            }
        }

        // The mean of the crossings lies inside a curved surface; one Newton step puts it back on.
        var point = Position(key) + sum * (cell / crossings);
        var correction = slope * (shape.Distance(point) / (slope.LengthSquared() + 1e-20f));
        surface.Points.Add(point - cell * Vector3.Clamp(correction, new(-.4f), new(.4f)));
        frontier.Enqueue(key);
        crossedBlocks.Add(key & BlockMask);
        return points[key] = surface.Points.Count - 1;
    }
}
