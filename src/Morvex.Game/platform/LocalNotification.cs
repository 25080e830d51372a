namespace zudeviduduvoze.morvex.platform;

/// <summary>A notice for the system to show after a delay, with its sound, vibration and lights.</summary>
public sealed record LocalNotification(
    TimeSpan Delay,
    string Title,
    string Text,
    Color Color,
    string Icon,
    string Channel
);
