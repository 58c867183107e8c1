using System.Diagnostics;
using System.Reflection;
using Xunit.Sdk;

namespace Ruvo.Desktop.Tests;

/// <summary>
/// The table of ways out that the real window is put through, on X11 and on Wayland: a class of its own, so that it runs
/// beside the other window tests.
/// </summary>
public sealed class WaysOutTests : IDisposable
{
    // A message box's card, which reaches across the middle of the window.
    private const int Cream = 0xFFF6E6;

    private const string NotSaved = "Progress is not saved since ";
    private const string DisplayGone = "Ruvo: the display has gone away, so the game has closed.";

    // The display's way out is over within the watchdog's grace of four seconds and a moment, well before the eight that
    // telling of a refused save would take on a display that is gone.
    private static readonly TimeSpan LongestEndWithTheDisplay = TimeSpan.FromSeconds(6.5);

    private readonly DirectoryInfo _folder = TempFolder.Create("ruvo-");

    public enum Display { X11, Wayland }

    /// <summary>
    /// The ways of ending the game. Two of them end the display while the game's leave-taking lingers: it reaches for the
    /// display once more by a connection of its own, or waits for a thread that asks the display something.
    /// </summary>
    public enum WayOut
    {
        LeftRunning, Terminated, DisplayEnds, SessionEnds, TerminatedStillRefused, DisplayEndsStillRefused,
        DisplayEndsAsLeavingReachesForIt, DisplayEndsAsLeavingWaitsOnIt,
    }

    public void Dispose() => _folder.Delete(recursive: true);

    [WindowTheory]
    [InlineData(Display.X11, WayOut.LeftRunning)]
    [InlineData(Display.X11, WayOut.Terminated)]
    [InlineData(Display.X11, WayOut.DisplayEnds)]
    [InlineData(Display.X11, WayOut.SessionEnds)]
    [InlineData(Display.X11, WayOut.TerminatedStillRefused)]
    [InlineData(Display.X11, WayOut.DisplayEndsStillRefused)]
    [InlineData(Display.X11, WayOut.DisplayEndsAsLeavingReachesForIt)]
    [InlineData(Display.X11, WayOut.DisplayEndsAsLeavingWaitsOnIt)]
    [WaylandRow(WayOut.LeftRunning)]
    [WaylandRow(WayOut.Terminated)]
    [WaylandRow(WayOut.DisplayEnds)]
    [WaylandRow(WayOut.SessionEnds)]
    [WaylandRow(WayOut.TerminatedStillRefused)]
    [WaylandRow(WayOut.DisplayEndsStillRefused)]
    [WaylandRow(WayOut.DisplayEndsAsLeavingReachesForIt)]
    [WaylandRow(WayOut.DisplayEndsAsLeavingWaitsOnIt)]
    public void A_save_refused_at_the_launch_is_written_on_each_way_out_once_there_is_room_and_the_game_ends_with_0(
        Display display, WayOut way)
    {
        string data = Path.Combine(_folder.FullName, "data");
        using (var returning = new Launch(Launch.Dotnet, [Launch.TestCard, TestCard.ReturningSwitch, data]))
            Assert.Equal(0, returning.WaitForExit());
        string save = Path.Combine(data, "Data", "GameData.data");
        byte[] before = File.ReadAllBytes(save);
        bool isStillRefused = way is WayOut.TerminatedStillRefused or WayOut.DisplayEndsStillRefused;

        // The new save is written beside the old one first: a folder in its place refuses it as a full disk would, and
        // taking the folder away makes room.
        var inTheWay = Directory.CreateDirectory(save + ".new");
        using IScreen screen = display == Display.X11 ? new VirtualScreen(_folder.FullName) : new WaylandScreen(_folder.FullName);
        using var game = Start(screen, data, way switch
        {
            WayOut.DisplayEndsAsLeavingReachesForIt => LingeringGame.Reaches,
            WayOut.DisplayEndsAsLeavingWaitsOnIt => LingeringGame.Waits,
            _ => null,
        });
        screen.Follow(game);
        game.WaitUntil(() => game.Errors.Any(line => line.StartsWith(NotSaved, StringComparison.Ordinal)), "a save refused");

        // The title saves, and the lobby several times as it opens. The box that tells why shows over the title first, and
        // over the lobby, whose amber Play button is below it, once the lobby has settled.
        game.WaitUntil(() => screen.LookAtWindow() is var at && at(38, 380) == Cream && at(368, 380) == Cream
            && at(202, 690) >> 16 > (at(202, 690) & 0xFF), "the box that says so over the lobby");
        // The way out follows at once, before the game's next try on its own could write it.
        if (!isStillRefused) inTheWay.Delete();

        if (way == WayOut.LeftRunning)
            game.WaitUntil(() => !File.ReadAllBytes(save).SequenceEqual(before), "the save written", TimeSpan.FromSeconds(15));

        bool isDisplayEnded = way is not (WayOut.LeftRunning or WayOut.Terminated or WayOut.TerminatedStillRefused);
        if (isDisplayEnded)
        {
            // A session that closes asks the game to end and takes the display away with the same breath.
            if (way == WayOut.SessionEnds) game.Signal("TERM");
            var ending = Stopwatch.StartNew();
            screen.Terminate();
            Assert.Equal(0, game.WaitForExit());
            Assert.True(
                ending.Elapsed < LongestEndWithTheDisplay, $"The game took {ending.Elapsed.TotalSeconds:0.0} s to end.");
        }
        else if (way == WayOut.TerminatedStillRefused)
        {
            // The box that says the progress is lost holds the way out until it is answered, for a few seconds at most.
            game.Signal("TERM");
            Thread.Sleep(2000);
            var at = screen.LookAtWindow();
            Assert.False(game.HasExited, "The game ended without telling that its progress is lost.");
            Assert.Equal((Cream, Cream), (at(38, 380), at(368, 380)));
            WindowTests.Save([.. from y in Enumerable.Range(0, 720) from x in Enumerable.Range(0, 405) select at(x, y)], 405, 720,
                display == Display.X11 ? "desktop-progress-lost" : "desktop-progress-lost-wayland");

            // A headless compositor has no keyboard; asked once more, the game ends at once as well.
            if (!screen.TryPress("Return")) game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit());
        }
        else
        {
            Assert.Equal(0, game.Terminate());
        }

