/*
 * Shows one liked song with its play, ad, like and collection buttons, or a heart outline when the
 * row is a filler. The list hands over an item through UpdateContent, which stores it and draws
 * it; RefreshContent draws the stored item again. Playing is left to the base class, which finds
 * the song through Song, while taking back a like makes the list reload.
 */
namespace Ruvo;

/// <summary>A row of the liked songs.</summary>
public sealed class MusicLikeScrollItem : PlayableSongCell<MusicLikeScrollItemInfo>
{
    private MusicLikeScrollController _list = null!;
    private SongButtons _buttons = null!;
    private Node _emptyGroup = null!;
    private MusicLikeScrollItemInfo? _currentItem;

    protected override MusicInfoCSVData? Song => _currentItem?.musicInfo;

    protected override ScrollPos RememberedAs => ScrollPos.SP_Music_Like;

    protected override (string Paid, string Secret) Location => ("MusicLikeList", "MusicLikeList_Secret");

    public static Node Build(MusicLikeScrollController list) => Kit.Make<MusicLikeScrollItem>(row =>
    [
        Kit.Box(0, 0, Palette.Dusk.WithAlpha(0.3f), 28).Named("Filler").Fill().Bind(out row._emptyGroup)
            .With(Kit.Picture(Glyph.HeartOutline, 52).Tinted(Palette.Dusk).Left(47)),
        SongCard.Build(preview: null,
            SongButtons.Build(row.OnClickPlay, row.OnClickAdVideo, row.OnClickLikeOff, row.OnClickCustomCollection)
                .Bind(out row._buttons))
            .Bind(out row._card),
    ]).Sized(SongSheet.RowWidth, SongSheet.RowHeight).Set<MusicLikeScrollItem>(row => row._list = list);

    public override void UpdateContent(MusicLikeScrollItemInfo itemData)
    {
        _currentItem = itemData;
        UpdateUI();
    }

    public override void RefreshContent() => UpdateUI();

    public void OnClickAdVideo()
    {
        if (Song is { Kind: MusicListType.Secreat }) PlaySecretByAd();
    }

    public void OnClickLikeOff()
    {
        // The row holds a liked song, so a tap on the heart can just clear the like. The reload on
        // success drops the song from the list; on failure the row stays as it is.
        if (Song is { } song && PlayDataManager.Lobby.UpdateMusicIsLike(song.Index, false) == PlayDataResult.Success)
            _list.LoadData(1, 0);
    }

    private void UpdateUI()
    {
        if (!Node.IsActive || _currentItem is not { } row) return;

        // The base class sets this flag when a play begins; clearing it keeps the flag from
        // carrying over to the next song this row shows.
        _playBtnOneTimePushCheck = false;
        Node.Name = Song is null ? "Empty" : $"Song{Song.Index}";
        _emptyGroup.SetActive(row.IsEmpty);
        _card.Node.SetActive(!row.IsEmpty);
        // A filler stops here, its card hidden and still holding whatever it showed before.
        if (Song is not { } song) return;

        _card.Show(song);
        _card.ShowProgress(song);
        _buttons.Show(song);
    }
}
