/*
 * Builds the trunk, arms, legs and shoes of a doctor as distance shapes, negative inside, and adds
 * them with their paints to the mounts it is given. Clothes are cut from the body's own shapes by
 * growing, blending and clipping, and a clip keeps the side where its function is negative. Trunk
 * and Coat work from the base of the neck, so their heights are mostly below zero, while Arm and
 * Leg use the figure's origin. Trunk leaves its outline in the mount under "torso", and Coat
 * replaces it with the wider coat.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>Sculpts a doctor's body in clothes cut to fit it.</summary>
internal sealed class Tailor(BuildRecipe build, CostumeRecipe costume)
{
    private const float Cloth = 1.5f;

    /// <summary>The height of the waist, from the base of the neck.</summary>
    private float Waist => -build.Trunk * .66f;

    private float HemHeight => -build.Trunk - costume.Length;

    /// <summary>Dresses the trunk, whose mount is at the base of the neck.</summary>
    public void Trunk(Mount trunk)
    {
        var (chest, length) = (build.Shoulders - 2.5f, build.Trunk);
        var torso = Shape.Blend(
            7,
            Shape.Egg(new(0, -length * .33f, .5f), new(chest, length * .3f, chest * .74f)),
            Shape.Egg(
                new(0, Waist, build.Waist * .3f - 4),
                new(build.Waist - 1, length * .34f, build.Waist * .82f - 1)
            ),
            Shape.Egg(new(0, -length + 3, 0), new(build.Hips - 1, 11, build.Hips * .72f)),
            Shape.Limb(new(-chest + 2, -8, 0), 5, new(chest - 2, -8, 0), 5)
        );
        trunk.Shapes["torso"] = torso;
        trunk.Add(Shape.Limb(new(0, -3, 0), build.Limbs * 1.1f, new(0, build.Neck + 6, 1), build.Limbs), "skin");
        // A closed coat hides the top and the seat of the trousers, so they are made only without
        // a coat or under an open one.
        if (costume.Coat is null || costume.Lapels is not null)
        {
            var belt = -length + 8;
            trunk.Add(torso.Clip(p => belt - p.Y, 2), costume.Top);
            var seat = Shape
                .Limb(
                    new(build.Hips * .48f, -length, 0),
                    build.Hips * .5f - .2f,
                    new(build.Hips * .5f, -length - 4, 0),
                    build.Hips * .4f
                )
                .Mirror(3);
            // The trousers reach 3 cm above the top's lower edge but are .8 cm slimmer, so they
            // tuck in under it without a gap.
            trunk.Add(
                torso.Grow(-.8f).Clip(p => MathF.Max(p.Y - belt - 3, -length - 1 - p.Y), 6).Blend(seat, 4),
                costume.Trousers
            );
        }
        if (costume.Coat is { } paint)
            Coat(trunk, torso, paint);
    }

    /// <summary>Adds an arm to a mount at the figure's origin.</summary>
    public void Arm(Mount mount, Arm arm)
    {
        // The most specific paint wins: this hand's sleeve, the costume's sleeves, the coat, then
        // the top.
        var (radius, paint) = (build.Limbs, arm.Recipe.Sleeve ?? costume.Sleeves ?? costume.Coat ?? costume.Top);
        // These ends span only the last stretch of the sleeve. A short one stops 72% of the way to
        // the elbow; a long one starts at the elbow, and its upper arm is blended on below.
        var (from, to) = costume.ShortSleeves
            ? (arm.Shoulder, Vector3.Lerp(arm.Shoulder, arm.Elbow, .72f))
            : (arm.Elbow, Vector3.Lerp(arm.Elbow, arm.Wrist, .92f));
        var (along, opening) = (
            Vector3.Normalize(to - from),
            radius * (costume.ShortSleeves ? 1.05f : .84f) + costume.Bell
        );
        // The clip cuts the sleeve off flat, square to the arm, where the limb would end in a
        // round cap.
        var sleeve = Shape
            .Limb(from, radius * (costume.ShortSleeves ? 1.1f : .94f), to, opening)
            .Clip(p => Vector3.Dot(p - to, along), 2);
        if (costume.ShortSleeves)
        {
            var bare = Shape
                .Limb(arm.Shoulder, radius * .85f, arm.Elbow, radius * .78f)
                .Blend(Shape.Limb(arm.Elbow, radius * .8f, arm.Wrist, 3), .5f);
            mount.Add(bare, "skin");
        }
        else
        {
            sleeve = sleeve.Blend(Shape.Limb(arm.Shoulder, radius * 1.1f, arm.Elbow, radius * .94f), .5f);
        }
        mount.Add(sleeve, paint);
        // The cuff's middle sits 1.2 cm back from the opening and it reaches 1.9 cm either way, so
        // it covers the sleeve's edge and juts .7 cm past it.
        if (costume.Cuffs is { } cuffs)
            mount.Add(
                Shape
                    .Drum(default, 1.9f, opening + .7f, opening + .7f, 1)
                    .Turn(Space.Between(Vector3.UnitY, along))
                    .Move(to - along * 1.2f),
                cuffs
            );
    }

    /// <summary>Adds a leg to a mount at the figure's origin.</summary>
    public void Leg(Mount mount, Vector3 hip, Vector3 knee, Vector3 ankle)
    {
        var (thigh, calf) = (build.Hips * .5f, build.Limbs * .98f);
        var leg = Shape.Tube(new(hip, thigh), new(knee, (thigh + calf) * .47f), new(ankle, calf));
        // Trousers end at the ankle, or 3 cm below the top of taller boots so that the two
        // overlap: boots of 30 cut them at 27.
        mount.Add(leg.Clip(p => MathF.Max(ankle.Y, costume.Boots - 3) - p.Y, 1), costume.Trousers);
        if (costume.Boots > 0)
        {
            var top = costume.Boots;
            mount.Add(
                leg.Displace(1.8f, p => Space.Ease(-10, top, p.Y)).Clip(p => MathF.Max(p.Y - top, 5 - p.Y), 2),
                costume.Shoes
            );
        }
    }

    public void Shoe(Mount foot)
    {
        var shoe = Shape.Egg(new(0, 3, 7), new(6.6f, 6, 9.5f)).Blend(Shape.Egg(new(0, 5, -.5f), new(5.4f, 8, 6)), 4);
        foot.Add(shoe.Clip(p => 1.2f - p.Y), costume.Shoes);
        // The sole is a wider copy of the shoe kept between heights 0 and 2.4, overlapping the
        // upper, which starts at 1.2. Its low Detail makes it count for less when Baker thins the
        // mesh.
        foot.Add(
            foot.Palette.Coat(shoe.Grow(.7f).Clip(p => MathF.Abs(p.Y - 1.2f) - 1.2f, .8f), costume.Soles) with
            {
                Detail = .4f,
            }
        );
    }

    private void Coat(Mount trunk, Shape torso, string paint)
    {
        var (top, hem) = (-build.Trunk + 6, HemHeight);
        var skirt = Shape
            .Drum(new(0, (top + hem) / 2, 0), (top - hem) / 2, build.Hips + Cloth + costume.Flare, build.Hips - 1, 1.2f)
            .Scale(new(1, 1, .8f));
        // Nine is a whole number, so the waves meet where the angle wraps round at the back. They
        // deepen from the top of the skirt to the hem.
        if (costume.Folds > 0)
            skirt = skirt.Displace(
                costume.Folds,
                p => MathF.Cos(9 * MathF.Atan2(p.X, p.Z)) * Space.Ease(top, hem, p.Y)
            );
        var coat = torso.Grow(Cloth).Blend(skirt, 4).Clip(p => hem - p.Y, 2);
        // What reads this shape later gets the coat's outside, still closed, before any opening is
        // cut.
        trunk.Shapes["torso"] = coat;
        if (costume.Lapels is not { } lapels)
        {
            trunk.Add(coat, paint);
            if (costume.Hem is { } band)
                trunk.Add(coat.Grow(.9f).Clip(Shape.Box(new(0, hem + 1.5f, 0), new(99, 3, 99)), 2), band);
            return;
        }

        // Blending in a lowered copy carries the hollow out through the hem. Shrinking it by 3
        // leaves a wall, and the clip keeps the back solid and everything above the skirt whole.
        var inside = skirt.Blend(skirt.Move(new(0, -6, 0))).Grow(-3).Clip(p => MathF.Max(-3 - p.Z, p.Y - top));
        trunk.Add(coat.Cut(inside).Clip(p => -Opening(p), 1.8f), paint);
        var collar = Shape.Ring(new(0, -.5f, -.5f), build.Limbs + 2.8f, 2.3f).Turn(Space.Degrees(18, 0, 0));
        var facing = coat.Grow(1.2f)
            .Clip(p => MathF.Max(Opening(p) - LapelWidth(p.Y), MathF.Max(1 - p.Z, Waist - p.Y)), 1.2f);
        // Keeping points down to -.3 lets the lapels stand slightly over the coat's cut edge, and
        // cuts the same gap through the collar.
        trunk.Add(
            trunk.Palette.Coat(facing.Blend(collar, 1).Clip(p => -.3f - Opening(p), 1.2f), lapels) with
            {
                Cell = .7f,
            }
        );
    }

    /// <summary>The distance to the gap down the front of an open coat: a V to the waist, widening again below.</summary>
    private float Opening(Vector3 p) =>
        MathF.Max(MathF.Abs(p.X) - 3 - MathF.Max((p.Y - Waist) * .16f, (Waist - p.Y) * .17f), -p.Z);

    /// <summary>
    /// The lapel narrows from 6.5 at -9 to nothing at the waist, and the jump to 3.6 above -9 forms
    /// its notch. The waist has to lie below -9. With a waist at -33, a height of -21 gives 3.25.
    /// </summary>
    private float LapelWidth(float y) => y > -9 ? 3.6f : 6.5f * (y - Waist) / (-9 - Waist);
}
