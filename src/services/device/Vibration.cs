namespace Ruvo.Services;

/// <summary>The device's vibration motor.</summary>
public interface IVibration
{
    void Initialize();

    void Vibrate(int milliseconds);
}

/// <summary>A desktop has no motor, so pulses are only counted.</summary>
public sealed class LocalVibration : IVibration
{
    public int PulseCount { get; private set; }

    public void Initialize() => PulseCount = 0;

    public void Vibrate(int milliseconds) => PulseCount++;
}
