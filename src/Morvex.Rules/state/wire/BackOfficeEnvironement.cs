/*
 * Member names, not numbers, travel as text in CloudScriptMethod.Environement.
 */
namespace zudeviduduvoze.commonscripts.playfab;

public enum BackOfficeEnvironement
{
    Prod,
    Staging,
    Dev,
}
