namespace Ruvo.Driver;

public static partial class Stage
{
    public static RecordingDesktop Desktop { get; } = new();

    /// <summary>Everything written to the services' journal since launch.</summary>
    public static List<JournalEntry> Reports { get; } = [];

    /// <summary>The names of the analytics events sent since launch.</summary>
    public static IEnumerable<string> Events =>
        Reports.Where(entry => entry.Service == LocalAnalytics.Service).Select(entry => entry.Name);

    public static void Break(Outage outage) => Platform.Local.Outages |= outage;

    public static void Mend(Outage outage) => Platform.Local.Outages &= ~outage;

    /// <summary>Waits for an ad and sits through it, until the game has heard of its end.</summary>
    public static void WatchAd()
    {
        var card = AwaitAd();
        WaitUntil(() => card.IsClosed);
        Step();
    }

    /// <summary>Waits for an ad and closes it early, until the game has heard of its end.</summary>
    public static void SkipAd()
    {
        AwaitAd().Close();
        Step();
    }

    private static AdCard AwaitAd()
    {
        WaitUntil(() => Platform.Local.Ads.Showing is not null, what: "an ad");
        return Platform.Local.Ads.Showing!;
    }
}

/// <summary>Notes what the game asks of the desktop.</summary>
public sealed class RecordingDesktop : IDesktop
{
    public List<string> OpenedLinks { get; } = [];
    public int FlashCount { get; private set; }

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return true;
    }

    public void FlashWindow() => FlashCount++;
}
