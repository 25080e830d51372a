/*
 * Gives the match controller effect types it can call while nothing is drawn. Loading reports
 * completion at once, looking up an effect finds none, and a charge-up only hands back its
 * duration. The trail and system turn methods accept their calls and do nothing.
 */
#pragma warning disable CS0067 // Raised by the effects' own types.

using zudeviduduvoze.morvex.stage.ability;

namespace zudeviduduvoze.morvex.stage;

// What the match controller calls of the effects, declared so that the controller builds before they land. The
// effects' own types replace these, and this file goes, when they arrive.

public enum AbilityTrailType
{
    Undefined = 0,
    Default = 1,
    Super = 2,
    Ultimate = 3,
}

public enum AbilityZone
{
    Undefined = 0,
    DoctorBottomLeft = 1,
    DoctorBottomRight = 2,
}

public enum AbilityCategoryEffectType
{
    Undefined = 0,
    Modern = 1,
    Alternative = 2,
    Spiritual = 3,
    Nanotech = 4,
}

public sealed class AbilityCharge
{
    public float Time { get; init; }
}

public sealed class TrailEffectManager
{
    public void ResetTrail(Vector3 startPosition, AbilityZone zone) { }
}

public sealed class EffectManager : Component
{
    public event Action? OnEffectLoaded;

    public TrailEffectManager TrailEffectManager { get; } = new();

    /// <summary>
    /// Raises the event before returning, so a listener must subscribe before this call; one added
    /// later hears nothing until the next load.
    /// </summary>
    public void LoadAbilityEffects() => OnEffectLoaded?.Invoke();

    /// <summary>
    /// Returns null for every id, so a caller must be able to go on without an effect, and can't
    /// wait for an effect's events.
    /// </summary>
    public AbilityEffectBase? GetAbilityUIById(string id) => null;

    /// <summary>
    /// Only the duration counts: asked for 0.5, it returns a charge whose Time is 0.5, so a caller
    /// that times itself by the charge keeps its pace.
    /// </summary>
    public AbilityCharge ShowChargeup(
        AbilityCategoryEffectType category,
        AbilityTrailType trailType,
        bool userTurn,
        Vector3 startPosition,
        float duration,
        Sprite? icon
    ) => new() { Time = duration };
}

public abstract class AbilityEffectBase : Component
{
    public event Action<ResultBase>? OnAbilityDamageReady;

    public event Action? OnAbilityCompleted;

    public abstract void Execute(StageAbilityAction action);
}

public sealed class SystemTurnAnimation : Component
{
    public Node? CureTrails { get; init; }

    public Node? KillTrails { get; init; }

    public void SystemTurn(SystemTurn systemTurn) { }

    public void Stop() { }

    public void Dispose() { }
}
