namespace zudeviduduvoze.morvex.meta;

/// <summary>
/// The world chat: it owns the connection, keeps the last messages received since the game started, and tells the
/// chat screen and the chat bar of each new one. It lives for the whole run, through restarts.
/// </summary>
public sealed class ChatManager : Component
{
    public const int MaxHistoryLenght = 300;

    /// <summary>The kept messages in the order they were said, oldest first, whenever each arrived.</summary>
    private readonly List<ChatMessageEntry> allMessages = [];

    public static ChatManager? Instance => Singleton<ChatManager>.Value;

    /// <summary>The player's account id, which the back office sends with each of their lines.</summary>
    public string? UserId { get; set; }

    public ChatClient? ChatClient { get; set; }

    /// <summary>
    /// Raised once for the messages that came together and were kept, in the order they were said: a new connection
    /// brings what was said before it all at once, and each listener does its work once for them.
    /// </summary>
    public event Action<IReadOnlyList<ChatMessageEntry>>? OnMessageReceived;

    /// <summary>Whether the chat has been connected in this run; the shell does it once.</summary>
    public bool IsSetUp => ChatClient is not null;

    /// <summary>The kept messages, the last said first.</summary>
    public List<ChatMessageEntry> AllMessages
    {
        get
        {
            var newestFirst = new List<ChatMessageEntry>(allMessages);
            newestFirst.Reverse();
            return newestFirst;
        }
    }

    /// <summary>Connects to the world chat as the player's account.</summary>
    public void SetupChat(string userId)
    {
        UserId = userId;
        var backEnd = BackEndClient.Instance;
        ChatClient?.Dispose();
        ChatClient = new ChatClient(backEnd.GetAddressAsync, () => backEnd.SessionToken);
        ChatClient.Connect();
    }

    /// <summary>
    /// Sends a line to the world chat; false when there is no connection, so that the text can be kept. A line that the
    /// back office turns down later, such as one sent too soon after others, or that is lost on the way, is handed to
    /// <paramref name="refused"/> with the reason.
    /// </summary>
    public bool SendToGlobalChat(string text, Action<ChatSendResult>? refused = null) =>
        ChatClient?.Publish(MetaStateSettings.ChatWorldMainLobby, text, refused) ?? false;

    public void AddMessage(ChatMessageEntry message) => AddMessages([message]);

    /// <summary>
    /// Keeps messages that came together, each in its place by its number, letting the first said go once more than
    /// the most are held, and tells the listeners once of those kept.
    /// </summary>
    public void AddMessages(IReadOnlyList<ChatMessageEntry> messages)
    {
        List<ChatMessageEntry> said = [.. messages.OrderBy(message => message.Number)];
        HashSet<ChatMessageEntry>? dropped = null;
        foreach (var message in said)
        {
            int at = allMessages.Count;
            while (at > 0 && allMessages[at - 1].Number > message.Number)
                at--;
            allMessages.Insert(at, message);
            if (allMessages.Count > MaxHistoryLenght)
            {
                (dropped ??= new(ReferenceEqualityComparer.Instance)).Add(allMessages[0]);
                allMessages.RemoveAt(0);
            }
            message.IsUser = !string.IsNullOrEmpty(UserId) && message.SenderId == UserId;
            Log.Info($"Chat RECEIVED: {message.UserID} : {message.Message}");
        }
        if (dropped is not null)
            said.RemoveAll(dropped.Contains);
        if (said.Count > 0)
            OnMessageReceived?.Invoke(said);
    }

    protected override void OnCreate()
    {
        if (!Singleton<ChatManager>.Claim(this))
            Destroy();
    }

    protected override void OnFrame() => ChatClient?.Service(OnConnected, OnGetMessages);

    /// <summary>A connection that went down while the game was away is made again; a healthy one is left alone.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (!paused)
            ChatClient?.Connect();
    }

    protected override void OnDispose() => ChatClient?.Dispose();

    private void OnConnected() => Log.Info("CHAT - CONNECTED TO WORLD CHAT");

    private void OnGetMessages(IReadOnlyList<ChatLine> lines) =>
        AddMessages([
            .. lines.Select(line => new ChatMessageEntry
            {
                Channel = line.Channel,
                DateTime = DateTime.Now,
                UserID = line.Sender,
                SenderId = line.SenderId,
                Message = line.Text,
                Number = line.Number,
            }),
        ]);
}
