namespace Ruvo.Services;

/// <summary>The kinds of audio output, by the platform's numbers.</summary>
public enum AudioOutputType
{
    Speaker = 2,
    BluetoothSco = 7,
    BluetoothA2dp = 8,
}

/// <summary>What the device says of its audio.</summary>
public sealed record AudioDeviceInfo(
    int NativeSampleRate, int OptimalBufferSize, bool LowLatency, bool ProAudio, IReadOnlyList<AudioOutputType>? Outputs);

/// <summary>A low-latency player with a fixed pool of tracks, for devices whose ordinary audio is too slow to play on.</summary>
public interface INativeAudio : IDisposable
{
    AudioDeviceInfo Device { get; }
    bool IsInitialized { get; }
    IReadOnlyList<INativeTrack> Tracks { get; }

    /// <summary>A buffer size of -1 leaves the choice to the player.</summary>
    void Initialize(int trackCount, int bufferSize, bool keepWhileMinimised);

    /// <summary>Null when the player cannot take the clip.</summary>
    NativeSample? Load(AudioClip clip);
}

/// <summary>Plays one sample at a time.</summary>
public interface INativeTrack
{
    int Index { get; }

    /// <summary>In seconds; it stays at the sample's length once that has played out.</summary>
    float PlaybackTime { get; set; }

    void Play(NativeSample sample, PlayOptions options);
    void Pause();
    void Stop();
}

/// <summary>A clip as the native player holds it.</summary>
public sealed class NativeSample(AudioClip clip)
{
    public float Length { get; } = clip.Length;

    /// <summary>Null once unloaded.</summary>
    public AudioClip? Clip { get; private set; } = clip;

    public void Unload() => Clip = null;
}
