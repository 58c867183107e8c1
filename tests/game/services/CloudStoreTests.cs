/*
 * Checks how the local cloud store tells its own writes from changes made by others, and how it
 * meets failures and odd files in its folder. Every test signs in first and then goes through
 * Synchronise, which returns the events heard, in order: a change if there was one, then whether
 * the synchronisation succeeded. Writing to Cloud.PathOf directly plays the part of another
 * machine. Outside supplies a folder beyond the game's own, with links, pipes and oversized files
 * to put in the store's way.
 */
using System.Diagnostics;

namespace Ruvo.Tests;

public class CloudStoreTests
{
    /// <summary>
    /// Used as a path as it stands, this key would climb out of its folder, so it also tests that
    /// the store encodes keys into file names.
    /// </summary>
    private const string Key = "save/../slot";

    private static LocalCloudStore Cloud => Platform.Local.Cloud;

    [Fact]
    public void Our_own_writes_are_never_an_outside_change_even_after_a_relaunch()
    {
        using var player = Player.New().Do(SignIn);
        Assert.Equal(["True"], player.Ask(() => Synchronise(write: "first")));
        Assert.Equal(["True"], player.Ask(() => Synchronise(write: "second")));
        var id = player.Ask(() => Platform.Account.PlayerId);

        player.Relaunch().Do(SignIn);

        // Nothing is written here, so a store that had forgotten its own last write would announce
        // the file as a change.
        Assert.Equal(["True"], player.Ask(() => Synchronise()));
        Assert.Equal(("second", id), player.Ask(() => (Cloud.Read(Key), Platform.Account.PlayerId)));
    }

    [GameFact]
    public void An_outside_change_is_announced_once_and_not_overwritten()
    {
        SignIn();
        SafeFile.Write(Cloud.PathOf(Key), "from the old machine");
        Assert.Equal(["FirstSynchronisation", "True"], Synchronise());

        SafeFile.Write(Cloud.PathOf(Key), "from the laptop");
        // The outside change arrives together with a write of our own. The change wins: it is
        // announced, the synchronisation fails and "ours" is given up, as the next two checks
        // show.
        Assert.Equal(["ChangedOnServer", "False"], Synchronise(write: "ours"));

        Assert.Equal(["True"], Synchronise());
        Assert.Equal("from the laptop", Cloud.Read(Key));
    }

    [GameTheory]
    [InlineData(Outage.CloudSync, "False")]
    [InlineData(Outage.Network, "False")]
    [InlineData(Outage.CloudQuota, "QuotaExceeded False")]
    public void A_failed_synchronisation_leaves_the_copy_alone(Outage outage, string heard)
    {
        SignIn();
        Synchronise(write: "old");
        Stage.Break(outage);

        // For the quota the reason must be heard before the result, so "QuotaExceeded False"
        // becomes two entries in that order.
        Assert.Equal(heard.Split(' '), Synchronise(write: "new"));
        // The file itself is read, not the store's answer, since the copy in the folder is what
        // must stay as it was.
        Assert.Equal("old", File.ReadAllText(Cloud.PathOf(Key)));
    }

    [GameFact]
    public void A_folder_that_cannot_be_made_is_a_failure_and_not_a_fault()
    {
        SignIn();
        // A plain file in the folder's place makes it impossible to create the folder.
        File.WriteAllText(Cloud.Folder, "in the way");

        Assert.Equal(["False"], Synchronise(write: "new"));
    }

    [GameTheory]
    [InlineData("link to a copy elsewhere", "is a link")]
    [InlineData("pipe", "is no plain file")]
    [InlineData("huge file", "is larger than 32 MB")]
    public void A_file_that_is_no_plain_copy_of_sane_size_is_left_out_and_named_once(string kind, string reason)
    {
        SignIn();
        string path = Cloud.PathOf(Key);
        using var outside = new Outside();
        // Declared after the folder, the watchdog is disposed of before it; for the kinds other
        // than the pipe it is null, which using allows.
        using var watchdog = outside.Put(kind, path);

        Assert.Contains($"{path} {reason}", Assert.Single(Stage.FaultsOf(() => Assert.Equal(["True"], Synchronise()))));
        // The file is still there, but a second synchronisation succeeds without it as well.
        Assert.Equal(["True"], Synchronise());
        Assert.Null(Cloud.Read(Key));
    }

