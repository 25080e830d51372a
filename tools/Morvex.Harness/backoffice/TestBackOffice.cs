namespace Morvex.Harness;

/// <summary>
/// The real back office in a process of its own, on a temporary folder, with a clock that can be moved and accounts
/// that can be prepared. Starting one takes about a second, so share it between tests and give each its own game folder.
/// </summary>
public sealed class TestBackOffice : IDisposable
{
    private readonly string? contentFolder;
    private readonly Uri? attached;
    private readonly Func<string, string>? prepareElsewhere;
    private const string KeptAside = ".kept";

    /// <summary>The name of the player who said the lines of <see cref="FillChat"/>.</summary>
    public const string ChatSender = "Ines";

    private readonly bool forCrowds;
    private TimeSpan clockOffset;
    private ServerProcess? process;

    /// <summary>
    /// When a back office's clock starts unless told otherwise, whatever the day: a Wednesday at noon in the first week
    /// of the four-week calendar, when the heart's blitz round is on, the round before it still shows its results, and
    /// the day's reset is hours away. What runs on it then finds the same events and offers on any day, and no day's
    /// reset comes in the middle of a test.
    /// </summary>
    public static readonly DateTime ClockStart = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>One whose clock starts at <see cref="ClockStart"/>.</summary>
    public TestBackOffice()
        : this(ClockStart, null) { }

    private TestBackOffice(DateTime? now, string? contentFolder, bool forCrowds = false)
    {
        this.contentFolder = contentFolder;
        this.forCrowds = forCrowds;
        clockOffset = now - DateTime.UtcNow ?? TimeSpan.Zero;
        Start();
    }

    private TestBackOffice(Uri address, TimeSpan clockOffset, Func<string, string> prepare) =>
        (attached, this.clockOffset, prepareElsewhere) = (address, clockOffset, prepare);

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("morvex-backoffice-").FullName;

    /// <summary>The server's time. It runs at the pace of the real clock.</summary>
    public DateTime Now => DateTime.UtcNow + clockOffset;

    /// <summary>How far the server's clock is from the real one.</summary>
    public TimeSpan ClockOffset => clockOffset;

    public Uri Address => attached ?? Process.Address.GetAwaiter().GetResult();

    private ServerProcess Process => process ?? throw new IOException("The back office is stopped.");

    /// <summary>One that runs as a server for many players does, for measuring it under load.</summary>
    public static TestBackOffice ForCrowds() => new((DateTime?)null, null, forCrowds: true);

    /// <param name="contentFolder">Other content than the game's own.</param>
    public static TestBackOffice StartAt(DateTime now, string? contentFolder = null) => new(now, contentFolder);

    /// <summary>
    /// One that another process runs, for a second game beside the first. It is only reached at its address, and its
    /// clock is <paramref name="clockOffset"/> from the real one, as <see cref="ClockOffset"/> of the first says: a
    /// device's account is set up by <paramref name="prepare"/>, which gets the device id and gives the account's.
    /// </summary>
    public static TestBackOffice Attach(Uri address, TimeSpan clockOffset, Func<string, string> prepare) =>
        new(address, clockOffset, prepare);

    /// <summary>A client for <see cref="PlayerServices.Start"/>. It follows the server across <see cref="Kill"/> and <see cref="Start"/>.</summary>
    /// <param name="mayLeave">What each call waits for before it leaves, when given.</param>
    public BackEndClient Connect(Func<Task>? mayLeave = null)
    {
        Func<Task<Uri>> locate = attached is { } address ? () => Task.FromResult(address) : () => Process.Address;
        return mayLeave is null
            ? new(locate)
            : new(async () =>
            {
                await mayLeave();
                return await locate();
            });
    }

    /// <summary>Sets up the account that a game with this data folder logs in to, and gives its id.</summary>
    public string Prepare(string gameDataFolder, AccountSetup setup) =>
        PrepareDevice(Device.ReadOrCreateId(gameDataFolder), setup);

