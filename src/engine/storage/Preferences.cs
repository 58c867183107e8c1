using System.Globalization;

namespace Ruvo.Engine;

/// <summary>Small settings by key. Changes reach the disk at the end of their frame, or at once through <see cref="Save"/>.</summary>
public static class Preferences
{
    private static PreferenceFile Store => World.Current.Get<PreferenceFile>();

    public static bool Has(string key) => Store[key] is not null;

    public static string GetString(string key, string fallback = "") => Store[key] ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void SetString(string key, string value) => Store[key] = value;

    public static void SetInt(string key, int value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetFloat(string key, float value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void Delete(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Clear();

    public static void Save() => Store.Flush();

    private static T Parse<T>(string key, T fallback) where T : struct, INumber<T> =>
        T.TryParse(Store[key], CultureInfo.InvariantCulture, out var value) && T.IsFinite(value) ? value : fallback;
}

internal sealed class PreferenceFile : WorldSystem
{
    // A few dozen short values; anything much larger was never ours.
    private const int MaxBytes = 1 << 20;

    private readonly Dictionary<string, string?> _values = Read() ?? [];
    private bool _isChanged;

    private static string FilePath => Path.Combine(App.DataFolder, "preferences.json");

    public string? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            _isChanged |= this[key] != value;
            if (value is null) _values.Remove(key);
            else _values[key] = value;
        }
    }

    public void Clear()
    {
        _isChanged |= _values.Count > 0;
        _values.Clear();
    }

    public void Flush()
    {
        if (!_isChanged) return;
        _isChanged = false;
        Faults.Guard(_values, static values =>
        {
            try
            {
                SafeFile.Write(FilePath, Json.Write(values, pretty: true));
            }
            catch (Exception error) when (error.IsFileError())
            {
                // A full disk or a folder in the way is the system's refusal, told in one line; a fault in the code keeps
                // its trace.
                Faults.Report(error.OneLine());
            }
        });
    }

    protected override void OnEndOfFrame() => Flush();

    protected override void OnBackgroundStep() => Flush();

    protected override void OnShutdown() => Flush();

    private static Dictionary<string, string?>? Read()
    {
        try
        {
            return File.Exists(FilePath)
                ? Json.Read<Dictionary<string, string?>>(PlainFile.ReadAllText(FilePath, MaxBytes))
                : null;
        }
        catch (FileRefusedException refused)
        {
            // The player's doing rather than a fault in the code: the reason alone says it all.
            Faults.Report(refused.Message);
            return null;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Faults.Report(exception.OneLine());
            return null;
        }
    }
}
