namespace Ruvo;

public sealed partial class SoundManager
{
    private readonly Dictionary<int, AudioClip> _prevMusicClips = [];
    private Routine? _previewLoad;

    /// <summary>Plays a song's preview and calls back with its length in seconds, or 0 when it has none.</summary>
    public void PlayPrevMusic(int musicIndex, bool isBundle, bool isLoop, Action<float>? callback)
    {
        StopPrevMusic();
        if (MusicInfoUtility.GetMusicInfoData(musicIndex) is not { } song)
            return;

        if (GetPrevMusic(musicIndex) is { } cached)
        {
            OnLoaded(cached);
            return;
        }

        string name = song.MusicFileName + "_prev";
        var load = StartRoutine(ResourceLoad.LoadAsync<AudioClip>(name, OnLoaded, AssetType.PrevMusic, isBundle));
        if (!load.IsDone)
            _previewLoad = load;

        void OnLoaded(AudioClip? clip)
        {
            if (clip is not null)
                Start(PreviewBGM, _prevMusicClips[musicIndex] = clip, isLoop);
            callback.ValidInvoke(clip?.Length ?? 0f);
        }
    }

    public AudioClip? GetPrevMusic(int musicIndex) => _prevMusicClips.GetValueOrDefault(musicIndex);

    /// <summary>A load in flight is stopped too, or it would start a song that nobody wants any more.</summary>
    public void StopPrevMusic()
    {
        ClearAudioSource(PreviewBGM);
        CommonUtility.StopCoroutineAndInitialize(ref _previewLoad);
    }

    public void ClearPrecvMusicData()
    {
        StopPrevMusic();
        _prevMusicClips.Clear();
        // The catalog holds the clips as well, and every song listened to would stay in memory.
        ResourceLoad.ReleaseAsset(AssetType.PrevMusic);
    }
}
