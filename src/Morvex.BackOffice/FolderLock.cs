using System.Diagnostics;

namespace Morvex.BackOffice;

/// <summary>Keeps a second process out of a data folder. The system lets go of it however this process ends.</summary>
public sealed class FolderLock : IDisposable
{
    private readonly FileStream file;

    private FolderLock(FileStream file) => this.file = file;

    /// <summary>Makes the folder if need be.</summary>
    /// <param name="holder">What this process is, such as "game".</param>
    /// <exception cref="IOException">Another such process holds the folder; the message is fit to show.</exception>
    public static FolderLock Take(string folder, string holder, TimeSpan patience = default)
    {
        string path = Path.Combine(Directory.CreateDirectory(folder).FullName, $"{holder.Replace(' ', '-')}.lock");
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            try
            {
                return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
            }
            catch (IOException error)
            {
                if (waited.Elapsed >= patience)
                    throw new IOException($"Another Morvex {holder} is already using the folder {folder}.", error);
            }
        }
    }

    public void Dispose() => file.Dispose();
}
