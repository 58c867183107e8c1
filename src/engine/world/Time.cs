namespace Ruvo.Engine;

/// <summary>The frame's time, in seconds.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>The speed of game time; 0 stops it. A change shows from the next frame.</summary>
    public static float Scale { get => Frames.Scale; set => Frames.Scale = MathF.Max(0, value); }

    public static float Delta => Frames.Delta;

    public static float UnscaledDelta => Frames.UnscaledDelta;

    /// <summary>The scaled frame time with jitter evened out and spikes clamped.</summary>
    public static float SmoothDelta => Frames.SmoothDelta;

    /// <summary>Scaled time since launch.</summary>
    public static double Now => Frames.Now;

    /// <summary>Time since launch, with stalls and the background counted in full.</summary>
    public static double Real => Frames.Real;

    public static long Frame => Frames.Frame;

    private static FrameClock Frames => World.Current.Time;
}

/// <summary>The wall clock.</summary>
public static class Clock
{
    public static DateTime Now => DateTime.SpecifyKind(Source.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    public static DateTime Today => Now.Date;

    private static TimeProvider Source => World.Current.Options.Clock;
}

internal sealed class FrameClock
{
    private const float LongestFrame = 1 / 3f;
    private const float LongestSmoothFrame = 1 / 20f;
    private const float Smoothing = 0.2f;

    private float _smoothed;
    private double _fixedTime;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float SmoothDelta { get; private set; }
    public double Now { get; private set; }
    public double Real { get; private set; }
    public long Frame { get; private set; }

    public void Idle(float seconds) => Real += seconds;

    public void BeginFrame(float seconds)
    {
        float clamped = MathF.Min(seconds, LongestSmoothFrame);
        _smoothed = Frame == 0 ? clamped : float.Lerp(_smoothed, clamped, Smoothing);

        UnscaledDelta = MathF.Min(seconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        SmoothDelta = _smoothed * Scale;
        Now += Delta;
        Real += seconds;
        Frame++;
    }

    public bool TakeFixedStep()
    {
        if (_fixedTime + Time.FixedDelta > Now) return false;
        _fixedTime += Time.FixedDelta;
        return true;
    }
}
