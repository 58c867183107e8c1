/*
 * Builds the skeletons of the squares, dice, garden and two birds in code, each registered as an
 * asset under the path that the board's classes load. Animations and skins are found by name, and
 * those names come from the enums' members, so a renamed member or string breaks the link. Some
 * lengths matter outside as well: the walk and the dice's jump take their time from the animations
 * here.
 */
namespace Ruvo;

/// <summary>The skeletons of the marble board.</summary>
internal static class MarbleRigs
{
    public const string Square = "Skeletons/MarbleSquare", Dice = "Skeletons/MarbleDice", Garden = "Skeletons/MarbleGarden";
    public const string GuitarPiece = "Skeletons/MarblePip", PianoPiece = "Skeletons/MarbleTilly";
    public const string StartSkin = "Start";

    private const string Sheet = "Art/Missions/Marble", Sparks = "/Art/Kit/Sparks/", Sparkle = Sparks + "Sparkle";
    /// <summary>
    /// PointTowards sets the skin by the enum member's name, and nameof keeps the two in step.
    /// </summary>
    private const string Right = nameof(MarbleDirectionSkinName.Crossroad_Right);
    private const string Left = nameof(MarbleDirectionSkinName.Crossroad_left);
    /// <summary>
    /// HopTo lasts as long as the Jump animation, so HopTime also sets the pace of the walk.
    /// </summary>
    private const float RollTime = 1.1f, HopTime = 0.32f;

    private static readonly Color LampLight = Color.Hex(0xffd968, 0.7f);

    /// <summary>A skin for each kind of square. Any square can open a portal, since a warp may end on it.</summary>
    [Asset(Square)]
    private static SkeletonData SquareRig()
    {
        var rig = new SkeletonData(Sheet).Skins("None", "Reward", "Dice", "Portal", StartSkin, Right, Left);
        // Each In swaps the tile's picture for one skin, and the skins not listed keep Stone. Both
        // vane skins share a tile and differ only in the vane on the post.
        var tile = rig.Add("tile", "Stone").In("Dice", "DiceStone").In("Portal", "PortalStone").In(StartSkin, "StartStone")
            .In(Right, "VaneStone").In(Left, "VaneStone");
        var flag = tile.Add("flag", "Flag").At(-22, -14).Pivot(0.16f, 0.05f).OnlyIn(StartSkin);
        var post = tile.Add("post", "VanePost").At(0, 8).OnlyIn(Right, Left);
        var vane = post.Add("vane").At(0, 12);
        vane.Add("right", "Vane").OnlyIn(Right);
        // The left vane is the same picture mirrored. The flip is on this child, so Sway and
        // ScaleX on the parent bone work for both skins.
        vane.Add("left", "Vane").Scaled(-1, 1).OnlyIn(Left);

        // The portal is hidden in every skin, and only the Potal animations show it.
        var portal = tile.Add("portal").At(0, 4).Hidden();
        var swirl = portal.Add("swirl", "Swirl");
        var sparks = rig.Add("sparks").Burst(Sparkle, 8, 80, 26, 0.5f);
        var icon = rig.Add("icon");
        // Only the tile dips, by 7 at 0.08 seconds and back at 0.35. The icon is not its child, so
        // Bounce moves it separately and Potal_Bounce leaves it alone.
        var dip = tile.MoveY((0, 0), (0.08f, -7), (0.35f, 0, Ease.OutBack)) + tile.Squash(0.08f, 0.35f);
        return rig
            .Animate("Idle", icon.Bob(2.5f), flag.Sway(3), vane.Sway(5))
            .Animate("Bounce", dip, icon.Bounce(14, 0.45f), vane.ScaleX((0, 1), (0.15f, -1), (0.3f, 1)), flag.Wiggle(10, 0.45f))
            .Animate("Potal_Idle", portal.Shown(), swirl.Spin(), portal.Pulse(0.06f))
            .Animate("Potal_Bounce", portal.Shown(), swirl.Spin(360, 0.35f), dip)
            .Animate("Potal_In", portal.Shown(), swirl.Spin(1080, 0.9f), sparks.After(0.4f),
                portal.Scale((0, 1), (0.4f, 1.35f), (0.9f, 0, Ease.InCubic)))
            .Animate("Potal_Out", portal.Shown(), swirl.Spin(-720, 0.6f), sparks,
                icon.Fade((0, 1), (0.15f, 0), (0.45f, 0), (0.6f, 1)),
                portal.Scale((0, 0), (0.25f, 1.35f, Ease.OutBack), (0.45f, 1.3f), (0.6f, 0)));
    }

