/*
 * Poses the patient for each habit or lifestyle as a function of t, the share of the clip that has
 * passed, from 0 to 1. All pairs a clip name and a length with a method, and PatientClips.All
 * takes these clips into its own list. A method first turns t into strengths with Keys, Hold, Jolt
 * or Wave, then feeds them to Bend, to gestures and to Inhale. Nothing is remembered between
 * calls, so a pose depends on t alone. Strengths that drive the same arm are timed to hand over to
 * each other, so their keys must be moved together.
 */
using System.Numerics;
using Morvex.Content.Figures;
using static Morvex.Content.Figures.Clip;
using static Morvex.Content.Patient.PatientClips;

namespace Morvex.Content.Patient;

/// <summary>
/// What the patient does when a habit or a lifestyle sets in. Where a prop comes and goes, or the build changes, the
/// game does it at a share of the clip's length; the moves here are timed to those shares.
/// </summary>
public static class LifestyleClips
{
    /// <summary>
    /// Gestures are written once for either arm, with x counted outwards to that arm's own side.
    /// Bite and Sip are reached by blending from Carry, so the hand travels between belly and mouth
    /// without letting go.
    /// </summary>
    private static readonly Gesture Bite = new(new(.045f, 1.5f, .2f), new(1, -1, .3f), new(-30, 0, 0), 60);

    /// <summary>A thing held in front of the belly in a fist, thumb up.</summary>
    private static readonly Gesture Carry = new(new(.2f, 1.12f, .24f), new(1, -.6f, -.3f), new(-10, 0, 0), 60)
    {
        Roll = -20,
    };
    private static readonly Gesture Sip = new(new(.05f, 1.45f, .21f), new(1, -1, -.2f), default, 65) { Roll = -30 };
    private static readonly Gesture Swig = new(new(.06f, 1.56f, .17f), new(1, -.6f, .2f), new(-55, 0, 0), 65)
    {
        Roll = 90,
    };
    /// <summary>
    /// The negative x takes the hand across the midline, towards what the other hand holds.
    /// </summary>
    private static readonly Gesture Uncap = new(new(-.06f, 1.25f, .3f), new(1, -1, -.2f), new(0, 0, 0), 55);
    private static readonly Gesture Overhead = new(new(.25f, 1.92f, .03f), new(1, 0, -.2f), default, 10);
    private static readonly Gesture Spread = new(new(.47f, 1.12f, .05f), new(.2f, -.4f, -1), default, 5);
    private static readonly Gesture Prayer = new(new(.09f, 1.3f, .2f), new(1, -1, 0), new(0, 0, 70), 10);
    private static readonly Gesture PrayerUp = new(new(.08f, 1.95f, .05f), new(1, 0, 0), new(0, 0, 70), 5);
    private static readonly Gesture NeckRub = new(new(.05f, 1.58f, -.07f), new(1, .4f, .2f), default, 40);
    private static readonly Gesture LowerBack = new(new(.13f, 1.08f, -.12f), new(1, 0, -.1f), default, 20);
    private static readonly Gesture Scratch = new(new(.09f, .97f, .14f), new(1, 0, -.3f), new(-30, 0, 0), 45);
    /// <summary>
    /// Also across the midline: this hand rubs the other arm, which Jitters keeps in Carry.
    /// </summary>
    private static readonly Gesture Forearm = new(new(-.13f, 1.17f, .24f), new(1, -1, -.2f), new(0, 0, 0), 50);
    private static readonly Gesture Curl = new(new(.25f, 1.38f, .2f), new(1, -1, -.3f), default, 90);
    private static readonly Gesture PalmsUp = new(new(.36f, 1.02f, .17f), new(.3f, -.4f, -1), default, 0)
    {
        Roll = -70,
    };

