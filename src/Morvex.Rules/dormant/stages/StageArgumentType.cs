/*
 * Units for an objective's figure; saved definitions hold the number, so order matters.
 */
namespace zudeviduduvoze.morvex.stage.stagebuilder;

public enum StageArgumentType
{
    Undefined,
    Days,
    TimeInSeconds,
    BioPoints,
    ItemCount,
}
