/*
 * Lays out the loading screen and binds the parts that LoadingScene fills in: the tower icon, song
 * title, artist, tip and bubble. The spinning record behind the icon is a skeleton defined here as
 * well, and Build asks for it by its asset name.
 */
namespace Ruvo;

public sealed partial class LoadingScene
{
    // The bubble holds two lines as it is, and grows with a longer tip.
    private const float _defaultTextHeight = 70, _defaultImgHeight = 128;
    /// <summary>
    /// The width stays fixed; ShowTip scales only the height.
    /// </summary>
    private static readonly Vector2 _defaultSize = new(580, _defaultImgHeight);

    /// <summary>
    /// Set by the Bind calls in Build, so they must not be used before the scene is built.
    /// </summary>
    private Image _floorImg = null!, _msgBoxImg = null!;
    private CommonText _musicTitle = null!, _artist = null!, _cheerUpTxt = null!;

    [Asset("Scenes/Loading")]
    public static Node Build() => Kit.Scene<LoadingScene>(scene =>
    [
        Kit.Group("Programme",
            Kit.Picture("Sky/Sky/Night").Fill(),
            Kit.Picture("Sky/Sky/Stars").Top(),
            Kit.Picture("Sky/Sky/Skyline").Bottom(),
            Kit.Glow(640, 0.3f).Y(300),
            Skeleton.Create("Skeletons/Record", "Spin").Node.Y(300),
            Kit.Picture(Icon.Tower, 136).Named("TowerIcon").Y(300).Bind(out scene._floorImg),
            Kit.Title(size: 48).Named("SongTitle").Sized(640, 72).Y(44).Shadowed().Bind(out scene._musicTitle),
            Kit.Label(30, Palette.Lilac).Named("Artist").Wide(640).Y(-14).Bind(out scene._artist),
            Kit.Bubble(_defaultSize.X, _defaultSize.Y, -130,
                Kit.Paragraph("", 0, 0).Named("Tip").FillWidth(32).FillHeight(top: 12, bottom: 18).Bind(out scene._cheerUpTxt))
                .Bottom(330).Bind(out scene._msgBoxImg),
            Kit.Picture("Title/Title/Wire").Bottom(60),
            Skeleton.Create("Skeletons/Tilly", "Talk").Node.At(-130, -518),
            Skeleton.Create("Skeletons/Pip", "Play").Node.At(120, -519)).AtDepth(Depth.Page),
    ]);

    /// <summary>
    /// The asset name and the animation name "Spin" must match the Skeleton.Create call in Build.
    /// </summary>
    [Asset("Skeletons/Record")]
    private static SkeletonData Record()
    {
        var rig = new SkeletonData("Art/Title/Title");
        var disc = rig.Add("disc", "Record");
        rig.Add("sheen", "RecordSheen");
        // Only the disc is animated, so the sheen stays still while the record turns beneath it.
        return rig.Animate("Spin", disc.Spin(-360, 3));
    }
}
