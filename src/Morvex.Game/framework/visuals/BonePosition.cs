namespace zudeviduduvoze.commonscripts.bones;

/// <summary>Makes its node ride on a bone of a model, from wherever it stands when it is created.</summary>
public sealed class BonePosition : Component
{
    public Node? BoneToFollow { get; set; }

    protected override void OnCreate()
    {
        if (BoneToFollow is not null)
            Node.SetParent(BoneToFollow, keepWorldPlacement: true);
    }
}
