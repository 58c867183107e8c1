namespace Ruvo.Services;

/// <summary>The ads service.</summary>
public interface IAds
{
    float Volume { get; set; }

    void Start(Action onReady);

    /// <summary>Answers with the loaded ad, or with the reason why there is none.</summary>
    void Load(AdKind kind, string unit, Action<IAd> onLoaded, Action<string> onFailed);
}

/// <summary>One loaded ad, good for one showing, which ends in either <see cref="Closed"/> or <see cref="Failed"/>.</summary>
public interface IAd
{
    event Action? Opened;
    event Action? Closed;
    event Action<string>? Failed;

    bool CanShow { get; }

    /// <param name="onReward">Runs before <see cref="Closed"/> when a rewarded ad was watched to its end.</param>
    void Show(Action? onReward = null);

    void Destroy();
}

/// <summary>Whether an ad comes between songs or is watched for a reward.</summary>
public enum AdKind { Interstitial, Rewarded }

/// <summary>The units to ask for while live ads are switched off.</summary>
public static class TestAdUnits
{
    public const string Interstitial = "test/interstitial";
    public const string Rewarded = "test/rewarded";
}
