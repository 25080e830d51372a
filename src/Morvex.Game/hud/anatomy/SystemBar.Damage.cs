using System.Globalization;

namespace zudeviduduvoze.morvex.stage.ui;

// The next damage of both sides and the turn meter, and how a body-system turn drains them.
public sealed partial class SystemBar
{
    private bool systemHitBool;
    private bool systemHitUpdateUser;
    private bool systemHitUpdateOpponent;
    private float systemHitUserRatio = 0.5f;
    private float systemHitCurrentValue = 1;

    /// <summary>Refreshes the damage numbers, when the bar is bound.</summary>
    public void UpdateSystemBar(float impact)
    {
        if (SystemBase is not null)
            UpdateDamageValue();
    }

    /// <summary>Counts both sides' next damage towards their values, and fills the meter.</summary>
    public void UpdateDamageValue()
    {
        if (
            Panel?.StageManager?.Stage is not { StageTurnManager: { } turns } stage
            || turns.GetSystemTurn(Name) is not { } actor
        )
            return;

        var user = actor.GetNextDamage(stage).Total;
        var opponent = actor.GetNextDamage(stage.Opponent).Total;
        float target;
        if (systemHitBool)
        {
            if (systemHitUpdateUser)
            {
                CountTo(LeftDamage, user, 1);
                systemHitCurrentValue -= systemHitUserRatio;
            }
            if (systemHitUpdateOpponent)
            {
                CountTo(RightDamage, opponent, 1);
                systemHitCurrentValue -= 1 - systemHitUserRatio;
            }
            target = systemHitCurrentValue;
        }
        else
        {
            CountTo(LeftDamage, user, 0.35f);
            CountTo(RightDamage, opponent, 0.35f);
            var meter = actor.GetCompletionValue();

            // A system that has just struck is drawn full until its meter grows again.
            target = meter == 0 ? 1 : meter / 100;
        }

        TurnMeterBar.KillTweens();
        TurnMeterBar.TweenFill(target, 0.25f);
    }

    public void StartSystemHit()
    {
        (systemHitBool, systemHitCurrentValue) = (true, 1);
        TurnMeterBar.KillTweens();
        TurnMeterBar.FillAmount = 1;
    }

    public void SystemHit(bool updateUser, bool updateOpponent, float userRatio)
    {
        (systemHitUpdateUser, systemHitUpdateOpponent, systemHitUserRatio) = (updateUser, updateOpponent, userRatio);
        systemHitBool = true;
        UpdateDamageValue();
    }

    public void EndSystemHit() => systemHitBool = false;

    // On real time, so that a pause that opens as the number changes (a tutorial's, say) shows it at its new value.
    private static void CountTo(Label label, float value, float seconds)
    {
        var current = float.TryParse(label.Text, CultureInfo.CurrentCulture, out var shown) ? shown : 0;
        label.KillTweens();
        Utils.AnimateNumberInText(label, current, value, seconds).SetTarget(label).SetUnscaled();
    }
}
