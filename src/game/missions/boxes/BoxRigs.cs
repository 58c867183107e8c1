/*
 * Builds in code the two skeletons of a reward box: one that drops in and idles while it is
 * offered, and one that bursts open. Each takes its look from skins named after BoxType members,
 * and Looks holds the colours of each skin. The two builders add bones and then join motions into
 * named animations. Most helpers do both jobs at once, adding bones under a parent and returning
 * the Motion that drives them, so where a helper is called decides what its bones are drawn in
 * front of.
 */
namespace Ruvo;

/// <summary>The boxes as they are offered and as they open. Each stands on its skeleton's origin.</summary>
internal static class BoxRigs
{
    public const string Prompt = "Skeletons/Boxes/Prompt", Opening = "Skeletons/Boxes/Opening";

    private const string Sheet = "Art/Rewards/Boxes";
    private const string Goods = "/Art/Kit/Goods/", Glyphs = "/Art/Kit/Glyphs/", Sparks = "/Art/Kit/Sparks/";
    /// <summary>
    /// The skin names double as the start of sprite names, as in BonusBoxLid, so renaming an enum
    /// member also changes the sprites that are asked for.
    /// </summary>
    private const string Bonus = nameof(BoxType.BonusBox), Material = nameof(BoxType.MaterialBox);
    private const string Lucky = nameof(BoxType.LuckyBox), Reward = nameof(BoxType.RewardBox);

    /// <summary>Height of a body, where its lid rests.</summary>
    private const float Brim = 156;

    /// <summary>The lid goes with the first chime of the opening sound; the show after it lasts this long.</summary>
    private const float Pop = 0.32f, Show = 1.45f;

    /// <summary>
    /// Picked by index modulo the length, so confetti slip 5 is amber again.
    /// </summary>
    private static readonly Color[] Party = [Palette.Amber, Palette.Teal, Palette.Coral, Palette.Cream, Color.Hex(0xa795ff)];

    /// <summary>
    /// Light tints the additive bones and Lining the mouth of the open box. The opening skeleton
    /// also takes its list of skins from here, so a box without a row has no skin to open with.
    /// </summary>
    private static readonly (string Skin, Color Light, Color Lining)[] Looks =
    [
        (Bonus, Color.Hex(0xffc45e), Color.Hex(0xf4524f)),
        (Material, Color.Hex(0x7fd8ff), Color.Hex(0x8a4a24)),
        (Lucky, Color.Hex(0xd79bff), Palette.Violet),
        (Reward, Color.Hex(0x8ff5d0), Color.Hex(0x1cb5a3)),
    ];

    [Asset(Prompt)]
    private static SkeletonData Offered()
    {
        var rig = new SkeletonData(Sheet).Skins(Bonus, Material, Reward);
        var halo = rig.Add("halo").At(0, 120);
        var rays = Light(halo, "rays", Sparks + "Rays", 0.4f).Sized(820);
        Light(halo, "glow", Sparks + "Glow", 0.7f).Sized(520);
        var shadow = rig.Add("shadow", "Shadow");
        var body = rig.Add("body", "{skin}Body");
        // A child of the body, so it shares the drop, the breathing and the wiggle, and its hops
        // are measured from the brim.
        var lid = body.Add("lid", "{skin}Lid").At(0, Brim);

        return rig
            .Animate("Intro",
                body.DropIn(300, 0.6f), shadow.PopIn(0.24f), halo.PopIn().After(0.2f), rays.Spin(30, 0.8f),
                Hop(lid, 34).After(0.3f), Motion.Event("Sound", 0.2f), Motion.Event("TXT", 0.24f))
            .Animate("Idle",
                rays.Spin(30), body.Breathe(0.02f), body.Wiggle(4).After(1.1f), Hop(lid, 12).After(1.2f), Glints(halo));
    }

