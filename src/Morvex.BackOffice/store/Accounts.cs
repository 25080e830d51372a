using System.Net;
using System.Security.Cryptography;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Morvex.BackOffice;

/// <summary>Accounts, the identities that open them, and their sessions.</summary>
public sealed class Accounts
{
    private const int MaxSecretLength = 2048;
    private const int MaxNameLength = 25;
    private const int MaxSessionsPerAccount = 10;
    private const int MaxKeptSessions = 16_384;
    private static readonly TimeSpan SessionLength = TimeSpan.FromDays(30);

    /// <summary>Live sessions as found, when this is the one connection that changes them; null on a reader.</summary>
    private readonly Dictionary<string, (Session Session, long Expires)>? sessions;
    private readonly SqliteConnection sql;
    private readonly AccountPace? pace;
    private readonly Store? store;

    /// <summary>The accounts that testing tools made since the server started, by their own kind of login.</summary>
    private readonly HashSet<string> madeForTests = [];

    internal Accounts(SqliteConnection sql, AccountPace? pace = null)
    {
        this.sql = sql;
        this.pace = pace;
    }

    /// <summary>Keeps the sessions it finds, as only this store's own connection changes them.</summary>
    internal Accounts(Store store, AccountPace? pace = null)
        : this(store.Sql, pace)
    {
        this.store = store;
        sessions = [];
    }

    /// <summary>
    /// Makes a name fit to show to other players: short and on one line. Whatever else it holds, markup characters and
    /// every script included, the game shows as it was written.
    /// </summary>
    /// <summary>Whether accounts made by a custom login, as testing tools make them, are told apart.</summary>
    internal bool TracksTestAccounts { get; init; }

    /// <summary>Whether testing tools made the account, on a server that tells them apart.</summary>
    public bool IsMadeForTests(string accountId) => madeForTests.Contains(accountId);

