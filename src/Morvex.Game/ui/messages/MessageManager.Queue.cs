/*
 * Holds messages until they may be shown. AddMessage queues them, and the routine
 * UpdateNextMessage calls ShowNextMessage at each interval. That takes an immediate message first,
 * then tooltips, then one popup, and tickers only when no popup was chosen. ShowMessage takes a
 * message off the list once it shows it, so one whose group is full stays queued and is tried
 * again.
 */
using System.Diagnostics.CodeAnalysis;

namespace zudeviduduvoze.commonscripts.messagemanager;

public sealed partial class MessageManager
{
    private const float DispatchInterval = 0.1f;

    private readonly List<Message> waitingMessages = [];
    private readonly Dictionary<string, double> lastLeft = [];

    /// <summary>True from a popup's opening to the next popup's close. Only tooltips and immediate messages get through.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>When false, a waiting popup is shown only if it passes in front.</summary>
    public bool IsAutoDispatching { get; set; } = true;

    /// <summary>Queues the message. One with an unknown style or layer is logged and dropped.</summary>
    public void AddMessage(Message message)
    {
        if (!TryResolve(message, out _, out _))
            return;

        waitingMessages.Add(message);
        if (message.ImmediateDispatch)
            ShowNextMessage();
    }

    private IEnumerator<Wait> UpdateNextMessage()
    {
        while (true)
        {
            if (waitingMessages.Count > 0)
                Guard.Run(ShowNextMessage);
            yield return Wait.Seconds(DispatchInterval);
        }
    }

    private void ShowNextMessage()
    {
        if (waitingMessages.Find(message => message.ImmediateDispatch) is { } immediate)
            ShowMessage(immediate);
        Waiting(MessageType.Tooltip).ForEach(ShowMessage);
        if (IsPaused)
            return;

        var popups = Waiting(MessageType.Popup);
        if (
            (popups.Find(message => message.PassInFront) ?? (IsAutoDispatching ? popups.FirstOrDefault() : null)) is
            { } popup
        )
        {
            ShowMessage(popup);
            // Ends the round even if the popup's group was full, so tickers don't overtake a popup
            // that could be chosen.
            return;
        }

        // Takes the first waiting ticker of each style, which keeps a style's tickers in queue
        // order.
        foreach (var ticker in Waiting(MessageType.Ticker).DistinctBy(message => message.StyleName))
        {
            if (IsDue(styles[ticker.StyleName].Style))
                ShowMessage(ticker);
        }
    }

    /// <summary>
    /// Returns a new list, so ShowMessage can remove from waitingMessages while the result is being
    /// walked.
    /// </summary>
    private List<Message> Waiting(MessageType type) =>
        waitingMessages.FindAll(message =>
            styles.TryGetValue(message.StyleName, out var template) && template.Style.Type == type
        );

    private bool IsDue(MessageStyle style)
    {
        // Counts from the newest ticker's appearance while one is shown or leaving, then from when
        // the last one left. With a pause of 0.5, one shown at 10.0 allows the next just after
        // 10.5. A style never used gives negative infinity and is due at once.
        var latest = shown.FindLast(IsOfStyle) ?? leaving.FindLast(IsOfStyle);
        var since = latest?.Message.AppearTime ?? lastLeft.GetValueOrDefault(style.StyleName, double.NegativeInfinity);
        return Time.UnscaledNow - since > style.TimeBetweenMessage;

        bool IsOfStyle(MessageShowing showing) => showing.Style.StyleName == style.StyleName;
    }

    private bool TryResolve(
        Message message,
        out (MessageStyle Style, Func<Node> Build) template,
        [NotNullWhen(true)] out MessageLayer? layer
    )
    {
        layer = AllLayers.FirstOrDefault(candidate => candidate.Name == message.LayerName);
        if (styles.TryGetValue(message.StyleName, out template) && layer is not null)
            return true;

        Log.Error(
            $"Impossible to find style of the message in MessageManager: {message.StyleName} in {message.LayerName}"
        );
        // A queued message can fail here too if its layer name was changed since; removing it
        // stops a retry at each round.
        waitingMessages.Remove(message);
        return false;
    }
}
