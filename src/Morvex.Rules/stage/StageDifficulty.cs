/*
 * Grades difficulty in rising order, with Undefined as the default value.
 */
namespace zudeviduduvoze.morvex.stage;

public enum StageDifficulty
{
    Undefined,
    Easy,
    Medium,
    Hard,
    Lethal,
}
