namespace Ruvo.Services;

/// <summary>
/// The game's way to everything that a phone would provide. No service throws at its caller, and each answers on a later
/// frame, never inside the call.
/// </summary>
public static class Platform
{
    private static LocalServices? _local;

    public static LocalServices Local => _local ?? throw new InvalidOperationException("The services have not been started.");

    public static Settings Settings => Local.Settings;
    public static IAccount Account => Local.Account;
    public static IAchievements Achievements => Local.Achievements;
    public static IAds Ads => Local.Ads;
    public static IAnalytics Analytics => Local.Analytics;
    public static IAttribution Attribution => Local.Attribution;
    public static ICloudStore Cloud => Local.Cloud;
    public static ILeaderboards Leaderboards => Local.Leaderboards;
    public static ILinks Links => Local.Links;
    public static INativeAudio NativeAudio => Local.NativeAudio;
    public static INetwork Network => Local.Network;
    public static INotifications Notifications => Local.Notifications;
    public static IPush Push => Local.Push;
    public static IShare Share => Local.Share;
    public static ISocial Social => Local.Social;
    public static ITracking Tracking => Local.Tracking;
    public static IVibration Vibration => Local.Vibration;

    public static void Start(LocalServices services) => _local = services;
}
