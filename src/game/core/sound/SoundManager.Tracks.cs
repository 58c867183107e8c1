/*
 * Plays notes through a fixed set of native tracks and keeps a record of what each one is doing.
 * Initialize_NativeSound sets up the player, the analysis then fills _naCtrl with one entry per
 * track, and LoadNativeAudio puts the decoded samples into _naPointer. PlayNativeAudio needs both:
 * it has GetEmptyNativeAudioSource free a track, plays the sample on it and stores the start and
 * length through SetNativeAudioCtrl, from which the next choice of track is made.
 */
namespace Ruvo;

/// <summary>What the sound manager knows of one native track.</summary>
public sealed class NativeAudioInfo(INativeTrack track, PlayOptions options)
{
    /// <summary>
    /// Set when a note starts and cleared by StopTrack, not by the sample running out, so a
    /// finished track still reads true until it is reused.
    /// </summary>
    public bool isPlaying;

    /// <summary>The analysis found that the track really plays.</summary>
    public bool isValid;

    /// <summary>
    /// Taken from Time.Real; OldestTrack compares it to decide which note to cut.
    /// </summary>
    public float startTime;
    public float length;
    public FXSound soundType;
    public INativeTrack nativeSource = track;
    public PlayOptions playOptions = options;
}

// On devices whose ordinary audio is too slow to play on, the notes go through a native player's tracks.
public sealed partial class SoundManager
{
    private const int _androidMaxTrackCount = 15;
    private const int NoTrack = -1;
    private const float AlmostSilent = 0.0001f;

    /// <summary>In track order, so a track's index is also its place here.</summary>
    private readonly List<NativeAudioInfo> _naCtrl = [];

    private readonly Dictionary<FXSound, NativeSample> _naPointer = [];
    private bool _isProAudio;
    private bool _isWirelessAudioOut;
    private bool _tracksGivenUp;

    public bool IsWirelessAudioOut => _isWirelessAudioOut;

    /// <summary>
    /// Already true before the analysis has run; it turns false on a low-latency pro audio device,
    /// or when the analysis ends with too few valid tracks.
    /// </summary>
    public bool UseNativeSound() => !_isProAudio && !_tracksGivenUp;

    public void Initialize_NativeSound()
    {
        var device = Platform.NativeAudio.Device;
        _isProAudio = device is { LowLatency: true, ProAudio: true };
        if (!_isProAudio)
        {
            // A device that reports 192 gets 256, while one that reports 256 or more gets -1.
            int bufferSize = device.OptimalBufferSize < 256 ? 256 : -1;
            Platform.NativeAudio.Initialize(_androidMaxTrackCount, bufferSize, keepWhileMinimised: true);
        }

        _isWirelessAudioOut =
            device.Outputs?.Any(output => output is AudioOutputType.BluetoothSco or AudioOutputType.BluetoothA2dp) ?? false;
    }

    public void DisPoseNativeSound() => Platform.NativeAudio.Dispose();

    public void LoadNativeAudio(FXSound sound, AudioClip? clip)
    {
        // The key is the sound alone and the first sample stays, so another instrument's sample
        // for the same sound needs RemoveNativeAudio first.
        if (clip is null || !FXSoundPath.ContainsKey(sound) || _naPointer.ContainsKey(sound))
            return;

        if (Platform.NativeAudio.Load(clip) is { } sample)
            _naPointer[sound] = sample;
    }

    public void RemoveNativeAudio(FXSound sound)
    {
        // Leaving the dictionary along with the unload keeps PlayNativeAudio from finding a sample
        // that is gone.
        if (_naPointer.Remove(sound, out var sample))
            sample.Unload();
    }

    public void UnloadNativeAudio()
    {
        foreach (var sample in _naPointer.Values)
            sample.Unload();
        _naPointer.Clear();
    }

