namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>Draws every mesh under its node, but those of the excepted objects, with one material in every slot.</summary>
public sealed class SwitchMaterial : Component
{
    public IReadOnlyList<Node> Exception { get; init; } = [];

    public required Material MaterialToUse { get; init; }

    protected override void OnCreate()
    {
        foreach (var renderer in Node.GetAllInChildren<MeshRenderer>())
        {
            if (Exception.Contains(renderer.Node))
                continue;

            for (int i = 0; i < renderer.Materials.Count; i++)
                renderer.Materials[i] = MaterialToUse;
        }
    }
}
