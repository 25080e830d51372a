/*
 * Stages one side's strike as delayed steps, timed from the number of striking diseases.
 * AnimateSystemTurn filters and orders them into currentDiseases, gathers their nodes and the
 * system's bar into dummy, then starts the lightning, FlyTrail and the closing steps. The streak's
 * waypoints drive ShowDisease, and SystemHit plays the jolt as the streak lands. Waypoints read
 * currentDiseases and currentStrike when they fire, so RemoveDiseaseFromFront has to run after the
 * last one.
 */
namespace zudeviduduvoze.morvex.stage.effects;

// One side's strike on screen: the diseases light up along a lightning path, and a jolt lands on the side hit.
public sealed partial class SystemTurnAnimation
{
    /// <summary>
    /// Serves both as the length of the streak's last flight and as the wait before SystemHit, so
    /// the jolt falls as the streak lands.
    /// </summary>
    private const float TrailToTarget = 0.5f;
    private static readonly string[] Heals = ["Body_Heal1", "Body_Heal2", "Body_Heal3"];

    private readonly List<Disease> currentDiseases = [];
    private SystemStrike? currentStrike;
    /// <summary>
    /// The stops of the path in order: the nodes of currentDiseases, then, in a turn, the system's
    /// bar.
    /// </summary>
    private readonly List<Node> dummy = [];
    private List<SceneObjectWithParent>? systemIconOver;
    private QLSoundClip? defibrillatorChargeUp;

    /// <summary>Shows one side's strike; with no system turn, a single disease striking out of turn.</summary>
    public void AnimateSystemTurn(
        bool userTurn,
        IReadOnlyList<Disease> diseases,
        SystemName system,
        SystemTurn? systemTurn
    ) => AnimateSystemTurn(userTurn, diseases, system, systemTurn, strike: null);

    /// <param name="strike">The strike as it landed, whose parts the diseases show; null to show what each deals alone.</param>
    private void AnimateSystemTurn(
        bool userTurn,
        IReadOnlyList<Disease> diseases,
        SystemName system,
        SystemTurn? systemTurn,
        SystemStrike? strike
    )
    {
        if (Stage is not { } stage)
            return;

        // Diseases of an earlier strike must leave the front before the list is refilled, since
        // RemoveDiseaseFromFront goes by this list.
        if (currentDiseases.Count > 0)
            RemoveDiseaseFromFront();
        Log.Info($"AIMATESYSTEMTURN {systemTurn} UserTurn = {userTurn}");
        defibrillatorChargeUp = SoundManager.instance?.PlaySoundByName("Defibrillator_ChargeUp", 0.3f);

        var ordered = OrderAlongPath(stage, diseases, system);
        currentDiseases.Clear();
        // Diseases that this side does not hold at this moment are left out, and the timing below
        // counts just the rest.
        currentDiseases.AddRange(ordered.Where(disease => IsHeldBy(stage, disease, userTurn)));
        currentStrike = strike;
        bool inTurn = systemTurn is not null;
        float P = timePerDisease;
        // Travel time of the streak, one P per leg. In a turn the bar adds a last leg: three
        // diseases at 0.3 s give 0.9 s, against 0.6 s out of turn. The streak first waits P, so it
        // reaches the bar at W + P, here 1.2 s.
        float W = P * (inTurn ? currentDiseases.Count : currentDiseases.Count - 1);

        var bar = stage.GetSystemBar(system);
        // The cure trails go to the user under a cure theme and to the opponent otherwise.
        var trail = userTurn == Theme.IsCure ? CureTrails : KillTrails;
        var lightning = userTurn ? LightningCure : LightningKill;
        var target = stage.GetHealthText(!userTurn);

        if (inTurn)
        {
            Effects?.ShowAnimation(AbilityAnimationType.ChargeUpBlue, bar, true, 1);
            Later(W + P, () => Effects?.StopAnimation(bar, AbilityAnimationType.ChargeUpBlue));
        }

        RemovePlaceholders();
        // Diseases without a node add no stop. The bar must be added before FlyTrail, which copies
        // the positions.
        dummy.AddRange(currentDiseases.Select(stage.GetDiseaseNode).OfType<Node>());
        if (inTurn && bar is not null)
        {
            dummy.Add(bar);
            lightning.Path.Clear();
            lightning.Path.AddRange(dummy);
            lightning.Trigger(W + P);
            Later(W + P, () => lightning.Reset());
            HandToHitList(stage, bar, systemTurn!, userTurn, W);
        }

        FlyTrail(trail, inTurn, W, target, userTurn);
        Later(W + P + TrailToTarget, () => SystemHit(trail, userTurn, stage));
        // The jolt starts at W + P + 0.5, so its effect shows for one second.
        Later(W + P + 1.5f, () => trail.TrailHit?.SetActive(false));
        if (inTurn)
        {
            Later(W + P + 0.25f, () => ShowBodyAnimation(stage, system, userTurn));
            // Both totals are negated damage, so the signs cancel: -6 and -2 give -6 / -8 = 0.75.
            // A sum of 0 gives 0 and avoids the division.
            float ratio = playerPoints.Total + aiPoints.Total is var all and not 0 ? playerPoints.Total / all : 0;
            Later(W + P, () => stage.SystemHit(system, userTurn, !userTurn, ratio));
        }

        // Index -1 lights the first disease at once, where the streak starts. Out of turn no path
        // is flown, so no other disease lights up.
        ShowDisease(stage, -1, systemTurn, userTurn);
        foreach (var disease in currentDiseases)
            stage.SetDiseaseInFront(disease, inFront: true);
        // In a turn of three diseases this comes at 1.7 s, after the last waypoint at 1.2 s.
        Later(inTurn ? 0.5f + W + P : timeBetweenAttack - 0.25f + W + P, RemoveDiseaseFromFront);

        if (inTurn)
        {
            stage.SetCardsAvailable(userTurn, available: true);
            Later(W + P + 1, () => stage.SetCardsAvailable(userTurn, available: false));
        }
    }