    [Asset(Opening)]
    private static SkeletonData Opened()
    {
        var rig = new SkeletonData(Sheet).Skins(Looks.Select(look => look.Skin));
        // What starts hidden here is brought in by the burst, so the idle animation shows a closed
        // box alone.
        var halo = rig.Add("halo").At(0, Brim + 30).Hidden();
        var rays = Light(halo, "rays", Sparks + "Rays", 0.55f).Sized(900);
        Light(halo, "glow", Sparks + "Glow", 0.75f).Sized(620);
        var ripple = Light(rig.Root, "ripple", Sparks + "Ripple", 0.6f).Sized(420).At(0, Brim).Hidden();
        rig.Add("shadow", "Shadow");

        // Back to front: the chest's raised lid, the mouth, the light, whatever climbs out, the front, the closed lid.
        var box = rig.Add("box");
        // Added before the mouth to lie behind it, though ChestLid animates it only after the
        // front has been added.
        var raisedLid = box.Add("raised lid", "OpenChestLid").At(0, Brim + 14).OnlyIn(Material).Hidden();
        var mouth = box.Add("mouth", "Mouth").At(0, Brim);
        foreach (var look in Looks) mouth.In(look.Skin, look.Lining);
        var beam = Light(box, "beam", "Beam", 0.5f).At(0, Brim).Hidden();
        var inside = box.Add("inside").At(0, Brim).Hidden();
        // These calls add their bones at once, so they must stay between the beam and the body.
        // Called later, the goods would be drawn over the front of the box.
        var surprise = Treasure(Only(inside, Bonus)) + Supplies(Only(inside, Material))
            + StarOnASpring(Only(inside, Lucky)) + PipPopsUp(Only(inside, Reward));
        box.Add("body", "{skin}Body");
        var lids = GiftLids(box) + ChestLid(box, raisedLid);
        var flash = rig.Add("flash", Sparks + "Glow").Sized(520).At(0, Brim).Tinted(Palette.Cream.WithAlpha(0.6f))
            .Additive().Hidden();
        var air = rig.Add("air").At(0, Brim).Hidden();

        // Width and height are keyed against each other: at 0.29 s the box is squashed to 0.78
        // high and 1.14 wide, at 0.39 s stretched to 1.14 by 0.92, and by 0.82 s it is level. The
        // lid goes at 0.32 s, between the two extremes.
        var windUp = box.Scale((0, 0.5f), (0.12f, 1, Ease.OutBack)) + box.Wiggle(9, Pop)
            + box.ScaleY((0.1f, 1), (Pop - 0.03f, 0.78f), (Pop + 0.07f, 1.14f), (Pop + 0.5f, 1, Ease.OutBack))
            + box.ScaleX((0.1f, 1), (Pop - 0.03f, 1.14f), (Pop + 0.07f, 0.92f), (Pop + 0.5f, 1, Ease.OutBack));
        // Times in here count from the pop, since the whole burst is delayed by Pop when the
        // animation is put together.
        var burst = Motion.Together(
            halo.PopIn(0.4f), rays.Spin(45, Show), flash.Flash(0.25f), ripple.Ripple(2.2f, 0.6f),
            beam.FadeIn(0.1f), beam.ScaleY((0, 0), (0.3f, 1, Ease.OutCubic)),
            inside.FadeIn(0.04f), air.FadeIn(0.04f), surprise, lids,
            Confetti(air), air.Burst(Sparks + "Sparkle", 10, 270, 64, 0.8f));
        return rig.Animate("idle", box.Breathe(0.02f)).Animate("open", windUp, burst.After(Pop));
    }

    /// <summary>
    /// Fountain and Heap name their bones after this holder, which keeps the names of the four
    /// skins apart.
    /// </summary>
    private static Bone Only(Bone parent, string skin) => parent.Add($"{skin} surprise").OnlyIn(skin);

    private static Bone Light(Bone parent, string name, string sprite, float alpha)
    {
        var bone = parent.Add(name, sprite).Additive();
        foreach (var look in Looks) bone.In(look.Skin, look.Light.WithAlpha(alpha));
        return bone;
    }

    /// <summary>
    /// The wiggle scales with the jump, 34 giving about 5.7 and 12 giving 2, and outlasts the
    /// landing at 0.3 s by 0.15 s.
    /// </summary>
    private static Motion Hop(Bone lid, float height) =>
        lid.MoveY((0, 0), (0.14f, height, Ease.OutQuad), (0.3f, 0, Ease.InQuad)) + lid.Wiggle(height / 6, 0.45f);

