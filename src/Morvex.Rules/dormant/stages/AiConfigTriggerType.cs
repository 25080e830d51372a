/*
 * Tells when an order or aim applies; only AtTimeInDay reads its argument.
 */
namespace zudeviduduvoze.morvex.stage.stagebuilder;

public enum AiConfigTriggerType
{
    Default,
    StageStart,
    AtTimeInDay,
}
