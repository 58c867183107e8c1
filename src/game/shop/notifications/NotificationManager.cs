/*
 * Passes the game's requests on to the platform, local notifications to Platform.Notifications and
 * remote ones to Platform.Push. The category serves as a local notification's identity: it is
 * given when scheduling, compared with the Id when asking, and named again to cancel. Answers
 * about permission and schedule come through callbacks, not return values.
 */
namespace Ruvo;

/// <summary>The game's way to local and push notifications. The schedule itself lives with the platform.</summary>
public sealed class NotificationManager : PersistentManager<NotificationManager>
{
    private const string LargeIcon = "notification_large_icon.png";

    /// <summary>
    /// Read when Initialized builds the push setup, so set it before that call; a later change does
    /// not reach that setup.
    /// </summary>
    public bool requiresUserPrivacyConsent;

    public void Initialized() =>
        Platform.Push.Start(new PushSetup(Platform.Settings.PushAppId, requiresUserPrivacyConsent, _notificationReceived));

    /// <summary>
    /// Calls <paramref name="onResult"/> with null at once, so that nobody waits on the platform, and one of the callbacks
    /// again when the platform answers.
    /// </summary>
    public void RequestPermission(bool show, Action<NotificationPermission?>? onResult, Action<string>? onError)
    {
        // A caller must take null as "no answer yet" and be ready for onResult to run twice. On an
        // error it gets only the null, and onError gets the message.
        var options = NotificationOptions.Badge | NotificationOptions.Sound | NotificationOptions.Alert;
        Platform.Notifications.RequestPermission(
            options, show, permission => onResult?.Invoke(permission), error => onError?.Invoke(error));
        onResult?.Invoke(null);
    }

    public void GetPermissionSettings(Action<NotificationPermission> onResult) => Platform.Notifications.GetPermission(onResult);

    /// <param name="interval">Seconds from now.</param>
    public void RegistLocalNotification(string category, string title, string body, double interval, bool repeats)
    {
        // The category is compared with the enum member's name, so pass that name as text. Any
        // other category gets SE_Push1.mp3.
        var sound = category == nameof(NotificationCategory.InteriorActiveNoty) ? "SE_Push2.mp3" : "SE_Push1.mp3";
        Platform.Notifications.Schedule(new Notification(category, title, body, sound, LargeIcon, interval, repeats));
    }

    /// <summary>
    /// A missing schedule counts as not scheduled, so onResult hears false instead of failing on
    /// null.
    /// </summary>
    public void IsScheduledNotification(string category, Action<bool> onResult) =>
        Platform.Notifications.GetScheduled(scheduled => onResult(scheduled?.Any(entry => entry.Id == category) ?? false));

    public void CancelScheduledNotification(string category) => Platform.Notifications.Cancel(category);

    public void CancelAllScheduledNotifications() => Platform.Notifications.CancelAll();

    public void ClearBadgeCount() => Platform.Notifications.BadgeCount = 0;

    public bool IsRegisteredRemotePush() => Platform.Push.IsRegistered;

    public void RegisteRemoteNotifications()
    {
        // Skips the platform call when the device is registered already, so this can be called
        // repeatedly.
        if (!IsRegisteredRemotePush()) Platform.Push.Register();
    }

    public void UnRegisteRemoteNotifications() => Platform.Push.Unregister();

    /// <summary>
    /// The handler given to the push setup; it hands each notification back unchanged.
    /// </summary>
    private static Notification _notificationReceived(Notification notification) => notification;
}
