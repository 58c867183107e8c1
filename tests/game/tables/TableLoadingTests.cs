/*
 * Covers how tables get into memory: from the game's own data, from a file, or over HTTP from a
 * small loopback server. A download test boots the platform with that server as its remote base,
 * starts a load coroutine, lets Answer serve one request and then steps the stage until the load
 * is over. Answer blocks the thread that also steps the frames, so the coroutine must have sent
 * its request by the time it starts.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ruvo.Tests;

public class TableLoadingTests
{
    private static CSVDataManager Tables => CSVDataManager.Instance;

    [GameFact]
    public void Texts_answer_from_boot_and_tuning_values_once_all_tables_are_loaded()
    {
        Assert.Equal("MATERIAL_NAME_3", LanguageUtility.GetDescription("MATERIAL_NAME_3", LanguageType.English));

        Tables.DefaultLoadCSVData();
        Assert.Equal("Velvet", LanguageUtility.GetDescription("MATERIAL_NAME_3", LanguageType.English));
        Assert.NotNull(TitleBIInfoUtility.GetBIFileName(LanguageType.Thai));
        // The first load brings in the texts but not the tuning values, which read as 0 until
        // LoadSyncCSVData.
        Assert.Equal((false, 0), (Tables.LoadedDone, KeyValueInfoUtility.GetValue<int>("FIRST_GOLD")));

        Tables.LoadSyncCSVData();
        var towers = Tables.TOWERINFO;
        // A repeated call must keep the same table objects instead of reading them again.
        Tables.LoadSyncCSVData();
        Assert.Same(towers, Tables.TOWERINFO);
        Assert.True(KeyValueInfoUtility.GetValue<int>("FIRST_GOLD") > 0);
    }

    [GameFact]
    public void The_catalog_delivers_every_table_and_none_of_our_rows_is_of_an_unknown_kind()
    {
        bool completed = false;

        Tables.LoadCSVData(isBundle: true, () => completed = true);
        Assert.False(Tables.LoadedDone);
        Stage.WaitUntil(() => completed);

        // Going over the properties by reflection takes in a newly added table without a change
        // here.
        Assert.All(typeof(CSVDataManager).GetProperties(), table => Assert.NotNull(table.GetValue(Tables)));
    }

    [GameFact]
    public void A_table_loads_from_a_file_at_once_or_later_and_a_missing_one_fails()
    {
        string path = Path.Combine(App.DataFolder, "table.csv");
        // Even with async set, a missing file throws during the call itself and not in a later
        // frame.
        var missing = Assert.Throws<DataParserException>(() => CSVUtility.LoadList<KeyValueInfoCSVData>(path, true, false));
        Assert.Equal("File Not Found : " + path, missing.Message);

        File.WriteAllText(path, "Key,Value\nstring,string\n별,1", Encoding.UTF8);
        // The list is handed out at once and filled later, so it must not be read before the
        // steps. Encoding.UTF8 also writes a byte order mark to the file, which must not end up in
        // the first column's name.
        var later = CSVUtility.LoadList<KeyValueInfoCSVData>(path, async: true, resource: false);
        Stage.Step(2);

        Assert.Equal("별", Assert.Single(later).Key);
        Assert.Equal("1", CSVUtility.LoadDictionary<string, KeyValueInfoCSVData>(path, resource: false)["별"].Value);
    }

    [GameTheory]
    [InlineData("200 OK", "Key,Value\ns,s\nINSPECT,true\nMIN_VERSION,1.0.1", null)]
    [InlineData("200 OK", "", "data is null or empty")]
    [InlineData("404 Not Found", "Key,Value\ns,s\nINSPECT,true", "404")]
    public void Only_a_good_download_replaces_the_preferences(string status, string body, string? expectedError)
    {
        using var server = BootWithRemoteBase();
        // The shipped preferences go in first, so that a failed download has something to leave in
        // place.
        Stage.Run(PreferenceDataUtility.PreferenceDataLoad(isResource: true));
        (bool Done, string? Error) result = default;

        CommonUtility.StartCoroutine(
            PreferenceDataUtility.PreferenceDataLoad(false, error => result = (true, error), () => result = (true, null)));
        string? request = Answer(server, status, body);
        while (!result.Done)
            Stage.Step();

        Assert.Equal("GET /ProjectKZ/GLOBAL_BUILD/Android/PreferenceData.csv HTTP/1.1", request);
        Assert.Contains(expectedError ?? "success", result.Error ?? "success", StringComparison.Ordinal);
        bool replaced = expectedError is null;
        Assert.Equal((replaced, replaced), (PreferenceDataUtility.IsInspect(), PreferenceDataUtility.IsUnderVersion()));
        // The download has no message row, so null shows that it replaced the whole table and was
        // not merged into the shipped one.
        Assert.Equal(replaced, PreferenceDataUtility.InspectMessage() is null);
    }

    [GameFact]
    public void A_malformed_download_is_reported_by_table_and_row_and_replaces_nothing()
    {
        using var server = BootWithRemoteBase();
        Stage.Run(PreferenceDataUtility.PreferenceDataLoad(isResource: true));
        var before = PreferenceDataUtility.PreferenceData;
        bool answered = false;

        var load = CommonUtility.StartCoroutine(
            PreferenceDataUtility.PreferenceDataLoad(false, _ => answered = true, () => answered = true));
        // The second INSPECT is a duplicate key in row 3, counting the header as 0.
        Answer(server, "200 OK", "Key,Value\ns,s\nINSPECT,true\nINSPECT,false");
        // The answer comes in real time, which the stage's frames outrun.
        var faults = Stage.FaultsOf(() =>
        {
            // Waits on the coroutine and not on answered, because a malformed table calls neither
            // callback and the loop would not end.
            while (!load.IsDone)
                Stage.Step();
        });

        Assert.StartsWith("PreferenceCSVData, row 3: ", Assert.Single(faults), StringComparison.Ordinal);
        Assert.False(answered);
        Assert.Same(before, PreferenceDataUtility.PreferenceData);
    }

    [GameFact]
    public void The_version_under_review_gets_its_own_catalog_and_keeps_it_when_the_server_goes_away()
    {
        using var server = BootWithRemoteBase();
        string folder = $"http://{server.LocalEndpoint}/ProjectKZ/GLOBAL_BUILD/Android";
        List<string> errors = [];
        Assert.Equal(folder + "/catalog_Product.json", Catalog());

        var load = CommonUtility.StartCoroutine(ReviewControlUtility.ReviewControlDataLoad(errors.Add));
        // Naming the running version in TEST_VERSION is what moves the catalog path to the
        // suffixed folder.
        string? request = Answer(server, "200 OK", $"Key,Value\ns,s\nTEST_VERSION,{App.Version}\nNOTE,a\\nb");
        while (!load.IsDone)
            Stage.Step();

        Assert.Equal("GET /ProjectKZ/GLOBAL_BUILD/Android/ReviewControlData.csv HTTP/1.1", request);
        Assert.Equal("a\nb", ReviewControlUtility.GetValue<string>("NOTE"));
        Assert.Empty(errors);

        server.Stop();
        // With the server gone this load adds one error and leaves the earlier values alone, so
        // the catalog path does not switch back.
        load = CommonUtility.StartCoroutine(ReviewControlUtility.ReviewControlDataLoad(errors.Add));
        while (!load.IsDone)
            Stage.Step();

        Assert.Single(errors);
        Assert.Equal(folder + "_Review/catalog_Product.json", Catalog());

        static string Catalog() => ReviewControlUtility.GetCatalogPath(ReviewControlUtility.IsTestEnverment());
    }

    private static TcpListener BootWithRemoteBase()
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint reports after Start, so the
        // settings can be built only then. The caller owns the listener and disposes it.
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var settings = new Settings { RemoteBase = $"http://{server.LocalEndpoint}/" };
        Platform.Start(new LocalServices(settings, App.DataFolder, Stage.Desktop, new ServiceScreens()));
        _ = GameManager.Instance;
        Stage.Step(2);
        return server;
    }

    private static string? Answer(TcpListener server, string status, string body)
    {
        // Without this limit AcceptTcpClient would block for ever if no request came.
        Assert.True(server.Server.Poll(TimeSpan.FromSeconds(30), SelectMode.SelectRead), "Nobody asked the server.");
        using var client = server.AcceptTcpClient();
        var stream = client.GetStream();
        using var reader = new StreamReader(stream);
        string? request = reader.ReadLine();
        // Reads past the headers up to the blank line that ends them; a null at the end of the
        // stream stops it too.
        while (reader.ReadLine() is [_, ..]) { }
        // Content-Length is counted in characters, which equals the bytes sent as long as the body
        // is plain ASCII.
        stream.Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
        return request;
    }
}
