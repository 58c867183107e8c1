/*
 * Builds the skeletons of five scenes in code, each tied by its attribute to an asset path. A
 * builder works from back to front, because later pictures lie over earlier ones, and keeps the
 * motions in variables until the end, where it binds them to the names "1", "2" and "3" that
 * InGameThemaBGManager plays. What goes through Scenery.Extra, as all sown things do, is hidden
 * except in animations that include its motion, so it is made where its depth requires and not
 * where its step comes. Names such as 2_Glints are further layers for a theme played on several
 * tracks.
 */
using static Ruvo.Scenery;

namespace Ruvo;

/// <summary>
/// The scenes behind the lanes. Each step adds to the one before. Large pictures are few, because every one of them is filled in
/// each frame of play, and whatever moves is small or faint, so that nothing is mistaken for a tile.
/// </summary>
internal static class Themes
{
    private const string Folder = "Spines/SpineThema/Thema_";

    /// <summary>
    /// The moon, its halo and its reflection share x 160 and have to be moved together. Steps 2 and
    /// 3 contain all of step 1, as a theme that is not layered plays one animation at a time.
    /// </summary>
    [Asset(Folder + "MoonlitHills_SkeletonData")]
    private static SkeletonData MoonlitHills()
    {
        var scene = new Scenery("MoonlitHills");
        var night = scene.Stars(44, low: 600);
        // Made here so that they pass behind the moon and clouds, though only steps 2 and 3 play
        // them.
        var meteors = scene.Meteors(3);
        night += scene.Add(Glow, 160, 860).Sized(460).Tinted(Color.Hex(0xd8ecff, 0.4f)).Glow(0.7f, Loop);
        scene.Add("Moon", 160, 860);
        night += scene.Add("Cloud", 250, 790).Drift(26, Loop) + scene.Add("Cloud", -220, 960).Scaled(-1.2f, 1.1f).Drift(-20, Loop)
            + scene.Add("Cloud", -90, 660).Scaled(0.75f).Drift(30, Loop).Phase(0.3f);
        scene.Add("Land");
        var reflection = scene.Add("Reflection", 160, 142);
        // Two swings of 4 seconds and three of 8/3 both close at 8, so the loop has no seam.
        night += reflection.Drift(4, Loop / 2).Repeat(2) + reflection.Glow(0.55f, Loop / 3).Repeat(3);

        var fireflies = scene.Sow(Glow, 16, 70, 460, (fly, share) =>
            Wander(fly.Sized(26 + share * 18).Tinted(Color.Hex(0xe9ff9a)).Additive()));
        // A share of 0.5 gives a lantern of size 64 that rises 205 in one loop; larger ones climb
        // faster, as if nearer.
        var lanterns = scene.Sow("Lantern", 12, 260, 900, (lantern, share) =>
            Travel(lantern.Sized(44 + share * 40), 30, 150 + share * 110) + lantern.Sway(6, Loop / 2).Repeat(2));
        var later = night + fireflies + meteors;
        return scene.Rig.Animate("1", night).Animate("2", later).Animate("3", later, lanterns);
    }

    [Asset(Folder + "CherryBlossom_SkeletonData")]
    private static SkeletonData CherryBlossom()
    {
        var scene = new Scenery("CherryBlossom");
        var stars = scene.Stars(26, low: 720);
        var day = scene.Add("Sun", 170, 700).Faded(0.7f).Bob(6, Loop);
        scene.Add("Land");
        day += scene.Add("Mist", -170, 400).Drift(40, Loop) + scene.Add("Mist", 200, 620).Drift(-30, Loop);
        var floats = scene.Sow("Float", 7, 60, 120, (lantern, _) => lantern.Drift(18, Loop) + lantern.Bob(3, Loop / 4).Repeat(4));

        (float X, float Y)[] hooks = [(-300, 1090), (-190, 1130), (210, 1030), (306, 1000)];
        var lanterns = scene.Extra(group => Motion.Together(hooks.Select((hook, i) =>
            group.Add("lantern", "Lantern").At(hook.X, hook.Y).Sway(4, Loop / 2).Phase(i * 0.3f).Repeat(2))));
        day += scene.Add("Bough", -372, 1200).Sway(1.6f, Loop)
            + scene.Add("Bough", 372, 1100).Scaled(-0.85f, 0.85f).Sway(2, Loop).Phase(0.4f);

        // Each call sows new petals at new places, so the batches add up: 14 in step 1, 24 in step
        // 2 and 34 in step 3.
        Motion Petals(int count) => scene.Sow("Petal", count, 600, 1300, (petal, share) => Motion.Together(
            Travel(petal.Sized(15 + share * 11), -130, -420 - share * 220),
            petal.Drift(22, Loop / 2).Repeat(2),
            petal.Spin(360, Loop),
            petal.ScaleX((0, 1), (1, 0.3f), (2, 1)).Repeat(4)));
        day += Petals(14);
        var dusk = day + lanterns + Petals(10);
        return scene.Rig.Animate("1", day).Animate("2", dusk).Animate("3", dusk, stars, floats, Petals(10));
    }

