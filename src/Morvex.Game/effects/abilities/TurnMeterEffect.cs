/*
 * Shows turn meter changes on system bars or doctor cards, depending on the action. Ready
 * schedules the steps along waitTime, then calls LandAll at once, before the timers play them.
 * Each step runs ShowEffect for the trail and ShowEffectReady for the clock, text and sound, while
 * a doctor's failed change goes to ShowResist. A null doctor means a bar throughout.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// Shows turn meters pushed forwards or back. The changes land at the start, before any of it is shown, since the
/// timeline must already tell the new order; a clock then turns on each card or bar.
/// </summary>
public sealed class TurnMeterEffect : AbilityEffectBase
{
    private const float Tail = 0.75f;

    public Color PositiveColor { get; init; } = Color.Hex("#4fe08d");

    public Color NegativeColor { get; init; } = Color.Hex("#ff5c6c");

    public override void Execute(StageAbilityAction action)
    {
        base.Execute(action);
        Ready(action);
    }

    public void Ready(StageAbilityAction action)
    {
        // An action of neither kind schedules no steps, and the ability still completes after the
        // closing pause.
        if (action is SystemTurnMeter systems)
        {
            foreach (var result in systems.AllSystemTurnMeterResults)
            {
                var bar = Stage.GetSystemBar(result.SystemName);
                float t = PlanTrail(AbilityZone.System, bar);
                Later(waitTime, () => ShowEffect(null, bar, result.PercentValue, result.Amount));
                waitTime += t + TimeBetweenAction;
            }
        }
        else if (action is DoctorTurnMeter doctors)
        {
            foreach (var result in doctors.AllDoctorTurnMeterResults)
                PlanDoctor(result);
        }

        // Called straight away, while the steps above are only scheduled; ShowEffect and
        // ShowEffectReady draw the change and land nothing themselves.
        LandAll();
        AbilityCompleted(waitTime + TimeBetweenAction + Tail);
    }

    /// <param name="doctor">The card of a doctor, or null for a bar.</param>
    public void ShowEffect(SquadMember? doctor, Node? systemBar, float percentAmount, float amount)
    {
        var target = doctor is null ? systemBar : Stage.GetDoctorCard(doctor);
        var zone =
            doctor is null ? AbilityZone.System
            : IsUserSide(doctor) ? AbilityZone.SquadLeft
            : AbilityZone.SquadRight;
        float d = ShowTrail(Stage.CurrentSquadMember, zone, target);
        // The text's position is fixed as the trail starts, but ShowEffectReady looks the card up
        // again on arrival. Zero stands in only when there is no target.
        Later(d, () => ShowEffectReady(doctor, systemBar, target?.Position ?? Vector3.Zero, percentAmount, amount));
    }

    public void ShowEffectReady(
        SquadMember? doctor,
        Node? systemBar,
        Vector3 endPosition,
        float percentAmount,
        float amount
    )
    {
        bool onBar = doctor is null;
        var target = onBar ? systemBar : Stage.GetDoctorCard(doctor!);
        // Moves the card from the value it shows at this moment: a card at 40 with a change of -15
        // goes to 25. Bars have no such step here.
        if (doctor is not null)
            Stage.UpdateCooldown(doctor, Stage.GetCardCooldown(doctor) + percentAmount, 0.5f);
        // The result is null when no animation of this type comes back, hence the null checks on
        // clock below; the text and sound do not depend on it.
        var clock =
            Effects.ShowAnimation(AbilityAnimationType.Clock, target, onBar, 1, onBar ? null : new Vector2(0, 0.025f))
            as AbilityAnimatorAnimation;

        // The sign goes into the text's key instead of the number: -20 on a doctor gives
        // "DoctorTimeDown" with 20. A change of exactly 0 takes the "TimeDown" side as well.
        string value = Utils.FormatNumber(Math.Abs(percentAmount));
        bool gained = percentAmount > 0;
        string text = Say((onBar ? "System" : "Doctor") + (gained ? "TimeUp" : "TimeDown"), value);
        var direction = gained ? TextDirection.Up : TextDirection.Down;
        if (target.IsAlive())
        {
            if (onBar)
                Texts.ShowInfoTextOnSystem(endPosition, direction, text);
            else
                Texts.ShowInfoTextOnDoctors(endPosition, direction, text);
        }
        Sound(gained ? "SystemTurnMeterUp" : "SystemTurnMeterDown");
        clock?.SetColor(gained ? PositiveColor : NegativeColor);
        // A gain turns the clock forwards and a loss turns it back, with separate values for cards
        // and bars.
        if (gained)
            clock?.StartAnimation(onBar ? 1 : 0.5f);
        else
            clock?.StartAnimationReverse(onBar ? 1 : 0.85f);
    }

    /// <summary>
    /// Schedules one doctor's step at the current waitTime, then moves waitTime on by the estimated
    /// trail and the gap. Success and failure take the same time, so later steps keep their
    /// spacing.
    /// </summary>
    private void PlanDoctor(DoctorTurnMeterResult result)
    {
        var card = Stage.GetDoctorCard(result.Member);
        float t = Trails?.GetTimeForTrail(SideZone(result.Member), card, false, 1, true) ?? 0;
        if (result.Success)
        {
            Later(waitTime, () => ShowEffect(result.Member, null, result.PercentValue, result.Amount));
            Log.Info($"SHOW TURN METER = {result.Member.Doctor.DoctorId}time for trail = {t}");
        }
        else
        {
            Plan(result);
            // The resist text moves up for the player's side and down for the rival's.
            var direction = IsUserSide(result.Member) ? TextDirection.Up : TextDirection.Down;
            Later(waitTime, () => ShowResist(card, "TurnMeter", direction, result, result.Member));
        }
        waitTime += t + TimeBetweenAction;
    }
}
