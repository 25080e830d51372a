using System.Text.Json;

namespace zudeviduduvoze.commonscripts.playfab;

// The bodies of the requests, one line each. Their answers are in Replies.cs.

/// <param name="Secret">What proves the identity: an auth code, a device id, a custom id or the publisher's ticket.</param>
/// <param name="PublisherUserId">In decimal; only for <see cref="LoginKind.Publisher"/>.</param>
public sealed record LoginRequest(LoginKind Kind, string Secret, bool CreateAccount, string? PublisherUserId = null)
{
    public override string ToString() => $"Login by {Kind}";
}

public sealed record LinkRequest(string Ticket, string PublisherUserId)
{
    public override string ToString() => $"Link to {PublisherUserId}";
}

public sealed record DisplayNameRequest(string DisplayName);

/// <summary>Sets one of the player's statistics; only a back office started for tests takes it.</summary>
public sealed record StatisticRequest(string StatisticName, int Value);

/// <param name="Argument">One <see cref="CloudScriptMethod"/>, or an array of them.</param>
public sealed record ExecuteRequest(string FunctionName, JsonElement Argument);

/// <param name="AccountId">Whose data to read; the caller's own when null.</param>
public sealed record DataRequest(IReadOnlyList<string> Keys, string? AccountId = null);

public sealed record DownloadAddressRequest(string Key);

/// <param name="AroundPlayer">Whether the entries centre on the caller rather than start at the top.</param>
public sealed record LeaderboardRequest(string Statistic, int Count, bool AroundPlayer);
