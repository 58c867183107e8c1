namespace Ruvo.Services;

/// <summary>The social service, which wants to hear of each launch.</summary>
public interface ISocial
{
    bool IsInitialised { get; }

    /// <param name="onDone">Runs whether or not it worked.</param>
    /// <param name="onGameShown">Told false while the service covers the game, and true afterwards.</param>
    void Initialise(Action onDone, Action<bool> onGameShown);

    void ReportActivation();
}

/// <summary>Notes activations in the journal, and never covers the game.</summary>
public sealed class LocalSocial(LocalServices services) : ISocial
{
    public bool IsInitialised { get; private set; }

    public void Initialise(Action onDone, Action<bool> onGameShown) => Later.Run(() =>
    {
        IsInitialised = !services.IsDown(Outage.Social);
        onDone();
    });

    public void ReportActivation() => services.Journal.Write("social", "Activate", []);
}
