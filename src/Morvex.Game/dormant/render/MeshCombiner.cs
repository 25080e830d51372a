namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>
/// Draws a figure's still scenery as one mesh for each material: at the end of its first frame it merges the meshes
/// under <see cref="AllObject"/>, as they stand then, into parts of <see cref="CombinedObj"/>, grouped by their material's name, and
/// hides the sources for good. A group that passes the vertices one mesh can hold goes on in a further part.
/// </summary>
public sealed class MeshCombiner : Component
{
    private const string InstanceMark = " (Instance)";

    public IReadOnlyList<Node> ExcludeObject { get; init; } = [];

    public IReadOnlyList<Node> AllObject { get; init; } = [];

    /// <summary>The rigid meshes gathered for the merge, in order.</summary>
    public List<MeshRenderer> AllMeshInGroup { get; } = [];

    /// <summary>The node inside the figure that takes the merged parts, one child for each mesh.</summary>
    public required Node CombinedObj { get; init; }

    /// <summary>The merge groups, one for each material's name, in the order that their first mesh came.</summary>
    public List<List<CombineObject>> allCombineObject { get; } = [];

    protected override void OnFirstUpdate() => StartRoutine(Merge());

    private IEnumerator<Wait> Merge()
    {
        yield return Wait.EndOfFrame;
        Gather();
        Group();
        Build();
    }

    private void Gather()
    {
        foreach (var node in AllObject)
            AllMeshInGroup.AddRange(node.GetAllInChildren<MeshRenderer>());
        AllMeshInGroup.RemoveAll(renderer => ExcludeObject.Contains(renderer.Node));
    }

    private void Group()
    {
        allCombineObject.Clear();
        foreach (var renderer in AllMeshInGroup)
        {
            var material = renderer.Material;
            string name = material.Name.Replace(InstanceMark, "", StringComparison.Ordinal);
            var group = allCombineObject.Find(entries => entries[0].Name == name);
            if (group is null)
                allCombineObject.Add(group = []);
            // A mesh on bones is taken as its bones hold it now, which is what scenery at rest shows for good.
            var instance = renderer.IsRigid
                ? (renderer.Mesh, renderer.Node.WorldMatrix)
                : (renderer.Bake(), Matrix4x4.Identity);
            group.Add(new CombineObject(name, instance, material));
            renderer.Node.SetActive(false);
        }
    }

    // The parts are placed in the merged node's own space, so they stand where their sources stood wherever it is.
    private void Build()
    {
        Matrix4x4.Invert(CombinedObj.WorldMatrix, out var toCombined);
        foreach (var group in allCombineObject)
        {
            var meshes = MeshMerge.Combine(
                group.Select(entry => (entry.CombineInstance.Mesh, entry.CombineInstance.Transform * toCombined))
            );
            foreach (var (i, mesh) in meshes.Index())
            {
                var name = i == 0 ? group[0].Name : $"{group[0].Name} {i + 1}";
                CombinedObj.Add(new Node(name, Place.Point)).Add(new MeshRenderer(mesh, group[0].Material));
            }
        }
        CombinedObj.SetActive(true);
    }
}
