/*
 * Runs match-making as a loop of timed requests whose answers come back as events.
 * RegisterForMatchmaking must come before StartMatchmaking, since it stores the dispatcher that
 * polls travel through. Each tick then queues CheckMatchMakingResult on the main thread, and an
 * answer that holds a readable room raises OnMatchMakingRoomFound and stops the timer. The lock
 * covers the timer and the dispatcher, which the timer's thread also needs; the other state is set
 * without it. Private rooms and invites work apart from the loop.
 */
using System.Globalization;

namespace zudeviduduvoze.commonscripts.backoffice;

/// <summary>
/// Match-making at the web back office: it polls once a second, on the main thread, until a room is found or it is
/// stopped, and makes private rooms.
/// </summary>
public static class BackOfficeMatchMaking
{
    /// <summary>
    /// Time between polls sent, not between an answer and the next poll, so a slow answer does not
    /// hold back the next request.
    /// </summary>
    public static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(1000);

    /// <summary>
    /// Guards the timer and the dispatcher, because Tick reads the dispatcher on the timer's
    /// thread.
    /// </summary>
    private static readonly Lock gate = new();
    private static ITimer? timer;
    private static IMainThreadDispatcher? dispatcher;

    /// <summary>
    /// Raised with null when the room could not be made or its answer could not be read.
    /// </summary>
    public static event Action<RoomInfo?>? CreatePrivateRoomCompleted;

    public static event Action<RoomInfo>? OnMatchMakingRoomFound;

    public static event Action<RoomInfo>? OnGameInviteAccepted;

    public static event Action<bool>? OnMatchMakingRegister;

    public static bool IsMatchMakingRunning { get; private set; }

    /// <summary>The polls made since match-making started.</summary>
    public static int CurrentMatchMakingAttempt { get; private set; }

    /// <summary>
    /// The last private room made. A match found by polling does not set it, and a failed creation
    /// leaves it as it was.
    /// </summary>
    public static RoomInfo? LastRoomInfo { get; private set; }

    /// <summary>
    /// Gives "-1" while the player is not registered.
    /// </summary>
    private static string User => BackOfficeUser.UserId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Asks to be matched; only a registered player is, but the dispatcher is kept either way.</summary>
    public static void RegisterForMatchmaking(
        UserInfo userInfo,
        IMainThreadDispatcher threadDispatcher,
        float stageId,
        bool allowFlexibleStageId
    )
    {
        // Stored before the registration check, so that polls have a thread to go to even if the
        // player registers later.
        lock (gate)
            dispatcher = threadDispatcher;
        // Leaves without raising OnMatchMakingRegister, so a caller must not wait for that event
        // in this case.
        if (!BackOfficeUser.Registered)
            return;
        ApiSettings.Post(
            ApiSettings.API_URL_MATCH_MAKING_REGISTER,
            [
                new("userId", User),
                new("playerLvl", userInfo.PlayerLvl.ToString(CultureInfo.InvariantCulture)),
                new("version", userInfo.Version ?? ""),
                new("stageId", stageId.ToString(CultureInfo.InvariantCulture)),
                new("allowFlexibleStageId", allowFlexibleStageId ? "1" : "0"),
            ],
            request => OnMatchMakingRegister?.Invoke(ApiSettings.Succeeded(request, out _))
        );
    }

    public static void StartMatchmaking()
    {
        if (IsMatchMakingRunning)
            return;
        // The timer is created idle and then started by Change, so one timer serves later searches
        // too. The first poll comes after a full interval, not at once.
        lock (gate)
            (
                timer ??= Time.WallClock.CreateTimer(
                    _ => Tick(),
                    null,
                    Timeout.InfiniteTimeSpan,
                    Timeout.InfiniteTimeSpan
                )
            ).Change(PollInterval, PollInterval);
        IsMatchMakingRunning = true;
        CurrentMatchMakingAttempt = 0;
    }

