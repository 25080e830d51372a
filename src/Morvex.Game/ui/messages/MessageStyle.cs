namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>How the messages of one style are queued and moved. Times are in seconds.</summary>
public sealed record MessageStyle(string StyleName, MessageType Type)
{
    /// <summary>Styles of one group share <see cref="MaxPanel"/> and their slots, and their tickers stack together.</summary>
    public string GroupName { get; init; } = Type.ToString();

    public int MaxPanel { get; init; } = 1;

    /// <summary>How long a ticker rests before it leaves by itself.</summary>
    public float ShowTime { get; init; } = 1;

    /// <summary>The least pause between two tickers of this style.</summary>
    public float TimeBetweenMessage { get; init; } = 0.5f;

    public float PaddingHeightBetweenTicker { get; init; }

    public MessageLayout MessageAlign { get; init; }

    /// <summary>
    /// Whether a popup grows on a screen taller than 16:9, as at 4:3, so that its text keeps the size that it has at 16:9
    /// beside the screen's height, as far as the screen's width allows.
    /// </summary>
    public bool GrowsOnTallScreens { get; init; }

    /// <summary>With <see cref="MessageHoriziontalLayout.Right"/> a ticker slides in from the right; otherwise it fades in.</summary>
    public MessageHoriziontalLayout StartHorizontal { get; init; } = MessageHoriziontalLayout.Right;
}
