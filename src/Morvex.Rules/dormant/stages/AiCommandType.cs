/*
 * Names what an opponent's order does; the scheduling skips Undefined orders.
 */
namespace zudeviduduvoze.morvex.stage.stagebuilder;

public enum AiCommandType
{
    Undefined,
    Start,
    Stop,
}
