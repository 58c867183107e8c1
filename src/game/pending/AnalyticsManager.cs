/*
 * Takes analytics events through one shared instance; both LogEvent overloads and Init return
 * without doing anything.
 */
namespace Ruvo;

public sealed class AnalyticsManager
{
    public static AnalyticsManager Instance { get; } = new();

    public void LogEvent(string eventName, (string, string)[] parameters, Dictionary<string, string> afEvent, bool bSendAfEvent) { }

    public void LogEvent(string eventName, bool bSendAfEvent) { }

    public void Init() { }
}
