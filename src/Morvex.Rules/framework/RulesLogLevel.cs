/*
 * Tells listeners of RulesLog.OnMessage which of its methods sent the message.
 */
namespace zudeviduduvoze.commonscripts.utils;

public enum RulesLogLevel
{
    Info,
    Warning,
    Error,
}
