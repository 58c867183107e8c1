/*
 * Draws one song of the previewed room, with the room's heading above the first of a group. A tap
 * on the sleeve asks the list to play the preview, and the list answers through SelectContent. A
 * special song also has an ad button: OnClickPlayAD chooses the song and shows the ad, and
 * PlayAdResultProc starts the song afterwards.
 */
namespace Ruvo;

/// <summary>A song of a room that the player is looking at. A secret or special one can be tried for an ad.</summary>
public sealed class PrevMusicListScrollItem : SongCell<PrevMusicScrollItemInfo>
{
    private Node _topGroupObject = null!, _adButton = null!;
    private TowerIcon _groupIcon = null!;
    private CommonText _grouptxt = null!;
    private PrevMusicScrollItemInfo? _currentData;

    protected override MusicInfoCSVData? Song => _currentData?.musicInfo;

    public static Node Build() => Kit.Make<PrevMusicListScrollItem>(row =>
    [
        SongSheet.Heading(out _, out row._groupIcon, out row._grouptxt).Bind(out row._topGroupObject),
        SongCard.Build(row.OnClickPreviewMusicPlay,
            SongButtons.AdButton("MUSIC_TRY", row.OnClickPlayAD, out _, out _).Bind(out row._adButton))
            .Bind(out row._card),
    ]).Sized(SongSheet.RowWidth, SongSheet.RowHeight);

    public override void UpdateContent(PrevMusicScrollItemInfo itemData)
    {
        _currentData = itemData;
        SetUI();
    }

    /// <summary>
    /// When a preview ends the list passes -1, which matches no row, so the playing mark goes away.
    /// </summary>
    public override void SelectContent(int index) => _card.ShowPlaying(index == _dataIndex);

    public override void RefreshContent() => SetUI();

    public void OnClickPreviewMusicPlay()
    {
        if (Song is { } song) PrevMusicListScrollController.Instance?.PlayPrevMusic(_dataIndex, song.Index);
    }

    public void OnClickPlayAD()
    {
        // Choose has to succeed before the ad is shown, because the result handler works on
        // Chosen.
        if (_currentData is { Type: MusicListType.Special } && Choose()) ShowRewardedAd(RewardAdType.StagePreview);
    }

    protected override void PlayAdResultProc(RewardAdType type)
    {
        // The play is registered first, and the scene is left just when that succeeds.
        if (type == RewardAdType.StagePreview && PlayDataManager.Lobby.HighlightAdPlay(Chosen.Index) == PlayDataResult.Success)
            LeaveForSong(isHighlight: true, isSpecialChance: false);
    }

    private void SetUI()
    {
        if (!Node.IsActive || _currentData is not { } row) return;

        Node.Name = Song is null ? "Line" : $"Song{Song.Index}";
        _topGroupObject.SetActive(row.PositionType == GroupPositionType.Top);
        _card.Node.SetActive(Song is not null);
        // The closing line has no song and stops here, with its card already hidden.
        if (Song is not { } song) return;

        _grouptxt.text = row.towerName;
        _groupIcon.Show(TowerManager.Instance.SelectTowerIdx);
        _card.Show(song);
        if (row.Type == MusicListType.Normal) _card.ShowProgress(song);
        else _card.ShowNote("MUSIC_PREVIEW_SECRET");
        // Read from the row and not from the cell, so a row drawn again while its preview plays
        // gets its mark back.
        _card.ShowPlaying(row.isPrevPlay);
        _adButton.SetActive(row.Type == MusicListType.Special);
    }
}
