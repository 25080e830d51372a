/*
 * Lists the patient's clips and holds the helpers with which they, and those of LifestyleClips,
 * are posed. A clip's method gets a pose and t, from 0 to 1 over the clip, and works out strengths
 * from t alone. Bend, Inhale, Swell and the gestures then turn those strengths into joint moves.
 * Most one-off clips multiply their moves by Hold, which is 0 at both ends, so they start from
 * rest and return to it; Survive and Die stay in their last pose instead.
 */
using System.Numerics;
using Morvex.Content.Figures;
using static Morvex.Content.Figures.Clip;

namespace Morvex.Content.Patient;

/// <summary>Everything the patient does. The three vital loops are played on top of whatever else is going on.</summary>
public static class PatientClips
{
    /// <summary>
    /// Wrist positions lean on the patient's build: a gesture that touches the body must be moved
    /// if the body's surface there is. LifestyleClips uses several of these too.
    /// </summary>
    internal static readonly Gesture OnHeart = new(new(.06f, 1.28f, .18f), new(1, -1, .4f), new(-18, 0, 0), 28);
    internal static readonly Gesture OnBelly = new(new(.165f, 1.07f, .125f), new(1, 0, -.2f), new(-14, 0, 0), 14)
    {
        Roll = 55,
    };
    internal static readonly Gesture AtMouth = new(new(.07f, 1.52f, .2f), new(1, -1, .3f), new(-22, 0, 0), 75);
    internal static readonly Gesture AtThroat = new(new(.1f, 1.43f, .14f), new(1, -.8f, .2f), new(-25, 0, 0), 35);
    internal static readonly Gesture AtTemple = new(new(.15f, 1.62f, .085f), new(.55f, -1, .8f), new(14, 0, 0), 24);
    internal static readonly Gesture Open = new(new(.4f, 1.02f, .14f), new(.2f, -.4f, -1), new(12, 0, 0), -6);
    internal static readonly Gesture Flexed = new(new(.42f, 1.52f, .1f), new(1, -1.4f, .2f), new(0, 0, 0), 92)
    {
        Roll = 55,
    };
    internal static readonly Gesture OnHip = new(new(.215f, 1.05f, .02f), new(1, 0, -.5f), new(0, 0, 0), 85)
    {
        Roll = 60,
    };
    internal static readonly Gesture Limp = new(new(.235f, .93f, .14f), new(1, 0, -.6f), new(-8, 0, 0), 30);

    /// <summary>
    /// The four clips marked true repeat, so their last moment must match their first; they use
    /// whole waves or keys that are back at 0 in time.
    /// </summary>
    public static IEnumerable<Clip> All =>
        [
            new("Body_Idle", 9, true, Idle),
            new("Breathing", 4, true, Breathing),
            new("Heartbeat", .9f, true, Heartbeat),
            new("Digesting", 5, true, Digesting),
            new("Body_Circulatory_1", 2.8f, false, ChestPain),
            new("Body_Circulatory_2", 2.8f, false, Faintness),
            new("Body_Respiratory_1", 2.8f, false, Cough),
            new("Body_Respiratory_2", 2.8f, false, Gasp),
            new("Body_Nervous_1", 2.8f, false, Headache),
            new("Body_Nervous_2", 2.4f, false, Tremor),
            new("Body_Digestive_1", 2.8f, false, Cramp),
            new("Body_Digestive_2", 2.8f, false, Nausea),
            new("Body_Heal1", 2.6f, false, DeepBreath),
            new("Body_Heal2", 2.6f, false, Flex),
            new("Body_Heal3", 2.6f, false, Limber),
            new("Body_Survive_1", 3.2f, false, Survive),
            new("Body_Death_1", 3.2f, false, Die),
            .. LifestyleClips.All,
        ];

    /// <summary>Quickly into a pose, held, and slowly out of it.</summary>
    internal static float Hold(float t, float arrive = .18f) => Keys(t, (0, 0), (arrive, 1), (.7f, 1), (1, 0));

