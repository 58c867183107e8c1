namespace Ruvo.Services;

/// <summary>Texts by key, tied to the account. Reads and writes use a copy on the device; synchronising exchanges it.</summary>
public interface ICloudStore
{
    event Action? UserChanged;
    event Action<CloudChange>? SavedDataChanged;

    /// <summary>The answer to <see cref="Synchronise"/>: whether it succeeded.</summary>
    event Action<bool>? Synchronised;

    string? Read(string key);

    void Write(string key, string text);

    void Remove(string key);

    void Synchronise();
}

/// <summary>Why the cloud's data is not what this device left there.</summary>
public enum CloudChange { ChangedOnServer, FirstSynchronisation, QuotaExceeded, AccountChanged }