    public static string CleanName(string name) =>
        string.Concat(name.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)).Take(MaxNameLength))
            .Trim();

    /// <param name="from">The remote address, which may make only so many accounts a minute.</param>
    /// <exception cref="BackEndException">
    /// The identity is refused, or has no account and may not get one, or not yet.
    /// </exception>
    public LoginResult Login(LoginRequest request, DateTime now, IPAddress? from = null)
    {
        var identity = Identity.Of(request.Kind, request.Secret, request.PublisherUserId);
        string accountId = Find(identity) switch
        {
            (string account, string secret) when secret == identity.SecretHash => account,
            (null, _) when request is { CreateAccount: true, Kind: not LoginKind.Publisher } => pace?.Allows(from, now)
                is false
                ? throw new BackEndException(
                    BackEndErrorCode.TooManyRequests,
                    "Too many accounts were made from this address; try again in a minute."
                )
                : MadeBy(request.Kind, Link(identity, Create())),
            _ => throw new BackEndException(BackEndErrorCode.NotLoggedIn, "No account answers to this identity."),
        };

        string token = Secrets.NewToken();
        ForgetSessions(accountId);
        sql.Execute(
            """
            INSERT INTO sessions (token_hash, account, expires) VALUES (@hash, @accountId, @expires);
            DELETE FROM sessions WHERE rowid IN
                (SELECT rowid FROM sessions WHERE account = @accountId ORDER BY rowid DESC LIMIT -1 OFFSET @keep);
            """,
            new
            {
                hash = Secrets.Hash(token),
                accountId,
                expires = (now + SessionLength).Ticks,
                keep = MaxSessionsPerAccount,
            }
        );
        return new LoginResult(accountId, token);
    }

    /// <exception cref="BackEndException">The token belongs to no live session.</exception>
    public Session Authenticate(string token, DateTime now)
    {
        string hash = Secrets.Hash(token);
        if (sessions?.GetValueOrDefault(hash) is ({ } known, long expires) && expires > now.Ticks)
            return known;
        var found = sql.QueryFirstOrDefault<(string TokenHash, string AccountId, string? DeviceHash, long Expires)>(
            """
            SELECT token_hash, account, device_hash, expires
            FROM sessions WHERE token_hash = @hash AND expires > @now
            """,
            new { hash, now = now.Ticks }
        );
        if (found.TokenHash is null)
            throw new BackEndException(BackEndErrorCode.NotLoggedIn, "Log in first.");
        var session = new Session(found.TokenHash, found.AccountId, found.DeviceHash);
        if (sessions is not null)
        {
            if (sessions.Count >= MaxKeptSessions)
                sessions.Clear();
            sessions[hash] = (session, found.Expires);
            store?.OnUndo(() => sessions.Remove(hash));
        }
        return session;
    }

    /// <summary>Makes an account that no identity opens yet.</summary>
    public string Create()
    {
        string id = RandomNumberGenerator.GetHexString(16);
        sql.Execute("INSERT INTO accounts (id) VALUES (@id)", new { id });
        return id;
    }

    public string? GetDisplayName(string accountId) =>
        sql.ExecuteScalar<string>("SELECT display_name FROM accounts WHERE id = @accountId", new { accountId });

    /// <summary>
    /// Names the account, cleaned as <see cref="CleanName"/> does. A name is one account's on this server: names that
    /// differ only in the case of their Latin letters count as one.
    /// </summary>
    /// <exception cref="BackEndException">Another account goes by that name, or the name keeps nothing to show.</exception>
    public void SetDisplayName(string accountId, string name)
    {
        string clean = CleanName(name);
        if (clean.Length == 0)
            throw new BackEndException(BackEndErrorCode.InvalidRequest, "A name needs something to show.");
        if (IsTakenByAnother(accountId, clean))
            throw new BackEndException(
                BackEndErrorCode.NameNotAvailable,
                $"Another commander is already called \"{clean}\": choose another name."
            );
        sql.Execute("UPDATE accounts SET display_name = @clean WHERE id = @accountId", new { accountId, clean });
    }

    /// <summary>Whether an account other than this one goes by the name, as <see cref="SetDisplayName"/> compares names.</summary>
    public bool IsTakenByAnother(string accountId, string name) =>
        sql.ExecuteScalar<bool>(
            "SELECT EXISTS (SELECT 1 FROM accounts WHERE display_name = @name COLLATE NOCASE AND id <> @accountId)",
            new { accountId, name = CleanName(name) }
        );

    /// <summary>From now on the publisher's user id, with this very ticket, opens the account.</summary>
    internal void LinkPublisher(string accountId, LinkRequest request)
    {
        var identity = Identity.Of(LoginKind.Publisher, request.Ticket, request.PublisherUserId);
        if (Find(identity).Account is { } owner && owner != accountId)
            throw new BackEndException(BackEndErrorCode.AccountAlreadyClaimed, "That account is another player's.");
        Link(identity, accountId);
    }

    internal void SetDevice(Session session, string deviceHash)
    {
        sessions?.Remove(session.TokenHash);
        sql.Execute(
            "UPDATE sessions SET device_hash = @deviceHash WHERE token_hash = @TokenHash",
            new { deviceHash, session.TokenHash }
        );
    }

    /// <summary>Before the account's sessions change.</summary>
    private void ForgetSessions(string accountId)
    {
        if (sessions is null)
            return;
        foreach (var (hash, (session, _)) in sessions)
        {
            if (session.AccountId == accountId)
                sessions.Remove(hash);
        }
    }

    private (string? Account, string? SecretHash) Find(Identity identity) =>
        sql.QueryFirstOrDefault<(string?, string?)>(
            "SELECT account, secret_hash FROM identities WHERE kind = @Kind AND key_hash = @KeyHash",
            identity
        );

    private string Link(Identity identity, string accountId)
    {
        sql.Execute(
            "INSERT OR REPLACE INTO identities VALUES (@Kind, @KeyHash, @SecretHash, @accountId)",
            new
            {
                identity.Kind,
                identity.KeyHash,
                identity.SecretHash,
                accountId,
            }
        );
        return accountId;
    }

    /// <summary>A device or custom id both names the player and proves it; the publisher has an id and a ticket.</summary>
    private sealed record Identity(LoginKind Kind, string KeyHash, string SecretHash)
    {
        public static Identity Of(LoginKind kind, string secret, string? publisherUserId)
        {
            if (kind == LoginKind.GameService)
                throw new BackEndException(
                    BackEndErrorCode.NotLoggedIn,
                    "This server cannot check game-service codes."
                );

            string? key = kind == LoginKind.Publisher ? publisherUserId : secret;
            if (!Enum.IsDefined(kind) || string.IsNullOrEmpty(key) || secret.Length is 0 or > MaxSecretLength)
                throw new BackEndException(BackEndErrorCode.InvalidRequest, "The identity is incomplete.");
            return new Identity(kind, Secrets.Hash(key), Secrets.Hash(secret));
        }
    }

    private string MadeBy(LoginKind kind, string accountId)
    {
        if (TracksTestAccounts && kind == LoginKind.Custom)
            madeForTests.Add(accountId);
        return accountId;
    }
}
