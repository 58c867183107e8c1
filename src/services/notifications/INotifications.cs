namespace Ruvo.Services;

/// <summary>Reminders that the device shows while the game is away.</summary>
public interface INotifications
{
    int BadgeCount { get; set; }

    void RequestPermission(NotificationOptions options, bool explainFirst, Action<NotificationPermission> onResult,
        Action<string> onError);

    void GetPermission(Action<NotificationPermission> onResult);

    /// <summary>Adds to the schedule. Notifications may share an identifier, and are then cancelled together.</summary>
    void Schedule(Notification notification);

    /// <summary>Answers with what is scheduled, or with null on an error.</summary>
    void GetScheduled(Action<IReadOnlyList<Notification>?> onResult);

    void Cancel(string id);

    void CancelAll();
}

/// <summary>A reminder that falls due <paramref name="Seconds"/> after it was scheduled.</summary>
public sealed record Notification(string Id, string Title, string Body, string Sound, string Icon, double Seconds, bool Repeats);

/// <summary>What the player has allowed.</summary>
public enum NotificationPermission { NotDetermined, Denied, Authorized, Provisional }

/// <summary>The ways in which a notification may draw attention.</summary>
[Flags]
public enum NotificationOptions { Badge = 1, Sound = 2, Alert = 4 }
