/*
 * Tests the analysis of native audio tracks and how notes share the tracks it keeps. Analyse
 * prepares a local player with a given number of working tracks, starts the game and runs the
 * analysis to its end, recording progress in _progress; the tests then look at the SoundManager.
 */
namespace Ruvo.Tests;

public sealed class NativeTrackTests
{
    private readonly List<float> _progress = [];

    private static SoundManager Sound => SoundManager.Instance;

    [GameFact]
    public void TheDesktopNeedsNoTracks()
    {
        _ = GameManager.Instance;

        Assert.False(Sound.UseNativeSound() || Platform.NativeAudio.IsInitialized || Sound.IsWirelessAudioOut);
    }

    [GameFact]
    public void TheAnalysisKeepsOnlyTheTracksThatPlay()
    {
        Analyse(workingTracks: 8);

        Assert.Equal((true, true, 8),
            (Sound.UseNativeSound(), Sound.IsWirelessAudioOut, Sound.GetRealNativeAudioTrackMaxCount()));
        Assert.Equal(0.25f / 30, _progress[0], 1e-6f);
        Assert.Equal(0.25f, _progress[^1]);
        Assert.Equal(14, Stage.Events.Count(name => name.StartsWith("AnalyzeAudioTrack_")));
    }

    [GameFact]
    public void WithTooFewTracksTheAnalysisGivesUpAndNotesPlayTheOrdinaryWay()
    {
        // Five working tracks are too few, while the test below gets by with six.
        Analyse(workingTracks: 5);

        Assert.False(Sound.UseNativeSound());
        Assert.Equal(SoundManager.ANALYZE_COUNT_MAX + 1, _progress.Count);
    }

    [GameFact]
    public void WhenEveryTrackRingsANoteTakesTheOldestUnlessItIsOneThatCanBeSpared()
    {
        Analyse(workingTracks: 6);
        FXSound[] notes = [FXSound.C0, FXSound.G0, FXSound.E1_1];
        Silence.For(notes);
        Array.ForEach(notes, note => Sound.LoadNativeAudio(note, note.GetAudioClip()));
        // Fills all six tracks, one step apart, so that they differ in age.
        for (int i = 0; i < 6; i++)
        {
            Sound.PlayNativeAudio(FXSound.C0, 0);
            Stage.Step();
        }

        Sound.PlayNativeAudio(FXSound.G0, 1);
        Sound.PlayNativeAudio(FXSound.E1_1, 1);
        // E1_1 has taken track 0, the oldest, and the other five still ring C0. G0, though played
        // first, holds none.
        Assert.Equal([FXSound.E1_1, .. Enumerable.Repeat(FXSound.C0, 5)], SoundsOnTracks());
        // Track 1 still has a C0 that was played with 0, and its volume reads 0.0001.
        Assert.Equal(0.0001f, Sound.GetNativeAudioInfo(1)!.playOptions.Volume);

        // After this wait G0 does get a track, number 1.
        Stage.Wait(0.97f);
        Sound.PlayNativeAudio(FXSound.G0, 1);
        Assert.Equal([FXSound.E1_1, FXSound.G0], SoundsOnTracks().Take(2));

        // Playing a sound that has been removed leaves an error among the events instead of
        // throwing.
        Sound.RemoveNativeAudio(FXSound.E1_1);
        Sound.PlayNativeAudio(FXSound.E1_1, 1);
        Assert.Contains("PlayNativeAudio Error: E1_1", Stage.Events);

        static IEnumerable<FXSound> SoundsOnTracks() =>
            Enumerable.Range(0, 6).Select(i => Sound.GetNativeAudioInfo(i)!.soundType);
    }

    /// <summary>
    /// The device and its tracks are set before the game starts, and the progress handler is
    /// attached before the analysis, so that the first value is not lost. The loop ends after 2000
    /// frames, about 34 seconds of game time, so an analysis that never completes fails the
    /// assertion instead of hanging.
    /// </summary>
    private void Analyse(int workingTracks)
    {
        var player = Platform.Local.NativeAudio;
        player.Device = player.Device with { ProAudio = false, Outputs = [AudioOutputType.BluetoothA2dp] };
        player.WorkingTracks = workingTracks;
        Silence.At("Sound/Analyze_MuteSound", seconds: 1);
        _ = GameManager.Instance;
        Stage.Step(5);

        Sound.OnAnalyzeProgress += _progress.Add;
        Sound.StartAnalyzeAudioTrack();
        // Real frames overshoot the probe's half second, and the analysis counts on that.
        for (int frame = 0; frame < 2000 && !Sound.CompleteAnalyze; frame++)
            Stage.Advance(0.017f);
        Assert.True(Sound.CompleteAnalyze);
        Stage.Step(3);
    }
}