    /// <summary>Dims the screen and lifts a system's bar over it, or only dims it.</summary>
    public void SetSystemIconOver(SystemName system, bool showSystemIcon)
    {
        Dimming.Node.SetActive(true);
        Dimming.KillTweens();
        Dimming.Color = Dimming.Color.WithAlpha(0);
        Tweens.DelayedCall(0.25f, () => Dimming.TweenAlpha(0.8f, 0.5f), unscaled: false).SetTarget(Dimming);
        // systemIconOver holds one lifted set, so the earlier one goes back before it is
        // overwritten.
        PutBarBack();
        if (showSystemIcon && Stage?.GetSystemBar(system) is { } bar)
            systemIconOver = Utils.SetSceneObjectOver([bar], TopCanvas, moveObject: true);
    }

    /// <summary>
    /// Sorting by x keeps the path running one way across the screen. Equal positions keep their
    /// given order, and a disease without a node counts as x 0.
    /// </summary>
    private static List<Disease> OrderAlongPath(IEffectStage stage, IReadOnlyList<Disease> diseases, SystemName system)
    {
        float X(Disease disease) => stage.GetDiseaseNode(disease)?.Position.X ?? 0;
        return system switch
        {
            SystemName.Circulatory or SystemName.Respiratory => [.. diseases.OrderBy(X)],
            SystemName.Nervous or SystemName.Digestive => [.. diseases.OrderByDescending(X)],
            _ => [.. diseases],
        };
    }

    // The bar's list of hits is told of each hitting disease, and cleared before the turn ends.
    private void HandToHitList(IEffectStage stage, Node bar, SystemTurn systemTurn, bool userTurn, float W)
    {
        if (bar.Get<SystemBar>()?.DiseaseHitPanel is not { } hits)
            return;

        IStagePlayer side = userTurn ? stage.Stage : stage.Stage.Opponent;
        foreach (var disease in currentDiseases)
            if (stage.GetDiseaseNode(disease)?.Get<HealthConditionNodeBase2D>() is { } node)
                hits.AddDisease(node, systemTurn, side);
        // For W = 0.9 this is 3.4 s, half a second before the 3.9 s that SystemTurnReady gives the
        // strike.
        Later(W + timeBetweenAttack - 0.5f, hits.Clear);
    }