    public void PlayNativeAudio(FXSound sound, float volume)
    {
        int index = GetEmptyNativeAudioSource(sound, out bool skip);
        if (skip || index == NoTrack)
            return;

        if (!_naPointer.TryGetValue(sound, out var sample))
        {
            Report("PlayNativeAudio Error: " + sound);
            return;
        }

        float level = OptionDataManager.Instance.NoteVolume * volume;
        // Only a level of exactly 0 is replaced, by 0.0001; a note volume of 0.5 times 0.8 goes
        // through as 0.4.
        var options = PlayOptions.Default with { Volume = level == 0 ? AlmostSilent : level };
        var track = _naCtrl[index].nativeSource;
        track.Play(sample, options);
        SetNativeAudioCtrl(sample.Length, track, options, sound);
    }

    /// <summary>Frees a track and gives its index: an idle one, else a finished one, else the oldest; -1 for none.</summary>
    public int GetEmptyNativeAudioSource(FXSound sound, out bool bSkip)
    {
        // A track whose sample has length 2.0 counts as finished once its playback time reaches
        // 2.0, though isPlaying is still true.
        var entry = _naCtrl.Find(info => info.isValid && !info.isPlaying)
            ?? _naCtrl.Find(info => info.isValid && info.nativeSource.PlaybackTime >= info.length);

        // These four are not worth cutting a ringing note for.
        bSkip = entry is null && sound is >= FXSound.F0 and <= FXSound.B0;
        // With every valid track ringing, started at 1.0, 2.5 and 4.0, a note from F0 to B0 is
        // skipped and any other takes the track of 1.0. With no valid track at all, bSkip is false
        // for the other notes and only the NoTrack result tells the caller.
        if (bSkip || (entry ?? OldestTrack()) is not { nativeSource.Index: var index })
            return NoTrack;

        NativeAudioCtrlStop(index);
        return index;
    }

    /// <summary>Stops every track.</summary>
    public void InitPlayFlag() => _naCtrl.ForEach(StopTrack);

    public void NativeAudioCtrlStop(int index)
    {
        // An idle track or an unknown index is left alone.
        if (GetNativeAudioInfo(index) is { isPlaying: true } entry)
            StopTrack(entry);
    }

    public void SetNativeAudioCtrl(float length, INativeTrack track, PlayOptions options, FXSound sound)
    {
        // A track that the analysis has not listed is ignored rather than added.
        if (GetNativeAudioInfo(track.Index) is not { } entry)
            return;

        entry.isPlaying = true;
        entry.startTime = (float)Time.Real;
        entry.length = length;
        entry.soundType = sound;
        entry.nativeSource = track;
        entry.playOptions = options;
    }

    public void InitNativeAudioCtrl(INativeTrack track, PlayOptions options) => _naCtrl.Add(new(track, options));

    public void ClearNativeAudioCtrl()
    {
        // The tracks are stopped first, because once the list is cleared there are no entries left
        // to stop them through.
        InitPlayFlag();
        _naCtrl.Clear();
    }

    /// <summary>
    /// Searches by the track's own Index, not by place in the list, and gives null when no entry
    /// has it.
    /// </summary>
    public NativeAudioInfo? GetNativeAudioInfo(int index)
    {
        foreach (var entry in _naCtrl)
        {
            if (entry.nativeSource.Index == index)
                return entry;
        }

        return null;
    }

    public int GetRealNativeAudioTrackMaxCount() => _naCtrl.Count(entry => entry.isValid);

    private NativeAudioInfo? OldestTrack()
    {
        NativeAudioInfo? oldest = null;
        foreach (var entry in _naCtrl)
        {
            // Tracks that failed the analysis are passed over. On equal start times the later
            // entry wins: of 3.0, 1.5 and 1.5 the third is taken.
            if (entry.isValid && (oldest is null || entry.startTime <= oldest.startTime))
                oldest = entry;
        }

        return oldest;
    }

    private static void StopTrack(NativeAudioInfo entry)
    {
        entry.isPlaying = false;
        entry.nativeSource.Stop();
    }

    private static void Report(string eventName) => AnalyticsManager.Instance.LogEvent(eventName, true);
}
