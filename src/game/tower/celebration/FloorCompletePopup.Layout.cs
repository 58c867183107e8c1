/*
 * Builds the nodes of the floor celebration and the skeleton that plays in it. The names in the
 * rig are a contract with the popup: it turns the FloorPopType members into the animation names
 * "Open" and "Complete", and it takes the skin from the tower's CompleteSpine column. Both
 * animations share one entrance for the rays, the banner and the songbirds, and differ in how the
 * house and the medal arrive.
 */
namespace Ruvo;

public sealed partial class FloorCompletePopup
{
    private const string Celebration = "Skeletons/FloorCelebration";

    private Image _bgImage = null!;
    private Node objMainUIGroup = null!;
    private Skeleton _completeSpine = null!;
    private CommonText _title = null!, _roomName = null!;

    public static Node Build() => Kit.Screen<FloorCompletePopup>(Depth.Modal, popup =>
    {
        var banner = new Node("Banner").Y(-215).With(
            Kit.Ribbon(560, Kit.Title(size: 44).Bind(out popup._title)),
            Kit.Label(34, Palette.Amber, FontWeight.Black).Wide(600).Y(-82).Shadowed().Bind(out popup._roomName));
        // The banner is bound to the rig's part of the same name, so the rig's motion brings in
        // the ribbon and the room name, which are ordinary nodes.
        var show = Skeleton.Create(Celebration).Bind("banner", banner).Node.Y(60).Bind(out popup._completeSpine);
        return
        [
            Kit.Dim().Bind(out popup._bgImage),
            Kit.Group("Celebration", show.With(Confetti(-300, 50, 85), Confetti(300, 95, 130), banner))
                .Bind(out popup.objMainUIGroup),
        ];
    });

    /// <summary>
    /// The two callers mirror each other about 90 degrees: 50 to 85 on the left becomes 180 - 85 =
    /// 95 to 180 - 50 = 130 on the right.
    /// </summary>
    private static Node Confetti(float x, float fromDegrees, float toDegrees) => ParticleEmitter.Create(
        new ParticleStyle("Art/Kit/Sparks/Confetti")
        {
            Burst = 40,
            Rate = 0,
            Life = (1.8f, 2.6f),
            Speed = (600, 1250),
            Direction = (fromDegrees, toDegrees),
            Gravity = 900,
            Spin = (-200, 200),
            Flutter = (1, 2),
            Colors = [Palette.Amber, Palette.Coral, Palette.Teal, Palette.Cream],
        }).Node.At(x, -260);

    [Asset(Celebration)]
    private static SkeletonData Rig()
    {
        var rig = new SkeletonData("Art/Tower/House").Skins("Parlour", "Conservatory", "JazzCafe", "Observatory");
        var rays = rig.Add("rays", "/Art/Kit/Sparks/Rays").Sized(760).Tinted(Color.Hex(0xffd968, 0.55f));
        var house = rig.Add("house").At(0, -150);
        house.Add("room", "/Atlas/IconAtlas/Icon_Tower/Tower_{skin}").At(0, 140).Sized(256);
        house.Add("pavilion", "Pavilion").Pivot(0.5f, 0);
        // Hidden at rest, the medal waits for an animation to bring it in: at 0.7 in Open, at 0.95
        // in Complete, with the stars following at 1.2.
        var medal = house.Add("medal", "Medal").At(0, 330).Scaled(1.3f).Hidden();
        medal.Add("emblem", "/Atlas/IconAtlas/Icon_Tower/Tower_{skin}_ThemeSign").Sized(50);
        var (left, right) = (rig.Add("left").At(-235, -165).Scaled(0.9f), rig.Add("right").At(235, -165).Scaled(-0.9f, 0.9f));
        var cheers = Songbird.Pip(left, withGuitar: false).Cheer() + Songbird.Tilly(right).Cheer().Phase(0.25f);
        var stars = rig.Add("stars").At(0, 180).Burst("/Art/Kit/Icons/Star", 12, 320, 56, 0.9f);

        var party = Motion.Together(
            rays.PopIn(0.5f), rays.Spin(60, 2.8f), rig.Add("banner").PopIn().After(0.3f),
            left.PopIn().After(0.45f), right.PopIn().After(0.55f), cheers.After(0.7f));
        return rig
            .Animate("Open", party, house.DropIn(420), medal.PopIn().After(0.7f))
            .Animate("Complete",
                party, house.PopIn(), Motion.Event("Sound", 0.1f), medal.Stamp().After(0.95f), stars.After(1.2f));
    }
}