    [Asset(Folder + "DeepSea_SkeletonData")]
    private static SkeletonData DeepSea()
    {
        var scene = new Scenery("DeepSea");
        var reef = Motion.Together(new[] { -170, 40, 250 }.Select((x, i) =>
        {
            var shaft = scene.Add("Shaft", x, 1310).Turned(-12).Additive();
            return (shaft.Sway(2.5f, Loop) + shaft.Glow(0.35f, Loop)).Phase(i / 3f);
        }));
        // The fluke is a child of the body and follows its motion; its own swing is a quarter
        // phase off, so that the two do not turn as one.
        var whale = scene.Extra(group =>
        {
            var body = group.Add("whale", "Whale").At(50, 760).Turned(6).Faded(0.6f);
            var fluke = body.Add("fluke", "Fluke").At(-190, 18).Faded(0.6f);
            return body.Drift(40, Loop)
                + (body.Bob(12, Loop / 2) + body.Sway(2, Loop / 2) + fluke.Sway(9, Loop / 2).Phase(0.25f)).Repeat(2);
        });
        scene.Add("Land");
        // The schools cross in opposite directions, -490 to 490 and 450 to -450, half a phase
        // apart, so that one is midway while the other fades out and starts again.
        reef += Swim(scene.Add("School", -490, 600), 980)
            + Swim(scene.Add("School", 450, 930).Scaled(-0.7f, 0.7f), -900).Phase(0.5f);
        (float X, float Size)[] kelp = [(-330, 1.15f), (-280, 0.7f), (290, 0.8f), (340, 1.25f)];
        reef += Motion.Together(kelp.Select((plant, i) =>
            scene.Add("Kelp", plant.X, -10).Scaled(plant.Size).Sway(4, Loop / 2).Phase(i * 0.3f).Repeat(2)));
        reef += scene.Sow("Bubble", 16, 80, 800, (bubble, share) =>
            Travel(bubble.Sized(9 + share * 17), 0, 380 + share * 260) + bubble.Drift(9, Loop / 4).Repeat(4));

        var jellies = scene.Sow("Jelly", 4, 420, 1100, (jelly, share) =>
            jelly.Scaled(0.55f + share * 0.4f).Bob(34, Loop) + jelly.Breathe(0.08f, Loop / 4).Repeat(4) + jelly.Sway(7, Loop));
        var plankton = scene.Sow(Glow, 24, 100, 1200, (speck, share) =>
            Wander(speck.Sized(18 + share * 18).Tinted(Color.Hex(0x7ffff0)).Additive()));
        return scene.Rig.Animate("1", reef).Animate("2", reef, jellies).Animate("3", reef, jellies, whale, plankton);

        static Motion Swim(Bone school, float distance) => Travel(school, distance, 50) + school.Bob(12, Loop / 2).Repeat(2);
    }

