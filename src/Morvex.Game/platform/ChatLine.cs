namespace zudeviduduvoze.morvex.platform;

/// <summary>
/// One line of the chat as it came: its channel, the account id of its sender, the name that the sender goes by, and
/// its text. The back office fills in both the id and the name.
/// </summary>
public sealed record ChatLine(string Channel, string SenderId, string Sender, string Text);