    /// <summary>Sets up the account of a device id, making it if need be, and gives the account's id.</summary>
    public string PrepareDevice(string deviceId, AccountSetup setup) =>
        prepareElsewhere?.Invoke(deviceId) ?? Order(new(clockOffset, deviceId, setup));

    /// <summary>Fills a leaderboard with that many nameless accounts, and spreads the given ones over it, for benchmarks.</summary>
    public void FillBoard(string statistic, int size, List<string> standing) =>
        Order(new(clockOffset, Board: statistic, BoardSize: size, Standing: standing));

    /// <summary>Swaps an account's place on a board with whoever holds a position, counted from 0.</summary>
    public void Place(string board, string accountId, int position) =>
        Order(new(clockOffset, Board: board, Account: accountId, Position: position));

    /// <summary>Renames computer-made rivals, by their place from the strongest, as if people of those names held them.</summary>
    public void NameRivals(Dictionary<int, string> names) => Order(new(clockOffset, RivalNames: names));

    /// <summary>
    /// Keeps that many lines in the world chat, whose texts count up from 0, said by <see cref="ChatSender"/>, as if
    /// said before: a chat that connects next is told them, but nobody connected hears them now.
    /// </summary>
    public void FillChat(int lines) => Order(new(clockOffset, ChatLines: lines));

    /// <summary>Moves the server's clock on; a stopped server starts again at the time it would have reached.</summary>
    public void AdvanceClock(TimeSpan by)
    {
        clockOffset += by;
        if (process is not null)
            Order(new(clockOffset));
    }

    /// <summary>Publishes a status or version as an operator would; null opens the server again.</summary>
    public void SetServerInfo(ServerInfo? info)
    {
        string path = Path.Combine(DataFolder, "server-info.json");
        if (info is null)
            File.Delete(path);
        else
            File.WriteAllText(path, info.ToJson());
    }

    /// <summary>
    /// Makes every download send the first half of its file as a complete answer, so that only the size the manifest
    /// lists gives it away; false serves whole files again. A server started again serves whole files.
    /// </summary>
    public void TruncateDownloads(bool truncates) => Order(new(clockOffset, TruncatesDownloads: truncates));

    /// <summary>
    /// Keeps the office busy for a while, as a slow store would: a request that needs it meanwhile is answered only
    /// after, or not at all when the server is killed first.
    /// </summary>
    public void HoldOffice(TimeSpan duration) => Order(new(clockOffset, HoldOffice: duration));

    /// <summary>Starts the server again, on the same store.</summary>
    public void Start() =>
        process ??= new ServerProcess(
            typeof(TestBackOffice).Assembly,
            forCrowds,
            TestServerVerb.Arguments(DataFolder, contentFolder, clockOffset)
        );

    /// <summary>Starts the server again on a store that cannot be opened, having set the real one aside.</summary>
    public void DamageStore()
    {
        Kill();
        foreach (string file in Directory.GetFiles(DataFolder, "store.db*"))
            File.Move(file, file + KeptAside);
        File.WriteAllText(Path.Combine(DataFolder, "store.db"), "This is no database, however long one looks at it.");
        Start();
    }

    /// <summary>Starts the server again on the store that <see cref="DamageStore"/> set aside.</summary>
    public void MendStore()
    {
        Kill();
        foreach (string file in Directory.GetFiles(DataFolder, "store.db*" + KeptAside))
            File.Move(file, file[..^KeptAside.Length], overwrite: true);
        Start();
    }

    /// <summary>Ends the server as a crash would.</summary>
    public void Kill()
    {
        var running = Interlocked.Exchange(ref process, null);
        running?.Kill();
        running?.Dispose();
    }

    public void Dispose()
    {
        Kill();
        Directory.Delete(DataFolder, recursive: true);
    }

    private string Order(TestServerVerb.Order order)
    {
        _ = Address;
        var answer = RecordJson.Read<TestServerVerb.Answer>(Process.Ask(RecordJson.Write(order)) ?? "");
        return answer.Error is null ? answer.AccountId : throw new InvalidOperationException(answer.Error);
    }
}
