/*
 * Joints stand here in the body's own coordinates, and a point of flesh gets its weights on them.
 * Build sets up the skeleton from fixed positions and from Physique's joint points, so bones and
 * sculpted limbs agree. Bind starts with the whole weight on Hips and hands fractions along the
 * chain, first up the trunk, then down the arm. The joints for the brain, heart, stomach, gut and
 * lungs take no flesh from Bind.
 */
using System.Numerics;
using Morvex.Content.Figures;

namespace Morvex.Content.Patient;

/// <summary>The patient's skeleton, with a joint for each organ that moves, and how flesh hangs on it.</summary>
public static class PatientRig
{
    /// <summary>The joints' suffixes, and the sign of x on that side.</summary>
    public static IReadOnlyList<(string Name, float Sign)> Sides { get; } = [("L", 1), ("R", -1)];

    /// <summary>
    /// Must stay below Sides: static initialisers run in textual order, and Build loops over Sides,
    /// which would still be null.
    /// </summary>
    public static Skeleton Skeleton { get; } = Build();

    /// <summary>Binds a point of the skin, or of a vessel or nerve under it, by the region of the body it lies in.</summary>
    public static Influence Bind(Vector3 point)
    {
        var (side, p) = (point.X >= 0 ? "L" : "R", point with { X = MathF.Abs(point.X) });
        var shares = new Dictionary<string, float> { ["Hips"] = 1 };
        // Below y .84 the limit on x relaxes, so by y .81 even the midline counts in full towards
        // the thigh.
        Pass(
            "Hips",
            "Thigh" + side,
            Space.Ease(.96f, .8f, p.Y) * Space.Ease(-.01f, .03f, p.X + MathF.Max(.84f - p.Y, 0))
        );
        Pass("Hips", "Spine", Space.Ease(1.02f, 1.16f, p.Y));
        Pass("Spine", "Ribs", Space.Ease(1.17f, 1.3f, p.Y));
        Pass("Ribs", "Chest", Space.Ease(1.39f, 1.49f, p.Y));
        Pass("Chest", "Neck", Space.Ease(1.49f, 1.56f, p.Y));
        // Points in front of z .02 count as higher, so the chin turns with the head: y 1.58 at z
        // .08 counts as 1.64, past the 1.63 where Head takes over.
        Pass("Neck", "Head", Space.Ease(1.57f, 1.63f, p.Y + MathF.Max(p.Z - .02f, 0)));

        // The arm passes into the trunk gradually over the shoulder, and sharply where it merely hangs beside it.
        var softness = float.Lerp(.012f, .075f, Space.Ease(1.2f, 1.38f, p.Y));
        var arm = Space.Ease(softness, -softness, Physique.Arm.Distance(p) - Physique.Trunk.Distance(p));
        arm *= Space.Ease(.11f, .18f, p.X) * (p.Y < 1 ? Space.Ease(.22f, .25f, p.X) : 1);
        // The keys are copied first because Pass adds the arm's key while the loop runs. It is
        // added even when arm is 0, and the passes below rely on finding it.
        foreach (var joint in shares.Keys.ToArray())
            Pass(joint, "Arm" + side, arm);

        // Signed distance past the elbow along the forearm; the wrist lies at about .249, within
        // the Hand range below.
        var reach = Vector3.Dot(p - Physique.Elbow, Vector3.Normalize(Physique.Wrist - Physique.Elbow));
        Pass("Arm" + side, "Forearm" + side, Space.Ease(-.035f, .035f, reach));
        Pass("Forearm" + side, "Hand" + side, Space.Ease(.225f, .27f, reach));
        Pass("Hand" + side, "Fingers" + side, Space.Ease(.325f, .355f, reach));
        Pass("Fingers" + side, "Fingertips" + side, Space.Ease(.365f, .39f, reach));

        var (joints, weights) = (Vector4.Zero, Vector4.Zero);
        foreach (
            var (slot, (joint, share)) in shares
                .Where(entry => entry.Value > 0)
                .OrderByDescending(entry => entry.Value)
                .Take(4)
                .Index()
        )
            (joints[slot], weights[slot]) = (Skeleton.IndexOf(joint), share);
        // Dropping shares beyond the fourth can leave a sum below 1, so the rest are scaled up: .4
        // out of .95 becomes .42.
        return new(joints, weights / Vector4.Sum(weights));

        // Moves a fraction of what from holds at that moment, so the total stays 1 and the order
        // of calls matters. A from that has no entry yet throws.
        void Pass(string from, string to, float part)
        {
            var moved = shares[from] * part;
            shares[from] -= moved;
            shares[to] = shares.GetValueOrDefault(to) + moved;
        }
    }

    private static Skeleton Build()
    {
        var skeleton = new Skeleton()
            .Add("Hips", Skeleton.Root, new(0, .97f, 0))
            .Add("Spine", "Hips", new(0, 1.09f, -.01f))
            .Add("Chest", "Spine", new(0, 1.24f, -.01f))
            .Add("Ribs", "Chest", new(0, 1.3f, -.04f))
            .Add("Neck", "Chest", new(0, 1.51f, -.02f))
            .Add("Head", "Neck", new(0, 1.61f, -.01f))
            .Add("Brain", "Head", new(0, 1.735f, 0))
            .Add("Heart", "Chest", new(.008f, 1.345f, .05f))
            .Add("Stomach", "Spine", new(.05f, 1.2f, .04f))
            .Add("Gut", "Hips", new(0, 1.05f, .02f));
        foreach (var (side, sign) in Sides)
        {
            var flip = new Vector3(sign, 1, 1);
            skeleton
                .Add("Lung" + side, "Chest", new Vector3(.04f, 1.41f, 0) * flip)
                .Add("Arm" + side, "Chest", Physique.Shoulder * flip)
                .Add("Forearm" + side, "Arm" + side, Physique.Elbow * flip)
                .Add("Hand" + side, "Forearm" + side, Physique.Wrist * flip)
                .Add("Fingers" + side, "Hand" + side, Physique.Knuckles * flip)
                .Add(
                    "Fingertips" + side,
                    "Fingers" + side,
                    (Physique.Knuckles + new Vector3(.011f, -.039f, .008f)) * flip
                )
                .Add("Thigh" + side, "Hips", new Vector3(.085f, .92f, 0) * flip);
        }
        return skeleton;
    }
}
