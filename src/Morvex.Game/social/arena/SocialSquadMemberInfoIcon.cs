/*
 * Fills one tile of a squad display from a doctor's record, looking the picture up by the doctor's
 * id.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>One doctor of another player's squad: picture, power and name.</summary>
public sealed class SocialSquadMemberInfoIcon : GenericListItem
{
    public required Image DoctorImage { get; init; }

    public required Label PowerText { get; init; }

    public required Label DoctorName { get; init; }

    public void UpdateIcon(Doctor doctor)
    {
        DoctorImage.Sprite = GameManager.Instance.GetSpriteFromDoctors(doctor.DoctorId);
        // The cast drops the fraction, so 1234.9 shows as 1234, whereas the squad total in
        // ArenaSquads is rounded.
        PowerText.Text = ((int)doctor.PassiveAttributes.GetPower()).ToString(CultureInfo.CurrentCulture);
        DoctorName.Text = doctor.DisplayName;
    }
}
