namespace zudeviduduvoze.morvex.platform;

/// <summary>
/// One line of the chat as it came: its channel, the account id of its sender, the name that the sender goes by, its
/// text, and its number, which grows with every line said. The back office fills in the id, the name and the number.
/// </summary>
public sealed record ChatLine(string Channel, string SenderId, string Sender, string Text, long Number);
