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

        UpdateTimer = StartRoutine(
            Utils.CreateTextTimer(
                left,
                BlitzTimer,
                Ui.Text("Homescreen.Meta.Timestring.Days"),
                Ui.Text("Homescreen.Meta.Timestring.Hours"),
                Ui.Text("Homescreen.Meta.Timestring.Minutes"),
                showSec: false,
                showHourMinimum: false,
                () => SetState(DoctorItemState.Blitz)
            )
        );
        BlitzCredits.Text = Player.GetBlitzDoctorChargeCost(state).ToString(CultureInfo.CurrentCulture);
        BlitzPanel.SetActive(true);
    }
}
