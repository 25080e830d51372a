/*
 * Checks that morph channels stored in a model file change its shape as their percentages are set.
 * WithMorphs adds two targets to the flag of the base class, each test loads the result, and Posed
 * returns the corners after the blend and the bones. Percentages run from 0 to 100 and scale the
 * offsets written in the file, so expected corners are the flag's own plus those offsets, with z
 * mirrored.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Morvex.Engine.Tests;

public sealed class MorphTests : ModelTest
{
    [Fact]
    public void ChannelsFromTheFileBlendTheShapeByTheirPercentagesBeforeTheBonesCarryIt()
    {
        var part = World.Root.Add(Load(WithMorphs()).Instantiate()).GetAllInChildren<MeshRenderer>().Single();
        var morph = Assert.IsType<Morph>(part.Morph);
        Assert.Equal(["Lean", "Lift"], morph.Channels);

        morph.SetPercent("Lift", 50);
        morph.SetPercent("Lean", 100);
        // A name that the model lacks must be ignored: it neither throws nor moves a corner.
        morph.SetPercent("Missing", 100);
        // The file's z points the other way, as for every position.
        AssertNear(new(1, 0.5f, -1), Posed(part)[0]);
        AssertNear(new(1, 2, -1), Posed(part)[2]);

        // The end of Rise lifts the bone to y 3, which comes on top of the half unit from the
        // blend: 3.5.
        part.Node.Parent!.Require<Animator>().Play("Rise", normalizedTime: 1);
        AssertNear(new(1, 3.5f, -1), Posed(part)[0]);

        morph.Reset();
        // Reset clears the channels but leaves the pose of the bones, so the corner stays at y 3.
        AssertNear(new(0, 3, -1), Posed(part)[0]);
    }

    [Fact]
    public void TheShapeIsBlendedAgainOnlyAfterAPercentageChanges()
    {
        var part = World.Root.Add(Load(WithMorphs()).Instantiate()).GetAllInChildren<MeshRenderer>().Single();
        var morph = part.Morph!;
        var blends = new List<int>();
        foreach (var percent in (float[])[0, 30, 30, 60])
        {
            morph.SetPercent("Lift", percent);
            Posed(part);
            Posed(part);
            blends.Add(morph.Blends);
        }

        // Setting 0 changes nothing at the start, and neither does the second 30. Posing twice in
        // each round shows that drawing by itself causes no blend.
        Assert.Equal([0, 1, 1, 2], blends);
        Assert.Null(World.Root.Add(Load(FlagFile()).Instantiate()).GetAllInChildren<MeshRenderer>().Single().Morph);
    }

    [Fact]
    public void ASwitchedOffMorphKeepsItsShapeUntilItIsAppliedOrSwitchedOnAgain()
    {
        var part = World.Root.Add(Load(WithMorphs()).Instantiate()).GetAllInChildren<MeshRenderer>().Single();
        var morph = part.Morph!;
        morph.SetPercent("Lift", 50);
        morph.Enabled = false;
        // The 50 was set while the morph was on, so it still counts although nothing was posed
        // before the switch.
        AssertNear(new(0, 0.5f, -1), Posed(part)[0]);

        morph.SetPercent("Lift", 100);
        AssertNear(new(0, 0.5f, -1), Posed(part)[0]);
        morph.Apply();
        AssertNear(new(0, 1, -1), Posed(part)[0]);

        morph.SetPercent("Lift", 0);
        morph.Enabled = true;
        AssertNear(new(0, 0, -1), Posed(part)[0]);
    }

    [Fact]
    public void AFigureMeasuresWhereItsChannelsCanTakeIt()
    {
        var figure = World.Root.Add(Load(WithMorphs()).Instantiate()).Require<Figure>();
        var plain = World.Root.Add(Load(FlagFile()).Instantiate()).Require<Figure>();

        // Both channels are at 0, so the figures look alike. The extra width is the one unit that
        // Lean could move the corners; 0.9 leaves some room for rounding.
        Assert.True(figure.ScreenBounds.Width > plain.ScreenBounds.Width + Screen.PixelsPerWorldUnit * 0.9f);
    }

    /// <summary>The flag with two morph targets: one lifts the first corner, the other moves every corner sideways.</summary>
    private static byte[] WithMorphs()
    {
        var file = ModelRoot.ParseGLB(FlagFile());
        var mesh = file.LogicalMeshes.Single();
        var primitive = mesh.Primitives.Single();
        // Three offsets for each corner, in the order of the flag's positions. The index must
        // match the place of the name in targetNames below: 0 is Lean, 1 is Lift.
        Target(0, [1, 0, 0, 1, 0, 0, 1, 0, 0]);
        Target(1, [0, 1, 0, 0, 0, 0, 0, 0, 0]);
        mesh.SetMorphWeights(new float[2]);
        mesh.Extras = new JsonObject { ["targetNames"] = new JsonArray("Lean", "Lift") };
        return [.. file.WriteGLB()];

        void Target(int index, float[] offsets)
        {
            var accessor = file.CreateAccessor();
            var view = file.UseBufferView(
                [.. offsets.SelectMany(BitConverter.GetBytes)],
                0,
                null,
                0,
                BufferMode.ARRAY_BUFFER
            );
            accessor.SetVertexData(view, 0, 3, new AttributeFormat(DimensionType.VEC3, EncodingType.FLOAT, false));
            primitive.SetMorphTargetAccessors(index, new Dictionary<string, Accessor> { ["POSITION"] = accessor });
        }
    }

    private static Vector3[] Posed(MeshRenderer part)
    {
        var (bones, posed) = (new Matrix4x4[part.MatrixCount], new ModelVertex[3]);
        part.GetMatrices(Matrix4x4.Identity, bones);
        // Passing the part's Shape brings the blended corners in; posing without it would use the
        // mesh as it was loaded.
        part.Mesh.Pose(part.Shape, bones, posed);
        return [.. posed.Select(vertex => vertex.Position)];
    }
}
