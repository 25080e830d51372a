namespace zudeviduduvoze.morvex.platform;

/// <summary>One line of the chat as it came: its channel, its sender's name, and its text.</summary>
public sealed record ChatLine(string Channel, string Sender, string Text);
