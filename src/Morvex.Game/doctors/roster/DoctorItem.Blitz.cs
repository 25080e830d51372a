/*
 * Shows on a card lent for a blitz squad how long the doctor's cooldown still runs and what a
 * charge costs, or hides the panel when no cooldown is left.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.doctors;

public sealed partial class DoctorItem
{
    private void ShowBlitzCooldown()
    {
        if (doctor.DoctorDataState is not { } state)
        {
            BlitzPanel.SetActive(false);
            return;
        }

        var end = state.LastBlitzUse.AddHours(MetaStateSettings.BlitzDoctorCooldownInHours);
        var left = end - MorvexUtils.GetServerUTCDatetime();
        if (left <= TimeSpan.Zero)
        {
            BlitzPanel.SetActive(false);
            return;
        }

        // SetState has stopped any earlier countdown. At zero this one goes through SetState and
        // back here, which hides the panel.
        UpdateTimer = StartRoutine(Countdown.Of(left, BlitzTimer, () => SetState(DoctorItemState.Blitz), hours: false));
        BlitzCredits.Text = Player.GetBlitzDoctorChargeCost(state).ToString(CultureInfo.CurrentCulture);
        BlitzPanel.SetActive(true);
    }
}
