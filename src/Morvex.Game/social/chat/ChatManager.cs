namespace zudeviduduvoze.morvex.meta;

/// <summary>
/// The world chat: it owns the connection, keeps the last messages received since the game started, and tells the
/// chat screen and the chat bar of each new one. It lives for the whole run, through restarts.
/// </summary>
public sealed class ChatManager : Component
{
    public const int MaxHistoryLenght = 300;

    private readonly List<ChatMessageEntry> allMessages = [];

    public static ChatManager? Instance => Singleton<ChatManager>.Value;

    /// <summary>The player's account id, which the back office sends with each of their lines.</summary>
    public string? UserId { get; set; }

    public ChatClient? ChatClient { get; set; }

    public event Action<ChatMessageEntry>? OnMessageReceived;

    /// <summary>Whether the chat has been connected in this run; the shell does it once.</summary>
    public bool IsSetUp => ChatClient is not null;

    /// <summary>The kept messages, newest first.</summary>
    public List<ChatMessageEntry> AllMessages =>
        [.. Enumerable.Reverse(allMessages).OrderByDescending(message => message.DateTime)];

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
    /// back office turns down later, such as one sent too soon after others, is handed to <paramref name="refused"/>.
    /// </summary>
    public bool SendToGlobalChat(string text, Action? refused = null) =>
        ChatClient?.Publish(MetaStateSettings.ChatWorldMainLobby, text, refused) ?? false;

    public void AddMessage(ChatMessageEntry message)
    {
        if (allMessages.Count >= MaxHistoryLenght)
            allMessages.RemoveAt(0);
        allMessages.Add(message);
        message.IsUser = !string.IsNullOrEmpty(UserId) && message.SenderId == UserId;
        OnMessageReceived?.Invoke(message);
        Log.Info($"Chat RECEIVED: {message.UserID} : {message.Message}");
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

    private void OnGetMessages(ChatLine line) =>
        AddMessage(
            new ChatMessageEntry
            {
                Channel = line.Channel,
                DateTime = DateTime.Now,
                UserID = line.Sender,
                SenderId = line.SenderId,
                Message = line.Text,
            }
        );
}