    /// <summary>
    /// Lengths are in seconds, and changing one stretches the moves with it, since they are keyed
    /// in shares. Savour and Drink serve two clips each, told apart by the closing gesture or by
    /// the parched flag.
    /// </summary>
    public static IEnumerable<Clip> All =>
        [
            new("Body_Fat_1_Transition", 3.6f, false, EatBurger),
            new("Body_Fat_2_Transition", 4, false, EatTwoBurgers),
            new("Body_Junk_Food_Addict", 4, false, JunkFood),
            new("Body_Weight_Loss_Programme", 3, false, Slimmer),
            new("Body_Fitness_Enthusiast", 3, false, Pump),
            new("Body_Mediterranean_Diet", 3, false, (pose, t) => Savour(pose, t, OnBelly)),
            new("Body_Healthy_Diet", 3, false, (pose, t) => Savour(pose, t, Open)),
            new("Body_Aerobic_Exercise", 3.2f, false, Jumps),
            new("Body_Strength_Training_Transformation", 3.2f, false, Curls),
            new("Body_Smoker", 3, false, Smoke),
            new("Body_Drinking", 3.2f, false, Drunk),
            new("Body_Sneezing", 2.6f, false, Sneeze),
            new("Body_Relaxation_Therapy", 3.2f, false, Relax),
            new("Body_Sleep_Routine", 3.2f, false, Yawn),
            new("Body_Meditation", 3.4f, false, Meditate),
            new("Body_60_Years", 3, false, Aged),
            new("Body_Dehydration", 3.6f, false, (pose, t) => Drink(pose, t, parched: true)),
            new("Body_Drug_Addict", 3, false, Jitters),
            new("Body_Hydration", 3.6f, false, (pose, t) => Drink(pose, t, parched: false)),
            new("Body_Workaholic", 3, false, Overworked),
            new("Body_Yoga", 3.4f, false, Tree),
            new("Body_Sexroulette_Scratching", 2.8f, false, Itch),
        ];

    /// <summary>How far the hand has come to the mouth for a bite that lands at <paramref name="at"/>.</summary>
    private static float ToMouth(float t, float at) =>
        Keys(t, (at - .1f, 0), (at - .02f, 1), (at + .05f, 1), (at + .16f, 0));

    /// <summary>Chewing: small nods of the head.</summary>
    private static Vector3 Chew(float t, float from, float to) =>
        new(Wave(t, 14) * 2.5f * Keys(t, (from, 0), (from + .04f, 1), (to - .04f, 1), (to, 0)), 0, 0);

    /// <summary>
    /// The bite at .13 takes the hand up from .03, keeps it at the mouth from .11 to .18 and has it
    /// back at the belly by .29. Chewing starts at .2, and from .34 the patient looks down at the
    /// belly.
    /// </summary>
    private static void EatBurger(Pose pose, float t)
    {
        var held = Keys(t, (0, 0), (.06f, 1), (.86f, 1), (.98f, 0));
        var bite = ToMouth(t, .13f);
        var look = Keys(t, (.34f, 0), (.46f, 1), (.78f, 1), (.9f, 0));
        Bend(
            pose,
            new(4 * bite + 12 * look, -4 * bite, 0),
            new Vector3(10 * bite + 22 * look, -6 * bite, 0) + Chew(t, .2f, .4f)
        );
        // The blend decides where the hand is, while held decides how far the arm obeys it, so the
        // arm can still be coming in as the bite begins.
        Gesture.Between(Carry, Bite, bite).Apply(pose, "R", held);
        OnBelly.Apply(pose, "L", look);
        // A negative depth breathes out below rest.
        Inhale(pose, -look * .6f);
    }

