/*
 * Checks the doctor and crate models, partly as built files and partly by sculpting them anew from
 * their recipes. The tests that load .glb files read the output folder, so the content must have
 * been built beforehand. The others call FigureStep.SculptDoctor directly and need just the
 * sources.
 */
using System.Numerics;
using Morvex.Content.Figures;
using Morvex.Content.Pipeline;
using SharpGLTF.Schema2;

namespace Morvex.Content.Tests.Figures;

public class FigureStepTests
{
    private static readonly SourceTree Sources = SourceTree.Find();

    [Fact]
    public void EveryBuiltDoctorIsValidWithinBudgetAndOnTheSameSkeleton()
    {
        // Holds each distinct list of joint names, in order. One entry at the end means that all
        // doctors share it; with no recipes the set stays empty and the test fails too.
        var skeletons = new HashSet<string>();
        foreach (var recipe in Sources.Files(FigureStep.DoctorFolder))
        {
            var id = Path.GetFileNameWithoutExtension(recipe).ToLowerInvariant();

            // Loading validates the file: finite numbers, unit normals, indices in range.
            var model = ModelRoot.Load(Path.Combine(Sources.OutputFolder, "assets", "Doctors", $"{id}.glb"));

            var body = model.LogicalMeshes.Single().Primitives.Single();
            // Three indices make a triangle. The count may reach the budget but not fall more than
            // a tenth below it: a budget of 1000 would allow 900 to 1000.
            Assert.InRange(
                body.GetIndices().Count / 3,
                FigureStep.DoctorTriangles * 9 / 10,
                FigureStep.DoctorTriangles
            );
            Assert.All(
                body.GetVertexAccessor("WEIGHTS_0").AsVector4Array(),
                weights => Assert.Equal(1, Vector4.Sum(weights), 4)
            );
            Assert.Equal(["Idle", "Idle2", "Attack"], model.LogicalAnimations.Select(clip => clip.Name));
            skeletons.Add(string.Join(' ', model.LogicalSkins.Single().Joints.Select(joint => joint.Name)));
        }
        Assert.Single(skeletons);
    }

    [Fact]
    public void TheCrateIsValidWithItsStillStateToo()
    {
        var model = ModelRoot.Load(Path.Combine(Sources.OutputFolder, "assets", "Models", "Crate.glb"));

        Assert.Equal(["Default", "CrateOpen", "CrateFall"], model.LogicalAnimations.Select(clip => clip.Name));
        // A clip without channels moves nothing and sets no pose, so even the still state must
        // carry some.
        Assert.All(model.LogicalAnimations, clip => Assert.NotEmpty(clip.Channels));
    }

    [Fact]
    public void EveryClipEndsInThePoseItStartsIn()
    {
        foreach (
            var figure in Sources.Files(FigureStep.DoctorFolder).Select(file => FigureStep.SculptDoctor(Sources, file))
        )
        {
            foreach (var frames in figure.Clips.Select(clip => clip.Sample(figure.Skeleton)))
            {
                Assert.All(
                    figure.Skeleton.Joints,
                    joint =>
                    {
                        // The probe lies a little off the joint, because a point right on it would
                        // stay put when the joint merely turns, and a wrong rotation would go
                        // unseen.
                        var probe = joint.Position + new Vector3(.1f);
                        Assert.Equal(
                            0,
                            Vector3.Distance(
                                frames[0].Pose.Carry(joint.Name, probe),
                                frames[^1].Pose.Carry(joint.Name, probe)
                            ),
                            3
                        );
                    }
                );
            }
        }
    }

    [Fact]
    public void TheSameRecipeGivesTheSameFile()
    {
        // Sculpts, bakes and writes twice from scratch and compares byte by byte, so any
        // randomness or unstable order in those steps shows up.
        Assert.Equal(Build(), Build());

        static byte[] Build()
        {
            var figure = FigureStep.SculptDoctor(Sources, $"{FigureStep.DoctorFolder}/EggheadGregg.yaml");
            return GltfWriter.Write(figure, figure.Bake(FigureStep.DoctorTriangles));
        }
    }
}
