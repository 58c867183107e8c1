/*
 * Builds the top bar's node tree and binds its parts to the fields that the rest of the class
 * uses. The first callback lays out the touch blocker, the sliding group of three counters and the
 * separate material bar; the second runs on the built screen and picks up what can only be found
 * there. Init relies on the group starting slid out when it works out where the icons will rest.
 */
namespace Ruvo;

public sealed partial class CommonTopUIPopup
{
    private const float WellTop = 30, WellHeight = 54;

    [Asset(UIManager.TOP_UI_PATH)]
    public static Node Build() => Kit.Screen<CommonTopUIPopup>(Depth.TopBar, bar =>
    [
        Kit.Dim(0).Named("TopBarBlocker").Bind(out bar._bgImage).Hidden(),
        Kit.Group("Currencies",
                new MyGold().Build(206, WellHeight, rightMargin: 56).Left(38).Top(WellTop).Bind(out bar._myGlod)
                    .With(Plus(bar.OnClickGoldShop).Bind(out bar._goldButton)),
                new MyRuby().Build(196, WellHeight, rightMargin: 56).Left(280).Top(WellTop).Bind(out bar._myRuby)
                    .With(Plus(bar.OnClickRubyShop).Bind(out bar._rubyButton)),
                new MyTicket().Build(182, WellHeight, rightMargin: 22).Left(514).Top(WellTop).Bind(out bar._myTicket))
            .Having(bar._appearObject = new AppearDisappearMoveObject
            {
                _disAppearPosition = new Vector2(0, 140),
                _tweenType = Ease.OutQuad,
                _startDisAppear = true,
                _ignoreTimeScale = true,
            }),

        // Not part of what slides: a box may hold materials alone.
        MaterialBarUI.Build(withGoldenTicket: true).Top(104).Bind(out bar.MaterialBarUI).Hidden(),
    ]).Set<CommonTopUIPopup>(bar =>
    {
        bar._canvas = bar.Get<Canvas>()!;
        var strip = bar.MaterialBarUI.Node.GetAllInChildren<MaterialInfoUI>();
        (bar._myMaterial_1, bar._myMaterial_2, bar._myMaterial_3, bar._myMaterial_4) = (strip[0], strip[1], strip[2], strip[3]);
        // Index 4 exists because the bar is built with withGoldenTicket: true; the strip must keep
        // the four materials ahead of it.
        bar._goldenTicket = strip[4];
    });

    private static Node Plus(Action click) => Kit.Picture("Goods/Plus").Right(-9).Pressable(click);
}
