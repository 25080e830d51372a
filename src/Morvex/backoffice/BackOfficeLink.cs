using Morvex.BackOffice;
using zudeviduduvoze.commonscripts.playfab;

namespace Morvex;

/// <summary>
/// The back office that one run of the game plays against, and the data folder that goes with it. Without a server's
/// address the game gets a back office of its own, which is started again whenever it is found gone.
/// </summary>
public sealed class BackOfficeLink : IDisposable
{
    private readonly FolderLock folderLock;
    private readonly Uri? remote;
    private readonly Lock gate = new();
    private ServerProcess? child;
    private bool isDisposed;

    /// <param name="dataFolder">The user's folder; null for <see cref="DefaultDataFolder"/>.</param>
    /// <param name="server">A shared back office; null for the game's own, which starts now.</param>
    /// <exception cref="IOException">
    /// Another game is using the folder, or it cannot be written; the message is fit to show and names the folder.
    /// </exception>
    public BackOfficeLink(string? dataFolder, Uri? server)
    {
        string root = Path.GetFullPath(dataFolder ?? DefaultDataFolder);
        remote = server is null ? null : new Uri(server.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/");
        // Each server gets its own device secret and downloads, so that none learns what opens an account on another.
        DataFolder = remote is null ? root : Path.Combine(root, "servers", Uri.EscapeDataString(remote.AbsoluteUri));
        folderLock = FolderLock.Take(DataFolder, "game");
        _ = LocateAsync();
    }

    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "Morvex"
        );

    /// <summary>Where the game keeps its files for this back office.</summary>
    public string DataFolder { get; }

    public BackEndClient Connect() => new(LocateAsync);

    /// <summary>Dispose the world first, as quitting sends the last changes.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            child?.Dispose();
            child = null;
        }
        folderLock.Dispose();
    }

    private Task<Uri> LocateAsync()
    {
        if (remote is not null)
            return Task.FromResult(remote);

        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            if (child is not { IsRunning: true })
            {
                child?.Dispose();
                child = ServerProcess.Serve(Path.Combine(DataFolder, "backoffice"));
            }
            return child.Address;
        }
    }
}
