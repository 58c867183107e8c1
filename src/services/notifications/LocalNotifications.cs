namespace Ruvo.Services;

/// <summary>Keeps the schedule for as long as the game runs, and flashes the window for a reminder that falls due.</summary>
public sealed class LocalNotifications(LocalServices services) : INotifications
{
    private readonly List<(Notification Notification, DateTime Due)> _schedule = [];
    private NotificationPermission _permission;

    public int BadgeCount { get; set; }

    public IReadOnlyList<Notification> Scheduled => [.. _schedule.Select(entry => entry.Notification)];

    private bool IsDown => services.IsDown(Outage.Notifications);

    public void RequestPermission(NotificationOptions options, bool explainFirst, Action<NotificationPermission> onResult,
        Action<string> onError) => Later.Run(() =>
    {
        if (IsDown) onError("Notifications are not available.");
        else onResult(_permission = NotificationPermission.Authorized);
    });

    public void GetPermission(Action<NotificationPermission> onResult) =>
        Later.Run(() => onResult(IsDown ? NotificationPermission.Denied : _permission));

    public void Schedule(Notification notification)
    {
        // A moment that has already passed would flash the window as soon as the player looked away.
        if (!IsDown && notification.Seconds > 0) _schedule.Add((notification, Clock.Now.PlusSeconds(notification.Seconds)));
    }

    public void GetScheduled(Action<IReadOnlyList<Notification>?> onResult) =>
        Later.Run(() => onResult(IsDown ? null : Scheduled));

    public void Cancel(string id) => _schedule.RemoveAll(entry => entry.Notification.Id == id);

    public void CancelAll() => _schedule.Clear();

    /// <summary>No frames run in the background, so whoever waits there has to call this now and then.</summary>
    public void DeliverDue()
    {
        var due = _schedule.FindAll(entry => entry.Due <= Clock.Now);
        _schedule.RemoveAll(due.Contains);
        foreach (var (notification, _) in due.Where(entry => entry.Notification.Repeats)) Schedule(notification);

        BadgeCount += due.Count;
        if (due.Count > 0) services.Desktop.FlashWindow();
    }
}
