/*
 * Orders the weights from light to bold: Font indexes an array by their value, and FallbackFonts
 * treats SemiBold and above as heavy.
 */
namespace Morvex.Engine;

public enum FontWeight
{
    Light,
    Regular,
    Medium,
    SemiBold,
    Bold,
}
