/*
 * Builds the nodes of one row and binds them to the fields that SetUI and its helpers switch. The
 * heading hangs above the song card; the play buttons, the floor lock and the special lock lie
 * inside it. They may share the same space because SetUI shows exactly one of the three for a
 * song.
 */
namespace Ruvo;

public sealed partial class MusicListScrollItem
{
    private MusicListScrollController _list = null!;
    private SongButtons _buttons = null!;
    private Node _lvTitleGroupObject = null!, _floorLock = null!, _specialLock = null!;
    private Node _adBtnIcon = null!, _vipBtnIcon = null!, _unlockBtn = null!;
    private Image _topImg = null!, _unlockCurrency = null!;
    private TowerIcon _groupIcon = null!, _lockIconImg = null!;
    private CommonText _groupTitletxt = null!, _unlockPrice = null!;

    public static Node Build(MusicListScrollController list) => Kit.Make<MusicListScrollItem>(row =>
    [
        SongSheet.Heading(out row._topImg, out row._groupIcon, out row._groupTitletxt).Bind(out row._lvTitleGroupObject),
        SongCard.Build(row.OnClickPreviewMusicPlay,
            SongButtons.Build(row.OnClickPlay, row.OnClickPlayAD, row.OnClickBookMark, row.OnClickCustomCollection)
                .Bind(out row._buttons),
            Kit.Group("FloorLock", TowerIcon.Build(92).Bind(out row._lockIconImg), Kit.Picture(Icon.Lock, 50).At(36, -30))
                .Sized(92).Right(38).Bind(out row._floorLock),
            row.SpecialLock()).Bind(out row._card),
    ]).Sized(SongSheet.RowWidth, SongSheet.RowHeight).Set<MusicListScrollItem>(row => row._list = list);

    /// <summary>
    /// The price button can be hidden by itself, for a song that is not for sale, while the button
    /// for a trial stays. Of that button's two icons, ShowLock shows one, depending on whether the
    /// player is a VIP.
    /// </summary>
    private Node SpecialLock() => Kit.Group("SpecialLock",
        Kit.Picture(Icon.Lock, 44).Right(159).Top(18),
        Kit.Button(Tone.Amber, OnClickUnlock,
            Kit.Amount(GoodsType.Gold, out _unlockPrice, Palette.Toffee, 20).Bind(out _unlockCurrency))
            .Sized(98, 54).Right(152).Bottom(10).Set<Image>(face => face.PatternScale = 0.6f).Bind(out _unlockBtn),
        SongButtons.AdButton("MUSIC_TRY", OnClickPlayAD, out _adBtnIcon, out _vipBtnIcon)).Bind(out _specialLock);
}
