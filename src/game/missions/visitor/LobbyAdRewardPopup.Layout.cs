/*
 * Builds the visitor's nodes and the skeleton it is drawn with. The Route points become nodes
 * whose positions the rest of the class reads as the flight path, in the order listed. In the rig,
 * turns rotate the bank while the hover and the farewell move the ship inside it, so a turn can
 * play on its own track over the hover.
 */
namespace Ruvo;

public sealed partial class LobbyAdRewardPopup
{
    private const string Rig = "Skeletons/Visitor", Sparks = "/Art/Kit/Sparks/";

    /// <summary>In from the right and to and fro, clear of the tiles at the edges and of the panel below.</summary>
    private static readonly Vector2[] Route =
        [new(470, 470), new(110, 370), new(-165, 270), new(165, 130), new(-165, 0), new(150, -90)];

    public static Node Build() => Kit.Screen<LobbyAdRewardPopup>(Depth.Page + 15, visitor =>
    [
        Kit.Group("BesideTower", Kit.Group("Flight",
        [
            .. Route.Select(point => new Node("WayPoint").At(point.X, point.Y).Bind(visitor.wayPosints)),
            new Node().Sized(190, 190).With(Skeleton.Create(Rig).Node.Y(10).Bind(out visitor._ufoSpine))
                .Pressable(visitor.OnClickUFO).Named("Visitor").Bind(out visitor._target),
        ]).Bind(out visitor._mainUIGroup)).Clipped().Bind(out visitor._besideTower),
    ]);

    [Asset(Rig)]
    private static SkeletonData Saucer()
    {
        var rig = new SkeletonData("Art/Rewards/Visitor");
        var bank = rig.Add("bank");
        var ship = bank.Add("ship");
        ship.Add("glow", Sparks + "Glow").Sized(300).Tinted(Color.Hex(0x2a1d74, 0.6f));
        var beam = ship.Add("beam", "Beam").At(0, -28);
        var ruby = ship.Add("ruby", "/Art/Kit/Goods/Ruby").At(0, -74).Sized(54);
        ship.Add("cabin", "Cabin").At(0, 18);
        var pilot = ship.Add("pilot", "Pilot").At(0, 14).Scaled(0.9f);
        var eyes = pilot.Add("eyes", "Eyes").At(0, 26);
        ship.Add("dome", "Dome").At(0, 18);
        ship.Add("saucer", "Saucer");
        // Select is lazy: no lamp joins the ship until Motion.Together goes through the sequence
        // below, and going through it twice would add a second set. The phases step from 0 to
        // -0.8, so the glow runs along the row.
        var lamps = new Vector2[] { new(-68, -1), new(-36, -7), new(0, -9), new(36, -7), new(68, -1) }.Select((place, i) =>
            ship.Add($"lamp {i}", Sparks + "Dot").At(place.X, place.Y).Sized(14).Tinted(Palette.Amber)
                .Glow(0.1f, 1).Phase(i * -0.2f));
        var note = ship.Add("note", "/Art/Kit/Glyphs/Note").At(62, 56).Sized(30).Tinted(Palette.Amber).Hidden();
        // It hangs from the rig, not the ship, so it does not shrink with it. Its place, 70 and
        // 330, is where the zoom takes the ship.
        var wink = rig.Add("wink", Sparks + "Sparkle").At(70, 330).Sized(90).Hidden();

        var hover = Motion.Together(
            ship.Bob(8), ship.Sway(4).Phase(0.25f), pilot.Sway(7, 1).Repeat(2), eyes.Blink().After(1.4f), note.Rise(50),
            beam.Glow(0.55f, 1).Repeat(2), ruby.Bob(5).Phase(0.3f), ruby.Sway(12), Motion.Together(lamps).Repeat(2));
        // The ship dips by 24 and swells to 1.1 until 0.2, then shoots up and shrinks to nothing
        // by 0.65. The wink starts at 0.6, just before it is gone.
        var zoom = Motion.Together(
            ship.MoveX((0.2f, 0), (0.65f, 70, Ease.InCubic)), ship.MoveY((0, 0), (0.2f, -24), (0.65f, 330, Ease.InCubic)),
            ship.Scale((0, 1), (0.2f, 1.1f), (0.65f, 0, Ease.InCubic)), ship.Spin(25, 0.65f));

        // Any completion freezes a turn where it stands, so the hover is strung out to outlast the flight.
        return rig
            .Animate("Idle", hover.Repeat(30))
            .Animate("TurnLeft", bank.Rotate((0, 0), (0.4f, 20), (1.3f, 0)))
            .Animate("TurnRight", bank.Rotate((0, 0), (0.4f, -20), (1.3f, 0)))
            .Animate("Outro", zoom, beam.FadeOut(0.15f), ruby.PopOut(0.2f), wink.Twinkle(0.35f).After(0.6f));
    }
}
