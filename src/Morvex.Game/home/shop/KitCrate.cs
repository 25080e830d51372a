namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The crate that kits come in, one unit wide. Its animator plays "Default" and "CrateOpen" on the first layer,
/// "CrateFall" on <see cref="PositionLayer"/>, and "CrateDissolve" and "CrateNotDissolve" on <see cref="DissolveLayer"/>.
/// </summary>
public sealed class KitCrate
{
    private const float DissolveSeconds = 0.45f;

    private readonly List<Material> materials;
    private readonly Material body;

    public KitCrate()
    {
        materials = Utils.GetAllMaterials(Node);
        body =
            Node.GetAllInChildren<MeshRenderer>(includeInactive: true).Find(part => part.Node.Name == "Crate")?.Material
            ?? materials[0];
        PositionLayer = Animator.AddLayer("Position");
        DissolveLayer = Animator.AddLayer("DissolveLayer");
        Animator.Add(new AnimatorState("CrateDissolve", DissolveSeconds, Dissolve));
        Animator.Add(new AnimatorState("CrateNotDissolve", 0, _ => Dissolve(0)));
    }

    public Node Node { get; } = Model.Load("Models/Crate").Instantiate();

    public Animator Animator => Node.Require<Animator>();

    public int PositionLayer { get; }

    public int DissolveLayer { get; }

    /// <summary>Colours the case, and the light of its plus sign and of its edges as it dissolves.</summary>
    public void SetColors(Color paint, Color glow)
    {
        body.SetColor("_Color", paint);
        materials.ForEach(material => material.SetColor("_EmissionColor", glow));
    }

    private void Dissolve(float share) => materials.ForEach(material => material.SetFloat("_Dissolve", share));
}