    private static void EatTwoBurgers(Pose pose, float t)
    {
        var held = Keys(t, (0, 0), (.06f, 1), (.86f, 1), (.98f, 0));
        // The right hand is at the mouth from .17 to .24 and the left from .32 to .39. Their sum
        // bows the body for either bite; their difference turns it one way for the first and the
        // other way for the second.
        var (right, left) = (ToMouth(t, .19f), ToMouth(t, .34f));
        var look = Keys(t, (.5f, 0), (.6f, 1), (.8f, 1), (.9f, 0));
        Bend(
            pose,
            new(4 * (right + left) + 12 * look, 5 * (right - left), 0),
            new Vector3(10 * (right + left) + 20 * look, 8 * (right - left), 0) + Chew(t, .24f, .55f)
        );
        Gesture.Between(Carry, Bite, right).Apply(pose, "R", held);
        Gesture.Between(Carry, Bite, left).Apply(pose, "L", held);
        Inhale(pose, -look * .6f);
    }

    private static void JunkFood(Pose pose, float t)
    {
        var held = Keys(t, (0, 0), (.06f, 1), (.82f, 1), (.95f, 0));
        // The bite is over at .33 and the sip starts at .38, so sip - bite swings cleanly from -1
        // to 1 and turns the body from one hand to the other.
        var (bite, sip) = (ToMouth(t, .17f), Keys(t, (.38f, 0), (.48f, 1), (.62f, 1), (.72f, 0)));
        Bend(
            pose,
            new(4 * bite + 3 * sip, 5 * (sip - bite), 0),
            new Vector3(10 * bite - 6 * sip, 8 * (sip - bite), 0) + Chew(t, .22f, .36f)
        );
        Gesture.Between(Carry, Bite, bite).Apply(pose, "L", held);
        Gesture.Between(Carry, Sip, sip).Apply(pose, "R", held);
    }

    private static void Slimmer(Pose pose, float t)
    {
        var hold = Hold(t, .15f);
        // The looking from side to side fades out by .8. Pride has no key back to 0 because hold,
        // which multiplies it everywhere, takes the whole pose out; it lifts the head from 14 to
        // -8.
        var (turn, proud) = (
            Wave(t, 2) * Keys(t, (.1f, 0), (.3f, 1), (.65f, 1), (.8f, 0)),
            Keys(t, (.5f, 0), (.62f, 1))
        );
        Bend(pose, new Vector3(-3 - 4 * proud, 12 * turn, 0) * hold, new Vector3(14 - 22 * proud, 16 * turn, 0) * hold);
        OnHip.ApplyToBoth(pose, hold);
        Inhale(pose, hold * proud * 1.4f);
    }

    private static void Pump(Pose pose, float t)
    {
        // The first push ends at .48, before the second starts at .5, so pump stays within 0 and 1
        // and the wrists drop by .05 at most.
        var (hold, pump) = (Hold(t, .2f), Jolt(t, .3f, .18f) + Jolt(t, .5f, .18f));
        Bend(pose, new Vector3(-4, 0, 0) * hold, new Vector3(-8 + 4 * pump, 0, 0) * hold);
        (Flexed with { Wrist = new(.42f, 1.52f - .05f * pump, .1f) }).ApplyToBoth(pose, hold);
        Inhale(pose, hold * (1 + pump * .4f));
        pose.Move("Hips", new(0, -.012f * pump * hold, 0));
    }

    private static void Savour(Pose pose, float t, Gesture after)
    {
        // The bite is done by .38. From .4 to .5 hold falls while then rises, which passes the
        // right arm from the food to the closing gesture without a gap.
        var (bite, then) = (ToMouth(t, .22f), Keys(t, (.4f, 0), (.5f, 1), (.82f, 1), (.95f, 0)));
        var hold = Keys(t, (0, 0), (.1f, 1), (.4f, 1), (.5f, 0));
        Bend(
            pose,
            new(3 * bite - 3 * then, 6 * then, 0),
            new Vector3(8 * bite - 8 * then, 10 * then, 4 * then) + Chew(t, .28f, .45f)
        );
        Gesture.Between(Carry with { Grip = 35 }, AtMouth with { Grip = 40 }, bite).Apply(pose, "R", hold);
        after.Apply(pose, "R", then);
        Inhale(pose, then);
    }

