/*
 * Four content jobs are planned here: the patient, two seasonal heads and a body list copied as
 * text. The patient's organs, skin and aura are baked in parallel, then written to one model with
 * the shared skeleton and clips. Skin and aura take an extra path through BakeFlesh, which binds
 * their vertices to the joints and adds the shoulder and build morphs.
 */
using System.Numerics;
using Morvex.Content.Figures;

namespace Morvex.Content.Patient;

/// <summary>Builds the patient, the seasonal heads and the list that says who wears them.</summary>
public static class PatientStep
{
    private const string BodyList = "content/bodies/Bodies.xml";

    /// <summary>
    /// The models are made by code and have no input files, so their jobs name these folders
    /// instead.
    /// </summary>
    private static readonly string[] Code =
    [
        "tools/Morvex.Content/patient",
        "tools/Morvex.Content/figures/sculpting",
        "tools/Morvex.Content/figures/meshing",
        "tools/Morvex.Content/figures/rigging",
        "tools/Morvex.Content/figures/output",
    ];

    // The hands and the face are less clear than the rest, so that they read in front of the organs.
    private static Layer Skin =>
        new(Physique.Whole, new Paint(Vector3.One))
        {
            Part = "Skin",
            Material = "Shell",
            Cell = .0042f,
            Tint = (p, paint) =>
                paint with
                {
                    Glow = MathF.Max(
                        Space.Ease(.25f, .36f, MathF.Abs(p.X)) * .85f,
                        Space.Ease(1.69f, 1.66f, p.Y) * Space.Ease(1.53f, 1.59f, p.Y) * .8f
                    ),
                },
        };

    /// <summary>
    /// AuraStrength knows just the armpit at +x, so x is folded before the call to fade both sides
    /// alike.
    /// </summary>
    private static Layer Aura =>
        new(Physique.Hull, new Paint(Vector3.One))
        {
            Part = "Aura",
            Material = "Halo",
            Cell = .01f,
            Tint = (p, paint) => paint.Shade(AuraStrength(p with { X = MathF.Abs(p.X) })),
        };

    /// <summary>
    /// Sculpting waits inside the delegates, so listing the jobs does not build a model.
    /// </summary>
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

    /// <summary>The glow ends at the wrists, and keeps out of the armpits, where the hull stretches when an arm lifts.</summary>
    private static float AuraStrength(Vector3 p) =>
        (p.X > .26f ? Space.Ease(.89f, 1.02f, p.Y) : 1)
        * Space.Ease(.04f, .1f, Vector3.Distance(p, new(.175f, 1.235f, 0)));

    /// <summary>
    /// The name serves twice: "Heads/Christmas" gives the job "model Heads/Christmas" and the asset
    /// "Models/Heads/Christmas.glb".
    /// </summary>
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
        // AsOrdered keeps the meshes in this order whichever bake ends first, with the aura last.
        // The bakes may overlap in time, so they must not change shared state.
        Func<IEnumerable<FigureMesh>>[] layers =
        [
            () => Digestion.Sculpt().Bake(3_000),
            () => Respiration.Sculpt().Bake(1_700),
            () => Circulation.Sculpt().Bake(600),
            () => Innervation.Sculpt().Bake(2_200),
            () => BakeFlesh(Skin, 3_750, ShoulderShapes.Skin, BuildShapes.Skin),
            () => BakeFlesh(Aura, 1_100, ShoulderShapes.Muscle, BuildShapes.Muscle),
        ];
        // This figure supplies the name, skeleton and clips; its own layers stay empty, as the
        // meshes are passed beside it.
        var figure = new Figure("Patient", PatientRig.Skeleton);
        figure.Clips.AddRange(PatientClips.All);
        return GltfWriter.Write(figure, [.. layers.AsParallel().AsOrdered().SelectMany(bake => bake())]);
    }

    /// <summary>
    /// Morph offsets are stored by vertex index, so the vertices must keep their order and number
    /// here. Only their influence is replaced; the shapes are worked out from the same rest
    /// positions.
    /// </summary>
    private static IEnumerable<FigureMesh> BakeFlesh(
        Layer layer,
        int triangles,
        IReadOnlyList<ShoulderShapes.Region> shoulders,
        Func<FigureMesh, IReadOnlyList<MorphShape>> builds
    )
    {
        var figure = new Figure(layer.Part, PatientRig.Skeleton) { ShadeReach = .01f, Layers = { layer } };
        return figure
            .Bake(triangles)
            .Select(mesh =>
                mesh with
                {
                    Vertices =
                    [
                        .. mesh.Vertices.Select(vertex => vertex with { Influence = PatientRig.Bind(vertex.Position) }),
                    ],
                    Morphs = [.. ShoulderShapes.Shape(mesh, shoulders), .. builds(mesh)],
                }
            );
    }
}
