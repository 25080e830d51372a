/*
 * Carries one log message, printed with the exception's text when present.
 */
namespace Morvex.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}