    /// <summary>A sudden push at a moment that dies away over <paramref name="length"/>.</summary>
    internal static float Jolt(float t, float at, float length) =>
        Keys(t, (at, 0), (at + length * .25f, 1), (at + length, 0));

    /// <summary>Spreads a bend over the spine: forwards about x, round about y, sideways about z.</summary>
    internal static void Bend(Pose pose, Vector3 trunk, Vector3 head) =>
        pose.Turn("Spine", trunk * .5f).Turn("Chest", trunk * .5f).Turn("Neck", head * .45f).Turn("Head", head * .55f);

    /// <summary>
    /// Grows a joint evenly: .1 makes it a tenth larger, 0 leaves it alone and a negative value
    /// shrinks it.
    /// </summary>
    internal static void Swell(Pose pose, string joint, float by) => pose.Scale(joint, new Vector3(1 + by));

    /// <summary>
    /// Depth 0 is rest and 1 an ordinary full breath. Callers go beyond both, as Cough does with
    /// -1.6, which narrows the ribs to about .95 of their width.
    /// </summary>
    internal static void Inhale(Pose pose, float depth)
    {
        pose.Scale("Ribs", Vector3.One + new Vector3(.03f, .008f, .05f) * depth);
        foreach (var (side, sign) in PatientRig.Sides)
        {
            pose.Scale("Lung" + side, Vector3.One + new Vector3(.07f, .045f, .06f) * depth);
            // The sign mirrors the sideways part, so both shoulders move outwards as they rise.
            pose.Move("Arm" + side, new Vector3(.002f * sign, .005f, 0) * depth);
        }
    }

    private static void Idle(Pose pose, float t)
    {
        pose.Turn("Hips", new(0, Wave(t) * 2, 0));
        // The head tilts against the trunk, -1 to 1.2, which keeps the gaze almost level.
        Bend(
            pose,
            new(0, Wave(t) * 2, Wave(t, 1, .25f) * 1.2f),
            new(Wave(t, 2) * 1.5f, Wave(t, 1, .15f) * 8, -Wave(t, 1, .25f))
        );
        foreach (var (side, sign) in PatientRig.Sides)
        {
            // The sign shifts the two arms in opposite directions along the wave, so they do not
            // swing in unison.
            pose.Turn("Arm" + side, new(Wave(t, 2, sign * .2f) * 1.5f, 0, Wave(t, 1, .35f) * -1.2f));
            // The curl runs between -12 and 0, so the fingers never bend past their rest.
            pose.Turn("Fingers" + side, new(-6 - Wave(t, 2, sign * .1f) * 6, 0, 0));
        }
    }

    private static void Breathing(Pose pose, float t)
    {
        // Over the 4 seconds the breath takes 1.68 to come in and 2 to leave, then pauses for .32
        // before the loop restarts.
        var depth = Keys(t, (0, 0), (.42f, 1), (.92f, 0));
        Inhale(pose, depth);
        pose.Turn("Chest", new(-1.2f * depth, 0, 0)).Move("Stomach", new(0, -.003f * depth, 0));
    }

    /// <summary>
    /// A double beat: a strong one peaking at .07, then one of about half the size peaking at .35.
    /// Both are over by .62, and the heart rests for the remainder.
    /// </summary>
    private static void Heartbeat(Pose pose, float t) =>
        Swell(pose, "Heart", Jolt(t, 0, .28f) * .11f + Jolt(t, .26f, .36f) * .06f);

    /// <summary>
    /// Width grows as height shrinks, so the organs seem to knead their contents rather than swell.
    /// </summary>
    private static void Digesting(Pose pose, float t) =>
        pose.Scale("Stomach", new(1 + Wave(t, 2) * .025f, 1 - Wave(t, 2) * .02f, 1))
            .Scale("Gut", new(1 + Wave(t, 1, .3f) * .012f, 1 - Wave(t, 1, .3f) * .012f, 1));

