namespace zudeviduduvoze.morvex;

// The message that blocks the game, and the plain one that the screens share.
public sealed partial class GameManager
{
    private const float MessageRetryDelay = 0.5f;
    private const float RestartDelay = 1;

    /// <summary>Whether the back office's status and version allow play. Every unavailable message clears it.</summary>
    public bool IsGameAvailable { get; internal set; }

    /// <summary>Why the game was last blocked; null when it has not been since this shell started.</summary>
    public GameUnavailableMessageType? UnavailableReason { get; private set; }

    /// <summary>Blocks the game behind a message whose one button restarts it, or leads to a newer version.</summary>
    public void ShowUnavailableMessage(GameUnavailableMessageType reason, bool isRetry = false)
    {
        RollbarNotifier.Instance?.SendToRollbar(
            $"GameManager ShowUnavailableMessage: {reason}",
            "GameManager.ShowUnavailableMessage()",
            "info"
        );
        RoutineTasksManager.Instance.Stop();
        (IsGameAvailable, UnavailableReason) = (false, reason);

        if (MessageManager.Existing is { } messages)
        {
            messages.ShowMessage(UnavailableMessage(reason));
        }
        else
        {
            Log.Info($"Retrying show message...{isRetry}");
            if (!isRetry)
                Tweens
                    .DelayedCall(MessageRetryDelay, () => ShowUnavailableMessage(reason, true), unscaled: true)
                    .SetTarget(this);
        }
        LoadingScreen.Existing?.FadeCanvas();
    }

    /// <summary>Builds a popup with a picture and, if <paramref name="show"/>, queues it.</summary>
    public Message ShowGenericMessage(string titleText, string messageText, Sprite? image, bool show = true)
    {
        var message = new Message
        {
            Title = titleText,
            Description = messageText,
            Icon = image,
            MessageId = "Reward",
            LayerName = MessageLayer.Over,
            ImmediateDispatch = true,
            PassInFront = true,
        };
        if (show)
            MessageManager.Instance.AddMessage(message);
        return message;
    }

    private Message UnavailableMessage(GameUnavailableMessageType reason)
    {
        var notice = UnavailableNotice.For(reason);
        // What went wrong lies on this machine, and the log says what; trying again may not mend it.
        string log =
            reason == GameUnavailableMessageType.BACKOFFICE_ERROR
                ? $"<br><br>{Ui.Text("Homescreen.GameUnavailable.LogPath", GameLog.PathIn(Application.DataFolder))}"
                : "";
        var message = new Message
        {
            Title = Ui.Text(notice.Title),
            Description =
                $"{Ui.Text(notice.Message)}{log}<br><br>{Ui.Text("Homescreen.GameUnavailable.ErrorCode", reason)}",
            IconSceneObject = Ui.Emblem("Emblem", Place.Fill(), $"Icons/{notice.Glyph}", Look.Player),
            AllButtons = [Ui.Text(notice.Button).ToUpperInvariant()],
            LayerName = MessageLayer.Blocking,
            AutoCloseOnButtonClick = false,
            ShowClose = false,
            PassInFront = true,
            ImmediateDispatch = true,
        };
        message.OnButtonClicked += (_, _) => GameUnavailableMessage_Clicked(message, reason);
        return message;
    }

    private void GameUnavailableMessage_Clicked(Message message, GameUnavailableMessageType reason)
    {
        if (reason == GameUnavailableMessageType.VERSION_MISMATCH)
        {
            // Without a store page the button would do nothing at all, so it asks the back office again instead.
            if (ServiceSettings.Current.StoreLink is { Length: > 0 } storePage)
            {
                Application.OpenUrl(storePage);
                return;
            }
        }

        MessageManager.Instance.CloseMessage(message);
        Node.Add(RootSceneBuilder.Curtain(RestartDelay));
        Utils.DelayedCallWaitFrame(RestartDelay, MorvexSceneManager.RestartApplication, this, true, numOfFrame: 2);
    }

    private void Backoffice_OnDataMissMatchDetected(OnDataMissMatchDetectedEventType type) =>
        ShowUnavailableMessage(
            type == OnDataMissMatchDetectedEventType.HostUnreachable
                ? GameUnavailableMessageType.HOST_UNREACHABLE
                : GameUnavailableMessageType.DATA_MISMATCH
        );
}
