/*
 * Meshes every layer that isn't a decal once, in the constructor, and hands the surfaces to one
 * simplifier that all calls of Bake share. Bake asks it for a triangle budget, adds the decals
 * unthinned, and groups the pieces by part. Finish then gives each piece its normals, shade and
 * joint weights, measuring against the exact shapes rather than the thinned triangles. Surfaces
 * and layers are matched by position alone, so the order of solids must hold throughout.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>Turns a figure's layers into finished meshes: meshed, thinned out, shaded and bound to the skeleton.</summary>
public sealed class Baker
{
    private readonly Figure figure;
    private readonly Layer[] solids;
    private readonly Shape[] shading;
    private readonly (Layer Layer, Surface Surface)[] decals;
    private readonly Simplifier simplifier;

    public Baker(Figure figure)
    {
        this.figure = figure;
        solids = [.. figure.Layers.Where(layer => layer.Decal is null)];
        // Glowing and ungrouped layers cast no shade on others.
        shading =
        [
            .. solids.Where(layer => layer.Group is not null && layer.Paint.Glow < .5f).Select(layer => layer.Shape),
        ];
        decals =
        [
            .. figure.Layers.SelectMany(layer =>
                layer.Decal is { } decal ? [(layer, decal.LayOn(layer.Shape))] : Array.Empty<(Layer, Surface)>()
            ),
        ];
        // Mesh reads solids, so that field must be set first. AsOrdered keeps the parallel results
        // in layer order, which Bake needs to pair them up again.
        simplifier = new([.. solids.AsParallel().AsOrdered().Select(Mesh)]);
    }

    /// <summary>The figure's parts in at most this many triangles. Bake the finest version of a figure first.</summary>
    public IReadOnlyList<FigureMesh> Bake(int triangles)
    {
        // Decals take their share first: of 10,000 triangles with 600 in decals, the solids get
        // 9,400.
        var surfaces = simplifier.Reduce(triangles - decals.Sum(decal => decal.Surface.Triangles.Count / 3));
        // Pieces thinned to nothing are dropped, so a part can be missing altogether. A part takes
        // the material of its first layer.
        return
        [
            .. solids
                .Zip(surfaces, (layer, surface) => (Layer: layer, Surface: surface))
                .Concat(decals)
                .Where(piece => piece.Surface.Triangles.Count > 0)
                .GroupBy(piece => piece.Layer.Part)
                .Select(part =>
                {
                    var (vertices, indices) = (new List<Vertex>(), new List<int>());
                    foreach (var (layer, surface) in part)
                        Finish(layer, surface, vertices, indices);
                    return new FigureMesh(part.Key, part.First().Layer.Material, vertices, indices);
                }),
        ];
    }

    /// <summary>
    /// Without a cell of its own, a layer gets three quarters of its grain, held between a quarter
    /// of the figure's cell and all of it: with a cell of 1, a grain of .4 gives .3 and .1 gives
    /// .25.
    /// </summary>
    private float CellOf(Layer layer) =>
        layer.Cell ?? Math.Clamp(layer.Shape.Grain * .75f, figure.Cell / 4, figure.Cell);

    /// <summary>
    /// Pairs the surface with a weight for each point. Points buried in other shapes of the same
    /// group weigh little, so hidden triangles can go first; a layer without a group has no covers
    /// and counts as fully exposed.
    /// </summary>
    private (Surface, float[]) Mesh(Layer layer)
    {
        var surface = Mesher.Mesh(layer.Shape, CellOf(layer));
        Shape[] covers =
        [
            .. solids
                .Where(other => other.Group is not null && other.Group == layer.Group && !ReferenceEquals(other, layer))
                .Select(other => other.Shape),
        ];
        // Small things would be the first to go if only their area counted.
        var importance = layer.Detail / Math.Clamp(layer.Shape.Bounds.Size.Length(), figure.Cell * 4, figure.Cell * 40);
        return (surface, [.. surface.Points.Select(point => importance * Exposure(-Nearest(covers, point, 0)))]);

        // Falls from 1 near the surface to a ten-thousandth at two cells deep.
        float Exposure(float depth) => MathF.Pow(1e-4f, Space.Ease(figure.Cell * .2f, figure.Cell * 2, depth));
    }

    /// <summary>
    /// The least distance to the shapes, or the limit if nothing is nearer. The limit shrinks with
    /// each find, so more and more boxes are skipped; a limit of 0 leaves only depths inside a
    /// shape.
    /// </summary>
    private static float Nearest(Shape[] shapes, Vector3 point, float limit)
    {
        foreach (var shape in shapes)
        {
            if (!shape.Bounds.IsFartherThan(limit, point))
                limit = float.MinNative(limit, shape.Distance(point));
        }
        return limit;
    }

    /// <summary>
    /// Corners that agree on point and normal share a vertex, while a crease gets one for each
    /// side. The lists run on across the layers of a part, but known is new for each layer, so
    /// layers never share vertices.
    /// </summary>
    private void Finish(Layer layer, Surface surface, List<Vertex> vertices, List<int> indices)
    {
        var joints = layer.Joints.Select(figure.Skeleton.IndexOf).ToArray();
        var shape = layer.Decal is { } decal ? layer.Shape.Transform(decal.Placement) : layer.Shape;
        var occluders = layer.Group is null ? [shape] : shading;
        var (normals, known) = (CornerNormals(layer, shape, surface), new Dictionary<(int, Vector3), int>());
        foreach (var (corner, index) in surface.Triangles.Index())
        {
            var (point, normal) = (surface.Points[index], normals[corner]);
            // The count before the vertex is added is the index it will have.
            if (known.TryAdd((index, normal), vertices.Count))
            {
                var paint = layer.Tint?.Invoke(point, layer.Paint) ?? layer.Paint;
                paint = Shaded(paint, Occlusion(occluders, point, normal) * (1 - paint.Glow));
                vertices.Add(new(point, normal, paint, figure.Skeleton.Bind(point, joints)));
            }
            indices.Add(known[(index, normal)]);
        }
    }

    private Vector3[] CornerNormals(Layer layer, Shape shape, Surface surface)
    {
        // Facings keep their length, so larger triangles weigh more in the sums below.
        var facings = Enumerable.Range(0, surface.Triangles.Count / 3).Select(i => surface.Facing(i * 3)).ToArray();
        var smooth = surface.Points.Select(point => shape.Normal(point, CellOf(layer) * .5f)).ToArray();
        var fans = surface.Triangles.Index().ToLookup(corner => corner.Item, corner => facings[corner.Index / 3]);
        return [.. surface.Triangles.Select((point, corner) => Normal(point, Vector3.Normalize(facings[corner / 3])))];

        // Where the true normal strays from a triangle, the point sits on a crease and each side takes its own.
        Vector3 Normal(int point, Vector3 facing)
        {
            // The smooth normal serves up to about 63 degrees from the triangle. Beyond that, or
            // on a hard layer, the triangles at the point within about 44 degrees are summed, and
            // if none qualify the smooth normal serves after all.
            if (!layer.Hard && Vector3.Dot(smooth[point], facing) > .45f)
                return smooth[point];
            var sum = fans[point]
                .Where(other => Vector3.Dot(other, facing) > .72f * other.Length())
                .Aggregate(Vector3.Zero, (all, next) => all + next);
            return sum.LengthSquared() > 1e-24f ? Vector3.Normalize(sum) : smooth[point];
        }
    }

    /// <summary>How much of the room over a point is taken up by solids, from 0 to 1.</summary>
    private float Occlusion(Shape[] occluders, Vector3 point, Vector3 normal)
    {
        // Leaning upwards puts the shade under brims, chins and hems, as light from above would.
        var direction = Vector3.Normalize(normal + new Vector3(0, .35f, 0));
        // A sample over an open plane has exactly reach * rise of room and adds nothing; with half
        // that room it adds .5. The upward lean is too small to bring rise below about .94.
        var (rise, sum) = (Vector3.Dot(direction, normal), 0f);
        foreach (var share in (ReadOnlySpan<float>)[.2f, .45f, .7f, 1])
        {
            var reach = figure.ShadeReach * share;
            var room = Nearest(occluders, point + direction * reach, reach * rise);
            sum += Math.Clamp(1 - room / (reach * rise), 0, 1);
        }
        return sum / 4;
    }

    /// <summary>Shade deepens a colour rather than greying it, as light bouncing within a fold does.</summary>
    private static Paint Shaded(Paint paint, float occlusion)
    {
        // The small addition keeps black from dividing by zero. The weaker channels sink most: at
        // full shade an orange of 1, .5, 0 keeps 60% of its red but only about 38% of its green.
        var brightest = MathF.Max(paint.Colour.X, MathF.Max(paint.Colour.Y, paint.Colour.Z)) + 1e-3f;
        var deep =
            paint.Colour * Vector3.Lerp(Vector3.One, paint.Colour / brightest, .7f) * new Vector3(.6f, .58f, .64f);
        return new(Vector3.Lerp(paint.Colour, deep, occlusion), paint.Gloss * (1 - occlusion / 2), paint.Glow);
    }
}