    private static void ChestPain(Pose pose, float t)
    {
        var (hold, stab) = (Hold(t), Jolt(t, 0, .25f) + Jolt(t, .36f, .25f) * .6f);
        // The stabs are not multiplied by hold, so the first one strikes at once, before the arms
        // have arrived. At full strength it cancels the head's forward bend.
        Bend(pose, new(9 * hold + 6 * stab, 8 * hold, -3 * hold), new(12 * hold - 12 * stab, 6 * hold, 0));
        OnHeart.Apply(pose, "R", hold);
        Limp.Apply(pose, "L", hold * .5f);
        Swell(pose, "Heart", hold * (.16f + Wave(t, 9) * .1f));
    }

    private static void Faintness(Pose pose, float t)
    {
        var hold = Hold(t, .25f);
        Bend(
            pose,
            new Vector3(4 + Wave(t, 2, .25f) * 4, 0, Wave(t, 2) * 6) * hold,
            new Vector3(Wave(t, 2, .35f) * 9, 0, Wave(t, 2, .1f) * 11) * hold
        );
        AtTemple.Apply(pose, "L", hold);
        Open.Apply(pose, "R", hold * .6f);
        Swell(pose, "Heart", hold * (.1f + Wave(t, 12) * .1f));
    }

    private static void Cough(Pose pose, float t)
    {
        // The coughs follow one another without overlapping: .18 to .33, .33 to .47 and .5 to .7.
        // The first waits until the hand has reached the mouth.
        var (hold, hack) = (Hold(t), Jolt(t, .18f, .15f) + Jolt(t, .33f, .14f) * .8f + Jolt(t, .5f, .2f));
        Bend(pose, new(4 * hold + 11 * hack, -5 * hold, 0), new(4 * hold + 9 * hack, -6 * hold, 0));
        AtMouth.Apply(pose, "R", hold);
        Inhale(pose, hold - hack * 2.6f);
    }

    private static void Gasp(Pose pose, float t)
    {
        // Five pants push the chest to 1.7 either way, while the trunk stays bent backwards
        // throughout.
        var (hold, pant) = (Hold(t), Wave(t, 5));
        Bend(pose, new Vector3(-5 - pant * 2.5f, 0, 0) * hold, new Vector3(-16 - pant * 4, 0, 3) * hold);
        AtThroat.Apply(pose, "L", hold);
        Open.Apply(pose, "R", hold * .7f);
        Inhale(pose, pant * 1.7f * hold);
    }

    private static void Headache(Pose pose, float t)
    {
        var hold = Hold(t, .2f);
        Bend(pose, new Vector3(7, Wave(t, 2) * 7, Wave(t, 2) * 2) * hold, new Vector3(9, Wave(t, 2) * 9, 0) * hold);
        AtTemple.ApplyToBoth(pose, hold);
        Swell(pose, "Brain", hold * (.04f + Wave(t, 6) * .045f));
    }

    private static void Tremor(Pose pose, float t)
    {
        // Trunk, head and tilt shake at 15, 13 and 11 waves, so they keep drifting out of step.
        // The arms take the shiver with opposite signs.
        var (hold, shiver) = (Hold(t, .08f), Wave(t, 15));
        Bend(pose, new Vector3(-6, shiver * 2, Wave(t, 11) * 1.5f) * hold, new Vector3(-8, Wave(t, 13) * 5, 9) * hold);
        Open.Apply(pose, "L", hold * (.7f + shiver * .08f));
        Open.Apply(pose, "R", hold * (.55f - shiver * .08f));
        Swell(pose, "Brain", hold * shiver * .05f);
    }

    private static void Cramp(Pose pose, float t)
    {
        var (hold, squeeze) = (Hold(t, .2f), Wave(t, 3));
        Bend(pose, new Vector3(19 + squeeze * 3, 0, Wave(t, 2) * 3) * hold, new Vector3(4, 0, 0) * hold);
        OnBelly.ApplyToBoth(pose, hold);
        // The gut bulges sideways as it flattens, while the stomach shrinks on the same squeeze.
        pose.Scale("Gut", Vector3.One + new Vector3(.07f, -.06f, 0) * squeeze * hold);
        Swell(pose, "Stomach", -squeeze * hold * .12f);
    }

