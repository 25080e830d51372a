/*
 * Gives the values of Stage.Gender, which starts as Male, the zero value.
 */
namespace zudeviduduvoze.morvex.stage;

public enum GenderType
{
    Male,
    Female,
}
