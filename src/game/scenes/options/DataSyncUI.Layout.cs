/*
 * Lays out the cloud page: a card for the cloud's copy, the upload and download buttons, a card
 * for this device, and the auto save row. Building it also fills the fields that the rest of the
 * class writes to, so the texts stay without figures until `Init` runs. Both cards come from
 * `Summary`, which makes its three amounts with `Total`.
 */
using static Ruvo.Kit;

namespace Ruvo;

public sealed partial class DataSyncUI
{
    /// <summary>
    /// The cards and the auto save row share this width, and the buttons keep to it: 276 wide at
    /// -150 and 150, they span 576 with 24 between them.
    /// </summary>
    private const float Width = 576;

    private readonly Sprite?[] _platformIconSprites = [OptionArt.Of("Cloud")];
    /// <summary>
    /// `UpdateDownLoadButton` picks by position: 0 while there is a cloud copy to load, 1 while
    /// there is none.
    /// </summary>
    private readonly Sprite?[] _downLoadBtnSprietes = [Art.Of(Tone.Violet), Art.Of(Tone.Slate)];
    private readonly Color _blueColor = Color.Hex(0x4433a8), _grayColor = Color.Hex(0x57527a);

    private Image _serverInfoIcon = null!, _upLoadBtnIcon = null!, _downLoadBtnImage = null!;
    private Skeleton _AutoSaveToggle = null!;
    private CommonText _cloud_userFloorLv = null!, _cloud_rubyCount = null!, _cloud_goldCount = null!, _cloud_ticketCount = null!;
    private CommonText _local_userLv = null!, _local_rubyCount = null!, _local_goldCount = null!, _local_ticketCount = null!;
    private Text _btnOutline = null!;

    public static Node Build() => Make<DataSyncUI>(page =>
    [
        OptionArt.Heading("OPTION_CLOUD"),
        Summary("SAVE_DATA_CLOUD", Picture(OptionArt.Of("Cloud"), 104).Bind(out page._serverInfoIcon),
            out page._cloud_userFloorLv, out page._cloud_goldCount, out page._cloud_rubyCount, out page._cloud_ticketCount)
            .Named("CloudCopy").Top(62),
        Button(Tone.Amber, page.OnClickUpLoad,
                Picture(OptionArt.Of("Cloud"), 68).Left(16).Bind(out page._upLoadBtnIcon)
                    .With(Picture(Glyph.Up, 30).Tinted(Palette.Ink).Y(-3)),
                Caption(Tone.Amber, "SAVE_DATA_UPLOAD").FillWidth(left: 88, right: 16))
            .Sized(276, 104).Top(304).X(-150),
        Button(Tone.Violet, page.OnClickDownLoad,
                Picture(Glyph.Download, 48).Left(24),
                Caption(Tone.Violet, "SAVE_DATA_DOWNLOAD").FillWidth(left: 80, right: 16).Outlined(2).Bind(out page._btnOutline))
            .Sized(276, 104).Top(304).X(150).Bind(out page._downLoadBtnImage),
        Summary("SAVE_DATA_DEVICE", Picture(OptionArt.Of("Device"), 104),
            out page._local_userLv, out page._local_goldCount, out page._local_rubyCount, out page._local_ticketCount)
            .Named("DeviceCopy").Top(430),
        Box(Width, 100, Palette.Sand, 26).Bottom(18).Pressable(page.OnClickAutoSave).Tagged("Tutorial").With(
            Label("SAVE_DATA_AUTO", 27, Palette.Ink).Sized(410, 80).Left(26).Aligned(Alignment.Left),
            OptionSwitch.Build().X(214).Bind(out page._AutoSaveToggle)),
    ]);

    /// <summary>
    /// The texts go out in the order floor, gold, ruby, ticket. They share one type, so swapped
    /// arguments would still compile and show amounts under the wrong picture.
    /// </summary>
    private static Node Summary(
        string key, Node picture, out CommonText floor, out CommonText gold, out CommonText ruby, out CommonText ticket) =>
        Box(Width, 220, Palette.Dusk, 28).With(
            picture.Left(22).Top(16),
            Label(key, 24, Palette.Lilac).Wide(410).Left(144).Top(26).Aligned(Alignment.Left),
            Label(32, Palette.Cream, FontWeight.Black).Wide(410).Left(144).Top(60).Aligned(Alignment.Left)
                .Named("Floor").Bind(out floor),
            Total(GoodsType.Gold, out gold).X(-184),
            Total(GoodsType.Ruby, out ruby),
            Total(GoodsType.Ticket, out ticket).X(184));

    /// <summary>
    /// Three boxes of 174 at -184, 0 and 184 leave gaps of 10 and span 542 of the card's 576.
    /// </summary>
    private static Node Total(GoodsType goods, out CommonText number) => Box(174, 64, Palette.Night).Named($"{goods}").Bottom(18)
        .With(
            Picture(goods, 46).Left(10),
            Number(28, Palette.Cream).FillWidth(left: 60, right: 14).Aligned(Alignment.Right).Bind(out number));
}
