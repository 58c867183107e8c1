/*
 * Builds the node tree of the lanes and the string skeleton that it uses. Build fills the lists
 * that Init and NoteLineUpdate later read by index, so the order of the pieces matters. StringRig
 * supplies the skeleton under the same path that Build asks for.
 */
namespace Ruvo;

public sealed partial class NoteLineManager
{
    private const string StringPath = "Skeletons/Notes/String";
    private const float Width = GuitarNoteBase.LaneWidth / Screen.WorldUnitsPerPixel;

    /// <summary>
    /// Guitar has to come before Piano, because Init shows the group whose index equals the song's
    /// instrumentType. The strings are bound from left to right, so that a lane number finds its
    /// own string.
    /// </summary>
    public static Node Build() => Kit.Screen<NoteLineManager>(SortingGroup.Floor + -1, lanes =>
    [
        Kit.Group("Guitar", Kit.Picture("Notes/Lanes/Bridge").Bottom())
            .With(EachLane(lane => Skeleton.Create(StringPath, skin: lane < 2 ? "Wound" : "Plain").Node
                .Bind(lanes._noteLineSpine)))
            .Bind(lanes._noteLineObj).Hidden(),
        Kit.Group("Piano", Kit.Picture("Notes/Lanes/Keyboard").Bottom())
            .With(new[] { 0, 2 }.Select(lane => Kit.Wash(Color.White.WithAlpha(0.035f)).Wide(Width).X(CentreOf(lane))))
            .Bind(lanes._noteLineObj).Hidden(),
        .. new[] { -1, 0, 1 }.Select(edge => Kit.Wash(Color.White.WithAlpha(0.16f)).Wide(2).X(edge * Width)),
        .. EachLane(lane => LaneKeyCap.Build(LaneKeys.Keys[lane], Width)),
    ]);

    /// <summary>
    /// Lane centres come in world units, while this layout is in pixels.
    /// </summary>
    private static float CentreOf(int lane) => GameModeManager.LaneX(lane) / Screen.WorldUnitsPerPixel;

    private static IEnumerable<Node> EachLane(Func<int, Node> piece) =>
        Enumerable.Range(0, LaneKeys.Keys.Length).Select(lane => piece(lane).X(CentreOf(lane)));

    [Asset(StringPath)]
    private static SkeletonData StringRig()
    {
        var rig = new SkeletonData("Art/Notes/Lanes").Skins("Plain", "Wound");
        var wash = rig.Add("wash", "/Art/Kit/Sparks/Fade").At(0, -260).Sized(Width, 760).Hidden();
        var blur = rig.Add("blur", "Ringing").At(0, 55).Hidden();
        var wire = rig.Add("wire", "{skin}String").At(0, 55);
        // NoteLineUpdate plays this animation by its name, so the two must agree.
        return rig.Animate("play",
            wash.Fade((0, 0.3f), (0.35f, 0)),
            wire.Shake(7, 0.3f),
            blur.FadeOut(0.4f) + blur.ScaleX((0, 1), (0.4f, 0.55f)));
    }
}
