namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>The direction in which the tickers of a group stack.</summary>
public enum MessageLayout
{
    Vertical,
    Horizontal,
}
