/*
 * Checks that PlainFile reads, appends to and holds ordinary files only, and that links, folders,
 * pipes and sockets are refused with a reason instead of being followed or waited on. Make puts
 * the chosen kind of thing at a path, and RecordWithin runs the work under a time limit, since
 * opening a pipe can block for good. The last two tests follow the same refusals up into
 * Preferences, where they must end as one logged line and not as an exception.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Ruvo.Engine.Tests;

public sealed class PlainFileTests : EngineTest
{
    /// <summary>
    /// The reasons expected below spell this number out, so the two have to change together.
    /// </summary>
    private const int Cap = 1000;

    /// <summary>
    /// What the links lead to. It lies in the content folder, apart from the path under test, so a
    /// write that went through a link would show here.
    /// </summary>
    private string Elsewhere => Path.Combine(World.Options.ContentFolder, "elsewhere");

    [Theory]
    [InlineData("", "")]
    [InlineData("{}", "{}")]
    [InlineData("\uFEFF{}", "{}")]
    public void A_plain_file_reads_whole(string text, string read)
    {
        string path = Path.Combine(App.DataFolder, "plain");
        // WriteAllText adds no byte order mark of its own, so the third case has just the one in
        // its text, and reading must drop it.
        File.WriteAllText(path, text);
        // Exactly Cap bytes must still be read; Make's large file has one more and is refused.
        File.AppendAllText(path + ".full", new string('x', Cap));

        Assert.Equal(read, PlainFile.ReadAllText(path, Cap));
        Assert.Equal(Cap, PlainFile.ReadAllBytes(path + ".full", Cap).Length);
        Assert.IsType<FileNotFoundException>(Record.Exception(() => PlainFile.ReadAllBytes(path + ".absent", Cap)));
        PlainFile.RefuseAllButPlain(path);
        // A path with nothing at it passes, and the first Append below creates the file.
        PlainFile.RefuseAllButPlain(path + ".absent");

        PlainFile.Append(path + ".absent", "a\n"u8);
        PlainFile.Append(path + ".absent", "b\n"u8);
        Assert.Equal("a\nb\n", File.ReadAllText(path + ".absent"));
    }

    [Theory]
    [InlineData("link to a file", "is a link")]
    [InlineData("link to a folder", "is a link")]
    [InlineData("dangling link", "is a link")]
    [InlineData("folder", "is a folder")]
    [InlineData("pipe", "is no plain file")]
    [InlineData("socket", "is no plain file")]
    [InlineData("large file", "is larger than 1000 bytes")]
    public void Anything_else_is_refused_at_once_and_named(string kind, string reason)
    {
        string path = Path.Combine(App.DataFolder, "hostile");
        using var socket = Make(kind, path);

        // Reading may throw a subclass of the refusal, while the checks further down ask for the
        // exact type.
        var refusal = Assert.IsAssignableFrom<FileRefusedException>(RecordWithin(() => PlainFile.ReadAllBytes(path, Cap), path));
        // Compares the start alone, because a message may go on after the reason, as "is no plain
        // file but a pipe or a device." does.
        Assert.Equal($"{path} {reason}", refusal.Message[..(path.Length + 1 + reason.Length)]);

        // A large file takes more at its end, and is held like any; anything else is neither written through, held nor waited on.
        if (kind == "large file") return;
        refusal = Assert.IsType<FileRefusedException>(RecordWithin(() => PlainFile.Append(path, "x"u8), path));
        Assert.StartsWith($"{path} {reason}", refusal.Message);
        refusal = Assert.IsType<FileRefusedException>(RecordWithin(() => PlainFile.Hold(path).Dispose(), path));
        Assert.StartsWith($"{path} {reason}", refusal.Message);
        refusal = Assert.IsType<FileRefusedException>(Record.Exception(() => PlainFile.RefuseAllButPlain(path)));
        Assert.StartsWith($"{path} {reason}", refusal.Message);
        // Neither the append nor the hold may have changed the link's target, nor, below, created
        // the one that the dangling link names.
        Assert.Equal("{}", File.ReadAllText(Elsewhere));
        Assert.False(File.Exists(Elsewhere + ".absent"));
    }

    [Fact]
    public void A_held_file_is_refused_to_a_second_holder_until_it_is_let_go()
    {
        string path = Path.Combine(App.DataFolder, "lock");
        using (PlainFile.Hold(path))
        {
            Assert.Equal($"{path} is held by another process.", Assert.Throws<FileHeldException>(() => PlainFile.Hold(path)).Message);
            // An ordinary exclusive open fails too, so the hold also works against code that
            // doesn't go through PlainFile.
            Assert.Throws<IOException>(() => new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose());
        }

        // Let go, it can be held again, and holding leaves what it holds as it was.
        File.WriteAllText(path, "kept");
        PlainFile.Hold(path).Dispose();
        Assert.Equal("kept", File.ReadAllText(path));
    }

    [Fact]
    public void A_pipe_in_place_of_the_preferences_gives_defaults_and_one_line()
    {
        string path = Path.Combine(App.DataFolder, "preferences.json");
        using var _ = Make("pipe", path);
        List<string> logged = [];
        void Log(Fault fault) => logged.Add(fault.ToString());
        // Listens beside the base class's own list to get the fault's full text. The event is
        // static, so the handler has to be taken off again.
        Faults.Reported += Log;

        // A failed inner assertion comes back as the recorded exception, so Assert.Null catches a
        // wrong value as well as a throw.
        Assert.Null(RecordWithin(() => Assert.Equal(1, Preferences.GetFloat("Volume", 1)), path));
        Faults.Reported -= Log;
        Assert.Equal([$"{path} is no plain file but a pipe or a device."], logged);
        TakeFaults();
    }

    [Fact]
    public void A_refused_write_of_the_preferences_is_one_line_and_a_later_change_gets_through()
    {
        string path = Path.Combine(App.DataFolder, "preferences.json");
        Directory.CreateDirectory(path + ".new");
        List<string> logged = [];
        void Log(Fault fault) => logged.Add(fault.ToString());
        Faults.Reported += Log;

        Preferences.SetFloat("Volume", 0.5f);
        Preferences.Save();
        Faults.Reported -= Log;
        TakeFaults();
        // No line break is allowed anywhere in the text, so a stack trace would fail this.
        Assert.Matches($"^[A-Za-z]+Exception: [^\n]*{Regex.Escape(path)}.new[^\n]*$", Assert.Single(logged));

        // With the obstacle gone, the earlier failure must not keep the next save from writing.
        Directory.Delete(path + ".new");
        Preferences.SetFloat("Volume", 0.25f);
        Preferences.Save();
        Assert.Contains("0.25", File.ReadAllText(path));
    }

    /// <summary>Puts the kind of thing at the path; a socket lives as long as what this answers.</summary>
    private Socket? Make(string kind, string path)
    {
        // Made for every kind, because the caller reads this file at the end whatever stands at
        // the path.
        File.WriteAllText(Elsewhere, "{}");
        Directory.CreateDirectory(Elsewhere + ".d");
        switch (kind)
        {
            case "link to a file": File.CreateSymbolicLink(path, Elsewhere); break;
            case "link to a folder": File.CreateSymbolicLink(path, Elsewhere + ".d"); break;
            case "dangling link": File.CreateSymbolicLink(path, Elsewhere + ".absent"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "large file": File.WriteAllText(path, new string(' ', Cap + 1)); break;
            case "pipe":
                // Needs the mkfifo program on the machine that runs the tests.
                using (var made = Process.Start("mkfifo", [path])) made.WaitForExit();
                break;
            case "socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
        }
        return null;
    }

    /// <summary>Runs the work, and fails rather than hangs when it waits on the pipe at the path.</summary>
    private static Exception? RecordWithin(Action work, string path)
    {
        // Runs on another thread, so that this one can give up after ten seconds if the work
        // blocks.
        var running = Task.Run(() => Record.Exception(work));
        if (running.Wait(TimeSpan.FromSeconds(10))) return running.Result;

        // Lets the reader go, so that the test host can end.
        using (new FileStream(path, FileMode.Open, FileAccess.Write)) { }
        // Assert.Fail throws, so the return below only satisfies the compiler.
        Assert.Fail($"Reading {path} waited on it.");
        return null;
    }
}
