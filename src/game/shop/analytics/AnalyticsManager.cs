using System.Globalization;

namespace Ruvo;

/// <summary>Sends named events to the analytics service. Until that has reported itself available, they are dropped.</summary>
public sealed class AnalyticsManager : PersistentManager<AnalyticsManager>
{
    // Events can be copied to the attribution service, but we have never wanted them there.
    private static readonly bool IsSecondChannelOn = false;

    public AnalyticsApp? App { get; private set; }
    public string? ApiKey => App?.ApiKey;
    public bool IsInit => App is not null;

    public void Init() => Platform.Analytics.CheckDependencies(app =>
    {
        if (app is null) return;

        App = app;
        if (Platform.Settings.AttributionToken is { Length: > 0 } token) Platform.Attribution.Start(token);
    });

    public void LogEvent(string eventName, bool bSendAfEvent) => Send(eventName, [], bSendAfEvent);

    public void LogEvent(string eventName, string parameterName, int value, bool bSendAfEvent = true) =>
        Send(eventName, [(parameterName, value)], bSendAfEvent);

    public void LogEvent(string eventName, string parameterName, long value, bool bSendAfEvent = true) =>
        Send(eventName, [(parameterName, value)], bSendAfEvent);

    public void LogEvent(string eventName, string parameterName, double value, bool bSendAfEvent = true) =>
        Send(eventName, [(parameterName, value)], bSendAfEvent);

    public void LogEvent(string eventName, string parameterName, string value, bool bSendAfEvent = true) =>
        Send(eventName, [(parameterName, value)], bSendAfEvent);

    /// <param name="afEvent">The same pairs, for the second channel.</param>
    public void LogEvent(string eventName, IEnumerable<(string Name, string Value)> achievementParamerers,
        IReadOnlyDictionary<string, string> afEvent, bool bSendAfEvent)
    {
        Send(eventName, [.. achievementParamerers], sendCopy: false);
        if (bSendAfEvent) Copy(eventName, [.. afEvent.Select(pair => (pair.Key, pair.Value))]);
    }

    /// <summary>The short way to log parameters. Each is sent as text: numbers in decimal, enumeration values by name.</summary>
    public void LogEvent(string eventName, params IReadOnlyList<(string Name, object? Value)> parameters) =>
        Send(eventName, [.. parameters.Select(pair => (pair.Name, AsText(pair.Value)))], sendCopy: true);

    /// <summary>Logs the event, followed on the player's first day by its "FirstDay_" twin.</summary>
    public void LogEventWithFirstDay(string eventName, params IReadOnlyList<(string Name, object? Value)> parameters)
    {
        LogEvent(eventName, parameters);
        if (DataManager.PlayerInfo.IsFirstDay) LogEvent("FirstDay_" + eventName, parameters);
    }

    /// <param name="location">Where in the lobby the song was started.</param>
    public void LogSongStart(int song, string location) => LogEventWithFirstDay(
        "PlayMusic_Start",
        ("MusicIndex", song),
        ("CurFloorLv", DataManager.PlayerInfo.FloorLevel),
        ("PlayStart_Location", location),
        ("Mode", DataManager.PlayerInfo.CurrGameMode));

    /// <summary>Reports a stored date that did not parse.</summary>
    public void LogEventDateFormat(string func, string dateKey, string? dateValue, string exception) =>
        LogEvent("[Doubt] DateFormat", ("Func", func), (dateKey, dateValue), ("Exception", exception));

    public void LogCurScene(string sceneName) => LogEvent(sceneName, false);

    public void AdViewEvent(RewardAdType adtype) => Copy("AdView", [("Type", adtype)]);

    public void AdjustAdEvent(AdFormat adFormat) => Copy("AdFormat", [("Format", adFormat)]);

    public bool IsRealDevice() => true;

    private void Send(string eventName, IReadOnlyList<(string, object)> parameters, bool sendCopy)
    {
        if (IsInit) Platform.Analytics.Log(eventName, parameters);
        if (sendCopy) Copy(eventName, parameters);
    }

    private void Copy(string eventName, IReadOnlyList<(string, object)> parameters)
    {
        if (IsInit && IsSecondChannelOn) Platform.Attribution.Track(eventName, parameters);
    }

    private static string AsText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
