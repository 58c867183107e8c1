namespace Ruvo.Engine;

/// <summary>Plays one clip of its own and any number of one-shots, all under one volume. It ignores the time scale.</summary>
public sealed class AudioSource : Component
{
    [NotCopied] private readonly AudioChannel _channel = new();
    [NotCopied] private Playback _playback;

    public AudioClip? Clip { get; set; }

    /// <summary>Counts from the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public float Volume { get; set { field = Math.Clamp(value, 0, 1); RefreshGain(); } } = 1;

    /// <summary>A muted source goes on playing unheard.</summary>
    public bool Mute { get; set { field = value; RefreshGain(); } }

    /// <summary>The group that the source plays through; null plays directly.</summary>
    public MixerGroup? Output { get; set { field = value; RefreshGain(); } }

    /// <summary>True while the clip or a one-shot sounds, or waits for its delay.</summary>
    public bool IsPlaying => Audio.Mixer.IsPlaying(_channel);

    /// <summary>Seconds into <see cref="Clip"/>.</summary>
    public float Time => _playback.Time;

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of the clip that was playing.</summary>
    public void Play(float delay = 0)
    {
        _playback.Stop();
        if (Clip is not null)
            _playback = Audio.Mixer.Play(Clip, new(Volume: 1, Loop: Loop, Delay: delay), _channel);
    }

    /// <summary>
    /// Plays a clip once, over whatever is playing. A key damps the sound still ringing on the same one; the delay counts
    /// from <paramref name="at"/>, a time on the mixer, where one is given.
    /// </summary>
    public void PlayOneShot(
        AudioClip clip, float volume = 1, float delay = 0, float pan = 0, int? key = null, double at = double.NaN) =>
        Audio.Mixer.Play(clip, new(volume, pan, Delay: delay, Key: key, At: at), _channel);

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop() => Audio.Mixer.Stop(_channel);

    protected override void OnCreate() => RefreshGain();

    protected override void OnDisable() => Stop();

    private void RefreshGain()
    {
        _channel.Gain = Mute ? 0 : Volume * (Output?.Volume ?? 1);
        _channel.Room = Output?.Room ?? 0;
    }
}

/// <summary>A named level that sources can play through, and how much of them is heard in the mixer's room.</summary>
public sealed record MixerGroup(string Name, float Volume, float Room = 0);

/// <summary>An asset that holds the balance of a set of groups.</summary>
public sealed class MixerPreset(params MixerGroup[] groups)
{
    public MixerGroup[] FindGroups(string name) => Array.FindAll(groups, group => group.Name.Contains(name));
}
