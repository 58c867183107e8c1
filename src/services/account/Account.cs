namespace Ruvo.Services;

/// <summary>The player's account with the game services.</summary>
public interface IAccount
{
    /// <summary>The outcome of <see cref="SignIn"/>: the error, or null when the player is now signed in.</summary>
    event Action<string?>? StatusChanged;

    bool IsAvailable { get; }
    bool IsSignedIn { get; }

    /// <summary>Empty while nobody is signed in.</summary>
    string PlayerId { get; }

    void SignIn();
}

/// <summary>Signs in to the profile in the data folder.</summary>
public sealed class LocalAccount(LocalServices services) : IAccount
{
    private bool _hasSignedIn;

    public event Action<string?>? StatusChanged;

    public bool IsAvailable => !services.IsDown(Outage.GameServices);
    public bool IsSignedIn => _hasSignedIn && IsAvailable;
    public string PlayerId => IsSignedIn ? services.Profile.Record.PlayerId : "";

    public void SignIn() => Later.Run(() =>
    {
        _hasSignedIn = !services.IsDown(Outage.GameServices | Outage.SignIn | Outage.Network);
        if (_hasSignedIn && PlayerId == "")
            services.Profile.Change(record => record.PlayerId = $"RUVO-{Rng.Range(100_000, 1_000_000)}");
        StatusChanged?.Invoke(_hasSignedIn ? null : "Signing in failed.");
    });
}
