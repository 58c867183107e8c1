namespace Ruvo.Services;

/// <summary>The analytics event service.</summary>
public interface IAnalytics
{
    /// <summary>Answers with the app that events are filed under, or with null when the service is unavailable.</summary>
    void CheckDependencies(Action<AnalyticsApp?> onChecked);

    void Log(string name, IReadOnlyList<(string Name, object Value)> parameters);
}

/// <summary>The game as the analytics service knows it.</summary>
public sealed record AnalyticsApp(string Name, string ApiKey);

/// <summary>Files events in the journal.</summary>
public sealed class LocalAnalytics(LocalServices services) : IAnalytics
{
    public const string Service = "analytics";

    public void CheckDependencies(Action<AnalyticsApp?> onChecked) =>
        Later.Run(() => onChecked(services.IsDown(Outage.Analytics) ? null : new AnalyticsApp("Ruvo", "local")));

    public void Log(string name, IReadOnlyList<(string Name, object Value)> parameters) =>
        services.Journal.Write(Service, name, parameters);
}
