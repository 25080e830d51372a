using System.Runtime;

namespace zudeviduduvoze.morvex.platform;

/// <summary>
/// Compiles the code that a launch runs first on another thread, ahead of the frames that call it. The runtime notes
/// in a file which methods the process compiled as it started, and at the next launch compiles them again from that
/// list while the main thread is busy elsewhere. A launch without the file runs as before, and writes it.
/// </summary>
/// <remarks>
/// A list has room for only so many methods, and the launch alone fills one, so the start-up is noted in two lists:
/// the launch, up to the first frames that show the built scenes, and what follows, which is compiled while the
/// loading screen waits for the back office.
/// </remarks>
public static class StartupCompilation
{
    private static string? name;
    private static bool isAdvanced;

    /// <summary>Starts the launch's list, once a process, under <paramref name="listName"/> in <paramref name="folder"/>.</summary>
    public static void Start(string folder, string listName)
    {
        if (name is not null)
            return;
        name = listName;
        Directory.CreateDirectory(folder);
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile($"{name}.launch");
    }

    /// <summary>
    /// Closes the launch's list and starts the next one; once a process, and only after <see cref="Start"/>. The runtime
    /// writes the closed list out and reads the next before it returns, which takes some 50 ms, so a worker thread asks
    /// for it: what is compiled meanwhile is noted in the launch's list.
    /// </summary>
    public static void Advance()
    {
        if (name is null || isAdvanced)
            return;
        isAdvanced = true;
        var next = $"{name}.scenes";
        ThreadPool.QueueUserWorkItem(_ => ProfileOptimization.StartProfile(next));
    }
}
