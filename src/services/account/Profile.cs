using System.Text.Json;

namespace Ruvo.Services;

/// <summary>What the game services remember between launches. It holds no progress, so a damaged one just starts afresh.</summary>
internal sealed class Profile(string path)
{
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true, RespectNullableAnnotations = true };

    public ProfileRecord Record => field ??= Read() ?? new();

    public void Change(Action<ProfileRecord> change)
    {
        change(Record);
        Disk.Try(() => SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Record, Format)));
    }

    private ProfileRecord? Read()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<ProfileRecord>(File.ReadAllBytes(path), Format) : null;
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            return null;
        }
    }
}

/// <summary>The profile as it is stored.</summary>
internal sealed class ProfileRecord
{
    public string PlayerId { get; set; } = "";
    public Dictionary<string, List<Score>> Scores { get; set; } = [];
    public Dictionary<string, double> AchievementPercents { get; set; } = [];

    /// <summary>A fingerprint of each cloud value as this device last saw it; null before its first synchronisation.</summary>
    public Dictionary<string, string>? CloudSeen { get; set; }
}
