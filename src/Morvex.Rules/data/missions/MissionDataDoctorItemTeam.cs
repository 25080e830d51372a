/*
 * Puts a roster doctor on a side; CreateFromOpponentState relies on the zero default, Opponent.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum MissionDataDoctorItemTeam
{
    Opponent = 0,
    Ally = 1,
}
