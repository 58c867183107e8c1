namespace Ruvo;

public abstract partial class GuitarNoteBase
{
    /// <summary>
    /// A sample is handed to the mixer this long before it is due, so that its rhythm is finer than the frames.
    /// </summary>
    protected const float Lookahead = 0.05f;

    /// <summary>Sounds a sample after <paramref name="startTime"/> seconds, not counting those of a pause.</summary>
    public static IEnumerator PlaySound(FXSound playSound, float startTime, float volume, Action? playCallback = null)
    {
        if (playSound == FXSound.None) yield break;

        var lookahead = SoundManager.Instance.UseNativeSound() ? 0 : Lookahead;
        var due = Audio.Mixer.Now + startTime;
        while (due - Audio.Mixer.Now > lookahead)
        {
            yield return null;
            if (Time.Scale == 0) due += Time.UnscaledDelta;
        }

        Sound(playSound, volume, (float)Math.Max(0, due - Audio.Mixer.Now));
        playCallback?.Invoke();
    }

    /// <summary>Sounds all the note's samples, in their rhythm at the present tempo.</summary>
    public void PlaySound()
    {
        if (_soundInfoList is null) return;

        foreach (var sound in _soundInfoList) Schedule(sound, sound.StartTick * _divideTickTime);
    }

    protected static void Schedule(GuitarSoundInfo sound, float delay)
    {
        // The wait belongs to the game manager, because the note may be back in its pool by then.
        if (delay > 0) CommonUtility.StartCoroutine(PlaySound(sound.Sound, delay, sound.Volume));
        else if (sound.Sound != FXSound.None) Sound(sound.Sound, sound.Volume, 0);
    }

    private static void Sound(FXSound sample, float volume, float delay)
    {
        if (SoundManager.Instance.UseNativeSound()) SoundManager.Instance.PlayNativeAudio(sample, volume);
        else sample.Play(volume, loop: false, DataManager.InGameInfo.SelectInstrumentType, delay);
    }
}
