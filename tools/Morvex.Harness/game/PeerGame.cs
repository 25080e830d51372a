using System.Diagnostics;

namespace Morvex.Harness;

/// <summary>
/// A second player's whole game, in a process of its own, on the same server as the test's: for what needs two
/// people at once, such as talking in the chat or fighting over one board.
/// </summary>
public sealed class PeerGame : IDisposable
{
    internal const string Ready = "ready";
    internal const string Failure = "failed: ";

    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(5);

    private readonly Process process;

    private PeerGame(Process process) => this.process = process;

    /// <summary>The account of the second player.</summary>
    public string AccountId { get; private set; } = "";

    /// <summary>Starts the game on an account set up so, and returns once it shows the main menu.</summary>
    public static PeerGame Start(TestBackOffice server, AccountSetup account)
    {
        var start = ServerProcess.Launch(typeof(PeerGame).Assembly, PeerVerb.Arguments(server));
        var peer = new PeerGame(Process.Start(start) ?? throw new IOException("The second game did not start."));
        peer.process.ErrorDataReceived += (_, _) => { };
        peer.process.BeginErrorReadLine();
        try
        {
            peer.AccountId = server.PrepareDevice(peer.Read(), account);
            peer.process.StandardInput.WriteLine(peer.AccountId);
            if (peer.Read() is var ready and not Ready)
                throw new DriverException($"The second game did not start: {ready}");
            return peer;
        }
        catch
        {
            peer.Dispose();
            throw;
        }
    }

    /// <summary>Writes a line into the chat from the chat screen.</summary>
    public void Say(string text) => Ask($"say {text}");

    /// <summary>Waits for a line of this text in the chat, and gives the name it came under.</summary>
    public string Heard(string text) => Ask($"heard {text}");

    /// <summary>Opens the arena, which places a newcomer on its board, and gives the rank shown.</summary>
    public int OpenArena() => RecordJson.Read<int>(Ask("arena"));

    /// <summary>Opens a match between players and seats the player in a room of the message server on this machine.</summary>
    public void JoinRoom(int port, string room) => Ask($"room {port} {room}");

    /// <summary>Writes a line in the match's chat, with Enter to open the field and Enter to send.</summary>
    public void SayInRoom(string text) => Ask($"room-say {text}");

    /// <summary>Waits for the match's chat to show a text, and gives the log as it reads.</summary>
    public string HeardInRoom(string text) => Ask($"room-heard {text}");

    /// <summary>The arena board's rows as the ranking screen shows them: rank, a space, and name.</summary>
    public List<string> Board() => RecordJson.Read<List<string>>(Ask("board"));

    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(ExitPatience))
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private string Ask(string order)
    {
        process.StandardInput.WriteLine(order.ReplaceLineEndings(" "));
        string answer = Read();
        return answer.StartsWith(Failure, StringComparison.Ordinal)
            ? throw new DriverException($"The second game could not {order}: {answer[Failure.Length..]}")
            : answer;
    }

    private string Read() =>
        process.StandardOutput.ReadLine() ?? throw new DriverException("The second game ended unasked.");
}
