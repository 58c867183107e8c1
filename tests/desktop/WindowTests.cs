using System.Globalization;
using System.Runtime.InteropServices;
using NVorbis;
using SkiaSharp;

namespace Ruvo.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private const int Black = 0, Red = 0xFF0000, Green = 0x00FF00, Blue = 0x0000FF;

    // The row of the first launch's consent popup that the player taps.
    private const int ConsentRow = 0xFFE3A3;

    /// <summary>A launch of the journey plays for minutes on a busy machine; only a hang should reach this.</summary>
    private static readonly TimeSpan JourneyPatience = TimeSpan.FromMinutes(8);

    private readonly DirectoryInfo _folder = TempFolder.Create("ruvo-");

    private string Recording => Path.Combine(_folder.FullName, "sound.raw");

    public void Dispose() => _folder.Delete(recursive: true);

    [WindowTheory]
    [InlineData("+extension")]
    [InlineData("-extension")]
    public void With_or_without_GL_a_click_in_the_letterboxed_window_is_seen_and_heard(string withGl)
    {
        using var screen = new VirtualScreen(_folder.FullName, withGl, "GLX");
        using var card = Start(Launch.TestCard, screen);
        string window = WindowOf(card, screen);
        Assert.Equal("  Geometry: 405x720", screen.Do($"getwindowgeometry {window}"));

        // The screen becomes 360 x 640, between bars of 220.
        screen.Do($"windowmove {window} 0 0 windowsize {window} 800 640");
        int[] Corners() =>
            screen.Look() is var at ? [at(219, 639), at(220, 639), at(399, 320), at(400, 319), at(579, 0), at(580, 0)] : [];
        card.WaitUntil(() => Corners() is [Black, Red, Red, Blue, Blue, Black], "the letterboxed card");
        Assert.All(Heard(), sample => Assert.Equal(0, sample));

        screen.Do("mousemove 405 325 click 1 mousemove 395 315 click 1 mousemove 215 600 click 1 mousemove 395 325 click 1");
        card.WaitUntil(() => Corners() is [Black, Green, Green, Blue, Blue, Black], "the button turn green");
        card.WaitUntil(() => Heard() is var sound && sound.ContainsAnyExcept(0) && sound.EndsWith(new float[1000]), "the tone end");
        Assert.Equal(0, card.Terminate());

        // One tone, whole: a stray click would make it louder, and a dropped block would cost it some waves.
        float[] left = [.. Heard().Where((_, i) => i % 2 == 0)];
        Assert.Equal(TestCard.Loudness, left.Max(), 0.02f);
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0.1f && pair.Second >= 0.1f), 249, 251);
    }

    [WindowFact]
    public void Keys_wheel_and_focus_reach_a_game_without_an_audio_device()
    {
        using var screen = new VirtualScreen(_folder.FullName);
        using var card = Start(Launch.TestCard, screen, audioDriver: "absent");
        string window = WindowOf(card, screen);
        card.WaitForLine("ready");

        screen.Do($"windowfocus --sync {window} mousemove --window {window} 300 100 click 5");
        card.WaitForLine("scrolled down");
        screen.Do("key Escape keydown j sleep 1");
        card.WaitForLine("J down");

        string root = screen.Do("search --maxdepth 0 --name .*")!;
        screen.Do($"mousemove 0 0 windowfocus {root}");
        card.WaitForLine("background");
        screen.Do($"keyup j windowfocus {window}");
        card.WaitForLine("foreground");

        Assert.Equal(0, card.Terminate());
        Assert.Equal(
            ["ready", "Escape down", "Escape up", "J down", "J up", "background", "foreground", "quit"],
            card.Output.Where(line => !line.Contains("scrolled")));
    }

    [WindowFact]
    public void Asked_to_end_in_a_frame_that_never_ends_the_game_ends_all_the_same()
    {
        using var screen = new VirtualScreen(_folder.FullName);
        using var card = Start(Launch.TestCard, screen, audioDriver: "absent");
        string window = WindowOf(card, screen);
        card.WaitForLine("ready");

        screen.Do($"windowfocus --sync {window} key space");
        card.WaitForLine("stalled");

        Assert.Equal(128 + 15, card.Terminate());
        Assert.DoesNotContain("quit", card.Output);
    }

    [WindowFact]
    public void The_lane_keys_are_where_D_F_J_and_K_are_whatever_the_layout()
    {
        using var screen = new VirtualScreen(_folder.FullName);
        using (var layout = new Launch("setxkbmap", ["-display", screen.Display, "dvorak"])) Assert.Equal(0, layout.WaitForExit());
        using var card = Start(Launch.TestCard, screen);
        string window = WindowOf(card, screen);
        card.WaitForLine("ready");

        // On this layout D F J K are written E U H T, and the key written D is where H is.
        screen.Do($"windowfocus --sync {window} key d e u h t");
        card.WaitForLine("K up");

        Assert.Equal(
            ["ready", "D down", "D up", "F down", "F up", "J down", "J up", "K down", "K up"],
            card.Output.Where(line => !line.Contains("scrolled")));
    }

    [WindowFact]
    public void A_key_that_comes_during_a_frame_is_passed_on_before_the_frame_ends_unless_another_event_is_ahead_of_it()
    {
        using var screen = new VirtualScreen(_folder.FullName);
        using var card = Start(Launch.TestCard, screen, audioDriver: "absent");
        string window = WindowOf(card, screen);
        card.WaitForLine("ready");

        screen.Do($"windowfocus --sync {window} key Return");
        card.WaitForLine("frame over");
        screen.Do("key BackSpace");
        card.WaitUntil(() => card.Output.Count(line => line == "D up") == 2, "the second D");

        Assert.Equal(0, card.Terminate());
        Assert.Equal(
            ["D down", "D up", "frame over", "frame over", "D down", "D up"],
            card.Output.Where(line => line is "D down" or "D up" or "frame over"));
    }

    [WindowFact]
    public void The_game_opens_keeps_its_folder_to_itself_and_quits_cleanly()
    {
        using var screen = new VirtualScreen(_folder.FullName);
        // Found on its own, the display is X11, and a missing runtime folder must not set Wayland's library talking.
        using var game = Start(Launch.Game, screen, videoDriver: null);
        WindowOf(game, screen);
        game.WaitUntil(() => Heard().Length > 0, "the audio device run");
        var windows = screen.Windows();

        // Started from a menu, the second copy has nowhere but a box of its own to say why it stops.
        using var second = Start(Launch.Game, screen);
        string? box = null;
        second.WaitUntil(() => (box = screen.Windows().Except(windows).FirstOrDefault()) is not null, "a message box");
        Assert.Contains("already running", Assert.Single(second.Errors));
        StillPicture(second, screen, 1000, 800, "desktop-second-copy-refused");

        screen.Do($"windowfocus {box} key Return");
        Assert.Equal(1, second.WaitForExit());
        Assert.Single(second.Errors);

        Assert.Equal(0, game.Terminate());
        Assert.Empty(game.Errors);
    }

    [WindowFact]
    public void A_game_asked_to_end_while_it_starts_quits_cleanly()
    {
        using var screen = new VirtualScreen(_folder.FullName);
        using var game = Start(Launch.Game, screen);

        // The window opens before the game has booted in it.
        WindowOf(game, screen);
        Assert.Equal(0, game.Terminate());
        Assert.Empty(game.Errors);
    }

    [WindowFact]
    public void A_window_opens_at_the_size_and_place_it_was_left_while_a_screen_shows_it_whole()
    {
        using (var wide = new VirtualScreen(_folder.FullName, "-screen", "0", "1600x1000x24"))
        {
            using (var game = Start(Launch.Game, wide))
            {
                string window = WindowOf(game, wide);
                wide.Do($"windowmove {window} 150 60 windowsize {window} 1200 700");
                game.WaitUntil(() => Geometry(wide, window) is [_, "  Geometry: 1200x700"], "the window resized");
                Assert.Equal(0, game.Terminate());
            }

            using (var game = Start(Launch.Game, wide))
            {
                Assert.Equal(["  Position: 150,60 (screen: 0)", "  Geometry: 1200x700"], Geometry(wide, WindowOf(game, wide)));
                Func<int, int, int> at = wide.Look();
                game.WaitUntil(() => (at = wide.Look()) is var _ && Enumerable.Range(60, 700).Any(y => at(600, y) == ConsentRow),
                    "the consent popup");
                Save([.. from y in Enumerable.Range(0, 1000) from x in Enumerable.Range(0, 1600) select at(x, y)], 1600, 1000,
                    "desktop-window-as-left");
                Assert.Equal(0, game.Terminate());
            }
        }

        // The screen of 1000 x 800 has no room for it.
        using var narrow = new VirtualScreen(_folder.FullName);
        using var again = Start(Launch.Game, narrow);
        Assert.Equal("  Geometry: 405x720", Geometry(narrow, WindowOf(again, narrow))[1]);
        Assert.Equal(0, again.Terminate());
    }

    // Each step is the window's state and where it lies then; a window manager may size a window before it says why.
    [Theory]
    [InlineData("Normal 150 60 1200 700, Maximized 0 0 1600 1000", "150 60 1200 700", true)]
    [InlineData("Normal 150 60 1200 700, Normal 0 0 1600 1000, Maximized 0 0 1600 1000", "150 60 1200 700", true)]
    [InlineData("Normal 150 60 1200 700, Minimized 150 60 1200 700", "150 60 1200 700", false)]
    [InlineData("Normal 150 60 1200 700, Normal 0 0 1600 1000, FullScreen 0 0 1600 1000", "150 60 1200 700", false)]
    [InlineData("Normal 150 60 1200 700, Maximized 0 0 1600 1000, Minimized 0 0 1600 1000", "150 60 1200 700", true)]
    [InlineData("Normal 150 60 1200 700, Maximized 0 0 1600 1000, Normal 150 60 1200 700, Normal 90 40 800 600", "90 40 800 600", false)]
    public void The_place_kept_is_the_last_one_the_player_sized_the_window_to(string steps, string kept, bool isMaximized)
    {
        var place = new PlaceOfItsOwn(null, false);
        foreach (var step in steps.Split(", "))
        {
            var words = step.Split(' ');
            place = place.Follow(Enum.Parse<WindowState>(words[0]), Rect(words[1..]));
        }

        Assert.Equal((Rect(kept.Split(' ')), isMaximized), (place.Normal, place.IsMaximized));

        static SKRectI Rect(string[] numbers) => numbers.Select(int.Parse).ToArray() is [var x, var y, var width, var height]
            ? SKRectI.Create(x, y, width, height)
            : throw new ArgumentException("A place is four numbers.");
    }

    [WindowFact]
    public void A_first_launch_leads_through_consent_to_the_lobby_and_the_click_is_heard()
    {
        using var screen = new VirtualScreen(_folder.FullName);
        using var game = Start(Launch.Game, screen);
        screen.Do($"windowmove {WindowOf(game, screen)} 0 0");

        // The row reaches this far to the left only once the popup has all but stopped growing.
        int rowY = 0;
        game.WaitUntil(() => screen.Look() is var at
            && (rowY = Enumerable.Range(0, 720).FirstOrDefault(y => at(49, y) == ConsentRow)) > 0, "the consent popup");
        Assert.InRange(LevelOfClick(), 0, 0.5f);

        screen.Do($"mousemove 200 {rowY + 10} click 1");
        game.WaitUntil(() => LevelOfClick() > 0.8f, "the click in the sound");

        // Only the lobby has anything golden in this corner: the coin of the top bar.
        var corner = from x in Enumerable.Range(0, 100) from y in Enumerable.Range(0, 60) select (x, y);
        game.WaitUntil(() => screen.Look() is var at
            && corner.Select(p => at(p.x, p.y)).Any(rgb => rgb >> 16 > (rgb & 0xFF) + 40), "the lobby");

        Assert.Equal(0, game.Terminate());
        Assert.Empty(game.Errors);
    }

    [WindowFact]
    public void On_a_tall_screen_the_title_drawn_with_GL_looks_as_it_does_drawn_without()
    {
        // Software GL draws in tiles of this size, and where it goes wrong, whole tiles take another colour. The title's
        // window on this screen is 709 x 1260.
        const int Tile = 64;
        var (gl, cpu) = (TitleWith("+extension"), TitleWith("-extension"));

        var channels = from left in Enumerable.Range(0, 709 / Tile)
                       from top in Enumerable.Range(0, 1260 / Tile)
                       from shift in new[] { 0, 8, 16 }
                       select (Left: left * Tile, Top: top * Tile, Shift: shift);
        Assert.All(channels, at => Assert.InRange(Mean(gl, at) - Mean(cpu, at), -12, 12));

        static double Mean(Func<int, int, int> picture, (int Left, int Top, int Shift) at) =>
            (from x in Enumerable.Range(at.Left, Tile)
             from y in Enumerable.Range(at.Top, Tile)
             select picture(x, y) >> at.Shift & 0xFF).Average();

        Func<int, int, int> TitleWith(string withGl)
        {
            string folder = _folder.CreateSubdirectory(withGl).FullName;
            using var screen = new VirtualScreen(folder, withGl, "GLX", "-screen", "0", "1000x1400x24");
            using var game = Start(Launch.Game, screen, Path.Combine(folder, "data"));
            screen.Do($"windowmove {WindowOf(game, screen)} 0 0");
            game.WaitUntil(
                () => screen.Look() is var at && Enumerable.Range(0, 1260).Any(y => at(86, y) == ConsentRow), "the consent popup");

            // The popup's last growth would move its edges across whole tiles.
            Thread.Sleep(500);
            return screen.Look();
        }
    }

    [WindowFact]
    public void A_new_player_builds_a_floor_opens_the_next_and_finds_it_all_after_a_restart()
    {
        using var screen = new VirtualScreen(_folder.FullName);
        var first = Journey(screen, FloorJourney.First, Stage.FirstDay, "first-launch");
        string built = Assert.Single(first.Said(FloorJourney.StateLine));
        Assert.Matches(@"^floors 1[AB],[2-4]A objects (Type[ABC]-BatchComplete,){5}Type[ABC]-BatchComplete$", built);

        var quitAt = new DateTime(long.Parse(Assert.Single(first.Said(FloorJourney.DateLine)), CultureInfo.InvariantCulture));
        var second = Journey(screen, FloorJourney.Second, quitAt.AddHours(1), "second-launch", "second-launch-bare");
        Assert.Equal(built, Assert.Single(second.Said(FloorJourney.StateLine)));

        // Each object is drawn where it stands: without it, much of its place looks otherwise.
        var (shown, bare) = (second.Looks["second-launch"], second.Looks["second-launch-bare"]);
        var objects = second.Said(FloorJourney.ObjectLine).Select(line => line.Split(' ').Select(int.Parse).ToArray()).ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6], objects.Select(numbers => numbers[0]));
        Assert.All(objects, numbers =>
        {
            var place = (from x in Enumerable.Range(numbers[1], numbers[3])
                         from y in Enumerable.Range(numbers[2], numbers[4])
                         select (x, y)).ToList();
            double changed = (double)place.Count(p => shown(p.x, p.y) != bare(p.x, p.y)) / place.Count;
            Assert.True(changed > 0.3, $"Object {numbers[0]} changes only {changed:P0} of its place.");
        });
    }

    /// <summary>
    /// Runs one launch of the journey on the player's data folder, and takes each look that it holds still for. The first look
    /// is the launch's picture in artifacts/screens/.
    /// </summary>
    private JourneyLaunch Journey(VirtualScreen screen, string launch, DateTime date, params string[] looks)
    {
        string data = Path.Combine(_folder.FullName, "data");
        using var game = new Launch(
            Launch.Dotnet,
            [Launch.TestCard, FloorJourney.Switch, launch, data, date.Ticks.ToString(CultureInfo.InvariantCulture)],
            ("DISPLAY", screen.Display),
            ("SDL_VIDEO_DRIVER", "x11"),
            ("SDL_AUDIO_DRIVER", "dummy"),
            ("SDL_LOGGING", "*=quiet"));
        screen.Do($"windowmove {WindowOf(game, screen)} 0 0");

        var taken = new Dictionary<string, Func<int, int, int>>();
        foreach (string look in looks)
        {
            game.WaitForLine(FloorJourney.LookLine + look, JourneyPatience);
            var size = game.Output.First(line => line.StartsWith(FloorJourney.SizeLine, StringComparison.Ordinal))
                .Split(' ')[1..].Select(int.Parse).ToArray();
            taken[look] = StillPicture(game, screen, size[0], size[1], taken.Count == 0 ? $"window-{look}" : null);
            File.Create(FloorJourney.SeenFile(data, look)).Dispose();
        }

        int exitCode = game.WaitForExit();
        Assert.True(exitCode == 0 && game.Errors.IsEmpty, $"The {launch} launch ended with {exitCode}:\n{string.Join('\n', game.Errors)}");
        return new JourneyLaunch([.. game.Output], taken);
    }

    /// <summary>Waits for the window's picture to hold still, and leaves it in artifacts/screens/ if it is given a name.</summary>
    private static Func<int, int, int> StillPicture(Launch game, VirtualScreen screen, int width, int height, string? name)
    {
        int[]? before = null, now = null;
        game.WaitUntil(() =>
        {
            var at = screen.Look();
            (before, now) = (now, [.. from y in Enumerable.Range(0, height) from x in Enumerable.Range(0, width) select at(x, y)]);
            return before is not null && before.AsSpan().SequenceEqual(now);
        }, "the window hold still");

        if (name is not null) Save(now!, width, height, name);
        return (x, y) => now![y * width + x];
    }

    /// <summary>Leaves the picture in artifacts/screens/.</summary>
    internal static void Save(int[] pixels, int width, int height, string name)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        Marshal.Copy([.. pixels.Select(rgb => unchecked((int)0xFF000000) | rgb)], 0, bitmap.GetPixels(), pixels.Length);
        string path = Path.GetFullPath(Path.Combine(BuiltContent.Folder, "..", "screens", name + ".png"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>Where the window lies and how large it is, as the tool tells them.</summary>
    private static string[] Geometry(VirtualScreen screen, string window)
    {
        using var tool = new Launch("xdotool", ["getwindowgeometry", window], ("DISPLAY", screen.Display));
        tool.WaitForExit();
        return [.. tool.Output.Skip(1)];
    }

    private static string WindowOf(Launch program, VirtualScreen screen) => screen.WindowOf(program);

    /// <param name="videoDriver">Null to leave the choice to the game, on a display that is X11 only.</param>
    private Launch Start(
        string assembly, VirtualScreen screen, string? dataDir = null, string audioDriver = "disk", string? videoDriver = "x11") => new(
        Launch.Dotnet,
        [assembly, "--data-dir", dataDir ?? Path.Combine(_folder.FullName, "data")],
        ("DISPLAY", screen.Display),
        ("SDL_VIDEO_DRIVER", videoDriver),
        ("WAYLAND_DISPLAY", videoDriver is null ? null : Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
        ("XDG_RUNTIME_DIR", videoDriver is null ? null : Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")),
        ("SDL_AUDIO_DRIVER", audioDriver),
        ("SDL_AUDIO_DISK_OUTPUT_FILE", Recording),
        ("SDL_LOGGING", "*=quiet"));

    /// <summary>How much of the buttons' sound is in the music where it matches best: about 1 once it has been played.</summary>
    private float LevelOfClick()
    {
        using var file = new VorbisReader(Path.Combine(BuiltContent.Folder, "Sound", "EffectSound", "SE_DefaultButton.ogg"));
        var decoded = new float[file.TotalSamples * file.Channels];
        file.ReadSamples(decoded, 0, decoded.Length);

        // Differences leave little of the music's low notes, and all of the click's edge.
        float[] click = Slopes(decoded, file.Channels)[..1024], sound = Slopes(Heard(), 2);
        // The whole mix is raised by the master level, the click with it.
        return Enumerable.Range(0, Math.Max(0, sound.Length - click.Length))
            .Select(start => Dot(click, sound.AsSpan(start))).DefaultIfEmpty().Max() / Dot(click, click) / SoundManager.MasterLevel;

        static float[] Slopes(float[] samples, int channels) =>
            [.. samples.Zip(samples.Skip(channels), (now, next) => next - now).Where((_, i) => i % channels == 0)];

        static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
        {
            var sum = Vector<float>.Zero;
            for (int i = 0; i < a.Length; i += Vector<float>.Count) sum += new Vector<float>(a[i..]) * new Vector<float>(b[i..]);
            return Vector.Sum(sum);
        }
    }

    /// <summary>All that the audio device has been given so far, left and right in turn.</summary>
    private float[] Heard() =>
        File.Exists(Recording) ? MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Recording)).ToArray() : [];
}

/// <summary>What a launch of the journey said, and the pictures that it held still for.</summary>
internal sealed record JourneyLaunch(string[] Lines, Dictionary<string, Func<int, int, int>> Looks)
{
    /// <summary>The rest of each line that starts so.</summary>
    public IEnumerable<string> Said(string start) =>
        Lines.Where(line => line.StartsWith(start, StringComparison.Ordinal)).Select(line => line[start.Length..]);
}
