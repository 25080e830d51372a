namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>One trail look: a flash where it leaves, the streak that flies, and the burst where it lands.</summary>
public sealed class AbilityTrail : Component
{
    /// <summary>How long the landing burst shows.</summary>
    private const float HitShown = 2.4f;

    public required string TrailName { get; init; }

    public required Node TrailStart { get; init; }

    public required Node Trail { get; init; }

    public Node? TrailHit { get; init; }

    /// <summary>Flies the streak from one world point to another, and bursts at the end when it lands.</summary>
    /// <param name="bends">Curves the streak, as it does when it falls or rises to a bar's damage figure.</param>
    public void Launch(Vector3 start, Vector3 end, float seconds, bool bends)
    {
        TrailStart.Position = start;
        Restart(TrailStart);
        Trail.Position = start;
        Trail.SetActive(true);
        Trail.GetInChildren<TrailRenderer>()?.Clear();
        var streak = Trail.GetInChildren<ParticleSystem>();
        streak?.Play();

        var across = bends ? Ease.Linear : Ease.OutSine;
        Tweens
            .To(() => Trail.Position.X, x => Trail.Position = Trail.Position with { X = x }, end.X, seconds)
            .SetEase(across)
            .SetTarget(Trail);
        Tweens
            .To(() => Trail.Position.Z, z => Trail.Position = Trail.Position with { Z = z }, end.Z, seconds)
            .SetEase(across)
            .SetTarget(Trail);
        Tweens
            .To(() => Trail.Position.Y, y => Trail.Position = Trail.Position with { Y = y }, end.Y, seconds)
            .SetEase(bends ? Ease.InQuad : Ease.OutSine)
            .SetTarget(Trail)
            .OnComplete(() => streak?.Stop());

        if (TrailHit is { } hit)
        {
            hit.SetActive(false);
            hit.Position = end;
            EffectTime.After(this, seconds, () => Restart(hit));
            EffectTime.After(this, seconds + HitShown, () => hit.SetActive(false));
        }
    }

    /// <summary>Puts the look away.</summary>
    public void Rest()
    {
        Trail.KillTweens();
        Trail.SetActive(false);
        TrailStart.SetActive(false);
        TrailHit?.SetActive(false);
        Node.SetActive(false);
    }

    private static void Restart(Node effect)
    {
        effect.SetActive(true);
        foreach (var particles in effect.GetAllInChildren<ParticleSystem>())
        {
            particles.Clear();
            particles.Play();
        }
    }
}
