using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ruvo.Tests;

/// <summary>What the tests of the save share. It reads and writes the file by its format, not through the game's code.</summary>
internal static class SaveTest
{
    public enum Reply { Confirm, Cancel, Back }

    public static PlayerInfoData Me => DataManager.PlayerInfo;
    public static OffLineDataManager Store => OffLineDataManager.Instance;
    public static LobbyPlayDataProc Lobby => PlayDataManager.Lobby;
    public static CSVDataManager Tables => CSVDataManager.Instance;
    public static string FilePath => Path.Combine(App.DataFolder, "Data", "GameData.data");

    /// <summary>The player as the file has it.</summary>
    public static JsonNode Saved => ReadFile()["_playerInfoData"]!;

    /// <summary>True for a new player.</summary>
    public static bool Load()
    {
        Stage.OpenBareScene();
        Tables.LoadSyncCSVData();
        return Store.LoadAndMigrate();
    }

    public static void Tune(string key, int value) => Tables.KEYVALUEINFO![key] = new() { Key = key, Value = $"{value}" };

    public static JsonNode ReadFile() => JsonNode.Parse(Cipher().DecryptEcb(File.ReadAllBytes(FilePath), PaddingMode.PKCS7))!;

    public static byte[] Encrypted(string text) => Cipher().EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7);

    /// <summary>Everything in the runtime model that is meant to last.</summary>
    public static string Model() => JsonSerializer.Serialize<object[]>(
        [Me, DataManager.MissionInfo, DataManager.BonusBoxInfo, DataManager.MaterialBoxInfo, DataManager.ShopInfo,
            DataManager.ShopInduceInfo],
        new JsonSerializerOptions { IncludeFields = true, WriteIndented = true });

    /// <summary>Answers the oldest message box and returns what it said.</summary>
    public static string Answer(Reply reply)
    {
        var box = MessageBox.Instance;
        string said = Stage.Named("MessageBox/Message").Single().Get<Text>()!.Value;
        Action answer = reply switch { Reply.Confirm => box.ClickConfirmBtn, Reply.Cancel => box.ClickCancelBtn, _ => box.ClickExitBtn };
        answer();

        // Closes it without letting the clock move.
        Tween.CompleteAll();
        return said;
    }

    /// <summary>A shop row, priced in rubies, with the given contents.</summary>
    public static ShopCSVData Product(int price, int limit, params (ShopProductInfoType Type, int Value)[] contents)
    {
        var first = Tables.SHOPPRODUCTONFO!.Max(row => row.Index) + 1;
        Tables.SHOPPRODUCTONFO!.AddRange(contents.Select((entry, i) =>
            new ShopProductInfoCSVData { Index = first + i, ProductInfoType = (int)entry.Type, Value = entry.Value }));
        var name = $"TEST_{Tables.SHOPINFO!.Count}";
        var product = new ShopCSVData
        {
            ItemCodeName = name,
            ProductID_AOS = name,
            ProductInfos = [.. Enumerable.Range(first, contents.Length)],
            PurchaseType = (int)ShopPurchaseType.Ruby,
            PurchaseCount = limit,
            Price = price,
        };
        Tables.SHOPINFO.Add(product);
        return product;
    }

    /// <summary>The lobby codes announced from now on, without the one that follows every save.</summary>
    public static List<LOBBY> Listen()
    {
        List<LOBBY> heard = [];
        var listener = new Listener { Heard = minor => heard.Add((LOBBY)minor) };
        foreach (var code in Enum.GetValues<LOBBY>().Except([LOBBY.CHANGE_OFFLINE_DATA]))
            Lobby.AddResultCallback((ushort)code, listener);
        return heard;
    }

    private static Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Platform.Settings.SaveKey);
        return aes;
    }

    public class Listener : Component, IPlayDataCallbackBase
    {
        public Action<ushort>? Heard { get; set; }
        public bool ValidPlayDataRecvState { get; set; } = true;

        public void PlayDataResultCallback(ushort major, ushort minor, short result) => Heard?.Invoke(minor);
        public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);
        public void RemovePlayDataBaseCallback() => PlayDataManager.Instance.RemovePlayDataCallback(this);
    }
}
