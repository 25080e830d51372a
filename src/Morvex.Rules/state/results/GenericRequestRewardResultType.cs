/*
 * Tells success from failure in a back-office result, which stays Error, the zero value, until
 * set.
 */
namespace zudeviduduvoze.morvex.meta.state;

public enum GenericRequestRewardResultType
{
    Error,
    Success,
}
