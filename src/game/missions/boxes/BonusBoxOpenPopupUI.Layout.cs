/*
 * Builds the opening screen and binds it to the behaviour. Parts that fade with the box are also
 * bound into _centerSpineFadeList, so a new part beside the box has to join that list to fade with
 * it. A node without a picture lies over the box and takes the tap that skips.
 */
namespace Ruvo;

public sealed partial class BonusBoxOpenPopupUI
{
    // The box stands low, so that its contents are summed up in the light above its mouth.
    public static Node Build() => Kit.Screen<BonusBoxOpenPopupUI>(Depth.Popup + 900, popup =>
    [
        Kit.Dim().Bind(out popup._bgImage),
        Kit.Group("Opening",
            Skeleton.Create(BoxRigs.Opening).Node.Y(-410).Scaled(1.3f).Bind(out popup._boxSpine).Bind(popup._centerSpineFadeList),
            Kit.Disc(84, Palette.Cream).Named("BoxCount").At(160, -390)
                .Bind(out popup._countBadge).Bind(popup._centerSpineFadeList)
                .With(Kit.Number(46, Palette.Violet).Wide(68)
                    .Bind(out popup._centerBonusBoxCountText).Bind(popup._centerSpineFadeList)),
            Kit.Row(24,
            [
                .. Enum.GetValues<BonusBoxType>().Select(popup.BonusBoxIcon),
                CountIcon(popup._materialBoxIcon, GoodsType.MaterialBox),
            ]).Bottom(80),
            new Node().Sized(480, 520).Y(-220).Pressable(popup.OnClickBonusBox).Named("BoxButton"),
            Kit.CloseButton(popup.OnClickClose).Top(170).Right(24).Bind(out popup._closeBtnObject)).Bind(out popup._mainUIGroup),
    ]);

    /// <summary>
    /// Takes the base icon class, so bonus box and material box tiles share one layout.
    /// </summary>
    private static Node CountIcon(MaterialBoxIconInfo icon, GoodsType box) =>
        Kit.Plate(Surface.Tile, 190, 93).Named($"{box}Opened").Bind(out icon._groupObject).With(
            Kit.Picture(box, 62).Left(20).Y(3),
            Kit.Number(34, Palette.Cream).Wide(88).Right(14).Y(2).Bind(out icon._valueText));

    private Node BonusBoxIcon(BonusBoxType kind)
    {
        var icon = new BoxIconInfo { _boxType = kind };
        // Registered while the tree is built; UpdateIconGroup later finds the icon by its type.
        _boxIconGroups.Add(icon);
        return CountIcon(icon, GoodsType.BonusBox);
    }
}
