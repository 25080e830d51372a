/*
 * Tells the two themes apart.
 */
namespace zudeviduduvoze.morvex.themes;

public enum ThemeType
{
    /// <summary>
    /// Must stay zero, so that an unset ActivateOnTheme means recolouring.
    /// </summary>
    Undefined,
    Kill,
    Cure,
}
