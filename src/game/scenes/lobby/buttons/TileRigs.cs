/*
 * Builds the animated rigs of the lobby's tiles in code and registers them under Skeletons/Lobby/.
 * A builder makes a SkeletonData, adds pictures as slots, combines their motions and stores them
 * under animation names. Those names are a contract with LobbyScene, which plays them as strings:
 * Idle for notices, Off, On and Full for boxes, Idle and Timer for the roulette. Bare picture
 * names occur in rigs made with Sheet, and the rest use paths that start with a slash.
 */
namespace Ruvo;

/// <summary>The pictures on the lobby's tiles. They rest for most of each loop, so that the edges stay calm.</summary>
internal static class TileRigs
{
    private const string Sheet = "Art/Lobby/Tiles";
    private const string Goods = "/Art/Kit/Goods/", Icons = "/Art/Kit/Icons/", Sparks = "/Art/Kit/Sparks/";
    /// <summary>
    /// Rigs that share this length stay in step after SyncSpineAnimation restarts them; a different
    /// length would let them drift apart.
    /// </summary>
    private const float Loop = 2 * Motions.Bar;

    private static readonly Color Lamplight = Color.Hex(0xffcf6b);

    [AssetGroup]
    private static IEnumerable<Asset> Skeletons() =>
    [
        Rig("Notice", Notice),
        Rig("New", NewMark),
        Rig("BonusBox", () => Box(Goods + "BonusBox")),
        Rig("MaterialBox", () => Box(Goods + "MaterialBox")),
        Rig("FullBox", FullBox),
        Rig("GoldKey", GoldKey),
        Rig("Roulette", Roulette),
        Rig("Sparkles", Sparkles),
        Rig("TicketBoost", () => Boost(Goods + "TicketBoost", hasHalo: false)),
        Rig("AngelWing", () => Boost(Icons + "Wing", hasHalo: true)),
        Rig("LuckyBox", LuckyBox),
        Rig("DoubleGold", DoubleGold),
        Rig("SecretSong", SecretSong),
        Rig("Crown", Crown),
    ];

    private static Asset Rig(string name, Func<SkeletonData> build) => Asset.Of($"Skeletons/Lobby/{name}", build);

    private static SkeletonData Notice()
    {
        var rig = new SkeletonData(Sheet);
        return rig.Animate("Idle", rig.Add("dot", "Notice").Punch(0.22f, 0.5f), Motion.Hold(Loop));
    }

    private static SkeletonData NewMark()
    {
        var rig = new SkeletonData();
        // This slot has no picture: LobbyScene binds its own label node to it by the name pill.
        var pill = rig.Add("pill");
        return rig.Animate("Idle", pill.Punch(0.15f, 0.5f), pill.Wiggle(7), Motion.Hold(Loop));
    }

    private static SkeletonData Box(string picture)
    {
        var rig = new SkeletonData();
        // The pivot is the middle of the lower edge, so the box moves from its base: 60 high and
        // placed at -25, it reaches from -25 to 35.
        var box = rig.Add("box", picture).Sized(60).Pivot(0.5f, 0).At(0, -25);
        // In Full the wiggle waits for the bounce of 0.8 seconds to end, and the hold is one bar,
        // half of Loop, so a full box stirs more often.
        return rig
            .Animate("Off", box.Fade((0, 0.55f)), Motion.Hold(Loop))
            .Animate("On", box.Breathe(0.035f))
            .Animate("Full", box.Bounce(9, 0.8f), box.Wiggle(6).After(0.8f), Motion.Hold(Motions.Bar));
    }

    private static SkeletonData FullBox()
    {
        var rig = new SkeletonData();
        var rays = rig.Add("rays", Sparks + "Rays").Sized(104).At(0, 4).Tinted(Lamplight.WithAlpha(0.55f)).Additive();
        // ShowBoxes and SyncSpineAnimation both play this rig by the name Full; it has no Idle.
        return rig.Animate("Full", rays.Spin(30), rays.Glow(0.6f));
    }

    private static SkeletonData GoldKey()
    {
        var rig = new SkeletonData();
        return rig.Animate("Idle", rig.Add("key", Goods + "GoldKey").Sized(36).Wiggle(14).After(1), Motion.Hold(Loop));
    }

