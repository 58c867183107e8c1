using System.Security.Cryptography;
using System.Text;

namespace Ruvo.Services;

/// <summary>A folder with one file a key, which the player may share between machines by any means.</summary>
public sealed class LocalCloudStore(LocalServices services) : ICloudStore
{
    private const string Extension = ".txt";

    // A null text is a removal.
    private readonly Dictionary<string, string?> _unsent = [];
    private Dictionary<string, string> _values = [];
    private bool _isSynchronising;

    // The one local profile never changes hands.
    public event Action? UserChanged { add { } remove { } }
    public event Action<CloudChange>? SavedDataChanged;
    public event Action<bool>? Synchronised;

    public string Folder => Path.Combine(services.DataFolder, "Cloud");

    public string? Read(string key) => _unsent.TryGetValue(key, out var text) ? text : _values.GetValueOrDefault(key);

    public void Write(string key, string text) => _unsent[key] = text;

    public void Remove(string key) => _unsent[key] = null;

    public void Synchronise()
    {
        if (_isSynchronising) return;

        _isSynchronising = true;
        Later.Run(() =>
        {
            _isSynchronising = false;
            var (succeeded, change) = Exchange();
            if (change is { } reason) SavedDataChanged?.Invoke(reason);
            Synchronised?.Invoke(succeeded);
        });
    }

    public string PathOf(string key) => Path.Combine(Folder, Uri.EscapeDataString(key) + Extension);

    private (bool Succeeded, CloudChange? Change) Exchange()
    {
        if (!services.Account.IsSignedIn || services.IsDown(Outage.CloudSync | Outage.Network) || !Disk.Try(Download))
            return (false, null);

        var seen = services.Profile.Record.CloudSeen;
        if (DiffersFrom(seen ?? []))
        {
            // What came from elsewhere wins over what we had yet to send, so that the player gets to choose between them.
            var lostNothing = _unsent.Count == 0;
            _unsent.Clear();
            RememberAsSeen();
            return (lostNothing, seen is null ? CloudChange.FirstSynchronisation : CloudChange.ChangedOnServer);
        }

        if (_unsent.Count > 0 && services.IsDown(Outage.CloudQuota))
        {
            _unsent.Clear();
            return (false, CloudChange.QuotaExceeded);
        }

        var uploaded = Disk.Try(Upload);
        if (seen is null || DiffersFrom(seen)) RememberAsSeen();
        return (uploaded, null);
    }

    private void Download() => _values = Directory.CreateDirectory(Folder).EnumerateFiles("*" + Extension).ToDictionary(
        file => Uri.UnescapeDataString(Path.GetFileNameWithoutExtension(file.Name)),
        file => File.ReadAllText(file.FullName));

    private void Upload()
    {
        foreach (var (key, text) in _unsent)
        {
            if (text is null)
            {
                File.Delete(PathOf(key));
                _values.Remove(key);
            }
            else
            {
                SafeFile.Write(PathOf(key), text);
                _values[key] = text;
            }
        }

        _unsent.Clear();
    }

    private bool DiffersFrom(Dictionary<string, string> seen) =>
        seen.Count != _values.Count || _values.Any(entry => seen.GetValueOrDefault(entry.Key) != Fingerprint(entry.Value));

    private void RememberAsSeen() => services.Profile.Change(record =>
        record.CloudSeen = _values.ToDictionary(entry => entry.Key, entry => Fingerprint(entry.Value)));

    private static string Fingerprint(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
