/*
 * Selects a ring's light pattern; RouletteNeon schedules only Standard and Alternate.
 */
namespace zudeviduduvoze.commonscript.roulette;

public enum RouletteNeonAnimType
{
    Standard = 0,
    Flash = 1,
    Alternate = 2,
    FlashAlternate = 3,
}
