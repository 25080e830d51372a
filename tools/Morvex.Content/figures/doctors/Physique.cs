/*
 * Derives the joint positions and body transforms of a doctor from the recipe's measures, with the
 * floor at y 0, x to the sides and z forwards. Apart from the arms, which are made once, the
 * landmarks are worked out afresh on each read and build on one another: the neck on legs and
 * trunk, the skull on the neck, the knee on hip and ankle. CreateSkeleton strings the same
 * landmarks into named joints, so the skeleton follows the recipe.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>The landmarks of a doctor in their stance, in centimetres, and the skeleton that all doctors share.</summary>
internal sealed class Physique(DoctorRecipe recipe)
{
    private readonly BuildRecipe build = recipe.Build;

    /// <summary>
    /// Right comes before left to match the sides -1 and 1 that CreateSkeleton zips with them;
    /// swapped, each leg would get the other's suffix.
    /// </summary>
    public Arm[] Arms { get; } = [new(recipe.Right, recipe.Build, -1), new(recipe.Left, recipe.Build, 1)];

    public Vector3 Neck => new(0, build.Legs + build.Trunk, 0);

    public Vector3 Skull => Neck + new Vector3(0, build.Neck + 19 * build.Head, 1.5f);

    /// <summary>
    /// The order matters: scaled about its own origin, moved to the skull, then tilted about the
    /// neck.
    /// </summary>
    public Matrix4x4 Head =>
        Matrix4x4.CreateScale(build.Head)
        * Matrix4x4.CreateTranslation(Skull)
        * Matrix4x4.CreateRotationZ(float.DegreesToRadians(build.Tilt), Neck);

    public Vector3 Hip(int side) => new(side * build.Hips * .48f, build.Legs, 0);

    /// <summary>
    /// The push forwards gives the leg a slight bend.
    /// </summary>
    public Vector3 Knee(int side) => (Hip(side) + Ankle(side)) / 2 + new Vector3(0, 0, 2.2f);

    public Vector3 Ankle(int side) => new(side * build.Stance, 9, 0);

    /// <summary>
    /// The square root tempers growth: limbs of 5.4 give size 1, and 21.6 only 2. The toes turn
    /// outwards by about 17 degrees.
    /// </summary>
    public Matrix4x4 Foot(int side) =>
        Matrix4x4.CreateScale(MathF.Sqrt(build.Limbs / 5.4f))
        * Matrix4x4.CreateRotationY(side * .3f)
        * Matrix4x4.CreateTranslation(Ankle(side) with { Y = 0 });

    public Skeleton CreateSkeleton()
    {
        var skeleton = new Skeleton { Softness = .07f };
        var (hips, waist) = (new Vector3(0, build.Legs, 0), new Vector3(0, build.Legs + build.Trunk * .35f, 0));
        Add("Hips", Skeleton.Root, hips, waist - new Vector3(0, 8, 0));
        Add("Chest", "Hips", waist, Neck);
        Add("Head", "Chest", Neck, Skull);
        Add("Eyes", "Head", Vector3.Transform(new(0, Face.EyeHeight, 16), Head));
        Add("Tail", "Head", Vector3.Transform(new(0, 16, -12), Head));
        Add("Back", "Chest", Neck - new Vector3(0, 4, 8));
        Add("Hover", Skeleton.Root, Skull);
        foreach (var (arm, side) in Arms.Zip([-1, 1]))
        {
            Add($"UpperArm{arm.Suffix}", "Chest", arm.Shoulder, arm.Elbow);
            Add($"Forearm{arm.Suffix}", $"UpperArm{arm.Suffix}", arm.Elbow, arm.Wrist);
            Add($"Hand{arm.Suffix}", $"Forearm{arm.Suffix}", arm.Wrist);
            Add($"Thigh{arm.Suffix}", "Hips", Hip(side), Knee(side));
            Add($"Shin{arm.Suffix}", $"Thigh{arm.Suffix}", Knee(side), Ankle(side));
            Add($"Foot{arm.Suffix}", $"Shin{arm.Suffix}", Ankle(side));
        }
        return skeleton;

        // A null tip stays null through the multiplication.
        void Add(string name, string parent, Vector3 position, Vector3? tip = null) =>
            skeleton.Add(name, parent, position * Mount.Centimetre, tip * Mount.Centimetre);
    }
}
