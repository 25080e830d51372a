/*
 * Shows one kind of system buff on a row of bars. Ready registers each result and schedules
 * ShowBuff at the running waitTime; ShowBuff flies a trail from the doctor who used the ability,
 * and ShowBuffReady lands the result when the trail arrives. Note decides the text's direction and
 * the sound.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Shows buffs landing on body systems' bars, with a look of their own for a taunt and for stealth.</summary>
public sealed class AllSystemsBuffEffect : AbilityEffectBase
{
    public override void Execute(StageAbilityAction action)
    {
        base.Execute(action);
        Ready(action);
    }

    public void Ready(StageAbilityAction action)
    {
        // The cast throws for any action that is not a SystemEffect. The kind of buff belongs to
        // the action, so all bars share it.
        var effect = (SystemEffect)action;
        foreach (var result in effect.AllSystemEffectResult)
        {
            Plan(result);
            var bar = Stage.GetSystemBar(result.SystemName);
            float t = PlanTrail(AbilityZone.System, bar);
            Later(waitTime, () => ShowBuff(bar, effect.BuffType, result, action.StageAbility.SquadMember));
            waitTime += t + TimeBetweenAction;
        }
        // waitTime already includes the last step's trail and gap; 0.4 more leaves time for the
        // final landing to be seen.
        AbilityCompleted(waitTime + 0.4f);
    }

    public void ShowBuff(Node? systemBar, BuffType buffType, SystemEffectResult result, SquadMember squadmember)
    {
        float d = ShowTrail(squadmember, AbilityZone.System, systemBar);
        Later(d, () => ShowBuffReady(systemBar, buffType, result));
    }

    public void ShowBuffReady(Node? systemBar, BuffType buffType, SystemEffectResult result)
    {
        // Lands first, so the buff counts even when Note returns null or the bar is gone.
        Land(result);
        // The true places the animation on the curved canvas; doctor cards pass false.
        Effects.ShowAnimation(AbilityAnimationType.PositiveSparkle, systemBar, true, 1);
        if (Note(buffType) is not var (direction, sound))
            return;

        if (buffType == BuffType.SystemStealth)
            Effects.ShowAnimation(AbilityAnimationType.Smoke, systemBar, true, 1);
        if (systemBar.IsAlive())
            Texts.ShowInfoTextOnSystem(systemBar.Position, direction, Say(buffType.ToString()));
        Sound(sound);
        if (buffType == BuffType.SystemTaunt)
            Effects.ShowAnimation(AbilityAnimationType.Taunt, systemBar, true, 1);
    }

    /// <summary>
    /// Null means no text and no sound: the bar then shows the sparkle alone.
    /// </summary>
    public static (TextDirection Direction, string Sound)? Note(BuffType buffType) =>
        buffType switch
        {
            BuffType.SystemSpeedUp => (TextDirection.Up, "SpeedUp"),
            BuffType.SystemSpeedDown => (TextDirection.Down, "SpeedDown"),
            BuffType.SystemOffenceUp => (TextDirection.Up, "OffenseUp"),
            BuffType.SystemOffenceDown => (TextDirection.Up, "OffenseDown"),
            BuffType.SystemTaunt => (TextDirection.Up, "SpeedUp"),
            BuffType.SystemStealth => (TextDirection.Up, "Stealth"),
            BuffType.SystemProtectionUp => (TextDirection.Up, "SpeedUp"),
            BuffType.SystemProtectionDown => (TextDirection.Up, "SpeedDown"),
            BuffType.SystemRegeneration => (TextDirection.Up, "SpeedUp"),
            _ => null,
        };
}
