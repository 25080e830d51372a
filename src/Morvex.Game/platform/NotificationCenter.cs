namespace zudeviduduvoze.morvex.platform;

/// <summary>The system's local notifications on a desktop: the schedule is kept, and nothing is shown.</summary>
public sealed class NotificationCenter
{
    private readonly List<LocalNotification> scheduled = [];

    public static NotificationCenter Instance => Singleton<NotificationCenter>.GetOrCreate(() => new());

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public void Schedule(LocalNotification notification) => scheduled.Add(notification);

    public void ClearAll() => scheduled.Clear();
}
