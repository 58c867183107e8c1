/*
 * These tests load assets through the two ways of ResourceLoad: built-in files, which answer
 * before the call returns, and the catalog, which answers in a later step. Each answer goes into
 * _loaded as the clip's name, or as null when no clip came. Two silent clips are registered before
 * each test, so that names can be told apart without shipped music.
 */
namespace Ruvo.Tests;

public sealed class ResourceLoadTests
{
    private readonly List<string?> _loaded = [];

    public ResourceLoadTests()
    {
        _ = GameManager.Instance;
        Silence.At("Sound/PrevMusic/One", seconds: 1);
        Silence.At("Sound/PrevMusic/Two", seconds: 1);
        Stage.Step(5);
    }

    [GameFact]
    public void ABuiltInLoadAnswersAtOnceEvenWithNothing()
    {
        Load("One", isBundle: false);
        // A missing file still answers, with null, after one fault. The same holds for a path that
        // leaves its folder, even though it leads back to a clip that exists.
        Assert.Single(Stage.FaultsOf(() => Load("Lost", isBundle: false)));
        Assert.Single(Stage.FaultsOf(() => Load("../PrevMusic/One", isBundle: false)));

        Assert.Equal(["One", null, null], _loaded);
    }

    [GameFact]
    public void CatalogLoadsAnswerLaterEachWithItsOwnAssetAndAreHeldByType()
    {
        Load("One");
        Load("Two");
        // A table is asked for as an AudioClip, so the answer is null, yet it stays held under its
        // own type.
        Load("Language", AssetType.CsvData);
        Assert.Empty(_loaded);

        Stage.Step(2);
        Assert.Equal(["One", "Two", null], _loaded);

        // Releasing a type lets go of both clips, while a type with nothing held changes nothing.
        // The table is therefore the single operation left.
        ResourceLoad.ReleaseAsset(AssetType.PrevMusic);
        ResourceLoad.ReleaseAsset(AssetType.ShopPopImg);
        var table = Assert.Single(ResourceLoad.HeldOperations());
        Assert.IsType<TextAsset>(table.Result);

        ResourceLoad.ReleaseAllAssets();
        Assert.Null(table.Result);
    }

    [GameTheory]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 2)]
    [InlineData(false, true, 0)]
    public void AnUnknownKeyNeverAnswersAndComplainsOnlyOfAnOfflineAttempt(bool online, bool hasCatalog, int complaints)
    {
        // The network breaks before the catalog is set up, so the last row has a catalog while
        // offline. Only the row with neither complains, once for the load and once for the
        // download.
        if (!online)
            Stage.Break(Outage.Network);
        if (hasCatalog)
            Stage.Run(ResourceLoad.InitAddressable());

        Load("Lost");
        Stage.Run(ResourceLoad.DownLoadAsync("Lost", AssetType.PrevMusic, () => _loaded.Add("downloaded")));
        Stage.Step(2);

        Assert.Empty(_loaded);
        Assert.Equal(complaints, Stage.Events.Count(name => name == "Try OffLine Bundle DownLoad"));
    }

    [GameFact]
    public void ASizeCheckCountsWhatWasDownloadedAsWell()
    {
        long size = 0;
        Stage.Run(ResourceLoad.InitAddressable());
        Stage.Run(ResourceLoad.DownLoadAsync("Language", AssetType.CsvData, () => _loaded.Add("downloaded")));

        // The table is already on the device, yet its full length is counted. The unknown key adds
        // nothing.
        ResourceLoad.CheckDownLoadFileSize(["Language", "Lost"], bytes => size = bytes);
        Stage.Step();

        Assert.Equal(["downloaded"], _loaded);
        Assert.Equal(new FileInfo(Assets.Locate("CSVData/Language.csv")!).Length, size);
    }

    private void Load(string name, AssetType type = AssetType.PrevMusic, bool isBundle = true) =>
        CommonUtility.StartCoroutine(ResourceLoad.LoadAsync<AudioClip>(name, clip => _loaded.Add(clip?.Name), type, isBundle));
}
