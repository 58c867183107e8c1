/*
 * Starts the game as a separate process with bad options, folders or settings, and checks that it
 * exits with a non-zero code and a single error that contains the expected words. Each test
 * prepares what it needs in a temporary folder of its own, which xUnit has Dispose delete
 * afterwards, and leaves the launch to AssertRefused or AssertRefusedIn. No run is given a usable
 * display, so a test of other bad input passes only if that is reported instead of the missing
 * display.
 */
using System.Diagnostics;

namespace Ruvo.Desktop.Tests;

public sealed class BadInputTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ruvo-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The first value is the text to find in the error and the rest are the game's arguments, so
    /// the last case passes an empty folder name.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir needs the name of a folder", "--data-dir", "")]
    public void An_unknown_or_incomplete_option_is_named(string mention, params string[] arguments) =>
        AssertRefused(mention, [Launch.Game, .. arguments]);

    [Fact]
    public void A_response_file_is_no_more_than_an_unknown_word()
    {
        // Were the file expanded into arguments, the error would name the option inside it and not
        // the word with the @.
        File.WriteAllText(Inside("words"), "--private-first-line\n");
        AssertRefused("@" + Inside("words"), Launch.Game, "@" + Inside("words"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named()
    {
        // A plain file stands where the parent folder would have to be, so file/data cannot be
        // created.
        File.WriteAllText(Inside("file"), "");
        AssertRefused(Inside("file"), Launch.Game, "--data-dir", Inside("file/data"));
    }

    // A runtime folder that is missing, or not an absolute path, sets the display client of Wayland complaining.
    [Theory]
    [InlineData(null)]
    [InlineData("run")]
    public void Without_a_display_the_game_says_so(string? runtimeFolder) =>
        AssertRefusedIn(runtimeFolder, "no display", Launch.Game, "--data-dir", Inside("data"));

    [Theory]
    [InlineData("{ \"SaveKey\": ")]
    [InlineData("{ \"SaveKey\": \"short\" }")]
    [InlineData("{ \"SaveKey\": null }")]
    public void Broken_settings_are_named(string settings)
    {
        // The game runs from a copy, so that the broken settings replace the copied ones and leave
        // the build output alone.
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory)) File.Copy(file, Inside(Path.GetFileName(file)));
        File.WriteAllText(Inside("settings.json"), settings);
        AssertRefused("settings.json", Inside(Path.GetFileName(Launch.Game)), "--data-dir", Inside("data"));
    }

    [Fact]
    public void A_pipe_in_place_of_the_settings_is_named_rather_than_waited_on()
    {
        // The settings are left out of the copy because mkfifo fails on a name that is already
        // taken.
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory))
            if (Path.GetFileName(file) != "settings.json") File.Copy(file, Inside(Path.GetFileName(file)));
        using (var made = Process.Start("mkfifo", [Inside("settings.json")])) made.WaitForExit();

        AssertRefused("settings.json is no plain file", Inside(Path.GetFileName(Launch.Game)), "--data-dir", Inside("data"));
    }

    [Fact]
    public void A_link_in_place_of_the_lock_is_named_rather_than_followed()
    {
        Directory.CreateDirectory(Inside("data"));
        File.CreateSymbolicLink(Inside("data/.lock"), Inside("elsewhere"));

        AssertRefused(".lock is a link", Launch.Game, "--data-dir", Inside("data"));
        // The link's target did not exist before, so opening the lock for writing through the link
        // would have created it.
        Assert.False(File.Exists(Inside("elsewhere")));
    }

    private static void AssertRefused(string mention, params string[] arguments) => AssertRefusedIn(null, mention, arguments);

    private static void AssertRefusedIn(string? runtimeFolder, string mention, params string[] arguments)
    {
        // Windows and macOS always have a display; there, only naming a driver takes it away.
        using var game = new Launch(Launch.Dotnet, arguments, ("DISPLAY", null), ("WAYLAND_DISPLAY", "absent"),
            ("XDG_RUNTIME_DIR", runtimeFolder), ("SDL_VIDEO_DRIVER", OperatingSystem.IsLinux() ? null : "dummy"));

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains(mention, Assert.Single(game.Errors));
    }

    private string Inside(string name) => Path.Combine(_folder.FullName, name);
}
