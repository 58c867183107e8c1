/*
 * Builds the share popup in three layers: a dim, the body, and a white flash on top, all hidden at
 * first. The body keeps the framed panel and the buttons in separate groups. Open hides both, and
 * Capture shows them only after the screen has been taken, so neither gets into the photo.
 */
using static Ruvo.Kit;

namespace Ruvo;

public sealed partial class ScreenShotSharePopup
{
    // All but clear, or it would darken the capture. The panel brings its own backdrop.
    private readonly float _bgAlphaMaxValue = 0.004f;
    /// <summary>
    /// OfferReward divides the text's preferred height by 31 to count lines, with a minimum of 1,
    /// and gives the notice 60 for each. A text 62 high counts as 2 lines and makes it 120 high.
    /// </summary>
    private readonly float _defaultTextHeight = 31, _defaultImgHeight = 60;
    private readonly Vector2 _defaultSize = new(520, 60);

    /// <summary>
    /// _photo has no sprite until Capture supplies one, and DropCapture takes it away again before
    /// disposing of the texture.
    /// </summary>
    private Image _bgImage = null!, _msgBoxImg = null!, _photo = null!;
    private Node objMainUIGroup = null!, blink = null!, shareButtons = null!, _shareRewardObj = null!;
    private Node panel = null!, _print = null!;
    private CommonText _shareTxt = null!;

    public static Node Build() => Screen<ScreenShotSharePopup>(Depth.Modal, popup =>
    [
        Dim().Bind(out popup._bgImage).Hidden(),
        Group("Body", popup.Panel().Bind(out popup.panel), popup.Buttons().Bind(out popup.shareButtons))
            .Bind(out popup.objMainUIGroup).Hidden(),
        Flash().Bind(out popup.blink).Hidden(),
    ]);

    // This is what gets shared, so it has to look whole without the buttons.
    private Node Panel() => Group("Panel",
        Picture("Sky/Sky/Night").Fill(),
        Picture("Sky/Sky/Stars").Top(),
        Glow(1100, 0.3f).Y(90),
        Card(522, 1000,
                Picture((Sprite?)null).Named("Photo").Sized(468, 832).Top(28).Bind(out _photo),
                Picture(Assets.Load<Sprite>("Textures/TitleLogo/Logo")).Set<Image>(logo => logo.PreserveAspect = true)
                    .Sized(260, 104).Bottom(18),
                Skeleton.Create("Skeletons/Pip", loop: "Play").Node.At(-222, -470).Scaled(0.8f),
                Skeleton.Create("Skeletons/Tilly", loop: "Idle").Node.At(222, -470).Scaled(0.8f))
            .Y(90).Turned(2).Bind(out _print));

    /// <summary>
    /// The share button reaches up to 28 + 108 = 136, so the notice at 158 clears it by 22. Best
    /// fit is off because OfferReward sizes the notice to the text, not the text to the notice.
    /// </summary>
    private Node Buttons() => Group("Buttons",
        Bubble(_defaultSize.X, _defaultSize.Y, 0,
                Picture(GoodsType.Ruby, 46).Left(20),
                Label(26, Palette.Ink).Sized(420, 60).X(26).Set<Text>(label => label.BestFit = false).Bind(out _shareTxt))
            .Named("RewardNotice").Pivoted(0.5f, 0).Bottom(158).Bind(out _shareRewardObj).Bind(out _msgBoxImg),
        Button(Tone.Amber, OnClickShare,
                Picture(Glyph.Share, 50).Tinted(Palette.Toffee).Left(30),
                Caption(Tone.Amber, "SHARE_BUTTON", 38).FillWidth(left: 84, right: 30))
            .Sized(320, 108).Bottom(28),
        CloseButton(Close).Top(20).Right(64));

    private static Node Flash()
    {
        // Made before the wash, so that the wash's image can be bound straight to its _bg.
        var flash = new ScreenShotEf();
        return Wash(Color.White).Named("Flash").Bind(out flash._bg).Having(flash);
    }
}
