/*
 * Checks how the save file and its copy in the cloud keep in step. The copy is the Base64 text of
 * the encrypted file, so tests can compare the two directly or plant a copy of their own. Load,
 * SignIn and AutoSave are called in different orders on purpose, as an upload depends on all
 * three. The steps after a save give the upload its frames.
 */
using static Ruvo.Tests.SaveTest;

namespace Ruvo.Tests;

public class CloudCopyTests
{
    public CloudCopyTests() => Cloud.Initialize();

    private static CloudDataManager Cloud => CloudDataManager.Instance;
    private static OptionDataManager Options => OptionDataManager.Instance;
    private static string CopyPath => Platform.Local.Cloud.PathOf("xakjce-vrclvqvq-irb");

    [GameFact]
    public void Auto_save_copies_the_file_once_the_cloud_is_ready_and_a_download_restores_it()
    {
        Load();
        Options.AutoSave = true;
        Store.SaveGameData();
        SignIn();
        // The save came before the sign-in, and signing in does not upload it afterwards.
        Assert.False(File.Exists(CopyPath));

        Lobby.CreateTowerGetGold(50);
        Stage.Step(3);
        Assert.Equal(File.ReadAllBytes(FilePath), Convert.FromBase64String(File.ReadAllText(CopyPath)));

        var uploaded = Me.Gold;
        Me.RealGold = 1;
        // Saved without the cloud, so that file and memory hold 1 while the copy keeps the earlier
        // gold; only a real download can then bring it back.
        Store.SaveGameData(forceDisableCloudSave: true);
        Assert.Null(Store.SetPlayGameData(Cloud.LoadData<LocalGameData>()!));
        Assert.Equal((uploaded, uploaded), (Me.Gold, (int)Saved["RealGold"]!));
        Assert.Equal(Platform.Account.PlayerId, Me.StoreAccount);
    }

    [GameFact]
    public void Events_before_the_file_is_loaded_do_not_save_over_it()
    {
        // Load is left out here, so a save caused by signing in would replace this gold with that
        // of a fresh player.
        var file = Encrypted("""{"_playerInfoData":{"RealGold":777}}""");
        SafeFile.Write(FilePath, file);
        SafeFile.Write(CopyPath, "from another machine");

        SignIn();

        Assert.True(Cloud.IsInit);
        Assert.Equal(file, File.ReadAllBytes(FilePath));
    }

    [GameFact]
    public void A_copy_from_elsewhere_is_neither_applied_nor_overwritten()
    {
        Load();
        SignIn();
        Options.AutoSave = true;
        var theirs = Convert.ToBase64String(Encrypted("""{"_playerInfoData":{"RealGold":777777}}"""));
        SafeFile.Write(CopyPath, theirs);

        // The second save shows that the foreign copy is still left alone after the first has met
        // it.
        for (var saves = 0; saves < 2; saves++)
        {
            Store.SaveGameData();
            Stage.Step(3);
        }

        Assert.Equal((false, theirs), (Options.AutoSave, File.ReadAllText(CopyPath)));
        Assert.NotEqual(777777, Me.Gold);
        // The copy stays readable on request, although it was not applied.
        Assert.Equal(777777, Cloud.LoadData<LocalGameData>()!.GetPlayerInfoData().RealGold);
    }

    [GameFact]
    public void A_spoilt_copy_reads_as_none()
    {
        Load();
        SignIn();
        // The texts fail at different stages: nothing there, not Base64, Base64 that holds no
        // save, and a proper encryption of something that is not JSON.
        foreach (var text in (string[])["", "not Base64!", "AAAA", Convert.ToBase64String(Encrypted("no tree"))])
        {
            Platform.Cloud.Write(Cloud.KeyForSaveData, text);
            Assert.Null(Cloud.LoadData<LocalGameData>());
        }
    }

    [GameFact]
    public void A_full_cloud_is_explained_and_the_file_is_still_saved()
    {
        Load();
        _ = GameManager.Instance;
        SignIn();
        Options.AutoSave = true;
        // Broken only after the sign-in, so that the upload is the one step to fail.
        Stage.Break(Outage.CloudQuota);

        Lobby.CreateTowerGetGold(50);
        Stage.Step(3);

        Assert.Equal(LanguageUtility.GetDescription("POPUP_SAVE_DATA_SERVER_FULL_ERR"), Answer(Reply.Confirm));
        Assert.Equal((Me.Gold, false), ((int)Saved["RealGold"]!, File.Exists(CopyPath)));
    }

    [GameTheory]
    [InlineData(Outage.GameServices, false)]
    [InlineData(Outage.SignIn, true)]
    public void A_sign_in_that_cannot_succeed_calls_back_false(Outage outage, bool isRememberedAsDeclined)
    {
        Stage.Break(outage);
        // Runs without a callback first, which must be tolerated, and the request after it must
        // still be answered exactly once.
        Cloud.Init(checkUserLoginCancel: false, loginResult: null);
        Stage.Step(3);

        Assert.Equal([false], SignIn());
        Assert.Equal(isRememberedAsDeclined, Options.UserLoginCancel);
    }

    [GameFact]
    public void A_player_who_declined_is_signed_in_only_on_request()
    {
        Cloud.CheckAuthenticated();

        // At start-up the callback is not called at all, which differs from an answer of false.
        Assert.Empty(SignIn(atStartUp: true));
        Assert.Equal([true], SignIn());
        Assert.False(Options.UserLoginCancel);
    }

    private static List<bool> SignIn(bool atStartUp = false)
    {
        // Collects the answers in a list, so that a test can tell no call from one call or
        // several.
        List<bool> answers = [];
        Cloud.Init(atStartUp, answers.Add);
        Stage.Step(6);
        return answers;
    }
}