    private static SkeletonData Roulette()
    {
        var rig = new SkeletonData(Sheet);
        var stand = rig.Add("stand", "WheelRim").Scaled(0.7f).At(0, 5);
        // The wheel and the pointer are children of the stand, so they take on its scale and
        // place.
        var wheel = stand.Add("wheel", "Wheel");
        var pointer = stand.Add("pointer", "Pointer").At(0, 42);
        // The 540 degrees of Idle are one and a half turns, so the jump back to 0 goes unseen if
        // the wheel looks the same after half a turn.
        return rig
            .Animate("Idle", wheel.Rotate((0, 0), (1.8f, -540, Ease.OutCubic)), pointer.Wiggle(22, 1.2f), Motion.Hold(Loop))
            .Animate("Timer", stand.Fade((0, 0.55f)), wheel.Spin(180, 3 * Loop));
    }

    private static SkeletonData Sparkles()
    {
        var rig = new SkeletonData();
        return rig.Animate("Idle", Glints(rig).After(1.4f), Motion.Hold(Loop));
    }

    /// <summary>Running, banked, or on offer for an ad or to a VIP.</summary>
    private static SkeletonData Boost(string picture, bool hasHalo)
    {
        var rig = new SkeletonData(Sheet);
        var glow = rig.Add("glow", Sparks + "Glow").Sized(120).At(0, 4).Tinted(Lamplight).Additive().Hidden();
        var icon = rig.Add("icon", picture).Sized(60).At(0, 6);
        var running = glow.Glow(0.45f) + icon.Bob(3) + icon.Sway(6).Phase(0.25f) + Glints(rig);
        // The halo hangs from the icon and so follows its bob and sway.
        if (hasHalo) running += icon.Add("halo", "Halo").At(-12, 26).Turned(18).Scaled(0.75f).Hidden().Glow(0.8f);

        var ad = rig.Add("ad", Icons + "Ad").Sized(34).At(-31, 33).Hidden();
        var crown = rig.Add("crown", Icons + "Crown").Sized(32).At(-31, 34).Turned(18).Hidden();
        // Shared by both offers. The ad and the crown start hidden and are shown in their own
        // animation, so Off shows neither.
        var beckoning = icon.Wiggle(8).After(2) + Motion.Hold(Loop);
        return rig
            .Animate("Idle", running)
            .Animate("Off", icon.Pulse(0.1f, 1))
            .Animate("Off_AD", beckoning, ad.Shown())
            .Animate("Off_VIP", beckoning, crown.Shown());
    }

    private static SkeletonData LuckyBox()
    {
        var rig = new SkeletonData();
        var rays = rig.Add("rays", Sparks + "Rays").Sized(104).At(0, 4).Tinted(Lamplight.WithAlpha(0.55f)).Additive();
        var box = rig.Add("box", Icons + "LuckyBox").Sized(60).Pivot(0.5f, 0).At(0, -25);
        return rig.Animate("Idle", rays.Spin(30), box.Bounce(9, 0.8f));
    }

    private static SkeletonData DoubleGold()
    {
        var rig = new SkeletonData();
        // The far coin is added first so that the near one lies over it, yet the near one bounces
        // first, 0.2 seconds ahead.
        var far = rig.Add("far coin", Goods + "Gold").Sized(46).At(13, 14);
        var near = rig.Add("near coin", Goods + "Gold").Sized(50).At(-9, 0);
        rig.Add("ad", Icons + "Ad").Sized(34).At(-31, 33);
        return rig.Animate("Idle", Motion.Stagger(0.2f, near.Bounce(7), far.Bounce(7)), Glints(rig).After(1), Motion.Hold(Loop));
    }

    private static SkeletonData SecretSong()
    {
        var rig = new SkeletonData(Sheet);
        var record = rig.Add("record", "Record").Sized(72);
        var question = rig.Add("question", "/Art/Kit/Glyphs/Question").Sized(24).Tinted(Palette.Ink);
        var note = rig.Add("note", "/Art/Kit/Glyphs/Note").Sized(24).At(26, 12).Tinted(Palette.Teal).Hidden();
        return rig.Animate("Idle", record.Spin(180), question.Pulse(0.2f), note.Rise(30));
    }

    private static SkeletonData Crown()
    {
        var rig = new SkeletonData();
        var crown = rig.Add("crown", Icons + "Crown").Sized(62);
        return rig.Animate("Idle", crown.Wiggle(6), Glints(rig), Motion.Hold(Loop));
    }

    /// <summary>
    /// Adds two slots to the rig besides returning their motion, so call it once for a rig. The
    /// left twinkle starts half a second after the right one.
    /// </summary>
    private static Motion Glints(SkeletonData rig) => Motion.Stagger(0.5f,
        rig.Add("right glint", Sparks + "Sparkle").Sized(26).At(26, 26).Hidden().Twinkle(),
        rig.Add("left glint", Sparks + "Sparkle").Sized(18).At(-27, -4).Hidden().Twinkle());
}
