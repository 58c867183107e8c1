using System.Text;
using System.Text.Json;

namespace Ruvo.Services;

/// <summary>The secrets and addresses of a release, read from settings.json beside the program.</summary>
public sealed record Settings
{
    private const int SaveKeyLength = 32;

    private static readonly JsonSerializerOptions Strict = new() { RespectNullableAnnotations = true };

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "settings.json");

    /// <summary>Encrypts the save and its cloud copy. Saves written under another key cannot be read.</summary>
    public string SaveKey { get; init; } = "";

    public string InterstitialUnit { get; init; } = "";
    public string RewardedUnit { get; init; } = "";
    public string AttributionToken { get; init; } = "";
    public string PushAppId { get; init; } = "";

    /// <summary>Where newer tables are downloaded from; empty to use only the ones that ship with the game.</summary>
    public string RemoteBase { get; init; } = "";

    /// <exception cref="SettingsException">The file is missing, malformed or holds no usable save key.</exception>
    public static Settings Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Settings>(File.ReadAllText(path), Strict) is { HasUsableKey: true } settings
                ? settings
                : throw new SettingsException($"{path}: SaveKey must be {SaveKeyLength} ASCII characters.");
        }
        catch (JsonException error)
        {
            throw new SettingsException($"{path}: line {error.LineNumber + 1} is not valid.");
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new SettingsException($"{path} cannot be read.");
        }
    }

    private bool HasUsableKey => SaveKey.Length == SaveKeyLength && Ascii.IsValid(SaveKey);
}

/// <summary>A problem with settings.json, worded as one line for the player.</summary>
public sealed class SettingsException(string message) : Exception(message);
