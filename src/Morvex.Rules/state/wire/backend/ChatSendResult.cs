namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>What the chat answers to a line sent: that it went out, or why it did not.</summary>
public enum ChatSendResult
{
    Sent,

    /// <summary>The line was missing, or held nothing but spaces.</summary>
    Blank,

    /// <summary>The account sent too many lines in a short while.</summary>
    TooSoon,

    /// <summary>The channel is not one that takes lines.</summary>
    ClosedChannel,

    /// <summary>The connection carries no account to send as.</summary>
    SignedOut,

    /// <summary>No answer came: the connection went down on the way. The chat itself never answers this.</summary>
    Lost,
}
