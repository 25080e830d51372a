/*
 * Animates a crate through a chain of joints, Root to Drop to Case to Lid. The fall poses Drop
 * alone and opening poses Case and Lid below it, while ScenerySculptor binds the crate's meshes to
 * Case and Lid.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>The crate's states. Falling and opening move joints of their own, so they can play at once.</summary>
internal static class CrateClips
{
    public const string Case = "Case",
        Lid = "Lid";
    private const string Drop = "Drop";

    public static Clip[] All =>
        [
            new("Default", .1f, false, (_, _) => { }),
            new("CrateOpen", 1.6f, false, Open),
            new("CrateFall", .8f, false, Fall),
        ];

    /// <summary>
    /// Parents go in first, because Add looks each one up by name and throws if it is absent.
    /// </summary>
    public static Skeleton CreateSkeleton(Vector3 hinge) =>
        new Skeleton().Add(Drop, Skeleton.Root, default).Add(Case, Drop, default).Add(Lid, Case, hinge);

    /// <summary>Rattles ever harder, crouches, and bursts open after 0.9 s.</summary>
    private static void Open(Pose pose, float t)
    {
        var rattle = Clip.Keys(t, (0, 0), (.42f, 1), (.52f, 0));
        // The lid's rattle is subtracted as an absolute value, so it tips only towards the open,
        // negative side. It fades out at .52, before the lid swings from .54.
        pose.Turn(Case, new(0, 3 * rattle * Clip.Wave(t, 7), 4 * rattle * Clip.Wave(t, 11)))
            .Move(Case, new(0, Clip.Keys(t, (.53f, 0), (.64f, .1f), (.76f, 0)), 0))
            .Scale(Case, Squash(Clip.Keys(t, (.35f, 1), (.52f, .84f), (.6f, 1.1f), (.77f, .95f), (.9f, 1))))
            .Turn(
                Lid,
                new(
                    Clip.Keys(t, (.54f, 0), (.66f, -122), (.8f, -100), (1, -108))
                        - 3 * rattle * MathF.Abs(Clip.Wave(t, 6)),
                    0,
                    0
                )
            );
    }

    private static void Fall(Pose pose, float t)
    {
        const float Landing = .45f;
        // Speeds up like a free fall: 3 at the start, 2.25 at half of Landing, 0 at Landing, then
        // a hop of .08.
        var height =
            t < Landing ? 3 * (1 - t * t / (Landing * Landing)) : Clip.Keys(t, (.54f, 0), (.68f, .08f), (.82f, 0));
        pose.Move(Drop, new(0, height, 0))
            .Scale(Drop, Squash(Clip.Keys(t, (.42f, 1.1f), (.52f, .78f), (.68f, 1.06f), (.85f, .96f), (1, 1))));
    }

    /// <summary>
    /// Keeps the volume, since the factors multiply to 1: height .78 gives width 1.13.
    /// </summary>
    private static Vector3 Squash(float height) => new(1 / MathF.Sqrt(height), height, 1 / MathF.Sqrt(height));
}
