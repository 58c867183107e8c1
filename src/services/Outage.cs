namespace Ruvo.Services;

/// <summary>The ways in which the services can be made to fail.</summary>
[Flags]
public enum Outage
{
    None = 0,

    /// <summary>Offline: ad loads, sign-in and synchronisation fail with it.</summary>
    Network = 1 << 0,

    /// <summary>The ads service finishes starting only once this is over.</summary>
    AdStart = 1 << 1,
    AdLoad = 1 << 2,
    AdShow = 1 << 3,

    /// <summary>The device has no game services at all.</summary>
    GameServices = 1 << 4,
    SignIn = 1 << 5,
    Leaderboards = 1 << 6,
    Achievements = 1 << 7,
    CloudSync = 1 << 8,
    CloudQuota = 1 << 9,
    Analytics = 1 << 10,
    Social = 1 << 11,
    Push = 1 << 12,
    Notifications = 1 << 13,
    Share = 1 << 14,
    Links = 1 << 15,
}
