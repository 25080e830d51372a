namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// The streaks that fly from the acting doctor to what its ability touches, hop after hop, each starting where the last
/// one landed. A view plans its hops first on a second chain, so that it knows when each will land.
/// </summary>
public sealed class TrailEffectManager : Component
{
    /// <summary>Shorter than this, in world units, a hop is not shown.</summary>
    private const float Nearby = 0.02f;

    private const float SecondsPerUnit = 0.25f;
    private const float Shortest = 0.25f;
    private const float Longest = 0.5f;

    /// <summary>How long a trail stays after landing, while its streak fades.</summary>
    private const float Linger = 2.5f;

    /// <summary>A shared factor of every hop's length.</summary>
    public static float TrailSpeedFactor { get; private set; } = 1;

    /// <summary>The start of the next shown hop.</summary>
    public Vector3 latestTrailPosition { get; private set; }

    public AbilityZone latestTrailZone { get; private set; }

    /// <summary>The start of the next planned hop.</summary>
    public Vector3 latestCheckTrailPosition { get; private set; }

    public AbilityZone latestCheckTrailZone { get; private set; }

    /// <summary>Starts both chains again at a point.</summary>
    public void ResetTrail(Vector3 startPosition, AbilityZone zone)
    {
        TrailSpeedFactor = 1;
        (latestTrailPosition, latestTrailZone) = (startPosition, zone);
        (latestCheckTrailPosition, latestCheckTrailZone) = (startPosition, zone);
    }

    /// <summary>How long a hop between two points takes; the zones and the factor given do not change it.</summary>
    public static float GetTimeForTrail(
        Vector3 startPosition,
        Vector3 endPosition,
        AbilityZone startZone = AbilityZone.Undefined,
        AbilityZone endZone = AbilityZone.Undefined,
        float trailSpeedFactor = 1
    )
    {
        float distance = Vector2.Distance(startPosition.AsVector2(), endPosition.AsVector2());
        if (startPosition == endPosition || distance < Nearby)
            return 0;

        float factor = TrailSpeedFactor;
        return Math.Clamp(distance * SecondsPerUnit * factor, Shortest * factor, Longest * factor);
    }

    /// <summary>Plans a hop to a bar, a card or a node; with <paramref name="saveTrail"/> the next one starts there.</summary>
    /// <returns>0 when there is nothing to fly to.</returns>
    public float GetTimeForTrail(
        AbilityZone zone,
        Node? destinationObject,
        bool isInCurvedCanvas,
        float trailSpeedFactor,
        bool saveTrail
    )
    {
        if (!destinationObject.IsAlive())
            return 0;

        var end = destinationObject.Position;
        float seconds = GetTimeForTrail(latestCheckTrailPosition, end);
        if (saveTrail)
            (latestCheckTrailPosition, latestCheckTrailZone) = (end, zone);
        return seconds;
    }

    /// <summary>Shows the next hop in an origin's look, and returns how long it flies.</summary>
    public float ShowTrails(
        AbilityCategoryEffectType categoryEffectType,
        AbilityZone endZone,
        Vector3 endPosition,
        float trailSpeedFactor = 1
    )
    {
        var start = latestTrailPosition;
        float seconds = GetTimeForTrail(start, endPosition);
        if (seconds > 0)
            Fly(categoryEffectType, endZone, start, endPosition, seconds);
        if (endZone != AbilityZone.SystemDamage)
            (latestTrailPosition, latestTrailZone) = (endPosition, endZone);
        return seconds;
    }

    private void Fly(AbilityCategoryEffectType origin, AbilityZone endZone, Vector3 start, Vector3 end, float seconds)
    {
        if (Pools.Take(origin.ToString(), Node) is not { } set)
            return;

        var look = set.Require<AbilityCategoryEffect>();
        var trail = look.PickTrail(
            EffectManager.Instance?.Stage?.AbilityTrailType ?? AbilityTrailType.Default,
            endZone == AbilityZone.SystemDamage,
            EffectManager.Instance?.Stage?.Stage.StageTurnManager.IsUserTurn ?? true
        );
        trail.Node.SetActive(true);
        trail.Launch(start, end, seconds, bends: endZone == AbilityZone.SystemDamage);
        EffectTime.After(
            this,
            seconds + Linger,
            () =>
            {
                trail.Rest();
                Pools.Return(set);
            }
        );
    }
}
