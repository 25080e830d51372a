/*
 * Builds a doctor's figure by mounting shaped and painted layers on the joints of a skeleton. The
 * private constructor prepares the palette, the physique, the tailor and an empty figure; Sculpt
 * then adds head, trunk and limbs, and last the clips. The head has to come first, because the
 * figure's body box takes its height from the layers present at that moment. Mounts share the one
 * figure and write into it.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>Makes a doctor's figure from a recipe.</summary>
public sealed class DoctorSculptor
{
    private readonly DoctorRecipe recipe;
    private readonly Wardrobe wardrobe;
    private readonly Palette palette;
    private readonly Physique physique;
    private readonly Tailor tailor;
    private readonly Figure figure;

    private DoctorSculptor(string id, DoctorRecipe recipe, Wardrobe wardrobe)
    {
        (this.recipe, this.wardrobe) = (recipe, wardrobe);
        palette = new(wardrobe, recipe.Colours);
        physique = new(recipe);
        tailor = new(recipe.Build, recipe.Costume);
        figure = new(id, physique.CreateSkeleton());
    }

    /// <exception cref="FormatException">A script or a paint of the recipe is at fault.</exception>
    public static Figure Sculpt(string id, DoctorRecipe recipe, Wardrobe wardrobe)
    {
        var sculptor = new DoctorSculptor(id, recipe, wardrobe);
        sculptor.Head();
        sculptor.Trunk();
        // The first arm is the right one, and its side must match: the side places the leg, while
        // the arm's suffix names the joints of both.
        sculptor.Limbs(sculptor.physique.Arms[0], -1);
        sculptor.Limbs(sculptor.physique.Arms[1], 1);
        sculptor.figure.Clips.AddRange(new DoctorClips(sculptor.figure.Skeleton, recipe.Attack).All);
        return sculptor.figure;
    }

    private Mount MountAt(Matrix4x4 placement, params string[] joints) =>
        new(figure, wardrobe, palette, placement, joints);

    private void Head()
    {
        var head = new Mount(figure, wardrobe, palette, physique.Head, "Head") { Detail = 2.5f };
        // The face goes before the pieces, so that the mount's Shapes already holds the skull when
        // they are added.
        if (recipe.Face is { } face)
            new Face(face, head).Sculpt();
        head.Add(recipe.Head);
        head.Add(recipe.Eyes, "Eyes");
        MountAt(physique.Head, "Tail").Add(recipe.Tail);

        // Decals do not count towards the height. At least one other layer must exist by now,
        // since Max throws on an empty sequence. The top is already in the figure's units, so only
        // the centimetre values are scaled below.
        var (reach, top) = (
            recipe.Build.Shoulders + 14,
            figure.Layers.Where(layer => layer.Decal is null).Max(layer => layer.Shape.Bounds.Max.Y)
        );
        figure.Body = new(
            new Vector3(-reach, 0, -22) * Mount.Centimetre,
            new(reach * Mount.Centimetre, top, 22 * Mount.Centimetre)
        );
        // Added after the box is measured, so hovering things do not make the body taller. The
        // placement holds the skull's position alone, without turn or scale.
        MountAt(Matrix4x4.CreateTranslation(physique.Skull), "Hover").Add(recipe.Hover);
    }

    private void Trunk()
    {
        var placement = Matrix4x4.CreateTranslation(physique.Neck);
        // Skirts follow the thighs, or a bending knee would come through them.
        var trunk = MountAt(placement, "Hips", "Chest", "ThighL", "ThighR");
        tailor.Trunk(trunk);
        trunk.Add(recipe.Trunk);
        MountAt(placement, "Back").Add(recipe.Back);
    }

    private void Limbs(Arm arm, int side)
    {
        var suffix = arm.Suffix;
        tailor.Arm(MountAt(Matrix4x4.Identity, $"UpperArm{suffix}", $"Forearm{suffix}"), arm);
        MountAt(arm.Forearm, $"Forearm{suffix}").Add(arm.Recipe.Forearm);
        MountAt(arm.Hand, $"Hand{suffix}")
            .Add(palette.Coat(arm.SculptHand(), arm.Recipe.Glove ?? recipe.Costume.Hands) with { Cell = .6f });
        // The prop hangs on the hand's joint and moves with it, but its own placement leaves out
        // the hand's size, mirroring and wrist turn.
        MountAt(arm.Prop, $"Hand{suffix}").Add(arm.Recipe.Prop);

        var leg = new Mount(figure, wardrobe, palette, Matrix4x4.Identity, $"Thigh{suffix}", $"Shin{suffix}")
        {
            Group = "Hips",
        };
        tailor.Leg(leg, physique.Hip(side), physique.Knee(side), physique.Ankle(side));
        var foot = new Mount(figure, wardrobe, palette, physique.Foot(side), $"Foot{suffix}") { Detail = .4f };
        tailor.Shoe(foot);
        foot.Add(recipe.Feet);
    }
}
