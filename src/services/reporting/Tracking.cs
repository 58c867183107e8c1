namespace Ruvo.Services;

/// <summary>The prompt for permission to track.</summary>
public interface ITracking
{
    bool IsPromptRequired { get; }

    void RequestPermission(Action<bool> onAnswered);
}

/// <summary>Nothing leaves the machine, so the answer is yes without asking.</summary>
public sealed class LocalTracking(Journal journal) : ITracking
{
    public bool IsPromptRequired => false;

    public void RequestPermission(Action<bool> onAnswered)
    {
        journal.Write("tracking", "Allowed", []);
        Later.Run(() => onAnswered(true));
    }
}
