/*
 * Finds out which native audio tracks really play and marks them valid for the notes.
 * StartAnalyzeAudioTrack clears the completion flag and runs AnalyzeAudioTrack, which loads a
 * probe clip and repeats ProbeTracks and ConcludeRound until enough tracks pass or the rounds run
 * out. Each round rebuilds _naCtrl, the list from which PlayNativeAudio later picks its track.
 * AnalyzeAudioTrackForiOS lists the tracks without playing the probe.
 */
namespace Ruvo;

// Not every track that a device hands out plays, so the title screen tries them all with a silent clip.
public sealed partial class SoundManager
{
    public const int ANALYZE_COUNT_MAX = 30;

    private const int _MaxStandardTrackCount = 6;
    private const float ProbeSeconds = 0.5f;

    /// <summary>The analysis fills the first quarter of the title's progress bar.</summary>
    private const float ProgressShare = 0.25f;

    private static readonly PlayOptions ProbeOptions = PlayOptions.Default with { Volume = AlmostSilent };
    private static NativeSample? _naPtr;

    private bool _completeNativeSoundAnalyze;
    private Routine? _analyzeRoutine;

    public event Action? OnAnalyzeStart;
    public event Action<float>? OnAnalyzeProgress;

    public bool CompleteAnalyze => _completeNativeSoundAnalyze;

    public void StartAnalyzeAudioTrack()
    {
        // The loop in AnalyzeAudioTrack runs only while this flag is false, so without the reset a
        // second analysis would probe nothing.
        _completeNativeSoundAnalyze = false;
        StopAnalyzeAudioTrack();
        _analyzeRoutine = StartRoutine(AnalyzeAudioTrack());
    }

    public void StopAnalyzeAudioTrack()
    {
        _analyzeRoutine?.Stop();
        _analyzeRoutine = null;
    }

    public IEnumerator AnalyzeAudioTrack()
    {
        Report("AnalyzeAudioTrack_1");
        Report("AnalyzeAudioTrack_2");
        OnAnalyzeStart.ValidInvoke();
        // The field is static and may still hold the sample of an earlier run, which has to be
        // unloaded before the reference is overwritten.
        _naPtr?.Unload();
        Report("AnalyzeAudioTrack_3");
        var clip = LoadProbeClip();
        Report("AnalyzeAudioTrack_4 : " + (clip is null ? "ac is Null" : "ac is Not Null"));
        _naPtr = clip is null ? null : Platform.NativeAudio.Load(clip);
        Report("AnalyzeAudioTrack_5 : " + (_naPtr is null ? "_naPtr is Null" : "_naPtr is Not Null"));
        Report("AnalyzeAudioTrack_6");
        yield return null;

        Report("AnalyzeAudioTrack_7");
        Report("AnalyzeAudioTrack_8");
        for (int round = 1; !CompleteAnalyze; round++)
        {
            yield return ProbeTracks();
            ConcludeRound(round);
        }

        Report("AnalyzeAudioTrack_9");
        yield return null;

        Report("AnalyzeAudioTrack_10");
        // ProbeTracks leaves the tracks paused; this stops them, while their entries and isValid
        // marks stay for the notes.
        InitPlayFlag();
        Report("AnalyzeAudioTrack_11");
        yield return null;

        Report("AnalyzeAudioTrack_12");
        Report("AnalyzeAudioTrack_13");
        OnAnalyzeProgress.ValidInvoke(ProgressShare);
        Report("AnalyzeAudioTrack_14");
    }

    /// <summary>Takes every track on trust.</summary>
    public IEnumerator AnalyzeAudioTrackForiOS()
    {
        OnAnalyzeStart.ValidInvoke();
        if (_naPtr is null && LoadProbeClip() is { } clip)
            _naPtr = Platform.NativeAudio.Load(clip);
        yield return null;

        yield return ListTracks(probe: null);
        _naCtrl.ForEach(entry => entry.isValid = true);
        OnAnalyzeProgress.ValidInvoke(ProgressShare);
        _completeNativeSoundAnalyze = true;
    }

    private static AudioClip? LoadProbeClip() => ResourceLoad.Load<AudioClip>("Sound/Analyze_MuteSound");

    /// <summary>Builds the entries afresh, one track a frame.</summary>
    private IEnumerator ListTracks(NativeSample? probe)
    {
        ClearNativeAudioCtrl();
        yield return null;

        foreach (var track in Platform.NativeAudio.Tracks)
        {
            if (probe is not null)
                track.Play(probe, ProbeOptions);
            // Entries have to go in by rising Index from 0, since PlayNativeAudio uses a track's
            // Index as its place in the list.
            if (GetNativeAudioInfo(track.Index) is null)
                InitNativeAudioCtrl(track, ProbeOptions);
            yield return null;
        }
    }

    /// <summary>Races the tracks from the start of the probe; those that keep up with the first are valid.</summary>
    private IEnumerator ProbeTracks()
    {
        yield return ListTracks(_naPtr);

        // The probes were started a frame apart, so setting them all back to 0 gives them a common
        // start.
        _naCtrl.ForEach(entry => entry.nativeSource.PlaybackTime = 0);
        yield return WaitSecond.Get(ProbeSeconds);

        _naCtrl.ForEach(entry => entry.nativeSource.Pause());
        // For an empty list DefaultIfEmpty supplies a 0, where Max alone would throw.
        float furthest = _naCtrl.Select(entry => entry.nativeSource.PlaybackTime).DefaultIfEmpty().Max();
        // With times of 0.52, 0.52 and 0.31 the first two are valid. The furthest must also pass
        // 0.5, or tracks that all stand still at 0 would count as keeping up.
        _naCtrl.ForEach(entry => entry.isValid = furthest > ProbeSeconds && entry.nativeSource.PlaybackTime >= furthest);
    }

    private void ConcludeRound(int round)
    {
        bool enough = GetRealNativeAudioTrackMaxCount() >= _MaxStandardTrackCount;
        // Six valid tracks end the analysis in any round. Round 30 ends it regardless, and with
        // only five valid it also sets _tracksGivenUp, which turns UseNativeSound off.
        _completeNativeSoundAnalyze = enough || round >= ANALYZE_COUNT_MAX;
        // Notes that sound a little late are better than a title screen that never ends.
        _tracksGivenUp = CompleteAnalyze && !enough;
        // Round 6 reports 6 / 30 * 0.25 = 0.05. When the rounds end early, AnalyzeAudioTrack jumps
        // to the full 0.25 itself.
        OnAnalyzeProgress.ValidInvoke((float)round / ANALYZE_COUNT_MAX * ProgressShare);
    }
}
