/*
 * Checks how the engine finds assets, maps JSON, writes files and keeps preferences, using real
 * files in the temporary content and data folders that EngineTest makes. xUnit builds a new
 * instance for every test, so nothing stored by one reaches the next. A test that provokes
 * reported faults has to call TakeFaults before it ends, because Dispose fails on any that are
 * left; where a test takes none, silence is part of what it checks.
 */
using System.Runtime.CompilerServices;

namespace Ruvo.Engine.Tests;

public sealed class AssetAndStorageTests : EngineTest
{
    [Fact]
    public void A_name_never_leaves_the_content_folder_and_a_miss_is_reported()
    {
        // The two folders are siblings, so "../data/secret" points at a file that really exists.
        // The first name is an absolute path, which Path.Combine would take instead of the content
        // folder.
        string secret = Path.Combine(App.DataFolder, "secret");
        File.WriteAllText(secret + ".txt", "hidden");
        string[] names = [secret, "../data/secret", "a/../../data/secret", @"..\data\secret", "absent"];

        Assert.All(names, name => Assert.Null(Assets.Load<TextAsset>(name)));
        Assert.Equal(names.Length, TakeFaults().Length);
    }

    [Fact]
    public void A_catalog_load_finishes_on_a_later_frame()
    {
        WriteContent("Charts/Song.json", "{}");
        var request = Assets.Request<TextAsset>("Charts/Song");
        // No frame has run since the request, so it must be unfinished although the file is
        // already there.
        Assert.False(request.IsDone);

        Step();
        Assert.Equal(new TextAsset("Song", "{}"), request.Result);
    }

    [Fact]
    public void Unloading_unused_assets_keeps_those_still_held()
    {
        // Counts the runs of both factories, and each array holds the count at its making: 1 for
        // Held, 2 for Dropped.
        int made = 0;
        Assets.Register(Asset.Of("Art/Held", () => new object[] { ++made }));
        Assets.Register(Asset.Of("Art/Dropped", () => new object[] { ++made }));
        object held = Assets.Load<object[]>("Art/Held")!;
        LoadAndDrop("Art/Dropped");
        Assert.Equal(2, made);

        Assets.UnloadUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Same(held, Assets.Load<object[]>("Art/Held"));
        // 3 shows that the factory had to run again for the dropped asset. The next line shows
        // that this new one is kept in its turn.
        Assert.Equal(3, Assets.Load<object[]>("Art/Dropped")![0]);
        Assert.Same(Assets.Load<object[]>("Art/Dropped"), Assets.Load<object[]>("Art/Dropped"));

        // A local of this method could keep the asset alive until it returns.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void LoadAndDrop(string path) => Assert.NotNull(Assets.Load<object[]>(path));
    }

    [Fact]
    public void Json_goes_by_field_and_keeps_constructed_values()
    {
        // The inherited field comes first, the private one is written because of its Stored
        // attribute, and the Name property is left out.
        Assert.Equal("""{"Level":1,"_name":"new","Songs":[]}""", Json.Write(new Profile()));

        // "_name" is absent and "Songs" is null, so both keep what the constructor gave them, and
        // the unknown field is passed over.
        var read = Json.Read<Profile>("""{"Level":4,"Songs":null,"Unknown":2}""")!;
        Assert.Equal((4, "new", 0), (read.Level, read.Name, read.Songs.Count));
        Assert.All(["", "[1]", """{"Level":"x"}""", """{"Level":"""], text => Assert.Null(Json.Read<Profile>(text)));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file()
    {
        string path = Path.Combine(App.DataFolder, "save");
        SafeFile.Write(path, "old");
        // A folder where the write puts its new bytes makes it fail before it reaches the old
        // file.
        Directory.CreateDirectory(path + ".new");

        Assert.True(Record.Exception(() => SafeFile.Write(path, "new"))!.IsFileError());
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void Work_that_the_disk_refuses_is_told_apart_from_a_fault_of_the_code()
    {
        string folder = Path.Combine(App.DataFolder, "full");
        Directory.CreateDirectory(folder);
        // Directory.Delete without recursion throws an IOException on a folder that isn't empty.
        File.WriteAllText(Path.Combine(folder, "inside"), "");

        Assert.True(SafeFile.TryOnDisk(() => File.WriteAllText(Path.Combine(App.DataFolder, "free"), "")));
        Assert.False(SafeFile.TryOnDisk(() => Directory.Delete(folder)));
        Assert.Empty(TakeFaults());

        Assert.False(SafeFile.TryOnDisk(() => Directory.Delete(folder), isReported: true));
        Assert.StartsWith("IOException: ", Assert.Single(TakeFaults()));
        // An empty path is an ArgumentException, a mistake of the caller, so it passes through
        // instead of becoming false.
        Assert.Throws<ArgumentException>(() => SafeFile.TryOnDisk(() => File.ReadAllText(""), isReported: true));
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void A_write_replaces_links_and_never_writes_through_them()
    {
        string path = Path.Combine(App.DataFolder, "save"), outside = Path.Combine(World.Options.ContentFolder, "outside");
        File.WriteAllText(outside, "theirs");
        // Both the target and the name beside it lead outside, so following either would overwrite
        // "theirs".
        File.CreateSymbolicLink(path, outside);
        File.CreateSymbolicLink(path + ".new", outside);

        SafeFile.Write(path, "ours");

        Assert.Equal(("theirs", "ours", null), (File.ReadAllText(outside), File.ReadAllText(path), new FileInfo(path).LinkTarget));
    }

    [Fact]
    public void A_write_that_fails_once_begun_leaves_nothing_beside()
    {
        // The file in the way of the rename stands for any refusal that comes after the bytes were on their way.
        string path = Path.Combine(App.DataFolder, "save");
        // A folder with something in it can't be replaced by a file, so the write fails only at
        // its last step.
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "old");

        Assert.True(Record.Exception(() => SafeFile.Write(path, "new"))!.IsFileError());
        Assert.Equal("old", File.ReadAllText(Path.Combine(path, "inside")));
        Assert.False(Path.Exists(path + ".new"));
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file_gives_defaults()
    {
        Preferences.SetFloat("Volume", 0.25f);
        // Save isn't called, so the change must reach the disk without it.
        Restart();
        Assert.Equal(0.25f, Preferences.GetFloat("Volume", 1));

        File.WriteAllText(Path.Combine(App.DataFolder, "preferences.json"), "{\"Vol");
        // This restart must not write the unchanged volume back over the damaged text, or 0.25
        // would return instead of the default.
        Restart();
        Assert.Equal(1, Preferences.GetFloat("Volume", 1));
    }

    private class Ranked
    {
        public int Level = 1;
    }

    private sealed class Profile : Ranked
    {
        [Stored] private readonly string _name = "new";
        public List<int> Songs = [];

        public string Name => _name;
    }
}