    public static void CheckMatchMakingResult() =>
        ApiSettings.Post(
            ApiSettings.API_URL_MATCH_MAKING_CHECK,
            [new("userId", User)],
            request =>
            {
                // Counts answers, failed ones included, before anything is checked.
                CurrentMatchMakingAttempt++;
                // An answer that arrives after a stop is dropped here, so a late room cannot be
                // announced.
                if (!IsMatchMakingRunning || !ApiSettings.Succeeded(request, out var message))
                    return;
                // Text that is not a room keeps the polling going. It is lowercased first, so
                // "AB;Host:80" gives room "ab" on "host".
                if (RoomInfo.FromString(message.ToLowerInvariant()) is not { } room)
                    return;
                // Handlers run before the timer stops, so they still see match-making as running
                // and the attempt count intact.
                OnMatchMakingRoomFound?.Invoke(room);
                StopTimer();
            }
        );

    /// <summary>
    /// Tells the back office only; the local polling goes on unless StopTimer or Stop is called.
    /// </summary>
    public static void CancelMatchMaking() =>
        ApiSettings.Post(ApiSettings.API_URL_REMOVE_MATCH_MAKING, [new("userId", User)]);

    /// <summary>
    /// An unregistered player may ask too, with an empty form.
    /// </summary>
    public static void CreatePrivateRoom() =>
        ApiSettings.Post(
            ApiSettings.API_URL_CREATE_ROOM,
            BackOfficeUser.Registered ? [new("userId", User)] : [],
            request =>
            {
                var room = ApiSettings.Succeeded(request, out var message)
                    ? RoomInfo.FromString(message.ToLowerInvariant())
                    : null;
                if (room is not null)
                    LastRoomInfo = room;
                CreatePrivateRoomCompleted?.Invoke(room);
            }
        );

    public static void AcceptGameInvite(RoomInfo roomInfo) => OnGameInviteAccepted?.Invoke(roomInfo);

    public static void StopTimer()
    {
        IsMatchMakingRunning = false;
        CurrentMatchMakingAttempt = 0;
        // Pauses the timer but keeps it for the next start. A tick already under way can still
        // send a poll, whose answer the running flag then rejects.
        lock (gate)
            timer?.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public static void Stop()
    {
        // Polling ends first, so a room that arrives while the cancellation is on its way is
        // ignored.
        StopTimer();
        CancelMatchMaking();
    }

    /// <summary>Runs on the timer's thread: the poll goes to the main thread, or, with nowhere to go, is dropped.</summary>
    private static void Tick()
    {
        // Nothing above a timer callback could catch an exception, so it is logged here.
        try
        {
            IMainThreadDispatcher? target;
            // Only the read is locked; Enqueue runs outside, so the lock is not held during the
            // dispatcher's work.
            lock (gate)
                target = dispatcher;
            if (target is null)
                Log.Warning("Match-making has no main thread to poll on; a poll was dropped.");
            else
                target.Enqueue(CheckMatchMakingResult);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Forgets everything, as a new process would.</summary>
    internal static void Reset()
    {
        StopTimer();
        lock (gate)
        {
            // Setting the timer to null makes the next StartMatchmaking create a new one instead
            // of changing a disposed one.
            timer?.Dispose();
            (timer, dispatcher) = (null, null);
        }
        LastRoomInfo = null;
    }

    /// <summary>A room on a message server.</summary>
    public sealed class RoomInfo
    {
        private const string ROOM_INFO_STRING = "{0};{1}:{2}";

        public string? RoomId { get; set; }

        public string? Server { get; set; }

        public int Port { get; set; }

        /// <summary>
        /// Writes the form FromString reads: "r7;play:4530" becomes room "r7", server "play" and
        /// port 4530, and back again.
        /// </summary>
        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, ROOM_INFO_STRING, RoomId, Server, Port);

        /// <summary>Reads "room;server:port"; any other text gives none.</summary>
        public static RoomInfo? FromString(string text)
        {
            var pieces = text.Split(';');
            if (pieces.Length < 2)
                return null;
            var place = pieces[1].Split(':');
            // The port must be plain digits that fit an int: a sign, a space or an empty port
            // gives none. Text after a second ";" or a second ":" is ignored.
            return
                place.Length >= 2
                && int.TryParse(place[1], NumberStyles.None, CultureInfo.InvariantCulture, out var port)
                ? new RoomInfo
                {
                    RoomId = pieces[0],
                    Server = place[0],
                    Port = port,
                }
                : null;
        }
    }
}
