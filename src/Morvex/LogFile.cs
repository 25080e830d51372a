using System.Globalization;
using Morvex.Engine;
using zudeviduduvoze.morvex.platform;

namespace Morvex;

/// <summary>Copies the log to a file of bounded size in the data folder, and its errors to the console as well.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly string path;
    private readonly Lock gate = new();

    public LogFile(string dataFolder)
    {
        path = GameLog.PathIn(dataFolder);
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogEntry entry)
    {
        lock (gate)
            BoundedLog.TryAppend(
                path,
                string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}")
            );
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry);
    }
}
