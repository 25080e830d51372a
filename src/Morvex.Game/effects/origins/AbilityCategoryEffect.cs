/*
 * Holds references to every trail and wind-up of one origin's set and chooses among them by
 * strength and side. OriginEffects.Build fills the slots and puts this component on the set's root
 * node, where EffectManager.ShowChargeup finds it after taking a copy from the pool. Picking only
 * returns a reference; showing and hiding the chosen look is left to the caller.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// The trails and wind-ups of one origin, a whole set taken from the pool for each use. "Cure" and "Kill" name the
/// player's and the opponent's turn, whatever the colour theme.
/// </summary>
public sealed class AbilityCategoryEffect : Component
{
    public required AbilityCategoryEffectType CategoryEffect { get; init; }

    /// <summary>The player's streak to a bar's damage figure.</summary>
    public required AbilityTrail SystemTrailCure { get; init; }

    public required AbilityTrail SystemTrailKill { get; init; }

    public required AbilityTrail AbilityTrail1 { get; init; }

    public required AbilityTrail AbilityTrail2 { get; init; }

    public required AbilityTrail AbilityTrail3 { get; init; }

    public required AbilityTrail AbilityTrailKill1 { get; init; }

    public required AbilityTrail AbilityTrailKill2 { get; init; }

    public required AbilityTrail AbilityTrailKill3 { get; init; }

    public required AbilityCharge AbilityCharge1 { get; init; }

    public required AbilityCharge AbilityCharge2 { get; init; }

    public required AbilityCharge AbilityCharge3 { get; init; }

    public required AbilityCharge AbilityChargeKill1 { get; init; }

    public required AbilityCharge AbilityChargeKill2 { get; init; }

    public required AbilityCharge AbilityChargeKill3 { get; init; }

    /// <summary>
    /// The arms are tried in order, so a flight to a damage figure takes the side's system trail
    /// whatever its strength. Any strength other than Ultimate or Super falls through to the first
    /// look. For example, Super on the opponent's turn with toSystemDamage false gives
    /// AbilityTrailKill2.
    /// </summary>
    public AbilityTrail PickTrail(AbilityTrailType strength, bool toSystemDamage, bool userTurn) =>
        (toSystemDamage, strength, userTurn) switch
        {
            (true, _, true) => SystemTrailCure,
            (true, _, false) => SystemTrailKill,
            (_, AbilityTrailType.Ultimate, true) => AbilityTrail3,
            (_, AbilityTrailType.Ultimate, false) => AbilityTrailKill3,
            (_, AbilityTrailType.Super, true) => AbilityTrail2,
            (_, AbilityTrailType.Super, false) => AbilityTrailKill2,
            (_, _, true) => AbilityTrail1,
            _ => AbilityTrailKill1,
        };

    /// <summary>
    /// Strengths other than Ultimate and Super share the weakest wind-up of the side.
    /// </summary>
    public AbilityCharge PickCharge(AbilityTrailType strength, bool userTurn) =>
        (strength, userTurn) switch
        {
            (AbilityTrailType.Ultimate, true) => AbilityCharge3,
            (AbilityTrailType.Ultimate, false) => AbilityChargeKill3,
            (AbilityTrailType.Super, true) => AbilityCharge2,
            (AbilityTrailType.Super, false) => AbilityChargeKill2,
            (_, true) => AbilityCharge1,
            _ => AbilityChargeKill1,
        };
}