    private static void Jumps(Pose pose, float t)
    {
        var hold = Keys(t, (0, 0), (.08f, 1), (.88f, 1), (1, 0));
        // Goes from 0 to 1 and back three times, with the arms overhead at t = 1/6, 1/2 and 5/6.
        var up = (1 - MathF.Cos(t * MathF.Tau * 3)) / 2;
        Gesture.Between(Spread, Overhead, up).ApplyToBoth(pose, hold);
        // The hop touches down at every sixth of the clip, so the feet land both when the arms are
        // up and when they are down: six hops to three swings.
        pose.Move("Hips", new(0, .03f * MathF.Abs(MathF.Sin(t * MathF.PI * 6)) * hold, 0));
        Bend(pose, new Vector3(-2 * up, 0, 0) * hold, new Vector3(-6 * up, 0, 0) * hold);
        Inhale(pose, up * hold);
    }

    private static void Curls(Pose pose, float t)
    {
        // Two curls peak at .12 and .34 and the arm is low again by .44. It lets go of the weight
        // from .46, just as both arms start to flex.
        var (curl, show) = (
            Keys(t, (0, 0), (.12f, 1), (.22f, 0), (.34f, 1), (.44f, 0)),
            Keys(t, (.46f, 0), (.58f, 1), (.82f, 1), (1, 0))
        );
        Gesture
            .Between(Carry with { Grip = 80 }, Curl, curl)
            .Apply(pose, "R", Keys(t, (0, 0), (.05f, 1), (.46f, 1), (.56f, 0)));
        Flexed.ApplyToBoth(pose, show);
        Bend(pose, new Vector3(-3, 0, 0) * show, new Vector3(-6, 12 * curl, 0) + new Vector3(-4, 0, 0) * show);
        Inhale(pose, show * 1.3f);
    }

    private static void Smoke(Pose pose, float t)
    {
        // The puff is over by .42, when the left hand sets out for the mouth, so it is nearly
        // there for the first cough at .47. The second cough has .7 of the force.
        var (puff, cough) = (ToMouth(t, .26f), Jolt(t, .47f, .12f) + Jolt(t, .58f, .12f) * .7f);
        var hold = Keys(t, (0, 0), (.1f, 1), (.8f, 1), (.95f, 0));
        Bend(pose, new(3 * puff + 10 * cough, 0, 0), new(-6 * puff + 8 * cough, -8 * puff, 0));
        Gesture.Between(Carry with { Grip = 25 }, AtMouth with { Grip = 25 }, puff).Apply(pose, "R", hold);
        AtMouth.Apply(pose, "L", Keys(t, (.42f, 0), (.48f, 1), (.68f, 1), (.8f, 0)) * .8f);
        // A full puff fills the chest to 1.2; a full cough empties it to -2.
        Inhale(pose, puff * 1.2f - cough * 2);
    }

    private static void Drunk(Pose pose, float t)
    {
        var (swig, sway) = (
            Keys(t, (.08f, 0), (.18f, 1), (.38f, 1), (.48f, 0)),
            Keys(t, (.4f, 0), (.55f, 1), (.85f, 1), (1, 0))
        );
        // Trunk, head and hips sway with the same two waves but shifted against each other, so the
        // body rolls loosely rather than tilting as one piece.
        Bend(
            pose,
            new Vector3(-4 * swig, 0, 0) + new Vector3(3, Wave(t, 2) * 6, Wave(t, 2, .2f) * 7) * sway,
            new Vector3(-22 * swig, 0, 0) + new Vector3(6, Wave(t, 2, .1f) * 8, Wave(t, 2, .3f) * 12) * sway
        );
        Swig.Apply(pose, "R", swig);
        Limp.Apply(pose, "R", sway * .6f);
        Open.Apply(pose, "L", sway * .5f);
        pose.Move("Hips", new Vector3(Wave(t, 2, .25f) * .015f, 0, 0) * sway);
    }