    private static void Nausea(Pose pose, float t)
    {
        // Each heave throws the trunk forward and the head back, and swells the stomach by up to a
        // quarter.
        var (hold, heave) = (Hold(t), Jolt(t, .22f, .22f) + Jolt(t, .48f, .24f));
        Bend(pose, new(6 * hold + 10 * heave, 9 * hold, 0), new(5 * hold - 8 * heave, 10 * hold, 0));
        (AtMouth with { Grip = 20 }).Apply(pose, "L", hold);
        OnBelly.Apply(pose, "R", hold);
        Swell(pose, "Stomach", heave * .25f);
    }

    private static void DeepBreath(Pose pose, float t)
    {
        // The slow arrival at .42 is itself the breath: one strength opens the arms, lifts the
        // head and fills the chest.
        var hold = Hold(t, .42f);
        Bend(pose, new(-7 * hold, 0, 0), new(-13 * hold, 0, 0));
        Open.ApplyToBoth(pose, hold);
        Inhale(pose, hold * 1.5f);
    }

    private static void Flex(Pose pose, float t)
    {
        var hold = Hold(t, .28f);
        Bend(pose, new Vector3(-3, -5, -3) * hold, new Vector3(0, -24, 3) * hold);
        // The strength wavers by .03 around hold, so the flexed arm strains rather than freezing.
        Flexed.Apply(pose, "R", hold * (1 + Wave(t, 3) * .03f));
        OnHip.Apply(pose, "L", hold);
        Inhale(pose, hold);
    }

    private static void Limber(Pose pose, float t)
    {
        var hold = Hold(t, .25f);
        Bend(
            pose,
            new Vector3(-4, Wave(t, 2) * 9, Wave(t, 2) * 5) * hold,
            new Vector3(-4, 0, Wave(t, 2, .08f) * 13) * hold
        );
        OnHip.ApplyToBoth(pose, hold);
        Inhale(pose, hold);
    }

    private static void Survive(Pose pose, float t)
    {
        // After a short crouch the arms shoot up a little too far, to 1.06, and settle at 1 by
        // .46. There is no key back to 0, so the clip ends cheering.
        var (gather, cheer) = (Jolt(t, 0, .4f), Keys(t, (.1f, 0), (.36f, 1.06f), (.46f, 1)));
        // The pumps start at .5, once the arms have settled, and each lowers the fists by up to
        // .12.
        var pump = Jolt(t, .5f, .22f) + Jolt(t, .72f, .26f);
        Bend(pose, new(12 * gather - 8 * cheer + 4 * pump, 0, 0), new(10 * gather - 13 * cheer + 5 * pump, 0, 0));
        (Flexed with { Wrist = new(.43f, 1.64f - .12f * pump, .12f) }).ApplyToBoth(pose, cheer);
        Inhale(pose, cheer * 1.2f);
    }

    private static void Die(Pose pose, float t)
    {
        // The seizure gives way between .4 and .66 while the slump, begun at .38, takes over. It
        // sinks to 1.05, rebounds to 1 and stays there.
        var (seize, slump) = (
            Keys(t, (0, 0), (.12f, 1), (.4f, 1), (.66f, 0)),
            Keys(t, (.38f, 0), (.74f, 1.05f), (.88f, 1))
        );
        Bend(
            pose,
            new Vector3(-11, 0, Wave(t, 14)) * seize + new Vector3(24, 7, -7) * slump,
            new Vector3(-20, 0, 0) * seize + new Vector3(24, 0, -18) * slump
        );
        pose.Move("Hips", new(0, -.07f * slump, 0));
        OnHeart.Apply(pose, "R", seize);
        Open.Apply(pose, "L", seize * .8f);
        // Comes after the two seizure gestures, so the limp arms take over as those fade.
        Limp.ApplyToBoth(pose, slump);
        Inhale(pose, seize - slump * 1.6f);
        // The heart flutters swollen during the seizure and ends .08 smaller than at rest.
        Swell(pose, "Heart", seize * (.15f + Wave(t, 16) * .12f) - slump * .08f);
    }
}
