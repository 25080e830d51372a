using System.Globalization;

namespace zudeviduduvoze.morvex.meta;

/// <summary>The world chat: what was said since the game started, oldest at the top, and a line to write in.</summary>
public sealed class ChatScreen : ScreenBase
{
    public const string ChatUserColor = "#c3ff00";
    public const string ChatFormat = "<b><color=#00ffff>{0}: </b><color=#ffffff>{1}<br>";
    public const string ChatFormatUser = "<b><color=#c3ff00>{0}: </b><color=#ffffff>{1}<br>";

    /// <summary>The most lines listed when the home scene starts.</summary>
    public const int InitialLines = 50;

    private const float ScrollDelay = 0.1f;

    public override string Title => string.Format(CultureInfo.CurrentCulture, base.Title, "");

    public required GenericButton ChatButton { get; init; }
    public required GenericList ChatList { get; init; }
    public required InputField ChatInputField { get; init; }
    public required GenericButton GlobalChatButton { get; init; }
    public required ScrollView ScrollRect { get; init; }
    public required Label StatusDebug { get; init; }

    /// <summary>Shown while nothing has been said.</summary>
    public required Node EmptyState { get; init; }

    /// <summary>How much of the line's room is used, shown once the line nears its end.</summary>
    public required Label LengthCounter { get; init; }
    public required Node LengthCounterNode { get; init; }

    /// <summary>
    /// Says why the last line came back: sent too soon after others, lost with the connection, or refused; or that it
    /// was not sent, for want of a connection.
    /// </summary>
    public required Node HeldBack { get; init; }
    public required Label HeldBackText { get; init; }

    public string? currentChannel { get; private set; }

    private ChatManager? listened;

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        currentChannel = MetaStateSettings.ChatWorldMainLobby;
        ChatList.Clear();
        if (ChatManager.Instance is not { } chat)
            return;
        var newestFirst = chat.AllMessages;
        foreach (var message in newestFirst.Take(InitialLines).Reverse())
            AddToChatWindow(message);
        // What is too old to list now would otherwise turn up below the newest lines later.
        foreach (var message in newestFirst.Skip(InitialLines))
            message.Read = true;
        Listen(chat);
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        HeldBack.SetActive(false);
        if (ChatManager.Instance is { } chat && listened != chat)
            Listen(chat);
        UpdateAllChat();
        GlobalChatButton.Selected(true);
        ShowStatus();
    }

    /// <summary>
    /// Sends the line typed; when there is no connection to send it on, it stays in the field and the screen says that
    /// it was not sent. When the back office holds it back, or it is lost on the way, the screen says why, and the line
    /// comes back to an empty field. Spaces alone are no line: the field is emptied of them, so that it shows its
    /// placeholder again.
    /// </summary>
    public void OnSendButtonTapped(GenericButton? button)
    {
        string text = ChatInputField.Text;
        if (string.IsNullOrWhiteSpace(text))
        {
            ChatInputField.Text = "";
            return;
        }
        HeldBack.SetActive(false);
        if (ChatManager.Instance?.SendToGlobalChat(text, why => Restore(text, why)) == true)
            ChatInputField.Text = "";
        else
            Say("Homescreen.Chat.NotConnected");
        ShowStatus();
    }

    /// <summary>Lists a message in its place among those listed, by the order they were said, and marks it read.</summary>
    public void AddToChatWindow(ChatMessageEntry message)
    {
        var row = ChatList.Add<ChatScreenItem>(readOnly: true);
        row.UpdateInfo(message);
        // Lines kept from before a connection can come after a newer one.
        var rows = row.Node.Parent!.Children;
        int last = row.Node.SiblingIndex,
            at = last;
        while (at > 0 && rows[at - 1].Get<ChatScreenItem>() is { } above && above.Number > message.Number)
            at--;
        if (at != last)
            row.Node.SiblingIndex = at;
        message.Read = true;
        EmptyState.SetActive(false);
    }

    /// <summary>Lists, oldest first, what arrived while the screen was not shown.</summary>
    public void UpdateAllChat()
    {
        if (ChatManager.Instance is { } chat)
            foreach (var message in Enumerable.Reverse(chat.AllMessages).Where(message => !message.Read))
                AddToChatWindow(message);
        EmptyState.SetActive(ChatList.Items.Count == 0);
        StartRoutine(ScrollToBottom());
    }

    public IEnumerator<Wait> ScrollToBottom()
    {
        yield return Wait.EndOfFrame;
        ScrollRect.NormalizedPosition = Vector2.Zero;
    }

    /// <summary>Lists messages that came together while the screen is shown, and then scrolls to the bottom once.</summary>
    public void Instance_OnMessageReceived(IReadOnlyList<ChatMessageEntry> messages)
    {
        if (HomescreenManager.Instance?.CurrentScreen != ScreenName)
            return;
        foreach (var message in messages)
            AddToChatWindow(message);
        Tweens.DelayedCall(ScrollDelay, () => StartRoutine(ScrollToBottom()), unscaled: true).SetTarget(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ChatButton.OnClick += OnSendButtonTapped;
        ChatInputField.OnSubmit += _ => OnSendButtonTapped(null);
        ChatInputField.OnValueChanged += ShowLength;
        EmptyState.SetActive(false);
    }

    protected override void OnDispose()
    {
        if (listened is not null)
            listened.OnMessageReceived -= Instance_OnMessageReceived;
        listened = null;
    }

    private void Listen(ChatManager chat)
    {
        if (listened is not null)
            listened.OnMessageReceived -= Instance_OnMessageReceived;
        (listened = chat).OnMessageReceived += Instance_OnMessageReceived;
    }

    private void ShowLength(string text)
    {
        int limit = ChatInputField.CharacterLimit;
        bool near = limit > 0 && text.Length >= limit * 4 / 5;
        LengthCounterNode.SetActive(near);
        if (!near)
            return;
        LengthCounter.Text = Ui.Text("Homescreen.Chat.Length", text.Length, limit);
        LengthCounter.Color = text.Length >= limit ? Look.Bad : Look.TextSecondary;
    }

    /// <summary>
    /// Says why a line came back, and puts it back in the field unless something new is written there. It comes back
    /// selected, so that Enter sends it again and what is typed next takes its place instead of running on from it.
    /// </summary>
    private void Restore(string text, ChatSendResult why)
    {
        if (!Node.IsAlive())
            return;
        Say(RefusalKey(why));
        if (ChatInputField.Text.Length != 0)
            return;
        ChatInputField.Text = text;
        (ChatInputField.SelectionAnchor, ChatInputField.Caret) = (0, text.Length);
    }

    private void Say(string key)
    {
        HeldBackText.Text = Ui.Text(key);
        HeldBack.SetActive(true);
    }

    private static string RefusalKey(ChatSendResult why) =>
        why switch
        {
            ChatSendResult.TooSoon => "Homescreen.Chat.HeldBack",
            ChatSendResult.Lost => "Homescreen.Chat.Lost",
            ChatSendResult.ClosedChannel => "Homescreen.Chat.ClosedChannel",
            ChatSendResult.SignedOut => "Homescreen.Chat.SignedOut",
            _ => "Homescreen.Chat.Blank",
        };

    private void ShowStatus() =>
        StatusDebug.Text = (ChatManager.Instance?.ChatClient?.StateName ?? "Disconnected").ToUpperInvariant();
}
