namespace Ruvo;

/// <summary>The moving pictures that the tutorial's steps load by name.</summary>
internal static class TutorialExhibits
{
    private const string Rigs = "Skeletons/Tutorial/";
    private const float LaneWidth = 130, Beat = 0.8f;
    private const float StageHeight = 560, KeyY = -226, StrikeY = -70;

    [AssetGroup]
    private static IEnumerable<Asset> All() =>
    [
        .. Exhibit("LaneKeys", Taps, Lanes),
        .. Exhibit("LongTile", Hold, Lanes),
        .. Exhibit("Tickets", () => Chain("Icons/Star", "Goods/Ticket", "/Atlas/IconAtlas/Icon_Tower/Tower_Parlour"), Strip),
        .. Exhibit("Gift", Gift, picture => picture.Y(120)),
        .. Exhibit("Round", () => Chain("Icons/Guitar", "Goods/Ticket", "Icons/Hammer", "Icons/Tower"), Strip),
        .. Exhibit("Support", () => Chain("Icons/Piano", "Icons/Heart", "Goods/BonusBox"), Strip),
        .. Exhibit("Tiles", () => Shelf("Icons/Missions", "Icons/Roulette", "Icons/Shop"), Strip),
    ];

    private static Asset[] Exhibit(string name, Func<SkeletonData> rig, Func<Node, Node> frame) =>
    [
        Asset.Of(Rigs + name, rig),
        Asset.Template(ResourceLoad.PathOf(name, AssetType.Tutorial),
            () => frame(Skeleton.Create(Rigs + name, loop: "Idle").Node).Named(name)),
    ];

    private static Node Panel(float width, float height, params IEnumerable<Node> content) =>
        Kit.Box(width, height, Palette.Dusk, 36).Y(120)
            .With(Kit.Group("Content", content).Clipped(36), Kit.Rim(Palette.Violet, 36));

    private static Node Strip(Node picture) => Panel(660, 230, picture);

    private static Node Lanes(Node picture) => Panel(4 * LaneWidth, StageHeight,
    [
        .. new[] { -1, 0, 1 }.Select(edge => Kit.Wash(Palette.Lilac.WithAlpha(0.25f)).Wide(2).X(edge * LaneWidth)),
        picture,
        .. LaneKeys.Keys.Select((key, lane) =>
            Kit.Label(44, Palette.Ink, FontWeight.Black).Saying(key.ToString()).Sized(80).At(LaneX(lane), KeyY + 4)),
    ]);

    private static float LaneX(int lane) => (lane - 1.5f) * LaneWidth;

    /// <summary>Adds the four keys, and answers with the lit face of each.</summary>
    private static Bone[] Keys(SkeletonData rig)
    {
        rig.Add("keyboard", "Surfaces/Round").At(0, KeyY - 20).Sized(600, 160).Tinted(Palette.Night);
        return [.. LaneKeys.Keys.Select((key, lane) => rig.Add($"key {key}", "/Art/Tutorial/Tutorial/Key").At(LaneX(lane), KeyY)
            .Add($"lit {key}", "/Art/Tutorial/Tutorial/LitKey").Hidden())];
    }

    /// <summary>Tiles fall, and the key of each one's lane strikes it when it is the lowest.</summary>
    private static SkeletonData Taps()
    {
        const float Step = 150, Strike = 3 * Beat;
        int[] lanes = [0, 2, 1, 3];
        var rig = new SkeletonData("Art/Kit");
        var tiles = lanes.Select(lane => rig.Add($"tile {lane}", "/Art/Play/Hint/Tile").At(LaneX(lane), StrikeY)).ToArray();
        var keys = Keys(rig);
        return rig.Animate("Idle", [.. lanes.Select((lane, turn) => Motion.Together(
            tiles[turn].MoveY((0, 3 * Step), (4 * Beat, -Step, Ease.Linear)),
            tiles[turn].Fade((Strike, 1), (Strike + 0.2f, 0)),
            rig.Add($"ring {lane}", "Sparks/Ripple").At(LaneX(lane), StrikeY).Sized(130).Tinted(Palette.Amber).Hidden()
                .Ripple().After(Strike),
            keys[lane].Fade((Strike - 0.05f, 0), (Strike, 1), (Strike + 0.3f, 1), (Strike + 0.45f, 0)))
            .Phase((float)(lanes.Length - 1 - turn) / lanes.Length))]);
    }

    /// <summary>A long tile passes while its key stays down.</summary>
    private static SkeletonData Hold()
    {
        const int Lane = 2;
        const float Length = 332, Down = 1, Up = 2.4f, Speed = (Length - 50) / (Up - Down), Loop = 3;
        var rig = new SkeletonData("Art/Kit");
        var tile = rig.Add("tile", "/Art/Notes/Ivory/Hold").At(LaneX(Lane), StrikeY + Length / 2 - 40).Sized(124, Length);
        var glow = rig.Add("glow", "Sparks/Glow").At(LaneX(Lane), StrikeY).Sized(230).Tinted(Palette.Amber).Additive().Hidden();
        var head = rig.Add("head", "/Art/Notes/Ivory/Head").At(LaneX(Lane), StrikeY).Sized(88).Hidden();
        return rig.Animate("Idle",
            tile.MoveY((0, Speed * Down), (Loop, Speed * (Down - Loop), Ease.Linear)),
            tile.Fade((0, 0), (0.2f, 1), (Up, 1), (Up + 0.3f, 0)),
            Held(glow), Held(head), Held(Keys(rig)[Lane]));

        static Motion Held(Bone bone) => bone.Fade((Down - 0.05f, 0), (Down, 1), (Up, 1), (Up + 0.15f, 0));
    }

    /// <summary>Pictures in a row, each leading to the next.</summary>
    private static SkeletonData Chain(params string[] pictures)
    {
        var rig = Shelf(pictures);
        for (int gap = 1; gap < pictures.Length; gap++)
            rig.Add($"then {gap}", "Glyphs/Right").At(PlaceOf(gap - 0.5f, pictures.Length), 0).Sized(40).Tinted(Palette.Amber);
        return rig;
    }

    /// <summary>Pictures in a row, which hop in turn.</summary>
    private static SkeletonData Shelf(params string[] pictures)
    {
        var rig = new SkeletonData("Art/Kit");
        var hops = pictures.Select((picture, place) => rig.Add($"picture {place}", picture)
            .At(PlaceOf(place, pictures.Length), 0).Sized(pictures.Length > 3 ? 112 : 136).Bounce(22).After(0.5f * place));
        return rig.Animate("Idle", [.. hops, Motion.Hold(0.5f * pictures.Length + 0.8f)]);
    }

    private static float PlaceOf(float place, int count) => (place - (count - 1) / 2f) * 630 / count;

    /// <summary>Three tickets, fanned out in the light.</summary>
    private static SkeletonData Gift()
    {
        var rig = new SkeletonData("Art/Kit");
        var rays = rig.Add("rays", "Sparks/Rays").Sized(640).Tinted(Palette.Amber.WithAlpha(0.55f));
        var tickets = new[] { -1, 1, 0 }.Select(side => rig.Add($"ticket {side}", "Goods/Ticket")
            .At(side * 150, -Math.Abs(side) * 40).Sized(210).Turned(side * -18).Bob(10).Phase((side + 1) / 3f).Repeat(8));
        return rig.Animate("Idle", [rays.Spin(360, 16), .. tickets]);
    }
}
