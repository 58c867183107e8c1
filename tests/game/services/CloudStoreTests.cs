namespace Ruvo.Tests;

public class CloudStoreTests
{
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

        Assert.Equal(heard.Split(' '), Synchronise(write: "new"));
        Assert.Equal("old", File.ReadAllText(Cloud.PathOf(Key)));
    }

    [GameFact]
    public void A_folder_that_cannot_be_made_is_a_failure_and_not_a_fault()
    {
        SignIn();
        File.WriteAllText(Cloud.Folder, "in the way");

        Assert.Equal(["False"], Synchronise(write: "new"));
    }

    private static void SignIn()
    {
        Platform.Account.SignIn();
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
        Assert.Empty(heard);
        Stage.Step();

        Cloud.SavedDataChanged -= OnChanged;
        Cloud.Synchronised -= OnDone;
        return heard;
    }
}