    [GameFact]
    public void A_cloud_folder_that_links_elsewhere_is_neither_read_nor_written()
    {
        SignIn();
        using var outside = new Outside();
        Directory.CreateSymbolicLink(Cloud.Folder, outside.Folder);

        Assert.Contains("is a link", Assert.Single(Stage.FaultsOf(() => Assert.Equal(["False"], Synchronise(write: "ours")))));
        // The folder beyond the link stays empty, so nothing was written through it.
        Assert.Empty(Directory.GetFileSystemEntries(outside.Folder));
    }

    [GameFact]
    public void Two_names_for_one_key_give_one_answer_and_the_name_this_store_writes_wins()
    {
        SignIn();
        // %74 is the letter t, so this name decodes to the same key as the store's own name while
        // being a different file.
        string other = Path.Combine(Cloud.Folder, "save%2F..%2Fslo%74.txt");
        SafeFile.Write(other, "other");
        SafeFile.Write(Cloud.PathOf(Key), "own");

        string fault = Assert.Single(Stage.FaultsOf(() => Assert.Equal(["FirstSynchronisation", "True"], Synchronise())));
        Assert.Contains($"{other} holds the same key", fault);
        Assert.Equal("own", Cloud.Read(Key));
    }

    private static void SignIn()
    {
        Platform.Account.SignIn();
        // The sign-in is given a step to take effect before the store is used.
        Stage.Step();
    }

    private static List<string> Synchronise(string? write = null)
    {
        List<string> heard = [];
        void OnChanged(CloudChange change) => heard.Add(change.ToString());
        void OnDone(bool succeeded) => heard.Add(succeeded.ToString());
        Cloud.SavedDataChanged += OnChanged;
        Cloud.Synchronised += OnDone;

        if (write is not null) Cloud.Write(Key, write);
        Cloud.Synchronise();
        // The answers must not come during the call itself, only with the next step.
        Assert.Empty(heard);
        Stage.Step();

        Cloud.SavedDataChanged -= OnChanged;
        Cloud.Synchronised -= OnDone;
        return heard;
    }

    /// <summary>A folder outside the game's, and the means to put hostile things in the cloud folder.</summary>
    private sealed class Outside : IDisposable
    {
        public string Folder { get; } = Directory.CreateTempSubdirectory("ruvo-outside-").FullName;

        /// <summary>Puts the kind of thing at the path. A pipe is let go after a while, should the game wait on it.</summary>
        public IDisposable? Put(string kind, string path)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            switch (kind)
            {
                case "link to a copy elsewhere":
                    File.WriteAllText(Path.Combine(Folder, "copy.txt"), "a copy from elsewhere");
                    File.CreateSymbolicLink(path, Path.Combine(Folder, "copy.txt"));
                    return null;
                case "huge file":
                    // One byte more than the store accepts, the smallest size that is refused.
                    using (var file = File.Create(path)) file.SetLength(LocalCloudStore.MaxValueBytes + 1);
                    return null;
                default:
                    // The test needs a system with mkfifo, and waits for it to end so that the
                    // pipe exists before the store looks.
                    using (var made = Process.Start("mkfifo", [path])) made.WaitForExit();
                    // Opening a pipe for reading blocks until someone opens it for writing. Doing
                    // that once after 10 s and closing it at once ends such a wait, so the test
                    // fails instead of hanging.
                    return new Timer(_ => File.OpenWrite(path).Dispose(), null, TimeSpan.FromSeconds(10), Timeout.InfiniteTimeSpan);
            }
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
