/*
 * Names the colour sets that ChangeButtonColor looks up by style.
 */
namespace zudeviduduvoze.morvex.ui;

public enum ColorSetStyle
{
    None,
    Blue,
    Orange,
}
