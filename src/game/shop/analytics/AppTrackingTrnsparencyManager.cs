namespace Ruvo;

/// <summary>The prompt for permission to track. Nothing waits for it.</summary>
public sealed class AppTrackingTrnsparencyManager : PersistentManager<AppTrackingTrnsparencyManager>
{
    /// <summary>Stays false on a platform that needs no prompt.</summary>
    public bool IsATTComplete { get; private set; }

    public void Init()
    {
        if (Platform.Tracking.IsPromptRequired) Platform.Tracking.RequestPermission(_ => IsATTComplete = true);
    }
}
