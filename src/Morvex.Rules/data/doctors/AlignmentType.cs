/*
 * Gives a doctor's card its alignment; an unset one is Undefined.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum AlignmentType
{
    Undefined = 0,
    Death = 1,
    Life = 2,
}
