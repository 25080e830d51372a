namespace Morvex.BackOffice;

/// <summary>Everything a request can read or change. Reached only through <see cref="OfficeQueue"/>, on its one thread.</summary>
public sealed class Office : IDisposable
{
    private readonly TimeProvider clock;
    private readonly FolderLock folderLock;

    internal Office(BackOfficeOptions options)
    {
        clock = options.Clock;
        // The server of a game that was just killed may need a moment to notice.
        folderLock = FolderLock.Take(options.DataFolder, "back office", patience: TimeSpan.FromSeconds(2));
        try
        {
            Store = Store.Open(Path.Combine(options.DataFolder, Store.FileName));
            Accounts = new Accounts(Store, new AccountPace(options.NewAccountsPerMinute))
            {
                TracksTestAccounts = options.AcceptsTestAccounts,
            };
            Records = new Records(Store);
            Leaderboards = new Leaderboards(Store.Sql);
            Duties = new Duties(Store);
            Chat = new ChatLog(Store);
            Content = new ContentStore(Store, options);
            TitleData = new TitleData(Content, options.DataFolder);
            CatchUp();
        }
        catch
        {
            Store?.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>The time of the request in hand, which stands still while it runs.</summary>
    public DateTime Now { get; private set; }

    public Accounts Accounts { get; }

    public Records Records { get; }

    public Leaderboards Leaderboards { get; }

    internal ContentStore Content { get; }

    internal Duties Duties { get; }

    public ChatLog Chat { get; }

    internal TitleData TitleData { get; }

    internal Store Store { get; }

    /// <summary>Reads a player's records, brought up to <see cref="Now"/>. Changes last only if saved.</summary>
    public Player LoadPlayer(string accountId) => Player.Load(Records, accountId, Now);

    public void Dispose()
    {
        DataLayer.Kill();
        Store.Dispose();
        folderLock.Dispose();
    }

    /// <summary>Reads the clock and does what has fallen due. There are no timers: this runs before requests do.</summary>
    internal void CatchUp()
    {
        Now = clock.GetUtcNow().UtcDateTime;
        // Records read before hold rows of the tables as they were.
        if (Content.PublishFor(Now))
            Records.Players.Clear();
        Payouts.CatchUp(this);
    }
}
