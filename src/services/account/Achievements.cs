namespace Ruvo.Services;

/// <summary>The achievements of the game services.</summary>
public interface IAchievements
{
    /// <summary>Answers with every achievement reported so far, or with null on an error.</summary>
    void Load(Action<IReadOnlyList<Achievement>?> onLoaded);

    void Report(string id, double percent);

    void Show();
}

/// <summary>The player's progress on one achievement.</summary>
public sealed record Achievement(string Id, double Percent)
{
    public bool IsCompleted => Percent >= 100;
}

/// <summary>Keeps achievements in the profile. Progress never goes back.</summary>
public sealed class LocalAchievements(LocalServices services) : IAchievements
{
    public IReadOnlyList<Achievement> Reported =>
        [.. services.Profile.Record.AchievementPercents.Select(entry => new Achievement(entry.Key, entry.Value))];

    private bool IsReachable => services.Account.IsSignedIn && !services.IsDown(Outage.Achievements);

    public void Load(Action<IReadOnlyList<Achievement>?> onLoaded) => Later.Run(() => onLoaded(IsReachable ? Reported : null));

    public void Report(string id, double percent)
    {
        if (IsReachable && percent > services.Profile.Record.AchievementPercents.GetValueOrDefault(id))
            services.Profile.Change(record => record.AchievementPercents[id] = Math.Min(percent, 100));
    }

    public void Show() => Later.Run(() => services.Screens.ShowAchievements(Reported));
}