    [Asset(Folder + "Aurora_SkeletonData")]
    private static SkeletonData Aurora()
    {
        var scene = new Scenery("Aurora");
        var stars = scene.Stars(40, low: 540);
        var meteors = scene.Meteors(3);
        // The facing mirrors the veil and also turns its drift round. The height sets the phase,
        // 1.51 at 1060 and 1.2 at 840, so that the curtains do not glow in time.
        Motion Curtain(Color color, float y, float tilt, float facing) => scene.Extra(group =>
        {
            var veil = group.Add("curtain", "Curtain").At(0, y).Turned(tilt).Scaled(facing, 1).Tinted(color).Additive();
            return veil.Drift(36 * facing, Loop)
                + (veil.Breathe(0.05f, Loop / 2) + veil.Glow(0.65f, Loop / 2).Phase(y / 700)).Repeat(2);
        });
        var violet = Curtain(Color.Hex(0x8f6bff, 0.6f), 1060, -8, -1);
        var rose = Curtain(Color.Hex(0xff6bb0, 0.4f), 640, -4, -1);
        var green = Curtain(Color.Hex(0x3dffa8, 0.5f), 840, 10, 1);
        scene.Add("Land");
        var lamp = scene.Add(Glow, 178, 136).Sized(150).Tinted(Color.Hex(0xffb060, 0.5f)).Additive()
            .Glow(0.5f, Loop / 4).Repeat(4);

        // Sown only when called in the return, after the glints, and so falls in front of them.
        Motion Snow() => scene.Sow(Dot, 18, 380, 1300, (flake, share) =>
            Travel(flake.Sized(5 + share * 6).Faded(0.7f), 60, -260 - share * 200) + flake.Drift(16, Loop / 2).Repeat(2));
        var glints = scene.Sow(Sparkle, 10, 60, 220, (glint, _) => glint.Sized(24).Twinkle(1.2f) + Motion.Hold(Loop));
        // Steps 2 and 3 leave out the stars and the green curtain, which show only while "1" plays
        // on beneath. Step 3 names violet and the glints again, so it is complete even when step 2
        // was passed over.
        return scene.Rig
            .Animate("1", stars, green, lamp).Animate("1_Snow", Snow())
            .Animate("2", violet).Animate("2_Glints", glints)
            .Animate("3", violet, rose).Animate("3_Glints", glints).Animate("3_Meteors", meteors);
    }

    [Asset(Folder + "NeonCity_SkeletonData")]
    private static SkeletonData NeonCity()
    {
        var scene = new Scenery("NeonCity");
        var stars = scene.Stars(24, low: 760);
        var sun = scene.Add("Sun", 0, 500).Glow(0.88f, Loop);
        Motion Beam(Bone group, float x, uint rgb) =>
            group.Add("beam", "Beam").At(x, 280).Tinted(Color.Hex(rgb, 0.6f)).Additive().Sway(x < 0 ? 22 : -22, Loop);
        var beams = scene.Extra(group => Beam(group, -150, 0x35e6ff) + Beam(group, 170, 0xff4fa8));
        var airship = scene.Extra(group =>
        {
            var ship = group.Add("airship", "Airship").At(150, 930);
            return ship.Drift(40, Loop) + ship.Bob(8, Loop / 2).Repeat(2);
        });
        // A shell is over after 1.6 seconds and the hold fills the other 6.4. The phases from Sow,
        // 0, 0.271, 0.542 and 0.813, keep the four from going off together.
        var fireworks = scene.Sow(Glow, 4, 740, 1150, (shell, share) => Motion.Together(
            shell.Sized(120).Additive().Fade((0, 0), (0.15f, 0.8f), (1.6f, 0)),
            shell.Tint((0, Color.Lerp(Color.Hex(0xff6bc0), Color.Hex(0x5fe8ff), share))),
            shell.Burst(Sparkle, count: 14, radius: 120, size: 26, seconds: 1.6f),
            Motion.Hold(Loop)));
        scene.Add("Land");
        // Crosses from -560 to 560 in 4.8 seconds, then waits 3.2 to fill the loop.
        var train = scene.Add("Train", -560, 192).MoveBy(1120, 0, Loop * 0.6f, Ease.Linear) + Motion.Hold(Loop);

        // Dims gently around 3 seconds and flickers between 6 and 6.45. The last key equals the
        // first, so the loop closes without a jump, and a phase taken from x sets the signs apart.
        Motion Sign(string sprite, float x, float y) => scene.Extra(group => group.Add(sprite, sprite).At(x, y)
            .Fade((0, 1), (3, 0.75f), (6, 1), (6.1f, 0.35f), (6.2f, 1), (6.3f, 0.5f), (6.45f, 1), (Loop, 1)).Phase(x / 500));
        var clubs = Sign("KeysSign", -160, 270) + Sign("StarSign", 170, 290);
        return scene.Rig
            .Animate("1", stars, sun, Sign("NoteSign", -290, 380), Sign("GuitarSign", 296, 350)).Animate("1_Train", train)
            .Animate("2", clubs, airship).Animate("2_Beams", beams)
            .Animate("3", clubs, airship).Animate("3_Beams", beams).Animate("3_Fireworks", fireworks);
    }

    /// <summary>
    /// White leaves the sprite's own colours as they are, so only the alpha acts.
    /// </summary>
    private static Bone Faded(this Bone bone, float alpha) => bone.Tinted(Color.White.WithAlpha(alpha));
}
