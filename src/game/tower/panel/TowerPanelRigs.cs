/*
 * Assembles the panel's skeletons in code, one method for each public path, which the Asset
 * attribute ties to its method and which is handed to Skeleton.Create. A method adds bones to a
 * SkeletonData, then combines their motions under animation names. Those names, and the event
 * "CurrencyGet", are a contract with the code that plays the rigs: TowerUI asks for "Intro" and
 * "Idle" by string, so a rename here must be made there too.
 */
namespace Ruvo;

/// <summary>The skeletons of the tower's panel and its checklist.</summary>
internal static class TowerPanelRigs
{
    public const string Performer = "Skeletons/TowerPanel/Performer";
    public const string ModeToggle = "Skeletons/TowerPanel/ModeToggle";
    public const string Spotlight = "Skeletons/TowerPanel/Spotlight";
    public const string Hurry = "Skeletons/TowerPanel/Hurry";
    public const string NewSongs = "Skeletons/TowerPanel/NewSongs";
    public const string Prize = "Skeletons/TowerPanel/Prize";
    public const string Glimmer = "Skeletons/TowerPanel/Glimmer";

    /// <summary>
    /// Rigs made on Sheet name its pictures bare, as in "Bells". Sparks and goods are given by a
    /// path with a leading slash, whichever base folder the rig has.
    /// </summary>
    private const string Sheet = "Art/TowerPanel/Panel", Sparks = "/Art/Kit/Sparks/", Goods = "/Art/Kit/Goods/";

    private static readonly Color LampLight = Color.Hex(0xfff2b8);

    /// <summary>A bird hops up from behind the panel to strike up the song.</summary>
    [Asset(Performer)]
    private static SkeletonData PerformerRig()
    {
        // The song waits for this, so it is short.
        const float Length = 0.8f;
        var rig = new SkeletonData();
        var light = rig.Add("light", Sparks + "Rays").At(0, 60).Sized(420).Tinted(LampLight).Additive().Hidden();
        var left = rig.Add("guitarist").At(0, -6);
        var right = rig.Add("pianist").At(-60, -6);
        var (pip, tilly) = (Songbird.Pip(left), Songbird.Tilly(right, atPiano: true));
        return rig.Animate("Guitar", Perform(left, pip, right)).Animate("Piano", Perform(right, tilly, left));

        // Both birds live in one rig, so each animation has to put the other one away: "Guitar"
        // raises the left place and removes the right, "Piano" the reverse. The bird rises 190
        // units in 0.22 seconds, and the light has faded out again exactly at Length.
        Motion Perform(Bone place, Songbird bird, Bone absent) => Motion.Together(
            absent.Gone(),
            place.MoveY((0, -190), (0.22f, 0, Ease.OutBack)),
            light.Fade((0, 0), (0.25f, 0.6f), (Length, 0)) + light.Spin(40, Length),
            bird.Play().Over(Length));
    }

    /// <summary>The star of the clear mode turns over into the flame of the challenge.</summary>
    [Asset(ModeToggle)]
    private static SkeletonData ModeToggleRig()
    {
        var rig = new SkeletonData("Art/Kit/Icons");
        var ring = rig.Add("ring", Sparks + "Ripple").Sized(64).Tinted(LampLight).Hidden();
        var coin = rig.Add("coin", "Star", "Flame").Sized(56);
        return rig.Animate("On", TurnTo(1)).Animate("Off", TurnTo(0));

        // The face is the position among the pictures given to the coin, 0 for Star and 1 for
        // Flame. The picture changes at time 0, while the coin is only a tenth of its width, so
        // the widening that follows looks like the end of a turn.
        Motion TurnTo(int face) => coin.Show((0, face)) + coin.ScaleX((0, 0.1f), (0.3f, 1, Ease.OutBack)) + ring.Ripple();
    }

    [Asset(Spotlight)]
    private static SkeletonData SpotlightRig()
    {
        var rig = new SkeletonData();
        var glow = rig.Add("glow", Sparks + "Glow").Sized(560, 230).Tinted(Palette.Amber.WithAlpha(0.5f)).Additive();
        return rig.Animate("Idle", glow.Glow(0.45f) + glow.Pulse(0.05f));
    }