        Assert.Equal(isStillRefused, File.ReadAllBytes(save).SequenceEqual(before));
        Assert.Equal(isStillRefused, File.Exists(Path.Combine(data, "Data", "GameData.unsaved")));
        Assert.All(game.Errors, line => Assert.Matches($"^({NotSaved}|{DisplayGone})", line));

        // A session's end may reach the game first as its request to end, and then its way out is the ordinary one, which
        // keeps the window's place; the display's own keeps none from a window that is gone.
        string preferences = Path.Combine(data, "preferences.json");
        bool isPlaceKept = File.Exists(preferences)
            && File.ReadAllText(preferences).Contains("\"WindowWidth\"", StringComparison.Ordinal);
        if (way != WayOut.SessionEnds)
            Assert.Equal((isDisplayEnded, !isDisplayEnded), (game.Errors.Contains(DisplayGone), isPlaceKept));

        // A Wayland connection that breaks answers a roundtrip at once with an error, so a leave-taking that asks for one
        // does not linger there, and the game ends without its watchdog.
        if (display == Display.Wayland && way is WayOut.DisplayEndsAsLeavingReachesForIt or WayOut.DisplayEndsAsLeavingWaitsOnIt)
            Assert.Matches($@"^{LingeringGame.RoundtripSaid}-1 after \d{{1,3}} ms$", Assert.Single(game.Output));
    }

    /// <param name="lingering">How the game's leave-taking lingers, if it does.</param>
    private static Launch Start(IScreen screen, string dataDir, string? lingering) => new(
        Launch.Dotnet,
        lingering is null ? [Launch.Game, "--data-dir", dataDir] : [Launch.TestCard, LingeringGame.Switch, lingering, "--data-dir", dataDir],
        [.. screen.Environment, ("SDL_AUDIO_DRIVER", "dummy"), ("SDL_LOGGING", "*=quiet")]);

    /// <summary>A row of the table on Wayland, which is skipped where Weston cannot be run, but never on CI.</summary>
    private sealed class WaylandRowAttribute : DataAttribute
    {
        private readonly WayOut _way;

        public WaylandRowAttribute(WayOut way)
        {
            _way = way;
            Skip = WaylandScreen.ReasonToSkip;
        }

        public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Display.Wayland, _way]];
    }
}
