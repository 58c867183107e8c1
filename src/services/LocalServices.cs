/*
 * Creates the services once and holds them for the game. Most of them receive this object and
 * reach the settings, the desktop, the screens and each other through it, while attribution and
 * tracking get just the journal. Tests switch services off through Outages, which is asked with
 * IsDown.
 */
namespace Ruvo.Services;

/// <summary>The local form of every service. None of them sends anything off the machine.</summary>
public sealed class LocalServices
{
    public LocalServices(Settings settings, string dataFolder, IDesktop desktop, IServiceScreens screens)
    {
        (Settings, DataFolder, Desktop, Screens) = (settings, dataFolder, desktop, screens);
        // The profile and the journal come before the services, because two constructors take the
        // journal itself and the others are handed this object while it is still being filled.
        Profile = new Profile(Path.Combine(dataFolder, "Services", "Profile.json"));
        Journal = new Journal(Path.Combine(dataFolder, "Services", "Events.jsonl"));
        Account = new(this);
        Achievements = new(this);
        Ads = new(this);
        Analytics = new(this);
        Attribution = new(Journal);
        Cloud = new(this);
        Leaderboards = new(this);
        Links = new(this);
        Network = new(this);
        Notifications = new(this);
        Push = new(this);
        Share = new(this);
        Social = new(this);
        Tracking = new(Journal);
    }

    /// <summary>The services that are out of order. Only tests ever set it.</summary>
    public Outage Outages { get; set; }

    public Settings Settings { get; }
    public string DataFolder { get; }
    public IDesktop Desktop { get; }
    /// <summary>
    /// This can be replaced later, so a service should read it at each use instead of keeping the
    /// first value.
    /// </summary>
    public IServiceScreens Screens { get; set; }
    public Journal Journal { get; }

    public LocalAccount Account { get; }
    public LocalAchievements Achievements { get; }
    public LocalAds Ads { get; }
    public LocalAnalytics Analytics { get; }
    public LocalAttribution Attribution { get; }
    public LocalCloudStore Cloud { get; }
    public LocalLeaderboards Leaderboards { get; }
    public LocalLinks Links { get; }
    public MixerTracks NativeAudio { get; } = new();
    public LocalNetwork Network { get; }
    public LocalNotifications Notifications { get; }
    public LocalPush Push { get; }
    public LocalShare Share { get; }
    public LocalSocial Social { get; }
    public LocalTracking Tracking { get; }
    public LocalVibration Vibration { get; } = new();

    internal Profile Profile { get; }

    /// <summary>
    /// One shared flag is enough: with A and B out, asking for B or C gives true. With no outage
    /// set the answer is false.
    /// </summary>
    internal bool IsDown(Outage anyOf) => (Outages & anyOf) != 0;
}