    private static void Sneeze(Pose pose, float t)
    {
        // The breath is drawn until .36 and the burst starts at .38, peaking near .455. The hand
        // is in place by .34 and stays until the burst has died away at .68.
        var (build, sneeze) = (Keys(t, (.05f, 0), (.36f, 1), (.41f, 0)), Jolt(t, .38f, .3f));
        Bend(pose, new(-6 * build + 18 * sneeze, 0, 0), new(-18 * build + 26 * sneeze, 0, 0));
        AtMouth.Apply(pose, "R", Keys(t, (.18f, 0), (.34f, 1), (.7f, 1), (.86f, 0)));
        Inhale(pose, build * 1.6f - sneeze * 2);
    }

    private static void Relax(Pose pose, float t)
    {
        var (hold, breath) = (Hold(t, .3f), Keys(t, (.1f, 0), (.45f, 1), (.8f, 0)));
        // The head tips back to -12 on the full breath and sinks to 6 as it leaves.
        Bend(pose, new Vector3(-4 * breath, 0, 0) * hold, new Vector3(-12 * breath + 6 * (1 - breath), 0, 8) * hold);
        PalmsUp.ApplyToBoth(pose, hold);
        Inhale(pose, hold * breath * 1.6f);
        // Shoulders hang lowest with the chest empty, which makes the letting go visible.
        foreach (var (side, sign) in PatientRig.Sides)
            pose.Move("Arm" + side, new Vector3(0, -.012f * (1 - breath), 0) * hold);
    }

    private static void Yawn(Pose pose, float t)
    {
        // The stretch fades by .72 as the left hand, already on its way from .62, reaches the
        // mouth.
        var (stretch, after) = (
            Keys(t, (.05f, 0), (.3f, 1), (.58f, 1), (.72f, 0)),
            Keys(t, (.62f, 0), (.72f, 1), (.88f, 1), (1, 0))
        );
        Bend(pose, new Vector3(-8, 0, 0) * stretch, new Vector3(-26, 0, 0) * stretch + new Vector3(6, 0, 10) * after);
        Overhead.ApplyToBoth(pose, stretch);
        AtMouth.Apply(pose, "L", after * .9f);
        Inhale(pose, stretch * 1.8f);
    }

    private static void Meditate(Pose pose, float t)
    {
        // Two whole breaths, full at .25 and .75 and empty at both ends of the clip.
        var (hold, breath) = (Hold(t, .2f), (1 - MathF.Cos(t * MathF.Tau * 2)) / 2);
        Bend(pose, new Vector3(-2, 0, 0) * hold, new Vector3(14 - 4 * breath, 0, 0) * hold);
        Prayer.ApplyToBoth(pose, hold);
        Inhale(pose, hold * breath * 1.4f);
    }

    private static void Aged(Pose pose, float t)
    {
        // A fast tremble of half strength. It shakes the head by up to 1.5 and varies the limp
        // arm's strength between .95 and 1.05 of hold.
        var (hold, shake) = (Hold(t, .3f), Wave(t, 18) * .5f);
        // The head bends back against the stooped trunk, so the patient still looks ahead.
        Bend(pose, new Vector3(16, 0, 0) * hold, new Vector3(-8 + shake * 2, shake * 3, 0) * hold);
        LowerBack.Apply(pose, "R", hold);
        Limp.Apply(pose, "L", hold * (1 + shake * .1f));
        pose.Move("Hips", new(0, -.02f * hold, -.015f * hold));
    }

