namespace Ruvo;

/// <summary>The options' sound page. The music makes way, so that the player hears what each slider does.</summary>
public sealed partial class SoundOptionUI : CommonBehaviour
{
    private const float MusicReturnTime = 0.5f;

    private static OptionDataManager Options => OptionDataManager.Instance;

    private static SoundManager Sound => SoundManager.Instance;

    public void Open()
    {
        Prepare(_effectVolume, Options.EffectVloume, OnEffectVolumeChange);
        Prepare(_noteVolume, Options.NoteVolume, OnNoteVolumeChange);
        foreach (var sample in _fXSounds)
        {
            Sound.LoadFxSound(sample, _instrumentType);
            if (Sound.UseNativeSound()) Sound.LoadNativeAudio(sample, Sound.GetAudioClip(sample, InstrumentType.CLASSIC_GUITAR));
        }

        Sound.FadeSound(Sound.BGMSound, bFadeIn: false, _fadeTime);
    }

    public void Close()
    {
        // A phrase that played on would load its samples again after the clean-up.
        StopAllRoutines();
        Sound.FadeSound(Sound.BGMSound, bFadeIn: true, MusicReturnTime);

        // Not on this page, which may be switched off first: a sample left behind gives the next song the wrong instrument.
        CommonUtility.StartCoroutine(NoteAudioClear());
        Options.SaveOptionData();
    }

    public void OnNoteVolumeChange(float value)
    {
        _noteVolume.Value = value;
        Options.NoteVolume = _noteVolume.Value;
    }

    public void OnEffectVolumeChange(float value)
    {
        _effectVolume.Value = value;
        Options.EffectVloume = _effectVolume.Value;
    }

    public void NoteVolumeChange() => StartRoutine(NoteSoundProcess());

    public void EffectVolumeChange() => FXSound.Btn_Click.Play();

    private static void Prepare(Slider slider, float value, Action<float> changed)
    {
        slider.ValueChanged.Clear();
        slider.Value = value;
        slider.ValueChanged.Add(changed);
    }

    private IEnumerator NoteSoundProcess()
    {
        yield return null;
        SpineUtility.SetAnimation(_musician, 0, "Play", loop: false, isBlend: true);
        SpineUtility.AddAnimation(_musician, 0, "Idle", loop: true, isBlend: true);
        foreach (var (sample, seconds) in _fXSounds.Zip(_waitTime))
        {
            if (Sound.UseNativeSound()) Sound.PlayNativeAudio(sample, 1);
            else sample.Play(1, loop: false, _instrumentType);
            yield return Wait.Seconds(seconds);
        }
    }

    private IEnumerator NoteAudioClear()
    {
        yield return null;
        if (Sound.UseNativeSound())
        {
            Sound.InitPlayFlag();
            yield return Wait.EndOfFrame;
            Sound.UnloadNativeAudio();
        }

        foreach (var sample in _fXSounds) Sound.UnLoadFxSound(sample);
    }
}
