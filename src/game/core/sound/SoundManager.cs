namespace Ruvo;

/// <summary>Owns the game's audio: effects, music, the instrument samples of the notes and the song previews.</summary>
public sealed partial class SoundManager : PersistentManager<SoundManager>
{
    /// <summary>
    /// The level of everything the game sounds, so that a flawless play reads about -18 LUFS integrated, as a record does,
    /// with its peaks below full scale. Effects and music go up and down with the notes, so they keep their balance with
    /// play. Set it by what the recorder in tools/recorder makes of a few songs.
    /// </summary>
    public const float MasterLevel = 2.4f;

    private const string MixerPath = "AudioMixer/Ingame_Audio_Mixer";

    private AudioSource _EffectSoundAudioSource = null!;
    private AudioSource _EffectSoundLoopAudioSource = null!;
    private AudioSource _PreviewMusicAudioSource = null!;
    private AudioSource _EditorInstrumentAudioSource = null!;
    private AudioSource _BGMSoundAudioSource = null!;
    private AudioSource[] _sources = [];
    private bool _isInit;

    public bool IsInitialize => _isInit;
    public AudioSource EffectSound => _EffectSoundAudioSource;
    public AudioSource EffectSoundLoop => _EffectSoundLoopAudioSource;
    public AudioSource PreviewBGM => _PreviewMusicAudioSource;
    public AudioSource BGMSound => _BGMSoundAudioSource;

    private static float EffectVolume => OptionDataManager.Instance.EffectVloume;

    public void Initialize()
    {
        if (_isInit)
            return;

        Audio.Mixer.Gain = MasterLevel;
        Initialize_NativeSound();
        var node = new Node("GlobalAudio").Spawn(GameManager.Instance);
        _sources =
        [
            _EffectSoundAudioSource = node.Add<AudioSource>(),
            _EffectSoundLoopAudioSource = node.Add<AudioSource>(),
            _PreviewMusicAudioSource = node.Add<AudioSource>(),
            _EditorInstrumentAudioSource = node.Add<AudioSource>(),
            _BGMSoundAudioSource = node.Add<AudioSource>(),
        ];
        _EditorInstrumentAudioSource.Output = Assets.Find<MixerPreset>(MixerPath)?.FindGroups("Master").FirstOrDefault();
        _isInit = true;
    }

    public bool NotRealDevice() => false;

    /// <summary>
    /// Effects play at the effect volume alone; <paramref name="volume"/> counts only for samples. A one-shot starts at
    /// <paramref name="at"/>, a time on the mixer, where one is given, and at once otherwise.
    /// </summary>
    public void Play(
        FXSound entry, float volume = 1, bool loop = false, InstrumentType instrumentType = InstrumentType.CLASSIC_GUITAR,
        double at = double.NaN)
    {
        if (GetAudioClip(entry, instrumentType) is not { } clip)
            return;

        var (source, level) = entry switch
        {
            < FXSound.EffectSoundStart => (_EditorInstrumentAudioSource, OptionDataManager.Instance.NoteVolume * volume),
            FXSound.Default_BGM or FXSound.ResultBGM => (BGMSound, EffectVolume),
            _ => (loop ? EffectSoundLoop : EffectSound, EffectVolume),
        };

        if (!loop)
        {
            if (entry < FXSound.EffectSoundStart)
                source.PlayOneShot(clip, level, pan: PanOf(entry, instrumentType), key: SoundFiles.PitchOf(entry), at: at);
            else
                source.PlayOneShot(clip, level, at: at);
            return;
        }

        source.Volume = level;
        Start(source, clip, loop: true);
    }

    public void StopSound() => Array.ForEach(_sources, source => source.Stop());

    public void MuteSound(bool mute) => Array.ForEach(_sources, source => source.Mute = mute);

    /// <summary>Stops a source and puts its settings back.</summary>
    public void ClearAudioSource(AudioSource? source)
    {
        if (source is null)
            return;

        source.Stop();
        (source.Loop, source.Mute, source.Volume) = (false, false, 1);
    }

    /// <summary>Fades between silence and the effect volume, also while the game is paused.</summary>
    public void FadeSound(AudioSource? source, bool bFadeIn, float duration, float delay = 0, Action? doneCallback = null)
    {
        if (source is null)
            return;

        var (from, to) = bFadeIn ? (0f, EffectVolume) : (EffectVolume, 0f);
        Tween.Value(from, to, duration, volume => source.Volume = volume)
            .Delay(delay)
            .Unscaled()
            .Id(bFadeIn ? "PreviewSoundFadeIn" : "PreviewSoundFadeOut")
            .OnComplete(doneCallback);
    }

    /// <summary>What loops is only muted, so that it is still there after the ad.</summary>
    public void StopSoundForAD()
    {
        EffectSound.Stop();
        PreviewBGM.Stop();
        BGMSound.Mute = EffectSoundLoop.Mute = true;
    }

    public void RestoreSoundForAD() => BGMSound.Mute = EffectSoundLoop.Mute = false;

    // The boot makes the sources, so a sound that is wanted before it brings it on.
    protected override void OnSetUp() => _ = GameManager.Instance;

    private static void Start(AudioSource source, AudioClip clip, bool loop)
    {
        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
    }

    /// <summary>
    /// Where a note stands, as the player sits at the instrument: the piano's bass on the left and its treble on the right,
    /// and the guitar the same way round but narrower, since its strings lie close together.
    /// </summary>
    private static float PanOf(FXSound sample, InstrumentType instrument)
    {
        const float Middle = 36, Octaves3 = 36;
        float fromMiddle = Math.Clamp((SoundFiles.PitchOf(sample) - Middle ?? 0) / Octaves3, -1, 1);
        return instrument == InstrumentType.PIANO ? 0.7f * fromMiddle : 0.35f * fromMiddle;
    }

    // The instruments sound in a small room; effects and music stay dry, since they are not played in it.
    [Asset(MixerPath)]
    private static MixerPreset InstrumentMixer() => new(new MixerGroup("Master", Volume: 1, Room: 0.6f));
}
