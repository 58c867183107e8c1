namespace Ruvo.Services;

/// <summary>An interval in place of an ad. It counts down and closes itself; closed early, it earns nothing.</summary>
public sealed class AdCard(AdKind kind)
{
    public const float Duration = 3;

    public event Action? Closed;

    public AdKind Kind => kind;
    public float SecondsLeft { get; private set; } = Duration;
    public bool IsFinished => SecondsLeft <= 0;
    public bool IsClosed { get; private set; }

    public void Close()
    {
        if (IsClosed) return;

        IsClosed = true;
        Closed?.Invoke();
    }

    internal void CountDown()
    {
        if (IsClosed) return;

        SecondsLeft = Math.Max(0, SecondsLeft - Time.UnscaledDelta);
        if (IsFinished) Close();
        else Later.Run(CountDown);
    }
}
