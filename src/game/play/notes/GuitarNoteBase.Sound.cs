namespace Ruvo;

public abstract partial class GuitarNoteBase
{
    /// <summary>
    /// A sample is handed to the mixer this long before it is due, so that its rhythm is finer than the frames.
    /// </summary>
    protected const float Lookahead = 0.05f;

    /// <summary>Sounds a sample after <paramref name="startTime"/> seconds, not counting those of a pause.</summary>
    public static IEnumerator PlaySound(FXSound playSound, float startTime, float volume, Action? playCallback = null) =>
        SoundAt(playSound, Audio.Mixer.Now + startTime, volume, playCallback);

    /// <summary>Sounds all the note's samples, in their rhythm at the present tempo.</summary>
    public void PlaySound()
    {
        if (_soundInfoList is null) return;

        // One reading of the mixer's time places them all, so that they keep their rhythm to the frame.
        var struck = Audio.Mixer.Now;
        foreach (var sound in _soundInfoList) Schedule(sound, struck + sound.StartTick * _divideTickTime);
    }

    /// <summary>Sounds a sample at <paramref name="at"/>, a time on the mixer.</summary>
    protected static void Schedule(GuitarSoundInfo sound, double at)
    {
        // The wait belongs to the game manager, because the note may be back in its pool by then.
        if (at > Audio.Mixer.Now) CommonUtility.StartCoroutine(SoundAt(sound.Sound, at, sound.Volume));
        else if (sound.Sound != FXSound.None) Sound(sound.Sound, sound.Volume, at);
    }

    // A pause holds the sample back by as long as it lasts.
    private static IEnumerator SoundAt(FXSound sample, double due, float volume, Action? playCallback = null)
    {
        if (sample == FXSound.None) yield break;

        var lookahead = SoundManager.Instance.UseNativeSound() ? 0 : Lookahead;
        while (due - Audio.Mixer.Now > lookahead)
        {
            yield return null;
            if (Time.Scale == 0) due += Time.UnscaledDelta;
        }

        Sound(sample, volume, due);
        playCallback?.Invoke();
    }

    private static void Sound(FXSound sample, float volume, double at)
    {
        if (SoundManager.Instance.UseNativeSound()) SoundManager.Instance.PlayNativeAudio(sample, volume);
        else sample.Play(volume, loop: false, DataManager.InGameInfo.SelectInstrumentType, at);
    }
}