    /// <summary>An alarm clock races through the minutes that an ad has won, and rings as they fly off.</summary>
    [Asset(Hurry)]
    private static SkeletonData HurryRig()
    {
        // The moment, in seconds, at which the hand comes to rest, the bells start and the event
        // goes out. All three read this constant so that they stay together.
        const float Ring = 0.83f;
        var rig = new SkeletonData(Sheet);
        var rays = rig.Add("rays", Sparks + "Rays").Sized(520).Tinted(LampLight).Additive().Hidden();
        var ripple = rig.Add("ripple", Sparks + "Ripple").Sized(260).Tinted(LampLight).Hidden();
        // Has no picture of its own: bells, dial and hand hang from it, so one scale motion grows
        // and shrinks the whole clock.
        var clock = rig.Add("clock");
        var bells = clock.Add("bells", "Bells").Sized(300);
        clock.Add("dial", "Dial").Sized(220);
        var hand = clock.Add("hand", "Hand").Sized(220);
        // The clock is full size from 0.25 to 1.2 seconds and gone at 1.45, so the event at 0.83
        // falls while it is still in view. The hand's -1080 degrees are three full turns.
        // TowerUI.BatchAccel waits for this event before it lets the clocks fly.
        return rig.Animate("Intro",
            clock.Scale((0, 0), (0.25f, 1, Ease.OutBack), (1.2f, 1), (1.45f, 0, Ease.InBack)),
            hand.Rotate((0, 0), (Ring, -1080, Ease.InOutQuad)),
            rays.Fade((0, 0), (0.3f, 0.7f), (1.2f, 0.7f), (1.45f, 0)) + rays.Spin(60, 1.45f),
            (bells.Wiggle(12, 0.45f) + ripple.Ripple(2)).After(Ring),
            Motion.Event("CurrencyGet", Ring));
    }

    /// <summary>The mark of a theme whose songs the player has yet to hear.</summary>
    [Asset(NewSongs)]
    private static SkeletonData NewSongsRig()
    {
        var rig = new SkeletonData(Sheet);
        var seal = rig.Add("seal", "Seal");
        var notes = rig.Add("notes", "/Art/Kit/Glyphs/Notes").Sized(30).Tinted(Palette.Cream);
        // The notes are a bone beside the seal, not under it, so they sway without being carried
        // round by its spin.
        return rig.Animate("Idle", seal.Spin(36), seal.Pulse(), notes.Sway(12, 1).Repeat(2));
    }

    /// <summary>What an object brings with it besides its reward.</summary>
    [Asset(Prize)]
    private static SkeletonData PrizeRig()
    {
        // Theme and Tile each name their own picture for the prize bone further down; RewardBox
        // names none, and so keeps the bone's first picture.
        var rig = new SkeletonData().Skins("RewardBox", "Theme", "Tile");
        var glow = rig.Add("glow", Sparks + "Glow").Sized(96).Tinted(LampLight.WithAlpha(0.5f));
        var prize = rig.Add("prize", "/Art/Kit/Icons/RewardBox").Sized(60)
            .In("Theme", Goods + "RecipeThema").In("Tile", Goods + "RecipeNoteSkin");
        return rig.Animate("Idle", glow.Glow(), prize.Bob(3), prize.Wiggle().After(1.2f));
    }

    /// <summary>Sparkles around a button with a reward behind it.</summary>
    [Asset(Glimmer)]
    private static SkeletonData GlimmerRig()
    {
        var rig = new SkeletonData();
        Vector2[] places = [new(-84, 28), new(80, -20), new(58, 32), new(-60, -26)];
        // Each sparkle starts 0.4 seconds after the one before, so the four begin at 0, 0.4, 0.8
        // and 1.2. The index also keeps the bone names distinct.
        return rig.Animate("Idle", [.. places.Select((place, i) =>
            rig.Add($"sparkle {i}", Sparks + "Sparkle").At(place.X, place.Y).Sized(34).Hidden().Twinkle().After(i * 0.4f))]);
    }
}