    private void FlyTrail(AbilityTrail trail, bool inTurn, float W, Node? target, bool userTurn)
    {
        float P = timePerDisease;
        var points = dummy.Select(node => node.Position).ToList();
        var streak = trail.Trail;
        trail.Node.SetActive(true);
        streak.KillTweens();
        if (points.Count > 0)
            streak.Position = points[0];
        streak.SetActive(true);
        // Cleared after the jump to the first stop, or the renderer could draw a line from the
        // streak's old place.
        streak.GetInChildren<TrailRenderer>()?.Clear();
        var particles = streak.GetInChildren<ParticleSystem>();
        particles?.Play();
        if (inTurn && points.Count > 1)
        {
            var path = points.Skip(1).ToList();
            Later(
                P,
                () =>
                    streak.TweenPath(
                        path,
                        W,
                        onWaypoint: index => ShowDisease(Stage, index, CurrentSystemTurn, userTurn)
                    )
            );
        }

        trail.TrailHit?.SetActive(false);
        // Without a health text the streak ends at its starting point.
        var end = target?.Position ?? streak.Position;
        if (trail.TrailHit is { } hit)
            hit.Position = end;
        Later(
            W + P,
            () => streak.TweenPosition(end, TrailToTarget).SetEase(Ease.InQuad).OnComplete(() => particles?.Stop())
        );
    }

    /// <summary>
    /// The path leaves out the first stop, so waypoint 0 is disease 1. With three diseases,
    /// waypoint 2 is the bar: i becomes 3 and nothing is shown.
    /// </summary>
    private void ShowDisease(IEffectStage? stage, int index, SystemTurn? systemTurn, bool userTurn)
    {
        int i = index + 1;
        if (stage is null || i >= currentDiseases.Count)
            return;

        var disease = currentDiseases[i];
        stage.SetDiseaseActivated(disease);
        if (systemTurn is null)
            return;

        // The disease's part of the landed strike comes first; without a strike, its own damage is
        // worked out for the striking side.
        float damage =
            currentStrike?.DamageOf(disease)
            ?? systemTurn.GetDamageForDisease(disease, userTurn ? stage.Stage : stage.Stage.Opponent).Total;
        EffectManager.Instance?.TextEffectManager.ShowInfoTextOnDisease(
            stage.GetDiseaseNode(disease),
            Ui.Text("Stage.InfoText.DiseaseHit", damage, disease.DisplayName, 1),
            1
        );
    }

    private void SystemHit(AbilityTrail trail, bool userTurn, IEffectStage stage)
    {
        if (trail.TrailHit is { } hit)
        {
            hit.SetActive(true);
            foreach (var particles in hit.GetAllInChildren<ParticleSystem>())
            {
                particles.Clear();
                particles.Play();
            }
        }
        foreach (var shaken in ShakeScreenObject)
        {
            shaken.ShakePosition(0.5f, ShakeStrength, 10, 90);
            shaken.ShakeRotation(0.5f, new Vector3(0, 0, ShakeDegrees), 10, 90);
        }
        // The side hit is updated with the striker's points.
        stage.UpdatePlayer(userSide: !userTurn, userTurn ? playerPoints : aiPoints);
        SoundManager.instance?.StopSound(defibrillatorChargeUp);
        SoundManager.instance?.PlaySoundByName("Defibrillator_Hit");
    }

    /// <summary>The patient is relieved when the healer strikes, and shows the system's symptom when the disease does.</summary>
    private static void ShowBodyAnimation(IEffectStage stage, SystemName system, bool userTurn)
    {
        if (stage.BodyAnimation is not { } body)
            return;

        if (userTurn == Theme.IsCure)
            body.TriggerBodyAnimation(Heals[Jitter.Index(Heals.Length)], setBackIdle: true);
        else
            body.ForceSystemAnimation(system);
    }

    /// <summary>
    /// Also empties the list and the strike, so a later ShowDisease finds nothing to show.
    /// </summary>
    private void RemoveDiseaseFromFront()
    {
        if (Stage is { } stage)
        {
            foreach (var disease in currentDiseases)
                stage.SetDiseaseInFront(disease, inFront: false);
        }
        currentDiseases.Clear();
        currentStrike = null;
    }

    private void RemovePlaceholders() => dummy.Clear();

    private void PutBarBack()
    {
        Utils.SetSceneObjectOverBack(systemIconOver);
        systemIconOver = null;
    }
}
