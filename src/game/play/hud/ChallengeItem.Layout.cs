/*
 * Lays out one item slot: a button with frame, picture, armed rim and count plate, a plus button
 * for buying, and an anchor for the shared tooltip. The armed icon sits elsewhere, so the caller
 * makes it with BuildArmedIcon, places it and hands it to Build.
 */
using static Ruvo.Kit;

namespace Ruvo;

public sealed partial class ChallengeItem
{
    private Image _itemImg = null!;
    private CommonText _itemCountTxt = null!;
    private Node _countPlate = null!, _buyBtnObj = null!, _itemSelectObj = null!, _inGameIcon = null!, _tooltipGroup = null!;
    private Skeleton _itemFrameSpine = null!, _iconSpine = null!;
    private GrayUI _grayUI = null!;
    private CommonButton _itemIconBtn = null!;

    /// <summary>The small icon that stays beside the gauge while its item is armed.</summary>
    public static Node BuildArmedIcon() => Skeleton.Create("Skeletons/Hud/ArmedItem").Node.Sized(48).Hidden();

    /// <summary>
    /// Each slot needs an armed icon of its own, since SetItem changes its skin and ShowChoice its
    /// visibility.
    /// </summary>
    public static Node Build(Node armedIcon) => Make<ChallengeItem>(slot =>
    {
        // Binds the one node twice: as a node to show and hide, and as a skeleton to animate.
        armedIcon.Bind(out slot._inGameIcon).Bind(out slot._iconSpine);
        return
        [
            Box(132, 132, Palette.Dusk, 28).Pressable(slot.OnSelectItem).Named("SelectButton").Bind(out slot._itemIconBtn).With(
                Skeleton.Create("Skeletons/Hud/ItemFrame", "Idle").Node.Bind(out slot._itemFrameSpine),
                Picture((Sprite?)null, 92).Y(6).Bind(out slot._itemImg)
                    .Having(slot._grayUI = new GrayUI { grayShaderImageList = [slot._itemImg] }),
                Rim(Palette.Teal).Named("Armed").With(Picture(Icon.Done, 46).Top(-10).Right(-10)).Bind(out slot._itemSelectObj),
                Pill(76, Number(24, Palette.Cream).Bind(out slot._itemCountTxt), Surface.PillViolet).Bottom(-20)
                    .Bind(out slot._countPlate)),
            Button(Tone.Teal, Glyph.Plus, slot.OnClickBuy, 60).Y(-68).Bind(out slot._buyBtnObj),
            // Above the panel, so that the bubble leaves its heading readable.
            new Node("TooltipAnchor").Y(140).Bind(out slot._tooltipGroup),
        ];
    });
}
