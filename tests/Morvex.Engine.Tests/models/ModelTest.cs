/*
 * Writes a tiny glTF model in memory and loads it through the engine's own file loader, for the
 * tests that derive from it. FlagFile builds the bytes, Load sends them through a temporary file
 * and the background reader, and AddFlag puts an instance into the world. Derived tests rely on
 * the exact corners, bone and clip keys given here, so changing one of them changes their expected
 * numbers.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using Gltf = SharpGLTF.Schema2;

namespace Morvex.Engine.Tests;

/// <summary>A world with a small model at hand: one triangle on one bone, and three clips that move the bone.</summary>
public abstract class ModelTest : WorldTest
{
    protected static byte[] FlagFile()
    {
        var file = ModelRoot.CreateModel();
        var scene = file.DefaultScene = file.UseScene(0);
        var pole = scene.CreateNode("Pole");
        var flag = scene.CreateNode("Flag");
        flag.Mesh = file.CreateMesh();
        flag.Skin = file.CreateSkin();
        // With an identity bind matrix the corners are already in the pole's space, so a move or
        // turn of the pole acts on them directly.
        flag.Skin.BindJoints([(pole, Matrix4x4.Identity)]);

        var primitive = flag.Mesh.CreatePrimitive();
        primitive.Material = file.CreateMaterial("Ghost");
        Attribute("POSITION", DimensionType.VEC3, [0, 0, 1, 1, 0, 1, 0, 2, 1]);
        Attribute("NORMAL", DimensionType.VEC3, [0, 0, 1, 0, 0, 1, 0, 0, 1]);
        Attribute("WEIGHTS_0", DimensionType.VEC4, [1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0]);
        // Attribute writes each value as a four-byte float. Three zeros thus give twelve zero
        // bytes, which read as three sets of four byte-sized joint indices. This works only for
        // zero; other indices would need real bytes.
        Attribute("JOINTS_0", DimensionType.VEC4, [0, 0, 0], EncodingType.UNSIGNED_BYTE);
        var indices = file.CreateAccessor();
        // The fourth byte only pads the view to a multiple of four; the accessor reads three
        // indices.
        var indexView = file.UseBufferView([0, 1, 2, 0], 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        indices.SetIndexData(indexView, 0, 3, IndexEncodingType.UNSIGNED_BYTE);
        primitive.SetIndexAccessor(indices);

        Clip("Idle", loop: true).CreateTranslationChannel(pole, Keys(Vector3.Zero, Vector3.UnitX));
        Clip("Rise", loop: false).CreateTranslationChannel(pole, Keys(Vector3.UnitY, 3 * Vector3.UnitY));
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Clip("Turn", loop: false).CreateRotationChannel(pole, Keys(Quaternion.Identity, quarterTurn));
        return [.. file.WriteGLB()];

        void Attribute(string name, DimensionType size, float[] values, EncodingType encoding = EncodingType.FLOAT)
        {
            var accessor = file.CreateAccessor();
            var view = file.UseBufferView(
                [.. values.SelectMany(BitConverter.GetBytes)],
                0,
                null,
                0,
                BufferMode.ARRAY_BUFFER
            );
            accessor.SetVertexData(view, 0, 3, new SharpGLTF.Memory.AttributeFormat(size, encoding, false));
            primitive.SetVertexAccessor(name, accessor);
        }

        Gltf.Animation Clip(string name, bool loop)
        {
            var clip = file.CreateAnimation(name);
            clip.Extras = new JsonObject { ["loop"] = loop };
            return clip;
        }

        // Keys at 0 and 1 make every clip one second long, so a normalized time of 1 is its end
        // pose.
        static Dictionary<float, T> Keys<T>(T start, T end) => new() { [0] = start, [1] = end };
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, but found {actual}.");

    protected Model Load(byte[] bytes)
    {
        var file = Path.GetTempFileName();
        File.WriteAllBytes(file, bytes);
        Model? model = null;
        Model.LoadFileAsync(file, loaded => model = loaded);
        // The read has to be over before the file is deleted. The model must still be null then,
        // because the callback runs only in the Step that follows, not on the background thread.
        World.WaitForBackgroundWork(Timeout.InfiniteTimeSpan);
        File.Delete(file);
        Assert.Null(model);

        Step();
        return Assert.IsType<Model>(model);
    }

    protected Node AddFlag() => World.Root.Add(Load(FlagFile()).Instantiate());
}
