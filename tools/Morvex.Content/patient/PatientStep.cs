using System.Numerics;
using Morvex.Content.Figures;

namespace Morvex.Content.Patient;

/// <summary>Builds the patient, the seasonal heads and the list that says who wears them.</summary>
public static class PatientStep
{
    private const string BodyList = "content/bodies/Bodies.xml";

    private static readonly string[] Code =
    [
        "tools/Morvex.Content/patient",
        "tools/Morvex.Content/figures/sculpting",
        "tools/Morvex.Content/figures/meshing",
        "tools/Morvex.Content/figures/rigging",
        "tools/Morvex.Content/figures/output",
    ];

    public static IEnumerable<ContentJob> Plan(SourceTree sources) =>
        [
            Job("Patient", WritePatient),
            Job("Heads/Christmas", () => WriteHead(SeasonalHeads.Christmas())),
            Job("Heads/Halloween", () => WriteHead(SeasonalHeads.Halloween())),
            new()
            {
                Name = "body list",
                Inputs = [BodyList],
                Code = ["tools/Morvex.Content/patient/PatientStep.cs"],
                Run = output => output.Asset("Body/Bodies.xml", sources.ReadText(BodyList)),
            },
        ];

    private static ContentJob Job(string name, Func<byte[]> write) =>
        new()
        {
            Name = $"model {name}",
            Inputs = [],
            Code = Code,
            Run = output => output.Asset($"Models/{name}.glb", write()),
        };

    private static byte[] WriteHead(Figure head) => GltfWriter.Write(head, head.Bake(3500));

    private static byte[] WritePatient()
    {
        Func<IEnumerable<FigureMesh>>[] layers =
        [
            () => Digestion.Sculpt().Bake(11_000),
            () => Respiration.Sculpt().Bake(3_600),
            () => Circulation.Sculpt().Bake(1_200),
            () => Innervation.Sculpt().Bake(8_000),
            () => BakeSkin(9_500),
        ];
        var figure = new Figure("Patient", PatientRig.Skeleton);
        figure.Clips.AddRange(PatientClips.All);
        return GltfWriter.Write(figure, [.. layers.AsParallel().AsOrdered().SelectMany(bake => bake())]);
    }

    private static IEnumerable<FigureMesh> BakeSkin(int triangles)
    {
        var figure = new Figure("Skin", PatientRig.Skeleton) { ShadeReach = .02f };
        figure.Layers.Add(
            new(Physique.Whole, Paint.Of("#ffffff"))
            {
                Part = "Skin",
                Material = "Shell",
                Cell = .0042f,
            }
        );
        return figure
            .Bake(triangles)
            .Select(mesh =>
                mesh with
                {
                    Vertices =
                    [
                        .. mesh.Vertices.Select(vertex => vertex with { Influence = PatientRig.Bind(vertex.Position) }),
                    ],
                }
            );
    }
}
