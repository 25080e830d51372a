using System.Numerics;
using Morvex.Content.Figures;

namespace Morvex.Content.Patient;

/// <summary>The organs of one body system: sculpted solids and swept hoses.</summary>
public sealed record Organs(IReadOnlyList<Layer> Solids, IReadOnlyList<Hose> Hoses)
{
    public const string Material = "Custom/Body";

    /// <summary>A solid that follows one joint. Solids of one system shade each other, but not those of another.</summary>
    public static Layer Solid(string part, string joint, Shape shape, Paint paint, float cell = .003f) =>
        new(shape, paint)
        {
            Part = part,
            Material = Material,
            Joints = [joint],
            Group = joint,
            Cell = cell,
        };

    /// <summary>Meshes the system, its solids in about this many triangles before their backs are dropped.</summary>
    public IEnumerable<FigureMesh> Bake(int triangles)
    {
        var figure = new Figure("Organs", PatientRig.Skeleton) { Cell = .004f, ShadeReach = .022f };
        figure.Layers.AddRange(Solids);
        var solids = figure.Bake(triangles).ToDictionary(mesh => mesh.Name);
        foreach (var part in solids.Keys.Union(Hoses.Select(hose => hose.Part)))
        {
            var solid = solids.GetValueOrDefault(part);
            var (vertices, indices) = (solid?.Vertices.ToList() ?? [], solid?.Triangles.ToList() ?? []);
            foreach (var hose in Hoses.Where(hose => hose.Part == part))
                hose.AddTo(vertices, indices);
            yield return WithoutBack(new FigureMesh(part, Material, vertices, indices));
        }
    }

    /// <summary>The patient never turns far enough to show what faces straight backwards.</summary>
    private static FigureMesh WithoutBack(FigureMesh mesh)
    {
        int[] corners =
        [
            .. mesh
                .Triangles.Chunk(3)
                .Where(triangle => triangle.Any(i => mesh.Vertices[i].Normal.Z > -.72f))
                .SelectMany(triangle => triangle),
        ];
        var kept = corners.Distinct().ToArray();
        var renumbered = kept.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        return mesh with
        {
            Vertices = [.. kept.Select(i => mesh.Vertices[i])],
            Triangles = [.. corners.Select(i => renumbered[i])],
        };
    }
}
