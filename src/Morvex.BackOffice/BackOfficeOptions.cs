namespace Morvex.BackOffice;

/// <summary>Where a back office listens, stores and finds its content.</summary>
public sealed record BackOfficeOptions
{
    /// <summary>Holds the store and the published game data. One server uses it at a time.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Addresses separated by ";". Port 0 takes any free port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The built game data, and any further files to hand out.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "backoffice");

    /// <summary>
    /// How many accounts one remote address may make in a minute. Behind a proxy every player comes from its address,
    /// so the default leaves room for a crowd.
    /// </summary>
    public int NewAccountsPerMinute { get; init; } = 60;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Whether the accounts that testing tools make may set statistics of their own. Only a server started for tests
    /// is, and even there no other account may.
    /// </summary>
    public bool AcceptsTestAccounts { get; init; }

    /// <summary>
    /// Rewrites a downloaded file's bytes on their way out, given its name as the manifest lists it. Only a host that
    /// builds the server in code can set it, to test how games take damaged transfers; unset, files go out as they are.
    /// </summary>
    public Func<string, byte[], byte[]>? DownloadFilter { get; init; }
}