    [Asset(Dice)]
    private static SkeletonData DiceRig()
    {
        var rig = new SkeletonData(Sheet);
        var rays = rig.Add("rays", Sparks + "Rays").Sized(460).Tinted(LampLight).Hidden();
        var dice = rig.Add("dice", [.. Enumerable.Range(1, 6).Select(face => $"Face{face}")]);
        rig.Animate("Idle", dice.Sway(8));

        // It tumbles through the other faces, ever more slowly, and settles on its own.
        float[] turns = [0, 0.08f, 0.17f, 0.27f, 0.39f, 0.54f, 0.72f];
        // One roll for each face, named roll1 to roll6; the controller joins the same enum member
        // and its result to pick one, so the range must cover every face it can throw.
        foreach (int face in Enumerable.Range(1, 6))
        {
            rig.Animate($"{MarbleDiceAniState.roll}{face}",
                dice.Show([.. turns.Select((time, turn) => (time, (face - 1 + 5 * turn) % 6))]),
                dice.Rotate((0, -720), (0.9f, 0, Ease.OutQuad)),
                dice.Scale((0, 0.6f), (0.8f, 1), (0.95f, 1.18f), (RollTime, 1)),
                rays.Fade((0.8f, 0), (RollTime, 1)) + rays.Scale((0.8f, 0.4f), (RollTime, 1, Ease.OutQuad)),
                Motion.Event("Landed", 0.9f));
        }

        return rig;
    }

    /// <summary>The lamp light, fireflies and music around the bandstand.</summary>
    [Asset(Garden)]
    private static SkeletonData GardenRig()
    {
        const float Loop = 2 * Motions.Bar;
        var rig = new SkeletonData();
        var light = rig.Add("light", Sparks + "Glow").At(0, 10).Sized(300).Tinted(LampLight.WithAlpha(0.3f)).Additive()
            .Glow(0.5f, Loop);
        (float X, float Y)[] flies = [(-170, 150), (160, 120), (-150, -120), (176, -60), (110, -170), (-186, 20)];
        var fireflies = flies.Select((place, i) =>
        {
            var fly = rig.Add($"firefly {i}", Sparks + "Glow").At(place.X, place.Y).Sized(34).Tinted(Color.Hex(0xfff2b8));
            // Phases of i / 6 spread the six flies evenly over the loop, so they do not glow in
            // step; another number of flies needs another divisor.
            return (fly.Drift(14, Loop) + fly.Bob(9).Repeat(2) + fly.Glow(0.15f, Loop)).Phase(i / 6f);
        });
        // The two notes rise at -150 and 150, half a loop apart.
        var notes = new[] { "Note", "Notes" }.Select((glyph, i) => rig.Add(glyph, $"/Art/Kit/Glyphs/{glyph}")
            .At(300 * i - 150, 40).Sized(34).Tinted(Palette.Amber).Rise(110, Loop).Phase(i / 2f));
        // Both Select queries are lazy, so the bones of the flies and notes are added to the rig
        // only as this list is filled. Enumerating either query a second time would add its bones
        // again.
        return rig.Animate("Idle", [light, .. fireflies, .. notes]);
    }

    [AssetGroup]
    private static IEnumerable<Asset> Pieces() =>
    [
        Asset.Of(GuitarPiece, () => PieceRig(perch => Songbird.Pip(perch))),
        Asset.Of(PianoPiece, () => PieceRig(perch => Songbird.Tilly(perch))),
    ];

    /// <summary>
    /// Both birds get the same animation names, so the piece can swap its data and go on with the
    /// same calls.
    /// </summary>
    private static SkeletonData PieceRig(Func<Bone, Songbird> add)
    {
        var rig = new SkeletonData();
        // The shadow is a sibling of the perch, so it stays on the ground when the bird jumps or
        // drops in.
        var shadow = rig.Add("shadow", "/Art/Kit/Surfaces/Circle").At(0, 3).Sized(68, 18).Tinted(Palette.Ink.WithAlpha(0.3f));
        var perch = rig.Add("perch").Scaled(0.6f);
        var bird = add(perch);
        // The bird grows slightly, then spins away to nothing in 0.6 seconds. Played backwards as
        // Portal_In, it ends at full size, ready for Idle.
        var swallowed = Motion.Together(
            rig.Root.Scale((0, 1), (0.15f, 1.1f), (0.6f, 0, Ease.InCubic)),
            perch.Rotate((0, 0), (0.6f, -540, Ease.InQuad)),
            shadow.FadeOut(0.2f));
        return rig
            .Animate("Idle", bird.Idle())
            .Animate("Intro", perch.DropIn(120, 0.5f), shadow.FadeIn())
            .Animate("Portal_Out", swallowed)
            .Animate("Portal_In", swallowed.Reversed())
            .Animate("Jump",
                perch.MoveY((0, 0), (HopTime / 2, 46, Ease.OutQuad), (HopTime, 0, Ease.InQuad)),
                bird.Body.Squash(0.16f, HopTime),
                shadow.Scale((0, 1), (HopTime / 2, 0.65f), (HopTime, 1)));
    }
}
