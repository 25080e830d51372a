/*
 * Builds one glTF model from a figure and its meshes and returns its bytes. Write makes a node per
 * joint, a skin over them, a node per mesh and an animation per clip. The list of nodes runs
 * parallel to the skeleton's joints, and the skin, the clips and the joint numbers in the vertices
 * rely on that order. WriteClip keys the joints that leave their rest pose, and the root in any
 * case.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Morvex.Content.Figures;

/// <summary>Writes a baked figure as binary glTF. The texture coordinates carry gloss and glow.</summary>
public static class GltfWriter
{
    public static byte[] Write(Figure figure, IReadOnlyList<FigureMesh> meshes)
    {
        var model = ModelRoot.CreateModel();
        var root = (model.DefaultScene = model.UseScene(0)).CreateNode(figure.Name);
        // A figure that gives no body of its own gets the box around the vertices of all its
        // meshes.
        var (min, max) =
            figure.Body ?? Bounds.Of(meshes.SelectMany(mesh => mesh.Vertices).Select(vertex => vertex.Position));
        root.Extras = new JsonObject { ["body"] = new JsonArray(min.X, min.Y, min.Z, max.X, max.Y, max.Z) };

        var nodes = new List<Node>();
        foreach (var joint in figure.Skeleton.Joints)
        {
            // A parent has to come before its children in the skeleton, as its node is looked up
            // here.
            nodes.Add((joint.Parent < 0 ? root : nodes[joint.Parent]).CreateNode(joint.Name));
            nodes[^1].LocalTransform = new(Vector3.One, Quaternion.Identity, figure.Skeleton.Offset(joint));
        }
        var skin = model.CreateSkin();
        // Inverse bind matrices: joints rest without turn or scale, so undoing the position is
        // enough. A joint at height 1 gets a shift of -1, which puts a vertex at 1.2 only .2 above
        // the joint.
        skin.BindJoints([
            .. figure.Skeleton.Joints.Select((joint, i) => (nodes[i], Matrix4x4.CreateTranslation(-joint.Position))),
        ]);

        foreach (var mesh in meshes)
        {
            var node = root.CreateNode(mesh.Name);
            node.Mesh = WriteMesh(model, mesh);
            node.Skin = skin;
        }
        foreach (var clip in figure.Clips)
            WriteClip(model.CreateAnimation(clip.Name), clip, figure.Skeleton, nodes);
        return [.. model.WriteGLB()];
    }

    private static Mesh WriteMesh(ModelRoot model, FigureMesh source)
    {
        var mesh = model.CreateMesh(source.Name);
        var primitive = mesh.CreatePrimitive();
        primitive.Material = model.CreateMaterial(source.Material);
        Attribute("POSITION", DimensionType.VEC3, vertex => vertex.Position);
        Attribute("NORMAL", DimensionType.VEC3, vertex => vertex.Normal);
        Attribute(
            "COLOR_0",
            DimensionType.VEC4,
            vertex => Vector4.Clamp(new(vertex.Paint.Colour, 1), Vector4.Zero, Vector4.One)
        );
        Attribute("TEXCOORD_0", DimensionType.VEC2, vertex => new Vector2(vertex.Paint.Gloss, vertex.Paint.Glow));
        // The packed int is declared as four unsigned bytes, one joint number in each.
        Attribute("JOINTS_0", DimensionType.VEC4, vertex => Pack(vertex.Influence.Joints), EncodingType.UNSIGNED_BYTE);
        Attribute("WEIGHTS_0", DimensionType.VEC4, vertex => vertex.Influence.Weights);

        var indices = model.CreateAccessor();
        indices.SetIndexData(
            View([.. source.Triangles], BufferMode.ELEMENT_ARRAY_BUFFER),
            0,
            source.Triangles.Count,
            IndexEncodingType.UNSIGNED_INT
        );
        primitive.SetIndexAccessor(indices);

        foreach (var (i, morph) in source.Morphs.Index())
        {
            primitive.SetMorphTargetAccessors(
                i,
                new Dictionary<string, Accessor>
                {
                    ["POSITION"] = Vectors(morph.Positions),
                    ["NORMAL"] = Vectors(morph.Normals),
                }
            );
        }
        if (source.Morphs.Count > 0)
        {
            // With all weights at 0 the mesh shows its plain form until one is raised. Core glTF
            // has no field for the morphs' names, hence the extras.
            mesh.SetMorphWeights(new float[source.Morphs.Count]);
            mesh.Extras = new JsonObject
            {
                ["targetNames"] = new JsonArray([.. source.Morphs.Select(morph => (JsonNode)morph.Name)]),
            };
        }
        return mesh;

        Accessor Vectors(Vector3[] values)
        {
            var accessor = model.CreateAccessor();
            accessor.SetVertexData(
                View(values, BufferMode.ARRAY_BUFFER),
                0,
                values.Length,
                new AttributeFormat(DimensionType.VEC3, EncodingType.FLOAT, false)
            );
            return accessor;
        }

        void Attribute<T>(
            string name,
            DimensionType dimensions,
            Func<Vertex, T> read,
            EncodingType encoding = EncodingType.FLOAT
        )
            where T : struct
        {
            var accessor = model.CreateAccessor();
            var view = View([.. source.Vertices.Select(read)], BufferMode.ARRAY_BUFFER);
            accessor.SetVertexData(view, 0, source.Vertices.Count, new AttributeFormat(dimensions, encoding, false));
            primitive.SetVertexAccessor(name, accessor);
        }

        // Copies the items byte for byte into a buffer view of their own, so the memory layout of
        // T has to match what the accessor declares.
        BufferView View<T>(T[] items, BufferMode mode)
            where T : struct => model.UseBufferView(MemoryMarshal.AsBytes(items.AsSpan()).ToArray(), 0, null, 0, mode);
    }

    /// <summary>
    /// X goes into the lowest byte, which comes first in little-endian memory: joints 3, 1, 0, 0
    /// give 259, stored as 3 1 0 0. Numbers must lie within 0 to 255, or their bits run into
    /// another joint's.
    /// </summary>
    private static int Pack(Vector4 joints) =>
        (int)joints.X | (int)joints.Y << 8 | (int)joints.Z << 16 | (int)joints.W << 24;

    private static void WriteClip(Animation animation, Clip clip, Skeleton skeleton, List<Node> nodes)
    {
        animation.Extras = new JsonObject { ["loop"] = clip.Loops };
        var frames = clip.Sample(skeleton);
        foreach (var (i, joint) in skeleton.Joints.Index())
        {
            // A track replaces the node's resting translation instead of adding to it, so the
            // offset goes into each key.
            var offset = skeleton.Offset(joint);
            // The format allows no clip without a track, so even a still one keys the root.
            if (joint.Parent < 0 || frames.Any(frame => frame.Pose.Shifts[i] != Vector3.Zero))
                animation.CreateTranslationChannel(nodes[i], Keys(pose => offset + pose.Shifts[i]));
            // A joint that never turns gets no track and keeps its node's identity. Rotation keys
            // in glTF must be unit quaternions, hence the Normalize.
            if (frames.Any(frame => !frame.Pose.Turns[i].IsIdentity))
                animation.CreateRotationChannel(nodes[i], Keys(pose => Quaternion.Normalize(pose.Turns[i])));
            if (frames.Any(frame => frame.Pose.Scales[i] != Vector3.One))
                animation.CreateScaleChannel(nodes[i], Keys(pose => pose.Scales[i]));
        }

        // ToDictionary throws on a repeated key, so no two frames of a clip may share a time.
        Dictionary<float, T> Keys<T>(Func<Pose, T> read) =>
            frames.ToDictionary(frame => frame.Time, frame => read(frame.Pose));
    }
}
