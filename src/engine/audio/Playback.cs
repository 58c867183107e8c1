namespace Ruvo.Engine;

/// <summary>
/// How a clip is played. Pan runs from -1 (left) to 1 (right); offset and delay are in seconds. A key, such as a note's
/// pitch, is what a later sound damps when it is struck on the same one. <see cref="At"/> is a time on the mixer, in
/// seconds as <see cref="Mixer.Now"/> reads it, that the delay counts from in place of now: sounds placed from one
/// reading keep their distances to the frame, however far apart they are asked for. A time already past starts as
/// soon as it can.
/// </summary>
public readonly record struct PlayOptions(
    float Volume, float Pan = 0, float Offset = 0, bool Loop = false, float Delay = 0, int? Key = null,
    double At = double.NaN)
{
    public static readonly PlayOptions Default = new(Volume: 1);
}

/// <summary>A clip that was started, with its level at that moment, the mixer's time of its first frame in seconds and its place.</summary>
public readonly record struct SoundStart(
    AudioClip Clip, float Volume, bool Loop, double Time, Playback Playback, float Pan = 0, int? Key = null);

/// <summary>A handle on one playing of a clip. Once that is over, it never touches another.</summary>
public readonly struct Playback
{
    private readonly Voice? _voice;
    private readonly long _serial;

    internal Playback(Voice voice) => (_voice, _serial) = (voice, voice.Serial);

    public bool IsPlaying => _voice is { IsSounding: true } && _voice.Serial == _serial;

    /// <summary>Seconds into the clip; 0 once it is over.</summary>
    public float Time => IsPlaying ? _voice!.Time : 0;

    public void Stop()
    {
        if (IsPlaying)
            _voice!.Stopping = true;
    }
}

/// <summary>A level shared by several playings; a change reaches those that already sound.</summary>
public sealed class AudioChannel
{
    private volatile float _gain = 1;
    private volatile float _room;

    public float Gain
    {
        get => _gain;
        set => _gain = Mixer.SafeLevel(value);
    }

    /// <summary>How much of the channel is sent into the mixer's room, from 0 (dry) to 1.</summary>
    public float Room
    {
        get => _room;
        set => _room = Math.Min(Mixer.SafeLevel(value), 1);
    }
}