    private static Motion Glints(Bone around) => Motion.Stagger(0.38f,
        new Vector2[] { new(-190, 90), new(200, 20), new(-230, -30), new(160, 130) }.Select((place, i) =>
            around.Add($"glint {i}", Sparks + "Sparkle").At(place.X, place.Y).Sized(i % 2 == 0 ? 52 : 38).Hidden().Twinkle()));

    // Each gift loses its lid in its own way: tossed aside, shot straight up, or knocked off by the bird.
    private static Motion GiftLids(Bone box)
    {
        // Held in a variable because three motions drive this one bone; each call of Lid adds
        // another.
        var rocket = Lid(Lucky);
        return Motion.Together(
            Tumble(Lid(Bonus), side: 1),
            Tumble(Lid(Reward), side: -1),
            rocket.MoveY((0, 0), (0.7f, 760, Ease.OutQuad)) + rocket.Spin(400, 0.7f) + rocket.FadeOut(0.7f));

        Bone Lid(string skin) => box.Add($"{skin} lid", $"{skin}Lid").At(0, Brim).OnlyIn(skin);

        // The sign of side mirrors both throw and spin. The fade starts at 0.7 s and ends at 0.95
        // s, together with the throw.
        static Motion Tumble(Bone lid, float side) =>
            Thrown(lid, side * 330, 330, -120, 0.95f) + lid.Spin(side * 200, 0.95f) + lid.FadeOut(0.25f).After(0.7f);
    }

    // The lid swings back on its hinge: its front shortens to nothing as its lining comes up behind.
    private static Motion ChestLid(Bone box, Bone raised)
    {
        var shut = box.Add("chest lid", "MaterialBoxLid").At(0, Brim).OnlyIn(Material);
        // The closed lid is flat at 0.07 s and the raised one starts to unfold at 0.06 s, so the
        // swing has no gap.
        return shut.ScaleY((0, 1), (0.07f, 0)) + shut.MoveY((0, 0), (0.07f, 24))
            + raised.Shown() + raised.ScaleY((0.06f, 0), (0.36f, 1, Ease.OutBack));
    }

    /// <summary>
    /// Items 3, 9 and 15 of the eighteen are rubies, the rest gold.
    /// </summary>
    private static Motion Treasure(Bone inside) => Motion.Together(
        Fountain(inside, 18, i => Goods + (i % 6 == 3 ? "Ruby" : "Gold")),
        Heap(inside, [.. new[] { "Gold", "Gold", "Ruby", "Gold", "Gold" }.Select(goods => Goods + goods)], 72));

    private static Motion Supplies(Bone inside) => Motion.Together(
        Fountain(inside, 12, i => $"{Goods}Material_{i % 4 + 1}"),
        Heap(inside, [.. Enumerable.Range(1, 4).Select(material => $"{Goods}Material_{material}")], 92));

    private static Motion StarOnASpring(Bone inside)
    {
        var fountain = Fountain(inside, 10, _ => "/Art/Kit/Icons/Star");
        var stalk = inside.Add("stalk").At(0, -20);
        var spring = stalk.Add("spring", "Spring");
        var star = stalk.Add("star", "LuckyStar").At(0, 210);
        // One set of keys drives both spring and star, so the star stays on the tip. A scale of
        // 1.35 lifts it 63 above its rest, 0.75 drops it 45 below, and 1 leaves it in place. A
        // change to the factor 180 must match the height of the spring.
        Keyframe[] stretch = [(0, 0), (0.2f, 1.35f, Ease.OutQuad), (0.42f, 0.75f), (0.64f, 1.12f), (0.86f, 0.94f), (1.1f, 1)];
        return Motion.Together(
            fountain, spring.ScaleY(stretch), star.MoveY([.. stretch.Select(key => key with { Value = (key.Value - 1) * 180 })]),
            star.PopIn(0.25f), stalk.Wiggle(16, Show), star.Wiggle(-14, 1.3f).After(0.15f));
    }

