using System.Text;

namespace Ruvo.Services;

/// <summary>The secrets and addresses of a release, read from settings.json beside the program.</summary>
public sealed class Settings
{
    private const int SaveKeyLength = 32;

    // A handful of keys and addresses.
    private const int MaxBytes = 1 << 20;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "settings.json");

    /// <summary>Encrypts the save and its cloud copy. Saves written under another key cannot be read.</summary>
    public string SaveKey = "";

    public string InterstitialUnit = "";
    public string RewardedUnit = "";
    public string AttributionToken = "";
    public string PushAppId = "";

    /// <summary>Where newer tables are downloaded from; empty to use only the ones that ship with the game.</summary>
    public string RemoteBase = "";

    /// <exception cref="SettingsException">The file is missing, malformed or holds no usable save key.</exception>
    public static Settings Load(string path)
    {
        string text;
        try
        {
            text = PlainFile.ReadAllText(path, MaxBytes);
        }
        catch (FileRefusedException refused)
        {
            throw new SettingsException(refused.Message);
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new SettingsException($"{path} cannot be read.");
        }

        var settings = Json.Read<Settings>(text) ?? throw new SettingsException($"{path} is not valid.");
        return settings.SaveKey.Length == SaveKeyLength && Ascii.IsValid(settings.SaveKey)
            ? settings
            : throw new SettingsException($"{path}: SaveKey must be {SaveKeyLength} ASCII characters.");
    }
}

/// <summary>A problem with settings.json, worded as one line for the player.</summary>
public sealed class SettingsException(string message) : Exception(message);
