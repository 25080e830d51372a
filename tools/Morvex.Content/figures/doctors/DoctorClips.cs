/*
 * Poses a doctor's skeleton over time for two idle clips and one attack. Each pose method moves
 * the body first, then sets targets for the hands relative to the chest, and plants the feet last.
 * That order matters, because the targets are carried from joints that must already have moved.
 * The attack style changes the body's twist and lean and picks the hands' paths. Time keys run
 * from 0 to 1 over a clip.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>The doctors' animation states. Hands are led and arms follow, so the same moves suit every stance.</summary>
internal sealed class DoctorClips(Skeleton skeleton, AttackStyle style)
{
    public Clip[] All =>
        [new("Idle", 3.6f, true, Idle), new("Idle2", 3.6f, true, LookAround), new("Attack", 1.1f, false, Attack)];

    private void Idle(Pose pose, float t)
    {
        Breathe(pose, t);
        Hand(
            pose,
            "R",
            new(0, .008f * Clip.Wave(t, 2, .15f), 0),
            new(2 * Clip.Wave(t, 2, .25f), 0, 1.5f * Clip.Wave(t))
        );
        // The left hand's waves are offset by .05 from the right's, so the two do not move in
        // step.
        Hand(pose, "L", new(0, .008f * Clip.Wave(t, 2, .2f), 0), new(2 * Clip.Wave(t, 2, .3f), 0, 0));
        PlantFeet(pose);
    }

    private void LookAround(Pose pose, float t)
    {
        // Looks to one side, holds, looks to the other, holds and returns. Starting and ending at
        // 0 keeps the clip's two ends alike.
        var look = Clip.Keys(t, (0, 0), (.15f, 1), (.35f, 1), (.55f, -1), (.75f, -1), (1, 0));
        // Peaks from .58 to .78, mostly while the look rests at -1, so the right hand is lifted
        // while the head is turned to its second side.
        var admire = Clip.Keys(t, (.4f, 0), (.58f, 1), (.78f, 1), (1, 0));
        Breathe(pose, t);
        pose.Turn("Chest", new(0, 7 * look, 0)).Turn("Head", new(-3 * admire, 22 * look, 0));
        Hand(pose, "R", new Vector3(0, .07f, .03f) * admire, new(0, 0, 7 * admire * Clip.Wave(t, 4)));
        Hand(pose, "L", default, default);
        PlantFeet(pose);
    }

    private void Attack(Pose pose, float t)
    {
        // The wind-up fades out from .3 to .4, just while the strike comes in, so the two blend
        // without a pause.
        var wind = Clip.Keys(t, (0, 0), (.24f, 1), (.3f, 1), (.4f, 0));
        // Overshoots to 1.1 at .4, dips to .95 and settles at 1 before it fades, which gives the
        // blow its recoil.
        var hit = Clip.Keys(t, (.3f, 0), (.4f, 1.1f), (.5f, .95f), (.66f, 1), (1, 0));
        // Swings against the strike first and peaks at .48, after the hit's own peak at .4, so
        // loose parts lag behind the body.
        var trail = Clip.Keys(t, (.05f, 0), (.32f, -.5f), (.48f, 1), (.7f, -.35f), (1, 0));
        // One-handed styles twist the body. Raise reverses the lean: its chest goes to 4.9 degrees
        // in the wind-up and about -7.7 in the strike, where the others go to -7 and 11.
        var (twist, lean) = (
            style is AttackStyle.Thrust or AttackStyle.Swing ? 1 : 0,
            style is AttackStyle.Raise ? -.7f : 1
        );

        pose.Move("Hips", Beat(new(0, -.025f, -.04f), style is AttackStyle.Raise ? default : new(0, -.02f, .07f)))
            .Turn("Hips", Beat(new(0, -8 * twist, 0), new(0, 8 * twist, 0)))
            .Turn("Chest", Beat(new(-7 * lean, -16 * twist, 0), new(11 * lean, 16 * twist, 0)))
            .Turn("Head", Beat(new(5 * lean, 14 * twist, 0), new(-8, -16 * twist, 0)))
            .Scale("Eyes", new(1, 1 - .35f * wind, 1))
            .Turn("Tail", new(14 * trail, 0, 0))
            .Turn("Back", new(18 * MathF.Max(trail, -.15f), 0, 0))
            .Move("Hover", Beat(new(0, -.04f, -.04f), new(0, .06f, .1f)));
        switch (style)
        {
            case AttackStyle.Thrust:
                Hand(
                    pose,
                    "R",
                    Beat(new(-.05f, .04f, -.12f), new(.05f, .13f, .3f)),
                    Beat(new(-15, 0, 0), new(64, 40, 0))
                );
                Hand(pose, "L", Beat(new(0, .03f, .04f), new(.14f, .08f, -.02f)), default);
                break;
            case AttackStyle.Swing:
                Hand(
                    pose,
                    "R",
                    Beat(new(-.1f, .26f, -.06f), new(.05f, .1f, .28f)),
                    Beat(new(-30, 0, 8), new(62, 40, 0))
                );
                Hand(pose, "L", Beat(new(0, .03f, .04f), new(.14f, .08f, -.02f)), default);
                break;
            case AttackStyle.Raise:
                // Lifts the root before the hands are placed, so that their targets rise too; the
                // feet, which follow the root, leave the ground with it.
                pose.Move(Skeleton.Root, new(0, .07f * hit, 0));
                Hand(pose, "R", Beat(new(.03f, -.05f, .02f), new(-.1f, .3f, .05f)), Beat(new(12, 0, 0), new(0, 0, 14)));
                Hand(
                    pose,
                    "L",
                    Beat(new(-.03f, -.05f, .02f), new(.1f, .3f, .05f)),
                    Beat(new(12, 0, 0), new(0, 0, -14))
                );
                break;
            case AttackStyle.Push:
                Hand(pose, "R", Beat(new(0, .02f, -.07f), new(0, .14f, .26f)), Beat(new(-10, 0, 0), new(16, 0, 0)));
                Hand(pose, "L", Beat(new(0, .02f, -.07f), new(0, .14f, .26f)), Beat(new(-10, 0, 0), new(16, 0, 0)));
                break;
        }
        PlantFeet(pose);

        // Adds both phases by their weights. For the thrusting hand, Z is -.12 at .24 and .3 * 1.1
        // = .33 at .4.
        Vector3 Beat(Vector3 windUp, Vector3 strike) => windUp * wind + strike * hit;
    }

    /// <summary>
    /// The parts use different offsets, so that the motion travels through the body. The eyes' keys
    /// make one blink between .6 and .66, narrowing them to .08 of their height.
    /// </summary>
    private static void Breathe(Pose pose, float t) =>
        pose.Move("Hips", new(.008f * Clip.Wave(t), .003f * (Clip.Wave(t, 2, -.25f) - 1), 0))
            .Turn("Chest", new(1.3f * Clip.Wave(t, 2), 1.5f * Clip.Wave(t, 1, .1f), Clip.Wave(t)))
            .Turn("Head", new(1.5f * Clip.Wave(t, 2, .15f), 3 * Clip.Wave(t, 1, .3f), -2 * Clip.Wave(t, 1, .1f)))
            .Scale("Eyes", new(1, Clip.Keys(t, (.6f, 1), (.62f, .08f), (.63f, .08f), (.66f, 1)), 1))
            .Turn("Tail", new(2 * Clip.Wave(t, 2, .3f), 0, 4 * Clip.Wave(t, 1, .3f)))
            .Turn("Back", new(2 + 2 * Clip.Wave(t, 2, .3f), 0, 1.5f * Clip.Wave(t, 1, .25f)))
            .Move("Hover", new(0, .015f * Clip.Wave(t, 2, .4f), 0))
            .Turn("Hover", new(0, 5 * Clip.Wave(t), 0));

    /// <summary>
    /// The shift is added to the hand's rest position as the chest now carries it, so the chest
    /// must be posed before this call. Even a zero shift keeps the hand with the chest.
    /// </summary>
    private void Hand(Pose pose, string side, Vector3 shift, Vector3 turn) =>
        pose.Reach($"Hand{side}", pose.Carry("Chest", skeleton[$"Hand{side}"].Position) + shift, Space.Degrees(turn));

    /// <summary>
    /// The feet follow the root and not the hips, so swaying or sinking hips bend the legs while
    /// the soles stay put.
    /// </summary>
    private void PlantFeet(Pose pose)
    {
        foreach (var foot in (string[])["FootL", "FootR"])
            pose.Reach(foot, pose.Carry(Skeleton.Root, skeleton[foot].Position), Quaternion.Identity);
    }
}
