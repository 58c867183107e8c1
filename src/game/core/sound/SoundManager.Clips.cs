namespace Ruvo;

public sealed partial class SoundManager
{
    /// <summary>An effect's whole path, or a sample's file name.</summary>
    public static readonly IReadOnlyDictionary<FXSound, string> FXSoundPath = SoundFiles.CreateTable();

    /// <summary>By number alone, so a song has to unload its samples before another instrument's can be had.</summary>
    private readonly Dictionary<FXSound, AudioClip> _clips = [];

    /// <summary>
    /// The last song's samples, by number and instrument, from its end until the next song has taken over those it plays
    /// too. A player who retries hears the very same samples, so they are neither read nor decoded again.
    /// </summary>
    private readonly Dictionary<(FXSound Sound, InstrumentType Instrument), AudioClip> _setAside = [];

    /// <summary>
    /// The effects that a song itself may play, and its result music. The mixer gives back what has not been heard for a
    /// while, and none of these may wait for its decoding in the middle of a song. The music is decoded before the song too,
    /// since its decoder leaves three times the music's size in garbage, which at the song's end would sit beside the
    /// song's own samples.
    /// </summary>
    private static readonly FXSound[] HeardInPlay =
    [
        FXSound.MissNote, FXSound.MissNote_Piano, FXSound.MissNote_Out, FXSound.MissNote_Out_Piano, FXSound.InGameStart,
        FXSound.InGameTapBombNote, FXSound.InGameExplodeBomb, FXSound.InGameGetBonusBox, FXSound.GetPotion,
        FXSound.BonusTime_Start, FXSound.BravoEncore, FXSound.AngelWing, FXSound.ChallengeMissionClear,
        FXSound.ChallengeGameEnd, FXSound.Purchase, FXSound.ResultBGM,
    ];

    // The guitar's bass notes lose what the codec leaves below their fundamental: they come back with sidebands a frame's
    // rate (31 Hz) below it, a rumble that no string makes. From about 200 Hz up those lie within the note, and a cut would
    // only take the body's knock; the key noises below C1 keep all they have too.
    private const int LowestNote = 12, A3 = 45;
    private const float StringCut = 0.9f, HighestCut = 200;

    private bool _defaultSoundLoadComplete;

    public bool DefaultSoundLoadComplete => _defaultSoundLoadComplete;

    public bool IsInvalidSound(FXSound sound) => sound is FXSound.None or FXSound.EffectSoundStart or FXSound.EffectSoundMax;

    public string? GetSoundPath(FXSound sound, InstrumentType instrumentType)
    {
        if (!FXSoundPath.TryGetValue(sound, out string? file))
            return null;

        return sound < FXSound.EffectSoundStart ? SoundFiles.SampleFolder(instrumentType) + file : file;
    }

    /// <summary>Loads every effect, to stay for as long as the game runs.</summary>
    public void LoadDefaultSound()
    {
        if (_defaultSoundLoadComplete)
            return;

        for (var effect = FXSound.EffectSoundStart + 1; effect < FXSound.EffectSoundMax; effect++)
            LoadFxSound(effect, InstrumentType.CLASSIC_GUITAR);
        _defaultSoundLoadComplete = true;
    }

    /// <summary>Gets the effects that a song may play ready, along with its samples.</summary>
    public void PreloadPlayEffects()
    {
        foreach (var effect in HeardInPlay)
        {
            if (LoadFxSound(effect, InstrumentType.CLASSIC_GUITAR) is { } clip)
                Audio.Mixer.Preload(clip);
        }
    }

    /// <summary>
    /// Whether a song's samples and the effects of play would sound at once, rather than wait for the rest of their decoding.
    /// Only those: the mixer gives back what nothing plays at either end of a song, such as the lobby's music, and decodes it
    /// again only when it is next wanted.
    /// </summary>
    public bool AreClipsReady(IEnumerable<FXSound> samples) =>
        samples.Concat(HeardInPlay).All(sound => !_clips.TryGetValue(sound, out var clip) || Audio.Mixer.IsReady(clip));

    public AudioClip? GetAudioClip(FXSound sound, InstrumentType instrumentType = InstrumentType.CLASSIC_GUITAR) =>
        LoadFxSound(sound, instrumentType);

    public AudioClip? LoadFxSound(FXSound sound, InstrumentType instrumentType)
    {
        if (_clips.TryGetValue(sound, out var cached))
            return cached;
        if (GetSoundPath(sound, instrumentType) is not { } path)
            return null;

        if (ResourceLoad.Load<AudioClip>(CommonUtility.ConvertFileNameNoExt(path)!) is not { } clip)
        {
            MessageBoxUtility.MessageBoxConfirm("File Not Found! - " + path);
            return null;
        }

        if (instrumentType == InstrumentType.CLASSIC_GUITAR && SoundFiles.PitchOf(sound) is >= LowestNote and var pitch
            && 440 * MathF.Pow(2, (pitch - A3) / 12f) is < HighestCut and var fundamental)
            clip.CutBelow = StringCut * fundamental;
        Audio.Mixer.Preload(clip);
        return _clips[sound] = clip;
    }

    public void UnLoadFxSound(FXSound sound) => _clips.Remove(sound);

    /// <summary>At the end of a song: its samples leave the cache, and wait aside for the next song to take what it plays too.</summary>
    public void SetAsideSamples(IEnumerable<FXSound> samples, InstrumentType instrument)
    {
        foreach (var sample in samples)
        {
            if (_clips.Remove(sample, out var clip))
                _setAside[(sample, instrument)] = clip;
        }
    }

    /// <summary>
    /// As the player sets off from a result for another song: the samples set aside that it could play stay decoded through
    /// the change of scene, at whose ends the mixer gives back what is not wanted.
    /// </summary>
    public void KeepSetAsideSamplesFor(InstrumentType instrument)
    {
        foreach (var ((_, kind), clip) in _setAside)
        {
            if (kind == instrument)
                Audio.Mixer.Preload(clip);
        }
    }

    public void LetGoOfSetAsideSamples() => _setAside.Clear();

    /// <summary>How many samples wait aside for the next song.</summary>
    internal int SetAsideCount => _setAside.Count;

    /// <summary>
    /// Gets a song's samples ready on its instrument: those of the song before that it plays too as they are, the rest from
    /// their files. What the song before played and this one does not is let go.
    /// </summary>
    public void LoadSongSamples(IEnumerable<FXSound> samples, InstrumentType instrument)
    {
        foreach (var sample in samples)
        {
            // A note that sounded after its song was left is in the cache again, perhaps on the other instrument.
            _clips.Remove(sample);
            if (_setAside.Remove((sample, instrument), out var kept))
                Audio.Mixer.Preload(_clips[sample] = kept);
            else
                LoadFxSound(sample, instrument);
        }

        _setAside.Clear();
    }

    public void ClaerAudioClip() => _clips.Clear();
}
