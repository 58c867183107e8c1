using System.Security.Cryptography;
using System.Text;

namespace Ruvo.Services;

/// <summary>A folder with one file a key, which the player may share between machines by any means.</summary>
public sealed class LocalCloudStore(LocalServices services) : ICloudStore
{
    /// <summary>Twice what the game may write under a key: its save, at most 12 MB, takes 16 MB in base 64.</summary>
    public const int MaxValueBytes = 32 << 20;

    /// <summary>What a folder full of large files may cost in memory before the rest is left unread.</summary>
    public const int MaxFolderBytes = 64 << 20;

    private const string Extension = ".txt";

    // A null text is a removal.
    private readonly Dictionary<string, string?> _unsent = [];
    private readonly HashSet<string> _reported = [];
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
        var exchange = new Exchange(
            Folder,
            services.Account.IsSignedIn && !services.IsDown(Outage.CloudSync | Outage.Network),
            services.IsDown(Outage.CloudQuota),
            services.Profile.Record.CloudSeen,
            new(_unsent));

        // Reading the folder and fingerprinting what it holds may take a while: no frame waits for that.
        Later.RunAside(exchange.Run, Answer);
    }

    public string PathOf(string key) => PathOf(Folder, key);

    private void Answer(Exchange done)
    {
        _isSynchronising = false;
        if (done.Values is { } values) _values = values;
        if (done.DropsUnsent) _unsent.Clear();
        else
            foreach (var (key, text) in done.Sent)
                if (_unsent.TryGetValue(key, out var now) && now == text) _unsent.Remove(key);

        if (done.Seen is { } seen) services.Profile.Change(record => record.CloudSeen = seen);

        // Once a run each, for the folder is looked at again with every save.
        foreach (var refusal in done.Refusals)
            if (_reported.Add(refusal)) Faults.Report($"Left out of the cloud copy: {refusal}.");

        if (done.Change is { } reason) SavedDataChanged?.Invoke(reason);
        Synchronised?.Invoke(done.Succeeded);
    }

    /// <summary>One synchronisation, done away from the main thread on what was known when it was asked for.</summary>
    private sealed class Exchange(
        string folder, bool isAvailable, bool isQuotaFull, Dictionary<string, string>? seen, Dictionary<string, string?> unsent)
    {
        public Dictionary<string, string?> Sent { get; private set; } = [];
        public List<string> Refusals { get; } = [];
        public Dictionary<string, string>? Values { get; private set; }
        public Dictionary<string, string>? Seen { get; private set; }
        public bool DropsUnsent { get; private set; }
        public bool Succeeded { get; private set; }
        public CloudChange? Change { get; private set; }

        public Exchange Run()
        {
            try
            {
                if (isAvailable && SafeFile.TryOnDisk(Download)) Decide();
            }
            catch (Exception error)
            {
                // The sync answers whatever befell it.
                Refusals.Add($"{folder} could not be read: {error.Message.TrimEnd('.')}");
            }
            return this;
        }

        private void Decide()
        {
            var values = Values!;
            if (DiffersFrom(values, seen ?? []))
            {
                // What came from elsewhere wins over what we had yet to send, so that the player gets to choose between them.
                (Succeeded, DropsUnsent, Seen) = (unsent.Count == 0, true, Fingerprints(values));
                Change = seen is null ? CloudChange.FirstSynchronisation : CloudChange.ChangedOnServer;
                return;
            }

            if (unsent.Count > 0 && isQuotaFull)
            {
                (DropsUnsent, Change) = (true, CloudChange.QuotaExceeded);
                return;
            }

            Succeeded = SafeFile.TryOnDisk(() => Upload(values));
            if (Succeeded) Sent = unsent;
            if (seen is null || DiffersFrom(values, seen)) Seen = Fingerprints(values);
        }

        private void Download()
        {
            var here = new DirectoryInfo(folder);

            // Linked elsewhere, the folder would have us read and write outside the data folder.
            if (here.LinkTarget is not null)
            {
                Refusals.Add($"{folder} is a link, so none of it is read or written");
                throw new IOException($"{folder} is a link.");
            }

            here.Create();
            Dictionary<string, (string Name, string Text)> found = [];
            long total = 0;
            foreach (var entry in here.EnumerateFileSystemInfos("*" + Extension).OrderBy(entry => entry.Name, StringComparer.Ordinal))
            {
                var key = Uri.UnescapeDataString(Path.GetFileNameWithoutExtension(entry.Name));
                try
                {
                    if (total > MaxFolderBytes)
                        throw new FileRefusedException(entry.FullName, $"lies beyond the first {MaxFolderBytes >> 20} MB of the folder");
                    var text = PlainFile.ReadAllText(entry.FullName, MaxValueBytes);
                    total += text.Length;

                    // Two names can stand for one key; the one that this store would write is the key's own.
                    var own = Path.GetFileName(PathOf(folder, key)) == entry.Name;
                    if (found.TryGetValue(key, out var other))
                    {
                        var (left, kept) = own ? (other.Name, entry.Name) : (entry.Name, other.Name);
                        Refusals.Add($"{Path.Combine(folder, left)} holds the same key as {kept}");
                        if (!own) continue;
                    }
                    found[key] = (entry.Name, text);
                }
                catch (FileRefusedException refused)
                {
                    Refusals.Add(refused.Message.TrimEnd('.'));
                }
            }
            Values = found.ToDictionary(pair => pair.Key, pair => pair.Value.Text);
        }

        private void Upload(Dictionary<string, string> values)
        {
            foreach (var (key, text) in unsent)
            {
                if (text is null)
                {
                    File.Delete(PathOf(folder, key));
                    values.Remove(key);
                }
                else
                {
                    SafeFile.Write(PathOf(folder, key), text);
                    values[key] = text;
                }
            }
        }
    }

    private static string PathOf(string folder, string key) => Path.Combine(folder, Uri.EscapeDataString(key) + Extension);

    private static bool DiffersFrom(Dictionary<string, string> values, Dictionary<string, string> seen) =>
        seen.Count != values.Count || values.Any(entry => seen.GetValueOrDefault(entry.Key) != Fingerprint(entry.Value));

    private static Dictionary<string, string> Fingerprints(Dictionary<string, string> values) =>
        values.ToDictionary(entry => entry.Key, entry => Fingerprint(entry.Value));

    private static string Fingerprint(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
