/*
 * Builds the node tree that the match's effects are drawn in and wires its components together.
 * BuildForMatch lays out separate container nodes for trails, animations, texts and the system's
 * turn, puts the managers that need one on theirs, and hands everything to a single EffectManager.
 * BuildSystemTurn makes the bolts and trails of a strike, and Views pairs the ability views with
 * the action scripts they answer to. The caller receives the layer as the result, and the manager
 * and the system-turn animation through the out parameters.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// The effect layer of the match, drawn over its display: the effect manager with the ability views, the floating texts,
/// the trails, and the body systems' turn with its dimming. Its pool entries are added when it loads.
/// </summary>
public static class EffectsBuilder
{
    public static Node BuildForMatch(out EffectManager effects, out SystemTurnAnimation systemTurns)
    {
        // Each As hands out the node just built, so the containers reach the managers below
        // without a lookup by name. The dimming starts hidden and with alpha 0.
        var layer = new Node("Effects", Place.Fill())
        {
            new Node("Dimming", Place.Fill(-400)) { new Image(Look.GroundDeep.WithAlpha(0)) { RaycastTarget = false } }
                .Hidden()
                .As(out var dimming),
            new Node("TopCanvas", Place.Fill()).As(out var top),
            new Node("Trails", Place.Fill()).As(out var trails),
            new Node("Animations", Place.Fill()).As(out var animations),
            // Numbers and notes stand over what a system's turn raises before the dimming, the diseases that strike.
            new Node("Texts", Place.Fill())
            {
                new Canvas
                {
                    // The order is derived from the constant that
                    // MatchEffectStage.SetDiseaseInFront lifts a disease to, so the texts stay one
                    // step above it if that constant changes.
                    OverrideSorting = true,
                    SortingOrder = SystemTurnAnimation.OverDimming + 1,
                    ReceivesInput = false,
                },
            }.As(out var texts),
            new Node("SystemTurn", Place.Fill()).As(out var turn),
        };
        // The labels go into the same node that carries the canvas above, which gives them its
        // sorting order.
        var text = texts.Add(new TextEffectManager { UITextContainer = texts });
        var trail = trails.Add(new TrailEffectManager());
        // The animation component sits on the SystemTurn node, but the strike pictures it drives
        // are placed under TopCanvas.
        systemTurns = turn.Add(BuildSystemTurn(dimming.Require<Image>(), top));

        var views = Views();
        // The views reach these helpers through EffectManager.Instance. Without a trail manager
        // their planned hops take 0 seconds, and without a system-turn animation StrikeAlone shows
        // nothing.
        var manager = new EffectManager
        {
            AnimationContainer = animations,
            TextEffectManager = text,
            TrailEffectManager = trail,
            SystemTurnAnimation = systemTurns,
            PooledEffects =
            [
                .. AbilityAnimationTemplates.PoolEntries(),
                new(TextEffectManager.TemplateName, TextEffectManager.BuildLabel, amount: 12),
                new(AbilityBuffUI.TemplateName, BuffIcons.BuildIcon, amount: 12),
            ],
        };
        // The views join the same node as the manager and go in before it; the manager is not
        // handed the array.
        foreach (var view in views)
            layer.Add(view);
        effects = layer.Add(manager);
        return layer;
    }

    /// <summary>Every view, with the action scripts that it shows.</summary>
    private static AbilityEffectBase[] Views() =>
        [
            new HitDiseaseEffect { Ids = [nameof(HitDisease)] },
            new AssistEffect { Ids = [nameof(Assist)] },
            new ChainDiseaseEffect { Ids = [nameof(ChainDisease)] },
            new HealDiseaseEffect { Ids = [nameof(HealDisease)] },
            new UncaptureEffect { Ids = [nameof(Uncapture)] },
            new LockDiseaseEffect { Ids = [nameof(LockDisease)] },
            new ActivateDiseaseEffect { Ids = [nameof(ActivateDisease)] },
            new AllDoctorsBuffEffect { Ids = [nameof(DoctorBuff), nameof(CopyBuff)] },
            new AllSystemsBuffEffect { Ids = [nameof(SystemEffect)] },
            new DoctorRemoveBuffEffect { Ids = [nameof(DoctorRemoveBuff), nameof(RemoveSystemEffect)] },
            new TurnMeterEffect
            {
                Ids = [nameof(DoctorTurnMeter), nameof(DoctorTurnMeterPerCapture), nameof(SystemTurnMeter)],
            },
        ];

    private static SystemTurnAnimation BuildSystemTurn(Image dimming, Node top)
    {
        // The cure bolt and trail take the player's colour, the kill pair the opponent's.
        var strike = new Node("Strike", Place.Fill())
        {
            new Node("LightningCure")
            {
                new LightningBolt { Color = Look.Player, Width = 46 },
            }.As(out var cure),
            new Node("LightningKill")
            {
                new LightningBolt { Color = Look.Opponent, Width = 46 },
            }.As(out var kill),
            OriginEffects.Jolt("CureTrails", Look.Player).As(out var cureTrail),
            OriginEffects.Jolt("KillTrails", Look.Opponent).As(out var killTrail),
        };
        top.Add(strike);
        // The animation is returned unattached; BuildForMatch adds it to its node.
        return new SystemTurnAnimation
        {
            LightningCure = cure.Require<LightningBolt>(),
            LightningKill = kill.Require<LightningBolt>(),
            CureTrails = cureTrail.Require<AbilityTrail>(),
            KillTrails = killTrail.Require<AbilityTrail>(),
            Dimming = dimming,
            TopCanvas = top,
        };
    }
}
