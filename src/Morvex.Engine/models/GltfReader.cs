/*
 * Parses the bytes of a binary glTF file and builds a Model of nodes, clips and an optional body
 * box. Read first flattens the default scene into one list; a node's place in it is the index by
 * which parents, bones and animation tracks refer to it. ReadNode then goes down through ReadPart
 * to the mesh, weights and morph targets, while ReadClip turns channels into tracks. Positions,
 * normals, rotations, bind matrices and the body must all pass through the same z mirror, or they
 * would no longer fit together. The library's validation is skipped, so the readers check indices,
 * bones and keys themselves and throw InvalidDataException.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Morvex.Engine;

/// <summary>
/// Turns a binary glTF file into a <see cref="Model"/>. The file's z points at the viewer and the engine's away, so
/// everything is mirrored on the way in and a model looks on screen as it does in any viewer.
/// </summary>
internal static class GltfReader
{
    /// <summary>
    /// Negating z is its own inverse, so the same vector and matrix serve to go into the engine's
    /// space and back.
    /// </summary>
    private static readonly Vector3 MirrorVector = new(1, 1, -1);
    private static readonly Matrix4x4 MirrorMatrix = Matrix4x4.CreateScale(MirrorVector);

    public static Model Read(string name, byte[] bytes)
    {
        var file = Gltf.ModelRoot.ParseGLB(bytes, new Gltf.ReadSettings { Validation = ValidationMode.Skip });
        // Depth first, with a parent ahead of its children. A joint, or an animated node, outside
        // the default scene gets no index, and looking it up throws.
        var order = file.DefaultScene.VisualChildren.SelectMany(WithDescendants).ToList();
        var indexOf = order.Index().ToDictionary(entry => entry.Item, entry => entry.Index);

        var nodes = order.Select(node => ReadNode(node, indexOf)).ToArray();
        var clips = file.LogicalAnimations.Select(animation => ReadClip(animation, indexOf)).ToArray();
        // The first node in scene order with a body wins; the file's own extras come last, as the
        // fallback. With none, the body is null.
        var body = order
            .Select(node => node.Extras)
            .Append(file.Extras)
            .Select(ReadBody)
            .FirstOrDefault(b => b != null);
        return new Model(name, nodes, clips, body);
    }

    private static IEnumerable<Gltf.Node> WithDescendants(Gltf.Node node) =>
        node.VisualChildren.SelectMany(WithDescendants).Prepend(node);

    /// <summary>
    /// A root gets -1 as its parent. The scale is taken as it is: mirroring z before and after a
    /// scale along the axes cancels out.
    /// </summary>
    private static ModelNode ReadNode(Gltf.Node node, Dictionary<Gltf.Node, int> indexOf)
    {
        var local = node.LocalTransform.GetDecomposed();
        return new ModelNode(
            node.Name ?? "",
            node.VisualParent is { } parent ? indexOf[parent] : -1,
            new NodePose(Mirror(local.Translation), Mirror(local.Rotation), local.Scale),
            node.Mesh is null ? null : ReadPart(node, indexOf)
        );
    }

    private static ModelPart ReadPart(Gltf.Node node, Dictionary<Gltf.Node, int> indexOf)
    {
        // Single throws unless the mesh has exactly one primitive, so a node carries at most one
        // part, with one material.
        var primitive = node.Mesh.Primitives.Single();
        // The order of the joints must be kept: the vertices' bone numbers are places in this
        // array, and the two lists made from it below run in parallel. Without a skin it is empty.
        var joints = Enumerable.Range(0, node.Skin?.JointsCount ?? 0).Select(i => node.Skin!.GetJoint(i)).ToArray();
        // The material's name picks the shader, with Smart when none is found. A bind matrix is
        // mirrored on both sides, since it must take a mirrored vertex and give a mirrored result.
        return new ModelPart(
            ReadMesh(primitive, joints.Length),
            Shader.Find(primitive.Material?.Name) ?? Shader.Smart,
            [.. joints.Select(joint => indexOf[joint.Joint])],
            [.. joints.Select(joint => MirrorMatrix * joint.InverseBindMatrix * MirrorMatrix)]
        );
    }

    private static Mesh ReadMesh(Gltf.MeshPrimitive primitive, int boneCount)
    {
        // Positions and normals must be present. Colours and finishes may be missing, and then
        // default to white and zero; the finish pair is read from the first texture coordinates.
        var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        var normals = primitive.GetVertexAccessor("NORMAL").AsVector3Array();
        var colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
        var finishes = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();

        var vertices = new ModelVertex[positions.Count];
        var paint = new VertexPaint[positions.Count];
        for (int i = 0; i < vertices.Length; i++)
        {
            var finish = finishes?[i] ?? Vector2.Zero;
            vertices[i] = new ModelVertex(Mirror(positions[i]), Mirror(normals[i]));
            paint[i] = new VertexPaint(colors?[i] ?? Vector4.One, finish.X, finish.Y);
        }

        // An index out of range would make the graphics driver read past its buffer.
        var indices = primitive.GetIndices();
        // At most 65535 vertices make 65534 the highest index, so the casts to ushort below lose
        // nothing.
        if (vertices.Length > ushort.MaxValue || indices.Any(index => index >= vertices.Length))
            throw new InvalidDataException("A part has too many vertices, or refers to one it lacks.");

        var weights = boneCount > 0 ? ReadWeights(primitive, vertices.Length, boneCount) : null;
        return new Mesh(vertices, paint, [.. indices.Select(index => (ushort)index)], weights, ReadMorphs(primitive));
    }

    /// <summary>The morph targets, named as the mesh's extras list them.</summary>
    private static MorphTarget[] ReadMorphs(Gltf.MeshPrimitive primitive)
    {
        // Without a list, or where an entry is null, a target is named by its number, such as "0".
        // A list that is present needs an entry for each target.
        var names = primitive.LogicalParent.Extras?["targetNames"] as JsonArray;
        return
        [
            .. Enumerable
                .Range(0, primitive.MorphTargetsCount)
                .Select(i =>
                {
                    // These are offsets from the base mesh, but mirroring only negates z, so it
                    // suits offsets as well as points. A missing set becomes an empty array.
                    var target = primitive.GetMorphTargetAccessors(i);
                    var positions = target.TryGetValue("POSITION", out var p) ? p.AsVector3Array() : null;
                    var normals = target.TryGetValue("NORMAL", out var n) ? n.AsVector3Array() : null;
                    return MorphTarget.FromOffsets(
                        names?[i]?.GetValue<string>() ?? $"{i}",
                        positions?.Select(Mirror).ToArray() ?? [],
                        normals?.Select(Mirror).ToArray() ?? []
                    );
                }),
        ];
    }

    private static BoneWeights[] ReadWeights(Gltf.MeshPrimitive primitive, int vertexCount, int boneCount)
    {
        var bones = primitive.GetVertexAccessor("JOINTS_0").AsVector4Array();
        var shares = primitive.GetVertexAccessor("WEIGHTS_0").AsVector4Array();
        // Bone numbers start at 0: with three bones, 2 passes and 3 is refused. All four slots are
        // checked, even those with no share.
        if (bones.Any(four => Vector4.GreaterThanOrEqualAny(four, new Vector4(boneCount))))
            throw new InvalidDataException("A vertex refers to a bone that the skin lacks.");

        return [.. Enumerable.Range(0, vertexCount).Select(i => BoneWeights.From(bones[i], shares[i]))];
    }

    /// <summary>
    /// Looping and the following clip come from the animation's extras; by default a clip does not
    /// loop and names no successor.
    /// </summary>
    private static AnimationClip ReadClip(Gltf.Animation animation, Dictionary<Gltf.Node, int> indexOf) =>
        new(
            animation.Name,
            animation.Duration,
            animation.Extras?["loop"]?.GetValue<bool>() ?? false,
            animation.Extras?["next"]?.GetValue<string>(),
            [.. animation.Channels.Select(channel => ReadTrack(channel, indexOf[channel.TargetNode]))]
        );

    /// <summary>
    /// The animated property picks both the sampler and the conversion, and the conversions must
    /// match ReadNode: translation and rotation mirrored, scale not. Other properties, such as
    /// morph weights, are refused.
    /// </summary>
    private static AnimationTrack ReadTrack(Gltf.AnimationChannel channel, int node)
    {
        return channel.TargetNodePath switch
        {
            Gltf.PropertyPath.translation => Track(
                AnimationTrack.Property.Position,
                channel.GetTranslationSampler(),
                value => Mirror(value).AsVector4()
            ),
            Gltf.PropertyPath.rotation => Track(
                AnimationTrack.Property.Rotation,
                channel.GetRotationSampler(),
                value => Mirror(value).AsVector4()
            ),
            Gltf.PropertyPath.scale => Track(
                AnimationTrack.Property.Scale,
                channel.GetScaleSampler(),
                value => value.AsVector4()
            ),
            var other => throw new InvalidDataException($"Animating {other} is not supported."),
        };

        AnimationTrack Track<T>(
            AnimationTrack.Property property,
            Gltf.IAnimationSampler<T> sampler,
            Func<T, Vector4> convert
        )
        {
            var keys = sampler.GetLinearKeys().ToArray();
            if (keys.Length == 0)
                throw new InvalidDataException("An animation track has no keys.");
            // Times and values are parallel arrays, made from the same keys in the same order.
            return new(node, property, [.. keys.Select(key => key.Key)], [.. keys.Select(key => convert(key.Value))]);
        }
    }

    private static Box? ReadBody(JsonNode? extras)
    {
        // A body is six numbers, two opposite corners; with another count, or none, there is no
        // body.
        if (extras?["body"] is not JsonArray { Count: 6 } numbers)
            return null;

        float[] corners = [.. numbers.GetValues<float>()];
        // Mirroring swaps which corner has the lesser z: 1 and 2 become -1 and -2. Growing an
        // empty box by both corners sorts each axis again, so Min.Z is -2 and Max.Z is -1.
        return Box.Empty.Including(Mirror(new Vector3(corners))).Including(Mirror(new Vector3(corners.AsSpan(3))));
    }

    private static Vector3 Mirror(Vector3 vector) => vector * MirrorVector;

    /// <summary>
    /// Mirroring z reverses turns about x and y and leaves those about z, so x and y change sign:
    /// 90 degrees about x becomes -90.
    /// </summary>
    private static Quaternion Mirror(Quaternion turn) => new(-turn.X, -turn.Y, turn.Z, turn.W);
}
