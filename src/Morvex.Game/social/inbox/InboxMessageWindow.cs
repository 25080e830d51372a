using System.Globalization;

namespace zudeviduduvoze.morvex.meta;

/// <summary>
/// One inbox message in full: subject, dates, body and the rewards it carries, with a claim button. The player steps
/// through the messages that the inbox listed when the window opened.
/// </summary>
public sealed class InboxMessageWindow : Component
{
    public const int MaxSubjectLenght = 83;
    public const float RewardSize = 80;

    public string RewardListItemTemplateName { get; init; } = RewardListItem.PoolName;

    public required GenericButton PreviousButton { get; init; }
    public required GenericButton NextButton { get; init; }
    public required GenericButton CloseButton { get; init; }
    public required Label Subject { get; init; }
    public required Label DateText { get; init; }
    public required Label ExpireOn { get; init; }
    public required Label BodyText { get; init; }
    public required Node RewardPanel { get; init; }

    /// <summary>The reward list and the claim button; hidden once the rewards are claimed.</summary>
    public required Node RewardPanelInside { get; init; }
    public required Node RewardList { get; init; }
    public required ResourceButton ClaimButton { get; init; }

    /// <summary>Says that the rewards of the message shown have been collected.</summary>
    public required Node ClaimedNote { get; init; }

    public List<StateInboxMessage> CurrentMessagesSequence { get; private set; } = [];

    public StateInboxMessage? CurrentMessage { get; private set; }

    private readonly List<RewardListItem> allRewardListItem = [];

    /// <summary>The messages whose claim has been sent and not answered yet, by id.</summary>
    private readonly HashSet<string> claiming = [];

    /// <summary>Shows a message, marks it read, and offers to claim its rewards while the inbox still holds it.</summary>
    public void SetMessage(StateInboxMessage message, List<StateInboxMessage> messages)
    {
        (CurrentMessage, CurrentMessagesSequence) = (message, messages);
        message.State = StateInboxMessageState.Read;

        Subject.Text = RichText.Escape(StringUtils.Shorten(InboxListItem.SubjectOf(message), MaxSubjectLenght));
        DateText.Text = message.Date.ToString("D", CultureInfo.CurrentCulture);
        ExpireOn.Text = Ui.Text(
            "Homescreen.InboxMessageWindow.ExpireOn",
            message.ExpireOn.ToString("D", CultureInfo.CurrentCulture)
        );
        BodyText.Text = RichText.Escape(InboxListItem.BodyOf(message));

        ClearRewards();
        RewardPanel.SetActive(false);
        if (IsClaimable(message) && message.GetRewards() is { } rewards)
        {
            LoadRewards(rewards);
            RewardPanel.SetActive(true);
            // A message claimed already stays in the steps, but its rewards are not offered twice.
            bool held = GameData.Current.InboxMessages.Contains(message);
            RewardPanelInside.SetActive(held);
            ClaimedNote.SetActive(!held);
            ClaimButton.Node.SetActive(true);
            ClaimButton.SetEnable(held && !claiming.Contains(message.MessageId));
        }

        int index = messages.IndexOf(message);
        PreviousButton.Node.SetActive(index > 0);
        NextButton.Node.SetActive(index >= 0 && index < messages.Count - 1);
    }

    public void ClearRewards() => RewardListItem.ClearRewards(allRewardListItem);

    public void LoadRewards(List<KeyValuePair<string, int>> rewards)
    {
        ClearRewards();
        foreach (var (name, amount) in rewards)
        {
            if (Consumable.GetByName(name) is not { } consumable)
                continue;
            var node =
                QLPoolingSystem.Instance.InstantiateAPS(RewardListItemTemplateName)
                ?? throw new InvalidOperationException($"This scene's pool has no {RewardListItemTemplateName}.");
            RewardList.Add(node).Scaled(1).Place = Place.Sized(RewardSize, RewardSize);
            var entry = node.Require<RewardListItem>();
            entry.SetReward(consumable, amount);
            allRewardListItem.Add(entry);
        }
    }

    public void OnClaimRewardButtonClicked(GenericButton button)
    {
        if (CurrentMessage is not { } message || !claiming.Add(message.MessageId))
            return;
        ClaimButton.SetEnable(false);
        // The reply credits the message whose id was sent, whichever is shown by the time it comes.
        PlayFabManager.Instance.InvokeBackOffice(
            new CloudScriptMethod(BackOfficeMethods.ClaimInboxReward, allowRetry: false).With(
                "MessageId",
                message.MessageId
            ),
            (reply, _) => OnRewardClaimed(reply, message)
        );
    }

    public void OnRewardClaimed(CloudScriptResponse reply, StateInboxMessage claimed)
    {
        claiming.Remove(claimed.MessageId);
        if (reply.ResponseCode != ResponseCode.Success)
            return;

        var balances = GameData.Current.MetaDataState.Consumables;
        var items = new List<RewardDataItem>();
        foreach (var (name, amount) in claimed.GetRewards() ?? [])
        {
            if (Consumable.GetByName(name) is not { } consumable)
                continue;
            balances.AddConsumable(consumable, amount, "");
            items.Add(RewardDataItem.Of(consumable, amount));
        }
        try
        {
            AnalyticsManager.Instance?.TrackRewardsClaim(ClaimTypeOf(claimed.MessageType), RankOf(claimed), items);
        }
        catch (Exception exception)
        {
            Log.Warning($"Inbox analytics failed: {exception.Message}");
        }

        GameData.Current.InboxMessages.Remove(claimed);
        GameData.Save();
        if (CurrentMessage == claimed)
        {
            RewardPanelInside.SetActive(false);
            ClaimedNote.SetActive(true);
        }
    }

    public void OnPreviousButtonClicked(GenericButton button) => Step(-1);

    public void OnNextButtonClicked(GenericButton button) => Step(1);

    /// <summary>
    /// A blitz milestone is paid by the event's reward screen, and its notice carries nothing to claim here.
    /// </summary>
    public static bool IsClaimable(StateInboxMessage message) =>
        message.MessageType != StateInboxMessageType.BlitzMilestoneReward;

    public static RewardsClaimType ClaimTypeOf(StateInboxMessageType type) =>
        type switch
        {
            StateInboxMessageType.ArenaReward => RewardsClaimType.Arena,
            StateInboxMessageType.BlitzReward => RewardsClaimType.BlitzRank,
            StateInboxMessageType.Support => RewardsClaimType.CustomerSupport,
            _ => RewardsClaimType.Undefined,
        };

    public static int RankOf(StateInboxMessage message) =>
        int.TryParse(
            message.Params.GetValueOrDefault("Rank"),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out int rank
        )
            ? rank
            : 0;

    protected override void OnCreate()
    {
        NextButton.OnClick += OnNextButtonClicked;
        PreviousButton.OnClick += OnPreviousButtonClicked;
        ClaimButton.OnClick += OnClaimRewardButtonClicked;
    }

    private void Step(int by)
    {
        int index = CurrentMessage is null ? -1 : CurrentMessagesSequence.IndexOf(CurrentMessage);
        if (index < 0 || index + by < 0 || index + by >= CurrentMessagesSequence.Count)
            return;
        SetMessage(CurrentMessagesSequence[index + by], CurrentMessagesSequence);
    }
}
