using System.Collections;

namespace Ruvo;

/// <summary>A row that may be the one whose preview is playing.</summary>
public interface IPreviewRow
{
    MusicListType Type { get; }

    bool isPrevPlay { get; set; }
}

/// <summary>A list of songs in groups, which plays their previews.</summary>
public abstract class PreviewingSongList<TRow> : SongList<TRow> where TRow : IPreviewRow
{
    private const float CheckInterval = 0.2f;
    private const float MusicFadeTime = 0.3f;

    private readonly float _baseActiveMusicItemHeight = SongSheet.RowHeight;
    private readonly float _baseSpecialMusicItemHeight = SongSheet.RowHeight;
    private readonly float _baseLineHeight = SongSheet.LineHeight;
    private Routine? _previewCheck;
    private bool _hasPreviewed;

    /// <summary>Whether previews come from the catalog rather than from the built-in resources.</summary>
    protected abstract bool PreviewsFromCatalog { get; }

    private static SoundManager Sound => SoundManager.Instance;

    public override float CellHeightAtIndex(int index) => _tableData.ElementAtOrDefault(index)?.Type switch
    {
        MusicListType.Normal => _baseActiveMusicItemHeight,
        MusicListType.Special or MusicListType.Secreat => _baseSpecialMusicItemHeight,
        MusicListType.Line => _baseLineHeight,
        _ => 0,
    };

    public void PlayPrevMusic(int dataIndex, int musicIndex)
    {
        // The check must not take the silence while this clip loads for the end of the last one.
        _previewCheck?.Stop();
        _hasPreviewed = true;
        Sound.PlayPrevMusic(musicIndex, PreviewsFromCatalog, isLoop: false, _ => OnPreviewStarted(dataIndex));
    }

    public virtual void Close()
    {
        DisableContent();
        ReleasePreviews();
    }

    // A list that is out of sight, behind another tab or with its scene, has nothing to play.
    protected override void OnDisable() => ReleasePreviews();

    private void OnPreviewStarted(int dataIndex)
    {
        // Two pieces of music at once are only noise.
        if (_previewCheck is null) Sound.FadeSound(Sound.BGMSound, bFadeIn: false, MusicFadeTime);
        MarkPlaying(dataIndex);
        _previewCheck = StartRoutine(CheckPrevMusic());
    }

    private IEnumerator CheckPrevMusic()
    {
        do yield return WaitSecond.Get(CheckInterval);
        while (Sound.PreviewBGM is { Clip: not null, IsPlaying: true });

        EndPreview();
    }

    private void EndPreview()
    {
        if (_previewCheck is null) return;

        CommonUtility.StopCoroutineAndInitialize(ref _previewCheck);
        MarkPlaying(-1);
        Sound.StopPrevMusic();
        Sound.FadeSound(Sound.BGMSound, bFadeIn: true, MusicFadeTime);
    }

    private void ReleasePreviews()
    {
        if (!_hasPreviewed) return;

        _hasPreviewed = false;
        EndPreview();
        Sound.ClearPrecvMusicData();
    }

    private void MarkPlaying(int dataIndex)
    {
        foreach (var (index, row) in _tableData.Index()) row.isPrevPlay = index == dataIndex;
        SelectContent(dataIndex);
    }
}