    private static void Drink(Pose pose, float t, bool parched)
    {
        var held = Keys(t, (0, 0), (.06f, 1), (.86f, 1), (.98f, 0));
        var open = Keys(t, (.08f, 0), (.18f, 1), (.22f, 1), (.3f, 0));
        var drink = Keys(t, (.3f, 0), (.42f, 1), (.72f, 1), (.82f, 0));
        var relief = Keys(t, (.74f, 0), (.84f, 1), (.92f, 1), (1, 0));
        // A parched patient stoops by 6 until the drink straightens the trunk; otherwise the two
        // versions bend alike.
        Bend(
            pose,
            new Vector3(parched ? 6 : 0, 0, 0) * (1 - drink) * held - new Vector3(5 * drink + 3 * relief, 0, 0),
            new Vector3(6 * open - 28 * drink - 6 * relief, 0, 0)
        );
        Gesture.Between(Carry, Swig, drink).Apply(pose, "R", held);
        // The left hand works at the cap until .3, the moment the right starts to lift the bottle.
        Gesture
            .Between(Limp, Uncap, open)
            .Apply(pose, "L", Keys(t, (.04f, 0), (.14f, 1), (.3f, 1), (.4f, parched ? .3f : 0)));
        // Applied after the uncapping, so the temple pose goes on top of what is left of it.
        if (parched)
            AtTemple.Apply(pose, "L", Keys(t, (.35f, 0), (.45f, 1), (.75f, 1), (.85f, 0)) * .7f);
        Inhale(pose, relief * 1.6f - drink * .5f);
    }

    private static void Jitters(Pose pose, float t)
    {
        // Two wave counts of half weight each keep twitch within -1 and 1 while making it look
        // irregular.
        var (hold, twitch) = (Hold(t, .12f), Wave(t, 23) * .5f + Wave(t, 9, .3f) * .5f);
        var rub = Wave(t, 10);
        Bend(
            pose,
            new Vector3(8, twitch * 4, twitch * 2) * hold,
            new Vector3(10 + twitch * 6, twitch * 14, twitch * 4) * hold
        );
        Carry.Apply(pose, "R", hold);
        (Forearm with { Wrist = Forearm.Wrist + new Vector3(.03f * rub, .015f * rub, 0) }).Apply(pose, "L", hold);
    }

    private static void Overworked(Pose pose, float t)
    {
        // One wave drives both the rubbing hand and the head, so they move in step.
        var (hold, rub) = (Hold(t, .2f), Wave(t, 6));
        Bend(pose, new Vector3(8, 0, 0) * hold, new Vector3(16 + rub * 4, rub * 10, Wave(t, 3) * 14) * hold);
        (NeckRub with { Wrist = NeckRub.Wrist + new Vector3(.015f * rub, 0, 0) }).Apply(pose, "R", hold);
        Limp.Apply(pose, "L", hold);
        foreach (var (side, _) in PatientRig.Sides)
            pose.Move("Arm" + side, new Vector3(0, -.01f, 0) * hold);
    }

    private static void Tree(Pose pose, float t)
    {
        // The hands are back in front of the chest by .62, well before chest lets the arms go from
        // .92.
        var (rise, chest) = (
            Keys(t, (.05f, 0), (.25f, 1), (.45f, 1), (.62f, 0)),
            Keys(t, (0, 0), (.08f, 1), (.92f, 1), (1, 0))
        );
        var sway = Wave(t, 1) * 2;
        Gesture.Between(Prayer, PrayerUp, rise).ApplyToBoth(pose, chest);
        // The head leans against the sway of the trunk, so it stays nearly upright.
        Bend(pose, new Vector3(-3 * rise, 0, sway) * chest, new Vector3(-10 * rise + 4 * (1 - rise), 0, -sway) * chest);
        Inhale(pose, rise * 1.5f * chest);
    }

    private static void Itch(Pose pose, float t)
    {
        // Twelve quick strokes move the wrist by up to .02 up and down. The with expression makes
        // a copy, so the shared gesture keeps its own wrist.
        var (hold, scratch) = (Hold(t, .15f), Wave(t, 12));
        Bend(pose, new Vector3(6, 10, 0) * hold, new Vector3(-4, -28, 6) * hold);
        (Scratch with { Wrist = Scratch.Wrist + new Vector3(.012f * scratch, .02f * scratch, 0) }).Apply(
            pose,
            "R",
            hold
        );
        AtMouth.Apply(pose, "L", hold * .5f);
    }
}
