namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// Shows buffs being taken away, one icon after another: a debuff cleansed from an ally, or a buff struck from a rival
/// or from a body system. Each removal lands whether or not its icon is on screen yet.
/// </summary>
public sealed class DoctorRemoveBuffEffect : AbilityEffectBase
{
    private const float Step = 0.2f;

    public override void Execute(StageAbilityAction action)
    {
        base.Execute(action);
        Ready(action);
    }

    public void Ready(StageAbilityAction action)
    {
        float delay = action switch
        {
            DoctorRemoveBuff doctors => FromDoctors(doctors),
            RemoveSystemEffect systems => FromSystems(systems),
            _ => 0,
        };
        AbilityCompleted(Math.Max(delay - Step, 0));
    }

    /// <param name="cardInfo">The buff's icon, or else the card or bar that carried it.</param>
    public void ShowEffect(
        Node? cardInfo,
        ResultBase result,
        bool isBuff,
        StageAbilityAction? stageAbilityAction = null
    )
    {
        Land(result);
        bool onDoctor = result is DoctorRemoveBuffResult;
        if (isBuff)
        {
            if (onDoctor && cardInfo.IsAlive())
                Texts.ShowInfoTextOnDoctors(cardInfo.Position, TextDirection.Up, Say("RemoveDebuff"));
            Effects.ShowAnimation(AbilityAnimationType.Cleanse, cardInfo, inCurvedCanvas: !onDoctor, 0.75f);
            Sound("Cleanse");
        }
        else
        {
            if (cardInfo.IsAlive())
                Texts.ShowInfoTextOnDoctors(cardInfo.Position, TextDirection.Down, Say("RemoveBuff"));
            Effects.ShowAnimation(AbilityAnimationType.Plague, cardInfo, false, 0.5f);
            Sound("Plague");
        }
    }

    private float FromDoctors(DoctorRemoveBuff action)
    {
        float delay = 0;
        foreach (var result in action.AllDoctorRemoveBuffResults)
        {
            Plan(result);
            var card = Stage.GetDoctorCard(result.Member);
            if (!result.Success)
            {
                ShowResist(card, "", TextDirection.Up, result, result.Member);
                continue;
            }

            bool isBuff = action.Source.Squad == result.Member.Squad;
            var icon = IconOf(card, result.ActiveBuffInfo) ?? card;
            Later(delay, () => ShowEffect(icon, result, isBuff, action));
            delay += Step;
        }
        return delay;
    }

    private float FromSystems(RemoveSystemEffect action)
    {
        float delay = 0;
        var bars = new List<Node>();
        foreach (var result in action.AllRemoveSystemEffectResult)
        {
            Plan(result);
            var bar = Stage.GetSystemBar(result.SystemName);
            if (bar is not null && !bars.Contains(bar))
                bars.Add(bar);
            var icon = IconOf(bar, result.ActiveBuffInfo) ?? bar;
            Later(delay, () => ShowEffect(icon, result, isBuff: true, action));
            delay += Step;
        }
        // The note goes where the bar shows its buffs, not over its figures.
        foreach (var bar in bars)
            Texts.ShowInfoTextOnSystem(
                bar.GetInChildren<AbilityBuffUIPanel>()?.Node.Position ?? bar.Position,
                TextDirection.Up,
                Say("RemoveBuff")
            );
        return delay;
    }

    /// <summary>The icon that shows this very buff, found by its record: a strip may show two of one kind.</summary>
    private static Node? IconOf(Node? holder, ActiveBuffInfo buff) =>
        holder?.GetInChildren<AbilityBuffUIPanel>()?.CurrentBuffs.Find(icon => icon.BuffInfo == buff)?.Node;
}
