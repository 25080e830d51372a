/*
 * Turns logged exceptions into JSON reports and delivers them from the frame loop. Log.Written
 * calls HandleException, which passes entries with an exception to SendToRollbar; that builds the
 * report and queues it as finished text. OnFrame empties the queue, into the local log when
 * offline or as one web request at a time when online. The queue is what separates the logging
 * threads from the frame loop.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace zudeviduduvoze.commonscripts.web;

/// <summary>
/// Reports every logged exception: to the error-tracking service, one at a time and without retry, when its address
/// and token are set, and otherwise to a small local file.
/// </summary>
public sealed class RollbarNotifier : Component
{
    public const string LocalLogName = "errors.log";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    // Any thread may log.
    private readonly ConcurrentQueue<string> queue = [];
    private readonly TimeProvider clock = Time.WallClock;
    private readonly Uri? endpoint = ServiceSettings.Current.ErrorReportEndpoint;
    /// <summary>
    /// The latest request; the next report waits until it is done.
    /// </summary>
    private WebRequest? live;
    private (string? Id, string? Email, string? Name) user;
    private string? version;

    public static RollbarNotifier? Instance => Singleton<RollbarNotifier>.Value;

    public string ClientToken { get; set; } = "";

    /// <summary>"prod" or "dev".</summary>
    public string Environement { get; set; } = "";

    public bool IsReady { get; private set; }

    /// <summary>
    /// Needs both the address and the token; with either missing, reports go to the local file.
    /// </summary>
    private bool IsOnline => endpoint is not null && ClientToken.Length > 0;

    /// <summary>
    /// Without an instance the assignment is skipped and the user is not remembered, so call this
    /// after the component has been created.
    /// </summary>
    public static void SetUserID(string id, string? email = null, string? userName = null) =>
        Instance?.user = (Clean(id), email is null ? null : Clean(email), userName is null ? null : Clean(userName));

    public static void SetVersion(string version) => Instance?.version = Clean(version);

    public static void LogException(Exception exception) => Log.Exception(exception);

    /// <param name="condition">"Class: message", or any other text as the message alone.</param>
    /// <param name="level">Such as "error" or "info".</param>
    public void SendToRollbar(string condition, string stackTrace, string level)
    {
        var data = new JsonObject
        {
            ["environment"] = Environement,
            ["body"] = new JsonObject { ["trace"] = Trace(Clean(condition), stackTrace) },
            ["platform"] = "browser",
            ["level"] = level,
            ["framework"] = RuntimeInformation.RuntimeIdentifier,
            ["notifier"] = new JsonObject { ["name"] = "morvex-notifier", ["version"] = "1.0.0" },
        };
        if (user.Id is not null)
            data["person"] = Present(("email", user.Email), ("username", user.Name), ("id", user.Id));
        if (version is not null)
            data["code_version"] = version;
        // Unix time in whole seconds, written as a JSON string and not as a number.
        data["timestamp"] = clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

        // The token stays out of the local file.
        var item = new JsonObject { ["access_token"] = IsOnline ? ClientToken : "", ["data"] = data };
        // Serialized here, so a later change of user or version does not alter a report already in
        // the queue.
        queue.Enqueue(item.ToJsonString(Indented));
    }

    protected override void OnCreate()
    {
        // Only the instance that wins the singleton claim is enabled and listens to the log; a
        // second one would report each exception twice.
        Enabled = IsReady = Singleton<RollbarNotifier>.Claim(this);
        if (IsReady)
            Log.Written += HandleException;
    }

    protected override void OnFrame()
    {
        if (!IsOnline)
        {
            // Offline, the whole queue is written in one frame, since no reply has to be awaited.
            while (queue.TryDequeue(out string? item))
                BoundedLog.Append(LocalLogName, item);
        }
        else if (live is null or { IsDone: true } && queue.TryDequeue(out string? item))
        {
            live = WebRequest.Send($"{endpoint}", new StringContent(item, Encoding.UTF8, "application/json"));
        }
    }

    /// <summary>
    /// Log.Written would otherwise keep this component alive and calling it. Removing a handler
    /// that was never added does nothing, so an instance without the claim can run this too.
    /// </summary>
    protected override void OnDispose() => Log.Written -= HandleException;

    private static string Clean(string text) => text.Trim().Replace('\\', '/').Replace('"', ' ');

    private static JsonObject Trace(string condition, string stackTrace)
    {
        // "IOException: disk full" gives class "IOException" and message "disk full". Text with no
        // colon, or with more than one as in "IOException: C:/a", does not split in two and
        // becomes the message of class "exception".
        var (type, message) = condition.Split(':', StringSplitOptions.TrimEntries) is [var before, var after]
            ? (before, after)
            : ("exception", condition);
        // Each non-blank line of the stack trace becomes one frame, with the whole line as its
        // file name. Clean also trims the carriage return of Windows line ends.
        var frames = stackTrace.Split('\n').Select(Clean).Where(line => line.Length > 0);
        return new JsonObject
        {
            ["frames"] = new JsonArray([.. frames.Select(line => new JsonObject { ["filename"] = line })]),
            ["exception"] = new JsonObject { ["class"] = type, ["message"] = message },
        };
    }

    /// <summary>
    /// Leaves out members without a value instead of writing null: a user with only the id "7"
    /// gives {"id": "7"}.
    /// </summary>
    private static JsonObject Present(params (string Name, string? Value)[] members) =>
        new(members.Where(m => m.Value is not null).Select(m => KeyValuePair.Create(m.Name, (JsonNode?)m.Value)));

    private void HandleException(LogEntry entry)
    {
        // Entries without an exception are ignored. An exception that was never thrown has no
        // stack trace, and its report has an empty frame list.
        if (entry.Exception is { } exception)
            SendToRollbar(entry.Message, exception.StackTrace ?? "", "error");
    }
}
