namespace Ruvo.Services;

/// <summary>What the game services remember between launches. It holds no progress, so a damaged one starts afresh.</summary>
internal sealed class Profile(string path)
{
    // Far above what a player's scores and cloud fingerprints come to in years of play.
    private const long MaxBytes = 16 << 20;

    public ProfileRecord Record => field ??= Read() ?? new();

    public void Change(Action<ProfileRecord> change)
    {
        change(Record);
        SafeFile.TryOnDisk(() => SafeFile.Write(path, Json.Write(Record, pretty: true)));
    }

    private ProfileRecord? Read()
    {
        var text = "";
        return File.Exists(path) && SafeFile.TryOnDisk(() => text = PlainFile.ReadAllText(path, MaxBytes)) ? Json.Read<ProfileRecord>(text) : null;
    }
}

/// <summary>The profile as it is stored.</summary>
internal sealed class ProfileRecord
{
    public string PlayerId = "";
    public Dictionary<string, Dictionary<DateOnly, long>> Scores = [];
    public Dictionary<string, double> AchievementPercents = [];

    /// <summary>A fingerprint of each cloud value as this device last saw it; null before its first synchronisation.</summary>
    public Dictionary<string, string>? CloudSeen;
}
