/*
 * Shows doctor buffs from two kinds of action, DoctorBuff and CopyBuff, which Results turns into
 * one list. Execute registers the results, then goes to Ready, for a copy only after
 * ShowCopyAnimation has played. Ready spaces the steps along a running delay: a success goes
 * through ShowBuff and, once its trail arrives, ShowBuffReady, where the buff lands; a failure
 * goes to ShowResist.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Shows buffs and debuffs landing on doctors' cards, each with its own note and sound; a copy first draws them out.</summary>
public sealed class AllDoctorsBuffEffect : AbilityEffectBase
{
    private const float CopyPause = 1;

    public float TimeBetweenBuff { get; init; } = 0.4f;

    public override void Execute(StageAbilityAction action)
    {
        base.Execute(action);
        // Registered before the copy's opening, because the results themselves land only in later
        // timers.
        Plan(Results(action));
        if (action is CopyBuff)
            ShowCopyAnimation();
        else
            Ready(action);
    }

    /// <summary>A copy first draws the buffs out of the chosen rival.</summary>
    public void ShowCopyAnimation()
    {
        var action = stageAbilityAction!;
        var selected = action.SelectedSquadMember;
        var card = selected is null ? null : Stage.GetDoctorCard(selected);
        // Without a chosen rival there is no trail and no card, so the delay is 0 and the opening
        // still runs on to Ready.
        float d = selected is null ? 0 : ShowTrail(selected, SideZone(selected), card);
        Later(
            d,
            () =>
            {
                // Checked on arrival, not when the trail starts, since the card may have gone
                // during the flight.
                if (card.IsAlive())
                    Texts.ShowInfoTextOnDoctors(card.Position, TextDirection.Down, Say("CopyBuff"));
                Sound("CopyBuff");
                Effects.ShowAnimation(AbilityAnimationType.SuckInGreen, card, false, 1);
                Later(CopyPause, () => Ready(action));
            }
        );
    }

    public void Ready(StageAbilityAction action)
    {
        float delay = 0;
        foreach (var result in Results(action))
        {
            var card = Stage.GetDoctorCard(result.Member);
            // Only an estimate used to space the steps; without Trails it is 0 and TimeBetweenBuff
            // alone separates them.
            float t = Trails?.GetTimeForTrail(SideZone(result.Member), card, false, 1, true) ?? 0;
            // A copy carries several kinds of buff, each its own.
            var kind = action is DoctorBuff buff ? buff.BuffType : result.BuffType;
            if (result.Success)
            {
                Later(delay, () => ShowBuff(card, kind, result));
            }
            else
            {
                var direction = IsUserSide(result.Member) ? TextDirection.Up : TextDirection.Down;
                Later(delay, () => ShowResist(card, kind.ToString(), direction, result, result.Member));
            }
            // With trails of 0.5 and the default gap of 0.4, steps start at 0, 0.9 and 1.8. A
            // failure takes up its time too.
            delay += t + TimeBetweenBuff;
        }
        // The delay already holds the last step's trail and gap. With no results it is 0.
        AbilityCompleted(delay);
    }

    public void ShowBuff(Node? cardInfo, BuffType buffType, DoctorBuffResult buffResult)
    {
        float d = ShowTrail(buffResult.Member, IsUserTurn ? AbilityZone.SquadLeft : AbilityZone.SquadRight, cardInfo);
        Later(d, () => ShowBuffReady(cardInfo, buffType, buffResult));
    }

    public void ShowBuffReady(Node? cardInfo, BuffType buffType, DoctorBuffResult buffResult)
    {
        Effects.ShowAnimation(AbilityAnimationType.PositiveSparkle, cardInfo, false, 1);
        // Landing comes before the look-up of the note, so a kind that Note does not know still
        // takes effect, just without text or sound.
        Land(buffResult);
        if (Note(buffType) is not var (direction, sound))
            return;

        if (cardInfo.IsAlive())
            Texts.ShowInfoTextOnDoctors(cardInfo.Position, direction, Say(buffType.ToString()));
        if (sound is not null)
            Sound(sound);
    }

    /// <summary>How a buff reads as it lands: the way its note moves, and its sound.</summary>
    public static (TextDirection Direction, string? Sound)? Note(BuffType buffType) =>
        buffType switch
        {
            BuffType.OffenceUp => (TextDirection.Up, "OffenseUp"),
            BuffType.OffenceDown => (TextDirection.Down, "OffenseDown"),
            BuffType.SpeedUp => (TextDirection.Up, "SpeedUp"),
            BuffType.SpeedDown => (TextDirection.Down, "SpeedDown"),
            BuffType.ResistUp => (TextDirection.Down, "OffenseUp"),
            BuffType.ResistDown => (TextDirection.Down, "OffenseDown"),
            BuffType.Blind or BuffType.Stun or BuffType.Silence => (TextDirection.Down, "SpeedDown"),
            BuffType.Inhibition => (TextDirection.Down, null),
            _ => null,
        };

    /// <summary>
    /// Any other action gives an empty list, so nothing is shown and Ready completes at once.
    /// </summary>
    private static IReadOnlyList<DoctorBuffResult> Results(StageAbilityAction action) =>
        action switch
        {
            DoctorBuff buff => buff.AllDoctorBuffResults,
            CopyBuff copy => copy.AllCopyBuffResults,
            _ => [],
        };
}
