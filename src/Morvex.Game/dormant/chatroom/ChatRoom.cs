using System.Globalization;
using System.Text.RegularExpressions;
using zudeviduduvoze.commonscripts.multiplayer;
using zudeviduduvoze.commonscripts.sockets;

namespace zudeviduduvoze.commonscripts.chat;

/// <summary>Listens to the lines that the player submits.</summary>
public delegate void ChatRoomEvent(ChatRoomString line);

/// <summary>
/// A chat over the match: a log of lines, a field to write in with emoji shortcuts and a picker, a limit on how fast
/// the player writes, and fades of each new line and of the panel as it gains and loses focus. The player's lines go to
/// the room through the multiplayer connection, and the room's come back through it.
/// </summary>
public sealed partial class ChatRoom : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const string FocusTweenId = "ChatRoomFocus";
    public const string TextAlphaTweenId = "ChatRoomTextAlpha";
    public const string FadeTweenId = "ChatRoom";

    private const float DeselectCheckDelay = 0.1f;
    private const float ConnectedLineDelay = 0.2f;
    private const string FallbackColor = "#FFFFFF";

    /// <summary>The red of the game's own lines.</summary>
    private const string SystemRed = "#FF4D4D";

    private readonly List<ChatRoomString> allChats = [];
    private bool isMouseOver;
    private bool chatInputFocus;
    private int startSelectionIndex;
    private int endSelectionIndex;
    private float chatAlphaWhenOutOfFocusKeep;
    private bool hideWhenOutOfFocus = true;
    private IMainThreadDispatcher? useThreadDispatcher;
    private Place? inputPlace;
    private Place? emojiButtonPlace;
    private Place? textPlace;

    /// <summary>The chat room of the process; none before the first one is set up.</summary>
    public static ChatRoom? Instance => Singleton<ChatRoom>.Value;

    public required Label ChatRoomText { get; set; }

    public required InputField ChatRoomInput { get; set; }

    /// <summary>Builds a fresh input field, for each time the chat room hangs somewhere new.</summary>
    public required Func<Node> InputTemplate { get; init; }

    public required Image ChatBack { get; set; }

    public required GenericButton EmojiButton { get; set; }

    public required Node EmojiScrollView { get; set; }

    public required Node EmojiPanel { get; set; }

    /// <summary>Builds one emoji button, which has a child "Icon" with an image.</summary>
    public required Func<Node> EmojiButtonTemplate { get; init; }

    public List<Node> AllEmojiButton { get; } = [];

    public string ChatRoomInputString { get; private set; } = "";

    /// <summary>The indent written into each line's position tag.</summary>
    public float ChatMargin { get; set; } = -5;

    public float TransitionSpeed { get; set; } = 0.2f;

    public float NewChatEntryAlphaStayTime { get; set; } = 3;

    public float ChatAlphaWhenOutOfFocus { get; set; } = 0.75f;

    public float ChatAlphaWhenInFocus { get; set; } = 1;

    public Emojis EmojiManager { get; private set; } = new();

    public Node? Parent { get; private set; }

    public bool IsAlreadyInit { get; private set; }

    public bool IsFocus { get; private set; }

    public bool IsEnable { get; private set; }

    public string ChatUsername { get; private set; } = "Guest";

    public string ChatUsernameColor { get; private set; } = "#";

    /// <summary>The player's lines in the window of <see cref="MaxNumOfMessageTime"/>; at least 2.</summary>
    public int MaxNumOfMessage { get; set; } = 3;

    public float MaxNumOfMessageTime { get; set; } = 8;

    /// <summary>
    /// The connection that lines go out and come in through. It is taken, and so made, when a match between players first
    /// opens the chat: its timers tick from the moment it is made, and a match of one player has no use for them.
    /// </summary>
    public MultiplayerSocketClient? Connection { get; private set; }

    /// <summary>What the player's lines are timed by.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The player's own lines, oldest first; the room's lines are shown and not kept.</summary>
    public IReadOnlyList<ChatRoomString> AllChats => allChats;

    public event ChatRoomEvent? OnSubmit;

    public bool HideWhenOutOfFocus
    {
        get => hideWhenOutOfFocus;
        set
        {
            hideWhenOutOfFocus = value;
            SetVisual(0, false);
        }
    }

    private CanvasGroup Group => Node.GetOrAdd<CanvasGroup>();

    private DateTime Now => Clock.GetLocalNow().DateTime;

    public void Init(string username, string color, IMainThreadDispatcher threadDispatcher, bool enable)
    {
        ChatUsername = username;
        ChatUsernameColor = color;
        useThreadDispatcher = threadDispatcher;
        if (!IsAlreadyInit)
            FirstTimeInit();
        Enable(enable);
    }

    /// <summary>Hangs the chat room under <paramref name="parent"/>, in its own layout, with a fresh input field.</summary>
    public void UpdateParent(Node? parent)
    {
        if (parent is not null)
            Node.SetParent(parent, keepWorldPlacement: false);
        Parent = parent;
        if (inputPlace is { } input)
            ChatRoomInput.Node.Place = input;
        if (emojiButtonPlace is { } button)
            EmojiButton.Node.Place = button;
        if (textPlace is { } text)
            ChatRoomText.Node.Place = text;
        RefreshInput();
    }

    public void Enable(bool enable)
    {
        IsEnable = enable;
        Node.SetActive(enable);
        if (!enable)
            return;
        if (Connection is null)
        {
            Connection = MultiplayerSocketClient.Instance;
            Connection.OnMultiplayerSocketClientEvent += Instance_OnMultiplayerSocketClientEvent;
        }
        Log.Info("CREATING EMOJI LIST");
        if (!EmojiManager.IsLoaded)
        {
            EmojiManager.LoadEmoji();
            CreateEmojiList();
        }
    }

    /// <summary>Takes the focus and the field, or gives them up.</summary>
    public void SetFocus()
    {
        if (!IsEnable)
            return;
        IsFocus = !IsFocus;
        SetVisual(TransitionSpeed, IsFocus);
    }

    public void RemoveFocus(float speed = -1)
    {
        if (!IsEnable || !IsFocus)
            return;
        IsFocus = false;
        SetVisual(speed < 0 ? TransitionSpeed : speed, false);
    }

    /// <summary>Forgets every line, and empties the log and the field.</summary>
    public void EmptyChat()
    {
        allChats.Clear();
        ChatRoomText.Text = "";
        ChatRoomInput.Text = "";
    }

    public ChatRoomString AddText(string username, string usernameColor, string text, bool forceTransition)
    {
        var line = new ChatRoomString(username, usernameColor, ChatMargin, text) { TimeSent = Now };
        allChats.Add(line);
        AddChat(line, forceTransition);
        return line;
    }

    /// <summary>Adds a line of the game's own, which does not fade.</summary>
    public void AddTextSystem(string text, string color) =>
        ChatRoomText.Text += $"<pos={Margin}><color={color}>{text}</color><br>";

    public void UpdateColor(string color) => ChatUsernameColor = color;

    public void SetThreadDispatcher(IMainThreadDispatcher threadDispatcher) => useThreadDispatcher = threadDispatcher;

    public void RefreshEmojiListener()
    {
        foreach (var button in AllEmojiButton)
            button.Get<GenericButton>()?.RefreshButtonListener();
    }

    /// <summary>Fades the whole log out.</summary>
    public void FadeOut(float speed)
    {
        EndTransitions(ChatAlphaWhenOutOfFocus);
        RemoveFocus(speed);
        Tweens.Kill(FadeTweenId);
        ChatRoomText.TweenAlpha(0, speed).SetId(FadeTweenId);
    }

    /// <summary>Fades the whole log back in, to a new resting alpha, or the first one for -1.</summary>
    public void FadeIn(float speed, float newChatAlphaWhenOutOfFocus)
    {
        Tweens.Kill(FadeTweenId);
        EndTransitions(ChatAlphaWhenOutOfFocus);
        ChatAlphaWhenOutOfFocus =
            newChatAlphaWhenOutOfFocus < 0 ? chatAlphaWhenOutOfFocusKeep : newChatAlphaWhenOutOfFocus;
        ChatRoomText.TweenAlpha(ChatAlphaWhenOutOfFocus, speed).SetId(FadeTweenId);
    }

    /// <summary>Submits a line: shows it, tells the room, and lets the field go or keeps it for the next line.</summary>
    public void ChatTextInputSubmit(string text)
    {
        if (text.Length == 0)
            return;
        if (SecondsToWait() is { } wait)
        {
            AddTextSystem(
                string.Format(CultureInfo.InvariantCulture, Ui.Text("Multiplayer.Chat.TooMuchMessage"), wait),
                SystemRed
            );
            ChatRoomInput.Node.SetActive(true);
            ChatRoomInput.Focus();
            ChatRoomInput.MoveCaret(ChatRoomInput.Text.Length);
            return;
        }
        var line = AddText(
            ChatUsername,
            ChatUsernameColor,
            EmojiManager.ParseText(EmojiManager.Sanitize(Clean(text))),
            true
        );
        ChatRoomInput.Text = "";
        OnSubmit?.Invoke(line);
        Connection?.SendGameData(line);
        if (hideWhenOutOfFocus)
            RemoveFocus(TransitionSpeed);
        else
        {
            IsFocus = false;
            SetFocus();
        }
    }

    public void EmojiPanelButtonClicked(GenericButton button) => EmojiScrollView.SetActive(!EmojiScrollView.IsActive);

    /// <summary>Puts the emoji in place of the field's selection, with the caret after it.</summary>
    public void EmojiClicked(GenericButton button)
    {
        Log.Info("EMOJI CLICKED");
        EmojiScrollView.SetActive(false);
        var emoji = EmojiManager.AllEmojis.FirstOrDefault(emoji =>
            string.Equals(emoji.Id, button.Node.Name, StringComparison.OrdinalIgnoreCase)
        );
        if (emoji is null)
            return;
        var text = ChatRoomInput.Text;
        var (start, end) = (
            Math.Clamp(startSelectionIndex, 0, text.Length),
            Math.Clamp(endSelectionIndex, 0, text.Length)
        );
        (start, end) = (Math.Min(start, end), Math.Max(start, end));
        ChatRoomInput.Text = text[..start] + emoji.InsertText + text[end..];
        PlaceCaret(start + emoji.InsertText.Length);
        Tweens
            .DelayedCall(DeselectCheckDelay, () => PlaceCaret(start + emoji.InsertText.Length), unscaled: true)
            .SetTarget(this);
        ChatRoomInput.Focus();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        isMouseOver = true;
        Log.Info("The cursor entered the selectable UI element.");
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        isMouseOver = false;
        Log.Info("The cursor is out the selectable UI element.");
    }

    protected override void OnCreate()
    {
        if (Instance is { } other && other != this)
        {
            Log.Info("DESTROYING DUPLICATE CHAT ROOM");
            Node.Destroy();
            return;
        }
        FirstTimeInit();
    }

    protected override void OnDispose()
    {
        Connection?.OnMultiplayerSocketClientEvent -= Instance_OnMultiplayerSocketClientEvent;
        Tweens.Kill(this);
    }

    protected override void OnFrame()
    {
        if (!IsEnable)
            return;
        if (IsFocus && Input.WasPressed(Key.Mouse0) && !isMouseOver && Input.Hovered?.IsWithin(Node) != true)
        {
            IsFocus = false;
            SetVisual(TransitionSpeed, false);
        }
        // Out of focus the panel takes no pointer, so the key that sends a line is also the one that opens the field.
        if (!IsFocus)
        {
            if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.KpEnter))
                SetFocus();
            return;
        }
        // While the field has the keyboard, it takes Enter and Escape itself, and passes them on as a submission and
        // the loss of the keyboard.
        if (Input.WasPressed(Key.Escape))
            RemoveFocus();
        else if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.KpEnter))
            ChatTextInputSubmit(ChatRoomInput.Text);
        if (ChatRoomInput.IsFocused)
            (startSelectionIndex, endSelectionIndex) = (ChatRoomInput.SelectionAnchor, ChatRoomInput.Caret);
    }

    private string Margin => ChatMargin.ToString(CultureInfo.InvariantCulture);

    private void FirstTimeInit()
    {
        if (IsAlreadyInit)
            return;
        ChatRoomText.Text = "";
        allChats.Clear();
        EmojiManager = new Emojis();
        EmojiScrollView.SetActive(false);
        (inputPlace, emojiButtonPlace, textPlace) = (
            ChatRoomInput.Node.Place,
            EmojiButton.Node.Place,
            ChatRoomText.Node.Place
        );
        chatAlphaWhenOutOfFocusKeep = ChatAlphaWhenOutOfFocus;
        if (IsEnable && IsFocus)
        {
            IsFocus = false;
            SetVisual(0, false);
        }
        Singleton<ChatRoom>.Value = this;
        UpdateParent(Parent);
        EmojiButton.OnClick += EmojiPanelButtonClicked;
        IsAlreadyInit = true;
    }

    /// <summary>Builds the field anew, under the chat room, second to last among its siblings.</summary>
    private void RefreshInput()
    {
        var old = ChatRoomInput;
        old.OnSelect -= ChatRoomInputSelected;
        old.OnDeselect -= ChatRoomInputDeselect;
        old.OnValueChanged -= ChatRoomInputValueChanged;
        old.OnSubmit -= ChatTextInputSubmit;
        var fresh = InputTemplate();
        fresh.Place = old.Node.Place;
        Node.Add(fresh);
        old.Node.Destroy();
        ChatRoomInput = fresh.Require<InputField>();
        if (fresh.Get<Image>() is { } back)
            back.Color = back.Color.WithAlpha(0);
        ChatRoomInput.OnSelect += ChatRoomInputSelected;
        ChatRoomInput.OnDeselect += ChatRoomInputDeselect;
        ChatRoomInput.OnValueChanged += ChatRoomInputValueChanged;
        ChatRoomInput.OnSubmit += ChatTextInputSubmit;
        fresh.SiblingIndex = Math.Max(0, Node.Children.Count - 2);
    }

    /// <summary>Shows the controls and the log, or hides them and dims the log; says whether the field took the keyboard.</summary>
    private bool SetVisual(float speed, bool setFocusOnInputField)
    {
        Tweens.Kill(FocusTweenId);
        var group = Group;
        var input = ChatRoomInput.Node.Get<Image>();
        if (IsFocus || !hideWhenOutOfFocus)
        {
            ChatBack.RaycastTarget = true;
            ChatBack.TweenAlpha(0.5f, speed).SetId(FocusTweenId);
            EmojiButton.SetEnable(true, 0, true, false);
            EmojiButton.CanvasGroup.TweenAlpha(1, TransitionSpeed).SetId(FocusTweenId);
            (EmojiButton.CanvasGroup.Interactable, EmojiButton.CanvasGroup.BlocksRaycasts) = (true, true);
            (group.Alpha, group.Interactable, group.BlocksRaycasts) = (1, true, true);
            ChatRoomInput.Interactable = true;
            input?.TweenAlpha(0.8f, speed).SetId(FocusTweenId);
            var focused = setFocusOnInputField;
            if (setFocusOnInputField)
            {
                ChatRoomInput.Node.SetActive(true);
                ChatRoomInput.Focus();
            }
            else
                DeselectLater();
            ChatRoomText.TweenAlpha(ChatAlphaWhenInFocus, speed).SetId(FocusTweenId);
            EndTransitions(ChatAlphaWhenOutOfFocus);
            return focused;
        }

        ChatBack.RaycastTarget = false;
        ChatBack.TweenAlpha(0, speed);
        (group.Interactable, group.BlocksRaycasts) = (false, false);
        ChatRoomInput.Interactable = false;
        input?.TweenAlpha(0, speed).SetId(FocusTweenId);
        EmojiButton.SetEnable(false, 0, true, false);
        EmojiButton.CanvasGroup.TweenAlpha(0, speed).SetId(FocusTweenId);
        ChatRoomText.Color = ChatRoomText.Color.WithAlpha(ChatAlphaWhenOutOfFocus);
        UpdateAllTextAlpha();
        DeselectLater();
        ChatRoomInput.SetTextWithoutNotify("");
        ChatRoomInputString = "";
        EmojiScrollView.SetActive(false);
        return false;
    }

    private void DeselectLater() =>
        Tweens
            .DelayedCall(
                DeselectCheckDelay,
                () =>
                {
                    if (ChatRoomInput.IsFocused && !IsFocus)
                        ChatRoomInput.Unfocus();
                },
                unscaled: true
            )
            .SetTarget(this);

    /// <summary>Writes a line into the log, and fades it unless the chat room has the focus.</summary>
    private void AddChat(ChatRoomString chat, bool forceTransition)
    {
        // Names, colours and texts come from players; only known emojis of theirs are tags.
        var name = RichText.Escape(Clean(chat.Username ?? ""));
        var color = ColorPattern().IsMatch(chat.UsernameColor ?? "") ? chat.UsernameColor : FallbackColor;
        var text = EmojiManager.Sanitize(Clean(chat.Text ?? ""));
        chat.ChatString = $"<pos={Margin}><color={color}>{name}: </color>{text}<br>";
        chat.StartIndex = ChatRoomText.CharacterCount;
        ChatRoomText.Text += chat.ChatString;
        chat.EndIndex = ChatRoomText.CharacterCount;
        if (!IsFocus || forceTransition)
            UpdateTextAlpha(chat);
    }

    /// <summary>A new line stays at its alpha for a while, then sinks in a second to the resting alpha.</summary>
    private void UpdateTextAlpha(ChatRoomString chat)
    {
        chat.IsInTransition = true;
        SetLineAlpha(chat, 1);
        var alpha = chat.CurrentAlpha;
        Tweens
            .Number(alpha, alpha, NewChatEntryAlphaStayTime, value => SetLineAlpha(chat, value))
            .SetId(TextAlphaTweenId);
        Tweens
            .To(() => chat.CurrentAlpha, value => SetLineAlpha(chat, value), ChatAlphaWhenOutOfFocus, 1)
            .SetDelay(NewChatEntryAlphaStayTime)
            .SetId(TextAlphaTweenId)
            .OnComplete(() =>
            {
                SetLineAlpha(chat, ChatAlphaWhenOutOfFocus);
                chat.IsInTransition = false;
            });
    }

    /// <summary>Every kept line's characters take its alpha; a line at rest takes the resting alpha first.</summary>
    private void UpdateAllTextAlpha()
    {
        foreach (var chat in allChats)
            SetLineAlpha(chat, chat.IsInTransition ? chat.CurrentAlpha : ChatAlphaWhenOutOfFocus);
    }

    /// <summary>Ends every line's fade at once, at the given alpha.</summary>
    private void EndTransitions(float alpha)
    {
        Tweens.Kill(TextAlphaTweenId);
        foreach (var chat in allChats.Where(chat => chat.IsInTransition))
        {
            SetLineAlpha(chat, alpha);
            chat.IsInTransition = false;
        }
    }

    /// <summary>A character's alpha goes to its vertex colours as a byte.</summary>
    private void SetLineAlpha(ChatRoomString chat, float alpha)
    {
        chat.CurrentAlpha = alpha;
        var stored = MathF.Round(alpha * 255) / 255;
        for (var index = chat.StartIndex; index < chat.EndIndex; index++)
            ChatRoomText.SetCharacterAlpha(index, stored);
    }

    /// <summary>The seconds left before the player may write again, or none when they may now.</summary>
    private float? SecondsToWait()
    {
        var own = allChats
            .Where(chat => chat.Username == ChatUsername)
            .OrderByDescending(chat => chat.TimeSent)
            .Take(MaxNumOfMessage)
            .ToList();
        if (own.Count != MaxNumOfMessage)
            return null;
        var elapsed = (int)(Now - own[MaxNumOfMessage - 2].TimeSent).TotalSeconds;
        return MaxNumOfMessageTime > elapsed ? MaxNumOfMessageTime - elapsed : null;
    }

    private void PlaceCaret(int position)
    {
        ChatRoomInput.MoveCaret(position);
        (startSelectionIndex, endSelectionIndex) = (position, position);
    }

    private void ChatRoomInputSelected(string text)
    {
        Log.Info("CHAT ROOM SELECTED");
        chatInputFocus = true;
        if (!IsFocus)
            SetFocus();
    }

    private void ChatRoomInputDeselect(string text)
    {
        Log.Info("Input Deselect");
        chatInputFocus = false;
        Tweens
            .DelayedCall(
                DeselectCheckDelay,
                () =>
                {
                    if (!isMouseOver && IsEnable && IsFocus && !chatInputFocus)
                    {
                        IsFocus = false;
                        SetVisual(TransitionSpeed, false);
                    }
                },
                unscaled: true
            )
            .SetTarget(this);
    }

    /// <summary>An edit that breaks an emoji's tag takes the whole tag away.</summary>
    private void ChatRoomInputValueChanged(string text)
    {
        Log.Info($"value changed to {text}");
        for (int from = 0, tags = 0; tags < 21; tags++)
        {
            var start = text.IndexOf("<sprite", from, StringComparison.OrdinalIgnoreCase);
            if (start < 0)
                break;
            Log.Info($"found tag at{start}");
            var end = text.IndexOf("\">", start, StringComparison.Ordinal);
            var next = text.IndexOf("<sprite", start + 1, StringComparison.OrdinalIgnoreCase);
            if (end < 0)
            {
                text = RemoveTagAt(ChatRoomInputString, start);
                break;
            }
            if (next < 0 || next > end)
            {
                Log.Info("nice~!");
                from = start + 1;
                continue;
            }
            text = RemoveTagAt(ChatRoomInputString, start);
            from = start;
        }
        Log.Info("Update Chatroom");
        ChatRoomInputString = text;
        ChatRoomInput.SetTextWithoutNotify(text);
    }

    /// <summary>The text without the tag that starts at a position.</summary>
    private static string RemoveTagAt(string text, int position)
    {
        position = Math.Clamp(position, 0, text.Length);
        var end = text.IndexOf("\">", position, StringComparison.Ordinal);
        return end < 0 ? text[..position] : text[..position] + text[(end + 2)..];
    }

    private void CreateEmojiList()
    {
        foreach (var old in AllEmojiButton)
            old.Destroy();
        AllEmojiButton.Clear();
        foreach (var emoji in EmojiManager.AllEmojis)
        {
            var node = EmojiButtonTemplate();
            node.Name = emoji.Id;
            if (node.Find("Icon")?.Get<Image>() is { } icon)
                icon.Sprite = Sprite.Find($"Emoji/{emoji.Id}");
            EmojiPanel.Add(node);
            node.Require<GenericButton>().OnClick += EmojiClicked;
            node.SetActive(true);
            AllEmojiButton.Add(node);
        }
    }

    /// <summary>Runs on the socket's thread, and only hands the work to the main thread.</summary>
    private void Instance_OnMultiplayerSocketClientEvent(MultiplayerSocketEvent e)
    {
        if (useThreadDispatcher is not { } dispatcher)
            return;
        Action? action = e.Type switch
        {
            MultiplayerSocketEventType.ConnectionLoss
            or MultiplayerSocketEventType.Disconnected
            or MultiplayerSocketEventType.NotifyPlayerDisconnect => EmptyChat,
            MultiplayerSocketEventType.RoomJoined or MultiplayerSocketEventType.NotifyRoomJoined => () =>
                Tweens
                    .DelayedCall(
                        ConnectedLineDelay,
                        () => AddTextSystem(Ui.Text("Multiplayer.Chat.ConnectedMessage"), SystemRed),
                        unscaled: true
                    )
                    .SetTarget(this),
            MultiplayerSocketEventType.GameDataBinary
                when e.MultiplayerSocketGameData is ChatRoomString { DataType: ChatRoomString.ChatDataType } line =>
                () => AddChat(Received(line), forceTransition: false),
            _ => null,
        };
        if (action is not null)
            dispatcher.Enqueue(action);
    }

    /// <summary>A line from the room, as its sender wrote it; its fade starts afresh here.</summary>
    private ChatRoomString Received(ChatRoomString line) =>
        new()
        {
            Username = line.Username,
            UsernameColor = line.UsernameColor,
            Text = line.Text,
            ChatMargin = ChatMargin,
            CurrentAlpha = 1,
            TimeSent = Now,
            DataType = line.DataType,
        };

    /// <summary>The end of a frame inside a line would cut it short on the wire.</summary>
    private static string Clean(string text) => text.Replace(MessageBlock.EOF_TAG, "", StringComparison.Ordinal);

    [GeneratedRegex("^#[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?$")]
    private static partial Regex ColorPattern();
}
