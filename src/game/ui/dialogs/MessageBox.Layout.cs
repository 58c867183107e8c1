/*
 * Builds every part the box can ever need once, bound to fields and hidden, and Show then switches
 * on those that a message calls for. The confirm and ad buttons share one handler. FitCard sets
 * the height for what is left visible.
 */
namespace Ruvo;

public sealed partial class MessageBox
{
    /// <summary>
    /// FitCard adds these up to get the height, while the layout places the same parts with them,
    /// so both follow a change here.
    /// </summary>
    private const float TopRoom = 84, ButtonRoom = 176, Gap = 20, TextSize = 31, TextWidth = 540;

    private static readonly Color _guitarColor = Color.Hex(0xa32d3a), _guitarSingerColor = Color.Hex(0xffe2cf);
    private static readonly Color _pianoColor = Color.Hex(0x0a6a66), _pianoSingerColor = Color.Hex(0xd6fff5);
    /// <summary>
    /// Indexed by the current game mode, as are the play button sprites, so both need an entry for
    /// each mode.
    /// </summary>
    private static readonly Color[] _playBtnOutlineColors = [Palette.Cream, Palette.Amber];

    /// <summary>
    /// Indexed by the song's raw instrument type, which ShowSong lets through only for guitar and
    /// piano.
    /// </summary>
    private readonly Sprite?[] _instrumentSecretSprites = [Art.Of(Surface.PillCoral), Art.Of(Surface.PillTeal)];
    private readonly Sprite?[] _playBtnSprites = [Art.Of(Surface.PillAmber), Art.Of(Surface.PillViolet)];

    private Node _back = null!, _messageGroup = null!, _contents = null!, _secretMusicGroup = null!, _commonImgGroup = null!;
    private Node _confirmBtsGroup = null!, _cancelBtsGroup = null!, _adBtnGroup = null!;
    private CommonText _titleText = null!, _notifyText = null!, _confirmText = null!, _cancelText = null!, _adText = null!;
    private CommonText _musicIndexTxt = null!, _title = null!, _singer = null!;
    private Image _bg = null!, _commonImg = null!, _musicSecretBGImg = null!, _playBtn = null!, _playBtnOutline = null!;

    public static Node Build() => Kit.Screen<MessageBox>(Depth.MessageBox, box =>
    [
        Kit.Dim().Bind(out box._back).Bind(out box._bg).Hidden(),
        Kit.Popup(620, 420, Kit.Title().Bind(out box._titleText), box.ClickExitBtn,
            Kit.Column(Gap,
                box.SongCard().Bind(out box._secretMusicGroup),
                Kit.Picture((Sprite?)null, 260).Wide(TextWidth).Bind(out box._commonImgGroup).Bind(out box._commonImg),
                Kit.Paragraph("", TextWidth, 0, TextSize).Named("Message").Bind(out box._notifyText)).Top(TopRoom)
                    .Bind(out box._contents),
            Kit.Row(20,
                Kit.Button(Tone.Violet, "", box.ClickCancelBtn, 32).Named("CancelButton").Sized(250, 100)
                    .Bind(out box._cancelBtsGroup).Bind(out box._cancelText),
                Kit.Button(Tone.Amber, "", box.ClickConfirmBtn, 34).Named("ConfirmButton").Sized(270, 100)
                    .Bind(out box._confirmBtsGroup).Bind(out box._confirmText),
                Kit.AdButton("BUTTON_GET", box.ClickConfirmBtn).Named("AdButton").Wide(280)
                    .Bind(out box._adBtnGroup).Bind(out box._adText)).Bottom(48)).Bind(out box._messageGroup).Hidden(),
    ]);

    /// <summary>
    /// The side margins of 108 and 112 keep the texts clear of the disc, which takes 20 + 72 = 92,
    /// and of the play button, which takes 22 + 80 = 102.
    /// </summary>
    private Node SongCard() => Kit.Plate(Surface.PillCoral, TextWidth, 132).Named("SongCard").Bind(out _musicSecretBGImg).With(
        Kit.Disc(72, Palette.Ink.WithAlpha(0.35f)).Left(20).With(Kit.Number(32, Palette.Cream).Wide(56).Bind(out _musicIndexTxt)),
        Kit.Title(size: 32).Outlined(2).Aligned(Alignment.Left).FillWidth(108, 112).Y(20).Bind(out _title),
        Kit.Label(24, Palette.Cream).Outlined(2).Aligned(Alignment.Left).FillWidth(108, 112).Y(-22).Bind(out _singer),
        Kit.Plate(Surface.PillAmber, 80, 80).Right(22).Bind(out _playBtn)
            .With(Kit.Rim(Palette.Cream, 32).Bind(out _playBtnOutline), Kit.Picture(Glyph.Play, 44)));

    private void FitCard()
    {
        // A text 60 high is raised to 110, one of 200 gets 208, and a very long one stops at 460,
        // so the box cannot outgrow the screen through its message alone.
        _notifyText.Node.High(Math.Clamp(_notifyText.Measure(_notifyText.text, TextSize, TextWidth).Y + 8, 110, 460));
        // Every visible part brings a gap and the last is taken off again: a message of 110 under
        // the song card of 132 makes 152 + 130 - 20 = 262. Hidden parts take no room.
        float contents = _contents.Children.Where(part => part.ActiveSelf).Sum(part => part.SizeDelta.Y + Gap) - Gap;
        // A lone message of 110 gives 84 + 110 + 176 = 370; with the song card it is 522.
        _messageGroup.High(TopRoom + contents + ButtonRoom);
    }
}
