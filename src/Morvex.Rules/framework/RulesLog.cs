namespace zudeviduduvoze.commonscripts.utils;

/// <summary>What the rules have to report. Nothing is written until the game or the server listens.</summary>
public static class RulesLog
{
    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<RulesLogLevel, string>? OnMessage;

    public static void Info(string message) => OnMessage?.Invoke(RulesLogLevel.Info, message);

    public static void Warning(string message) => OnMessage?.Invoke(RulesLogLevel.Warning, message);

    public static void Error(string message) => OnMessage?.Invoke(RulesLogLevel.Error, message);
}
