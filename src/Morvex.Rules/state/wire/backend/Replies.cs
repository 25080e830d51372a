using System.Text.Json;

namespace zudeviduduvoze.commonscripts.playfab;

// The answers to the requests in Requests.cs.

public sealed record LoginResult(string AccountId, string SessionToken)
{
    public override string ToString() => $"Logged in as {AccountId}";
}

/// <summary>Either the function's result or, when it failed while running, its error.</summary>
public sealed record ExecuteResult(JsonElement? FunctionResult, ScriptError? Error = null);

public sealed record ScriptError(string Code, string Message);

/// <param name="Data">The text under each key asked for that exists.</param>
public sealed record DataResult(Dictionary<string, string> Data);

public sealed record SegmentsResult(List<string> Segments);

/// <param name="Address">Absolute, or relative to the back end's own address.</param>
public sealed record DownloadAddressResult(string Address);

public sealed record LeaderboardResult(List<LeaderboardEntry> Entries);

/// <param name="Position">Counts from 0.</param>
public sealed record LeaderboardEntry(string AccountId, string? DisplayName, int Position, int Value);

/// <summary>The answer of an operation that has nothing to tell but its success.</summary>
public sealed record Acknowledgement;
