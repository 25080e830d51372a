/*
 * Runs a ticker as a chain of tweens: OpenTicker starts the slide in, its end calls WaitMessage,
 * and that leads to SlideOut, whose end calls Finish. The slides carry the message's TweenId,
 * which is how StopTicker and ResumeTicker reach them.
 */
namespace zudeviduduvoze.commonscripts.messagemanager;

// A ticker slides in below the others of its group, rests, and slides out again, all on game time.
public sealed partial class MessageManager
{
    /// <summary>The tween id of the tickers that halt while a popup is open.</summary>
    public const string TickerTweenId = "Ticker";

    public event Action<MessagePanel, Message>? OnTickerOpen;

    public event Action<MessagePanel, Message>? OnTickerClose;

    public void StopTicker() => Tweens.Pause(TickerTweenId);

    public void ResumeTicker() => Tweens.Play(TickerTweenId);

    private void OpenTicker(MessageShowing ticker)
    {
        AnimateTicker(ticker);
        OnTickerOpen?.Invoke(ticker.Panel, ticker.Message);
        ticker.Panel.RaiseOpen(ticker.Message);
    }

    private void AnimateTicker(MessageShowing ticker)
    {
        var (node, style) = (ticker.Panel.Node, ticker.Style);
        // Adds up the sizes and paddings of the lower slots. With tickers 112 high and a padding
        // of 10, slot 2 rests 244 below slot 0.
        var taken = GroupOf(style)
            .Where(other => other.Message.Order < ticker.Message.Order)
            .Aggregate(
                Vector2.Zero,
                (sum, other) => sum + other.Panel.Node.Size + new Vector2(0, other.Style.PaddingHeightBetweenTicker)
            );
        var rest =
            node.AnchoredPosition
            + (style.MessageAlign == MessageLayout.Horizontal ? new Vector2(taken.X, 0) : new Vector2(0, -taken.Y));

        // Without Right, a vertically stacked ticker starts at its resting place, so the slide
        // moves nothing and just the fade is seen.
        node.AnchoredPosition = ticker.StartPos =
            style.StartHorizontal == MessageHoriziontalLayout.Right
                ? new Vector2(node.Size.X, rest.Y) + ticker.Panel.AddToStartPosition
                : node.AnchoredPosition with
                {
                    Y = rest.Y,
                };
        Slide(ticker, rest).OnComplete(() => WaitMessage(ticker));
    }

    private void WaitMessage(MessageShowing ticker)
    {
        if (ticker.Panel.AutoClose)
            SlideOut(ticker, ticker.Style.ShowTime);
        else
            ticker.Panel.CloseRequested += () => SlideOut(ticker, 0);
    }

    private void SlideOut(MessageShowing ticker, float delay) =>
        Slide(ticker, ticker.StartPos)
            .SetDelay(delay)
            .OnStart(() =>
            {
                // The ticker keeps its slot through the delay. A second Close starts another
                // slide, which must not put the ticker in leaving twice.
                if (shown.Contains(ticker))
                    BeginLeaving(ticker);
            })
            .OnComplete(() => Finish(ticker));

    private static Tween Slide(MessageShowing ticker, Vector2 to) =>
        ticker.Panel.Node.TweenAnchoredPosition(to, ticker.Panel.TransitionTime).SetId(ticker.Message.TweenId);
}
