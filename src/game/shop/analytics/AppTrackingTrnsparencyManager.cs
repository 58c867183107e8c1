namespace Ruvo;

/// <summary>The prompt for permission to track. Nothing waits for it, and it ends with its scene.</summary>
public sealed class AppTrackingTrnsparencyManager : Component
{
    private static AppTrackingTrnsparencyManager? _instance;

    public static AppTrackingTrnsparencyManager Instance =>
        _instance.OrNull() ?? new Node(nameof(AppTrackingTrnsparencyManager)).Spawn().Add<AppTrackingTrnsparencyManager>();

    /// <summary>Stays false on a platform that needs no prompt.</summary>
    public bool IsATTComplete { get; private set; }

    public void Init()
    {
        if (Platform.Tracking.IsPromptRequired) Platform.Tracking.RequestPermission(_ => IsATTComplete = true);
    }

    protected override void OnCreate()
    {
        if (_instance.IsAlive()) Node.DestroyNow();
        else _instance = this;
    }
}
