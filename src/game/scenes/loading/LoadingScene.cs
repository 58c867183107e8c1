/*
 * Runs the loading screen between the choice of a song and its play. OnStart starts Load, which
 * shows the song and a tip, fades in, has the samples loaded, waits for them to be decoded and
 * fades the music before the next scene. Callbacks report back through the three flags, which Load
 * polls. A failure goes to TurnBack instead, which leads to the lobby.
 */
namespace Ruvo;

/// <summary>Names the song and gives a tip while its chart and samples load, so that no hit ever waits for the disk.</summary>
[SceneInfo(SceneType.Loading, "Loading")]
public sealed partial class LoadingScene() : SceneBase("Loading", SceneType.Loading)
{
    /// <summary>
    /// Counted from the start of Load, so time spent on the icon, fade and samples is part of it.
    /// </summary>
    private const float _minSceneLoadingTime = 1;
    private const float LongestIconWait = 1;

    /// <summary>A hit on a sample still being decoded would sound a block late, so the song waits for them, within reason.</summary>
    private const float LongestDecodingWait = 10;
    private const float MusicFadeTime = 0.3f;

    private bool _floorImgLoadCompelte, _noteSkillLoadComplete, _hasFailed;

    private static SoundManager Sound => SoundManager.Instance;

    private static MusicInfoCSVData? Song => MusicInfoUtility.GetMusicInfoData(DataManager.InGameInfo.SelectMusicIndex);

    /// <summary>
    /// The back key does nothing here, so a load cannot be left halfway.
    /// </summary>
    public override void EscapeInput() { }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Load());
    }

    protected override void OnDestroy()
    {
        if (TowerManager.HasInstance) TowerManager.Instance.ReleaseAtlas();
        base.OnDestroy();
    }

    private IEnumerator Load()
    {
        double began = Time.Real;
        ObjectCopy.Instance.OrNull()?.DestroyGameObject(null);
        HideTopBar();
        DistantView.Instance.OrNull()?.CloseBG();
        if (Song is { } song) (_musicTitle.text, _artist.text) = (song.Title, song.Artist);
        LoadTowerIcon();
        ShowTip();

        // The icon is only decoration, so the song does not wait long for it.
        yield return Wait.Until(() => _floorImgLoadCompelte || Time.Real - began >= LongestIconWait);
        FadeInOut.Instance.FadeIn();
        yield return WaitSecond.Get(FadeTime);

        Log("InGameSoundData_Load_Start");
        // Only a song needs samples. For any other target the flag is set at once and the wait
        // below passes straight through.
        if (GameManager.SceneCtr.NextSceneType == SceneType.Ingame)
            DataManager.InGameInfo.SetSkillData(LoadSamples, () => _hasFailed = true);
        else _noteSkillLoadComplete = true;
        yield return Wait.Until(() => _noteSkillLoadComplete || _hasFailed);
        // Leaving the routine here keeps the next scene from loading after a failure.
        if (_hasFailed)
        {
            TurnBack();
            yield break;
        }

        Log("InGameSoundData_Load_End");
        yield return Wait.Until(() => Time.Real - began >= _minSceneLoadingTime);
        // Decoding has its own clock, so a slow load before it does not use up the allowance.
        double decoding = Time.Real;
        var samples = DataManager.InGameInfo.InGameSkillData?.GetUseSoundList() ?? [];
        yield return Wait.Until(() => Sound.AreClipsReady(samples) || Time.Real - decoding >= LongestDecodingWait);
        // With music playing, the next scene starts from OnMusicFaded, once the fade has ended.
        if (!Sound.BGMSound.IsPlaying) LoadNextScene();
        else Sound.FadeSound(Sound.BGMSound, false, MusicFadeTime, 0, OnMusicFaded);
    }

    private void LoadTowerIcon()
    {
        // A tower that is not in the table answers with a blank row.
        string? icon = TowerInfoUtility.GetTowerInfoData(TowerManager.Instance.CurTowerIndex)?.IconName;
        // With no icon to load, the flag is set at once so that Load does not sit out the icon
        // wait.
        if (string.IsNullOrEmpty(icon)) _floorImgLoadCompelte = true;
        else TowerManager.Instance.LoadAsyncTowerIcon(atlas =>
        {
            // A missing atlas or sprite keeps the picture from the layout, and the flag is set all
            // the same.
            _floorImg.Sprite = atlas?.GetSprite(icon) ?? _floorImg.Sprite;
            _floorImgLoadCompelte = true;
        });
    }

    private void ShowTip()
    {
        _cheerUpTxt.Say($"LOADING_TIP_{Rng.Range(1, KeyValueInfoUtility.GetValue<int>("LOADING_TIP_MAX"))}");
        // A text 105 high gives a ratio of 1.5 and a bubble 192 high; one of 35 gives 0.5, which
        // Max lifts to 1, so the bubble stays at 128.
        float ratio = _cheerUpTxt.PreferredHeight / _defaultTextHeight;
        _msgBoxImg.Node.Sized(_defaultSize.X, _defaultImgHeight * MathF.Max(1, ratio));
    }

    /// <summary>
    /// Runs as a callback of SetSkillData and relies on InGameSkillData being set by then. The
    /// clips are loaded first because the native audio is made from them, and the flag comes last
    /// because Load moves on as soon as it sees it.
    /// </summary>
    private void LoadSamples()
    {
        var samples = DataManager.InGameInfo.InGameSkillData!.GetUseSoundList();
        Log("AudioClip_Load_Start");

        Sound.LoadSongSamples(samples, DataManager.InGameInfo.SelectInstrumentType);
        Sound.PreloadPlayEffects();
        Log("AudioClip_Load_End");

        if (Sound.UseNativeSound())
        {
            Log("NativeAudio_Load_Start");
            // No collection here: the host makes one as this screen is left, where nobody can tell.
            foreach (var sample in samples) Sound.LoadNativeAudio(sample, Sound.GetAudioClip(sample));
            Log("NativeAudio_Load_End");
        }

        _noteSkillLoadComplete = true;
    }

    /// <summary>
    /// Gives back the play and lets go of what was prepared for the song before the message
    /// appears. Both callbacks of the box lead to the lobby.
    /// </summary>
    private static void TurnBack()
    {
        PlayDataManager.Lobby.RefundPlay();
        Sound.LetGoOfSetAsideSamples();
        Preparations.LetGo(GameModeManager.FieldArt);
        NoteShelf.Current.LetGoOfAll();
        MessageBoxUtility.MessageBoxConfirm(LanguageUtility.GetDescription("SONG_LOAD_FAILED_MSG"), ToLobby, ToLobby);

        static void ToLobby() => SceneLoader.FadeTo(SceneType.Lobby);
    }

    private static void OnMusicFaded()
    {
        Sound.ClearAudioSource(Sound.BGMSound);
        LoadNextScene();
    }

    /// <summary>
    /// Goes straight to the scene controller without a fade-out. NextSceneType was set by
    /// LoadLoadingScene on the way in, and the async load reports its progress to this scene.
    /// </summary>
    private static void LoadNextScene()
    {
        GameManager.SceneCtr.LoadScene(GameManager.SceneCtr.NextSceneType, async: true);
        (SceneLoader.Instance._useLoadScene, SceneLoader.Instance._loadingSceneType) = (false, SceneType.None);
    }

    private static void Log(string eventName) => AnalyticsManager.Instance.LogEvent(eventName, true);
}
