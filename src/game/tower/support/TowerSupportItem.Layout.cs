/*
 * Builds the bubble's node tree and binds its parts to the fields that the rest of the class
 * animates. The null! fields are filled by Build, so a bubble has to be made through it.
 */
namespace Ruvo;

public sealed partial class TowerSupportItem
{
    /// <summary>
    /// The height of one line, 21 * 1.172 = about 24.6, by which FitLine turns the text's height
    /// into a count of lines.
    /// </summary>
    private const float TextSize = 21, _defaultTextHeight = TextSize * 1.172f;

    private static readonly Vector2 _defaultSize = new(260, 92);

    /// <summary>
    /// Filled in the order of binding in Build: 0 is the plate, 1 the tail. Init and Widen move the
    /// tail by that index.
    /// </summary>
    private readonly List<Image> _fadeImgs = [];
    private readonly Sprite? _bonuxBoxSprite = Art.Of(GoodsType.BonusBox), _materialBoxSprite = Art.Of(GoodsType.MaterialBox);
    private Node _iconTr = null!;
    private Image _msgBoxImg = null!, _boxIconImg = null!;
    private CommonText _supportTxt = null!;

    // The bubble is placed well above its object, so it hangs down from its own node until the tail touches it.
    public static Node Build() => Kit.Make<TowerSupportItem>(bubble =>
    [
        new Node("Float").Y(-136).With(
            Kit.Plate(Surface.Bubble, RestingWidth, _defaultSize.Y).Pivoted(0.5f, 0).Bottom(25)
                .Bind(out bubble._msgBoxImg).Bind(bubble._fadeImgs).Pressable(bubble.OnGetReward).Named("SupportBubble").With(
                    Kit.Picture(GoodsType.BonusBox, 62).Y(3).Bind(out bubble._iconTr).Bind(out bubble._boxIconImg),
                    Kit.Label(TextSize, Palette.Ink).Wide(_defaultSize.X - 28).FillHeight(top: 2, bottom: 8)
                        .Set<Text>(line => line.BestFit = false).Bind(out bubble._supportTxt)),
            Kit.Picture(Art.Of(Surface.BubbleTail)).Bind(bubble._fadeImgs)),
    ]);
}
