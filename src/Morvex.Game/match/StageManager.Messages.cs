namespace zudeviduduvoze.morvex.stage;

// The match's messages and tickers, and the emergency mode.
public sealed partial class StageManager
{
    public const string SymptomTickerStyle = "TickerSymptom";
    public const string NoPauseTweenId = "TickerNoPause";

    private const float TickerBarSeconds = 0.2f;
    private const string ProgressTickerStyle = "TickerProgress";

    /// <summary>Shows what happens to the patient; null in a scene without it.</summary>
    public StageEventManager? StageEventManager { get; init; }

    /// <summary>The emergency look; null in a scene without one.</summary>
    public StageEmergencyRoom? StageEmergencyRoom { get; init; }

    /// <summary>The music of the emergency room.</summary>
    public QLSoundClip? Music_Emergency { get; set; }

    public void ShowPopup(string title, string description, Sprite? icon, Node? iconObject, bool forceDispatch) =>
        MessageManager.Instance.AddMessage(
            new Message
            {
                Title = title,
                Description = description,
                Icon = icon,
                IconSceneObject = iconObject,
                StyleName = MessageStyles.GlossyPanelLeftIcon,
                PassInFront = forceDispatch,
            }
        );

    public void ShowSymptomTicker(string title, string text, Sprite? icon, float strenght, bool playSound)
    {
        var ticker = new SymptomMessage
        {
            StyleName = SymptomTickerStyle,
            Strenght = strenght,
            TopTitle = title,
            Title = text,
            Icon = icon,
        };
        if (playSound)
            ticker.MessageAppear += _ => SoundManager.Play("Notification");
        MessageManager.Instance.AddMessage(ticker);
    }

    public Message ShowEventTicker(string title, string description, Sprite? icon, string? messageId, bool noPause)
    {
        var ticker = new Message
        {
            MessageId = messageId,
            Title = title,
            Description = description,
            Icon = icon,
            StyleName = MessageStyles.EventTicker,
            TweenId = noPause ? NoPauseTweenId : MessageManager.TickerTweenId,
        };
        ticker.MessageAppear += _ => SoundManager.Play("Notification");
        MessageManager.Instance.AddMessage(ticker);
        return ticker;
    }

    /// <summary>Plain timed tickers are not shown in a match.</summary>
    public void ShowTicker(string text, Sprite? icon, float endTime, bool showTickerOnGlobal, string? messageId) { }

    /// <summary>Moves each progress ticker's bar to the share of its time that has passed, and closes it when full.</summary>
    public void UpdateTickerProgress()
    {
        foreach (var message in MessageManager.Existing?.CurrentMessages ?? [])
        {
            if (
                message is not MessageProgress progress
                || !message.StyleName.Contains(ProgressTickerStyle, StringComparison.Ordinal)
                || message.MessagePanel?.Node.GetInChildren<QLProgressBar>() is not { } bar
            )
                continue;

            float value = 100 - (progress.EndAt - Clock.Time) / (progress.EndAt - progress.StartAt) * 100;
            bar.SetValue(value, TickerBarSeconds);
            if (value >= 100)
                message.MessagePanel.Close();
        }
    }

    /// <summary>Switches the emergency room on or off; the music follows only a real change.</summary>
    public void UpdateStageEmergencyMode(bool isInEmergency, bool playEmergencyStart)
    {
        IsInEmergency = isInEmergency;
        if (StageEmergencyRoom is not { } room)
            return;

        if (isInEmergency && !room.IsInEmergency)
        {
            if (playEmergencyStart)
                SoundManager.Play("EmergencyRoom_Start");
            PlayAsMusic(Music_Emergency);
            room.StartEmergency();
        }
        else if (!isInEmergency && room.IsInEmergency)
        {
            PlayAsMusic(Music);
            room.StopEmergency();
        }
    }

    /// <summary>How an interface object is turned in the world.</summary>
    public static Quaternion GetRotationInCurvedCanvas(Node node) =>
        Matrix4x4.Decompose(node.WorldMatrix, out _, out var rotation, out _) ? rotation : node.LocalRotation;

    /// <summary>Puts an object where another stands, turned as it is.</summary>
    public static void PlaceObjectOnCurvedCanvas(Node node, Node place)
    {
        node.Position = place.Position;
        node.LocalRotation = GetRotationInCurvedCanvas(place);
    }

    private void OnTickerShow(MessagePanel ticker, Message message)
    {
        if (ticker is not MessagePanelSymptom symptom || message is not SymptomMessage shown)
            return;

        symptom.TopTitle?.Text = shown.TopTitle ?? "";
        symptom.ProgressBar?.SetValue(shown.Strenght, TickerBarSeconds);
    }

    /// <summary>In partial mode every stage event may change the map.</summary>
    private void Stage_OnStageEvent(StageEvent e)
    {
        Log.Info("STAGE ONSTAGEEVENT");
        HealthConditionPanel?.UpdateAllConditions(1, false);
    }

    private void PlayAsMusic(QLSoundClip? clip)
    {
        if (clip is null || SoundManager.instance is not { } sounds)
            return;

        sounds.StopSound(clip == Music ? Music_Emergency : Music);
        sounds.PlaySound(clip);
    }
}
