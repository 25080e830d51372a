/*
 * Runs the inbox: Init wires the buttons, Appear opens the unread filter, and each filter click
 * rebuilds the rows from the saved messages through Filter and RefreshList. A clicked row opens
 * the shared message window with the list as it stood, so the player can step through it although
 * SetMessage marks each message read on the way. Closing the window runs the last filter again,
 * which brings rows and badge up to date.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.meta;

/// <summary>The messages the back office sent the player, unread or read, newest first; one opens in its window.</summary>
public sealed class InboxScreen : ScreenBase
{
    public const string InboxMessageId = "InboxMessage";

    public override string Title =>
        string.Format(CultureInfo.CurrentCulture, base.Title, Ui.Text("Homescreen.Inbox.Title"));

    public required InboxMessageWindow InboxMessageWindow { get; init; }
    public required GenericButton UnreadButton { get; init; }
    public required GenericButton ReadButton { get; init; }
    public required GenericList InboxItemListContainer { get; init; }
    public required GameNotification UnreadMessages { get; init; }

    /// <summary>Shown in place of the list when the filter finds nothing.</summary>
    public required Node EmptyState { get; init; }
    public required Label EmptyText { get; init; }

    public GenericButton? lastFilter { get; private set; }

    /// <summary>
    /// The list behind the rows, also handed to the window for its steps. Filter makes a new one
    /// each time; editing this one in place would shift the steps of an open window.
    /// </summary>
    public List<StateInboxMessage> currentSequence { get; private set; } = [];

    /// <summary>
    /// Meant to run once per screen, as another call would add each handler a second time.
    /// </summary>
    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        UnreadButton.OnClick += ViewAllUnread;
        ReadButton.OnClick += ViewAllRead;
        InboxItemListContainer.ItemClicked += OnMessageClicked;
        InboxMessageWindow.CloseButton.OnClick += OnInboxMessageWindowCloseButtonClicked;
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        ViewAllUnread(UnreadButton);
    }

    public void ViewAllUnread(GenericButton button) => Filter(UnreadButton, ReadButton, StateInboxMessageState.Unread);

    public void ViewAllRead(GenericButton button) => Filter(ReadButton, UnreadButton, StateInboxMessageState.Read);

    /// <summary>Lists the messages in order, each as one row, and counts the unread ones on the badge.</summary>
    public void RefreshList(List<StateInboxMessage> messages)
    {
        currentSequence = messages;
        InboxItemListContainer.Clear();
        foreach (var message in messages)
            InboxItemListContainer.Add<InboxListItem>().SetMessage(message);
        // The wording depends on lastFilter, so Filter sets that before it calls here.
        EmptyState.SetActive(messages.Count == 0);
        EmptyText.Text = Ui.Text(
            lastFilter == ReadButton ? "Homescreen.Inbox.EmptyRead" : "Homescreen.Inbox.EmptyUnread"
        );
        ShowNotification();
    }

    public void ShowNotification()
    {
        // Counts the whole inbox and not the rows listed, so the badge is right under the read
        // filter too.
        int unread = GameData.Current.InboxMessages.Count(message => message.State == StateInboxMessageState.Unread);
        UnreadMessages.SetNotification(unread > 0, unread);
    }

    public void OnMessageClicked(GenericListItem item)
    {
        if (item.Node.Get<InboxListItem>() is not { StateInboxMessage: { } message })
            return;
        InboxMessageWindow.SetMessage(message, currentSequence);
        // The window is built once and reused, so its node must survive the dismissal. It has its
        // own close button, and its step and claim buttons must not dismiss it. The id is what the
        // close handler finds it by.
        MessageManager.Instance.AddMessage(
            new Message
            {
                StyleName = MessageStyles.Fullscreen,
                MessageContent = InboxMessageWindow.Node,
                DontDestroyContentOnDismiss = true,
                ImmediateDispatch = true,
                AutoCloseOnButtonClick = false,
                ShowClose = false,
                MessageId = InboxMessageId,
            }
        );
    }

    public void OnInboxMessageWindowCloseButtonClicked(GenericButton button)
    {
        // With unread A, B and C, opening B and stepping to C marks both read, yet their rows stay
        // until this click on the filter leaves A alone and a badge of 1.
        MessageManager.Instance.CloseMessage(InboxMessageId);
        (lastFilter ?? UnreadButton).ButtonClicked();
    }

    private void Filter(GenericButton selected, GenericButton other, StateInboxMessageState state)
    {
        selected.Selected(true);
        other.Selected(false);
        lastFilter = selected;
        // Newest first; a stable sort keeps messages of one date in the order the save holds them.
        RefreshList([
            .. GameData
                .Current.InboxMessages.Where(message => message.State == state)
                .OrderByDescending(message => message.Date),
        ]);
    }
}