    private static Motion PipPopsUp(Bone inside)
    {
        var notes = Fountain(inside, 10, i => Glyphs + (i % 2 == 0 ? "Note" : "Notes"), isTinted: true);
        var perch = inside.Add("perch").At(0, -26).Scaled(1.2f);
        var pip = Songbird.Pip(perch, withGuitar: false);
        // The leap moves the perch, from 120 below up to 70 above and back by 0.45 s, while the
        // bird itself cheers for the whole show.
        return notes + pip.Cheer().Over(Show) + perch.MoveY((0, -120), (0.22f, 70, Ease.OutQuad), (0.45f, 0, Ease.InQuad));
    }

    /// <summary>Things that leap out one after another and fall away on both sides.</summary>
    private static Motion Fountain(Bone inside, int count, Func<int, string> sprite, bool isTinted = false) =>
        Motion.Stagger(0.5f / count, Enumerable.Range(0, count).Select(i =>
        {
            // Scatter is read by index. An across of 0.8 throws the item 156 to the right and 0.2
            // as far to the left; the same signed reach also sets its spin.
            var (across, up) = Scatter.At(i);
            float reach = (across - 0.5f) * 520;
            var item = inside.Add($"{inside.Name} item {i}", sprite(i)).Sized(64);
            if (isTinted) item.Tinted(Party[i % Party.Length]);
            // The item grows in 0.14 s and shrinks to nothing just as its throw ends. Of eighteen,
            // the last starts at about 0.47 s and is gone at 1.42 s, inside Show.
            return Thrown(item, reach, 240 + up * 240, 60, 0.95f) + item.Spin(reach, 0.95f)
                + item.Scale((0, 0), (0.14f, 1), (0.75f, 1), (0.95f, 0, Ease.InQuad));
        }));

    /// <summary>What stays heaped in the open box.</summary>
    private static Motion Heap(Bone inside, string[] sprites, float size) => Motion.Stagger(0.07f, sprites.Select((sprite, i) =>
    {
        // Runs from -1 at the left to 1 at the right: five sprites give -1, -0.5, 0, 0.5, 1. There
        // must be at least two, as the divisor is the count less one.
        float side = 2f * i / (sprites.Length - 1) - 1;
        // The middle sprite sits highest, at 36, and the outer ones at 16, turned 14 in opposite
        // directions.
        var item = inside.Add($"{inside.Name} heap {i}", sprite).Sized(size)
            .At(side * 76, 36 - side * side * 20).Turned(side * -14);
        return item.PopIn() + item.MoveY((0, -30), (0.25f, 46, Ease.OutQuad), (0.5f, 0, Ease.InQuad));
    }));

    private static Motion Confetti(Bone air) => Motion.Together(Enumerable.Range(0, 44).Select(i =>
    {
        // Starts seven places further on than Fountain does, so slip 0 does not share its path
        // with item 0.
        var (across, up) = Scatter.At(i + 7);
        float height = 160 + up * 440;
        var slip = air.Add($"confetti {i}", Sparks + "Confetti").Sized(26).Tinted(Party[i % Party.Length]);
        return Motion.Together(
            slip.MoveX((0, 0), (Show, (across - 0.5f) * 580, Ease.OutCubic)),
            slip.MoveY((0, 0), (0.4f, height, Ease.OutCubic), (Show, height - 190, Ease.InSine)),
            slip.Spin((i % 2 == 0 ? 1 : -1) * (300 + 400 * up), Show),
            slip.ScaleX((0, 1), (0.5f, 0.15f), (1, 1)).Phase(across).Repeat(3).Over(Show),
            slip.FadeOut(0.4f).After(Show - 0.4f));
    }));

    /// <summary>
    /// Keyed from 0 to 1 and then stretched to the given seconds. Steady travel sideways with a
    /// rise that slows and a fall that quickens makes an arc, which peaks halfway: at 0.475 s for a
    /// throw of 0.95 s.
    /// </summary>
    private static Motion Thrown(Bone bone, float reach, float peak, float end, float seconds) => Motion.Together(
        bone.MoveX((0, 0), (1, reach, Ease.Linear)),
        bone.MoveY((0, 0), (0.5f, peak, Ease.OutQuad), (1, end, Ease.InQuad))).Over(seconds);
}
