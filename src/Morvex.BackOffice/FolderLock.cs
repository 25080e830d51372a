using System.Diagnostics;

namespace Morvex.BackOffice;

/// <summary>Keeps a second process out of a data folder. The system lets go of it however this process ends.</summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>Of the file that each holder keeps open in the folder.</summary>
    public const string Extension = ".lock";

    // What the system reports for a file that another process holds: Windows' sharing and lock violations, and the
    // "would block" of Linux and of the BSDs.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);
    private const int WouldBlockOnLinux = 11;
    private const int WouldBlockOnBsd = 35;

    private readonly FileStream file;

    private FolderLock(FileStream file) => this.file = file;

    /// <summary>Makes the folder if need be, for its owner alone: it holds what opens accounts.</summary>
    /// <param name="holder">What this process is, such as "game".</param>
    /// <exception cref="IOException">
    /// Another such process holds the folder, or this one cannot write to it; the message is fit to show and names the
    /// folder.
    /// </exception>
    public static FolderLock Take(string folder, string holder, TimeSpan patience = default)
    {
        string path;
        try
        {
            var made = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(folder)
                : Directory.CreateDirectory(
                    folder,
                    UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                );
            path = Path.Combine(made.FullName, $"{holder.Replace(' ', '-')}{Extension}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(folder, error);
        }

        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            try
            {
                var held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
                try
                {
                    // A lock file left from an earlier run opens even in a folder that has since become read-only.
                    new FileStream(
                        Path.ChangeExtension(path, ".probe" + Extension),
                        FileMode.Create,
                        FileAccess.Write,
                        FileShare.None,
                        1,
                        FileOptions.DeleteOnClose
                    ).Dispose();
                }
                catch
                {
                    held.Dispose();
                    throw;
                }
                return new FolderLock(held);
            }
            catch (IOException error) when (IsHeldElsewhere(error))
            {
                if (waited.Elapsed >= patience)
                    throw new IOException($"Another Morvex {holder} is already using the folder {folder}.", error);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw Unwritable(folder, error);
            }
        }
    }

    public void Dispose() => file.Dispose();

    private static bool IsHeldElsewhere(IOException error) =>
        OperatingSystem.IsWindows() ? error.HResult is SharingViolation or LockViolation
        : OperatingSystem.IsLinux() ? error.HResult == WouldBlockOnLinux
        : error.HResult == WouldBlockOnBsd;

    private static IOException Unwritable(string folder, Exception error) =>
        new($"Morvex cannot write to the folder {folder}. {error.Message}", error);
}
