/*
 * Ranks log entries by severity, rising from Info to Error.
 */
namespace Morvex.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
