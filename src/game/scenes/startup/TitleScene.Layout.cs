/*
 * Lays out the title scene and binds the parts that its start-up code drives. The terrace and both
 * skeletons are collected in _fadeImgs and fade together, while the distant view is faded on its
 * own. The percentage is a child of the gauge, so hiding the gauge hides both.
 */
namespace Ruvo;

public sealed partial class TitleScene
{
    private readonly List<Graphic> _fadeImgs = [];
    private Node _loadingGaugeObj = null!, _copyRightObj = null!;
    private CommonText _textLoadingPercent = null!;
    private Image _loadingGaugeImg = null!;

    [Asset("Scenes/Title")]
    public static Node Build() => Kit.Scene<TitleScene>(scene =>
    [
        DistantView.Build(),
        Kit.Group("Terrace",
            Kit.Picture("Title/Title/Terrace").Bottom().Bind(scene._fadeImgs),
            Skeleton.Create("Skeletons/Pip", "Play").Node.At(-160, -404).Scaled(1.25f).Bind(scene._fadeImgs),
            Skeleton.Create("Skeletons/TillyAtPiano", "Play").Node.At(50, -404).Scaled(1.2f).Bind(scene._fadeImgs),
            Kit.Gauge(out scene._loadingGaugeImg, 480, 32, Surface.PillAmber).Bottom(92).Bind(out scene._loadingGaugeObj).Hidden()
                .With(Kit.Number(26, Palette.Cream).Named("Percent").Y(40).Bind(out scene._textLoadingPercent)),
            Kit.Label(20, Palette.Lilac, FontWeight.Medium).Wide(660).Bottom(34).Bind(out scene._copyRightObj))
                .AtDepth(Depth.Page),
    ]);
}
