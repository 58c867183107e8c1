using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Ruvo.Tests;

/// <summary>What must hold of the player's goods however the game is handled.</summary>
internal static partial class Books
{
    private const string SaveFile = "/Data/GameData.data";

    private static readonly PropertyInfo[] Amounts =
        Array.FindAll(typeof(PlayerInfoData).GetProperties(), amount => amount.PropertyType == typeof(int) && amount.CanWrite);

    public static (int Gold, int Rubies, int Tickets) Goods => (Me.Gold, Me.Ruby, Me.Ticket);

    private static PlayerInfoData Me => DataManager.PlayerInfo;

    public static void CheckAmounts()
    {
        var amounts = Amounts.Select(amount => (amount.Name, Value: (int)amount.GetValue(Me)!))
            .Concat(Me.MaterialInfo.MaterialInfoList.Select(stock => (Name: $"Material {stock.Index}", Value: stock.Count)))
            .Concat(Stage.World.Root.GetAllInChildren<GoodsCounter>().Select(counter => (counter.Name, Value: counter.Shown)));
        if (amounts.FirstOrDefault(amount => amount.Value < 0) is { Name: { } name, Value: var value })
            throw new StageException($"{name} is {value}.");
        if (Stage.VisibleTexts.FirstOrDefault(BrokenFigure().IsMatch) is { } text)
            throw new StageException($"A label says \"{text}\".");
    }

    /// <summary>How the counters, the goods in memory and those in the file differ; null when they don't.</summary>
    public static string? Disagreement()
    {
        var bar = CommonTopUIPopup.Instance;
        (GoodsCounter, int)[] counters = [(bar._myGlod, Me.Gold), (bar._myRuby, Me.Ruby), (bar._myTicket, Me.Ticket)];
        foreach (var (counter, held) in counters)
        {
            if (counter.haveCount.Value != counter.GetCurrencyString(held))
                return $"{counter.Name} shows {counter.haveCount.Value}, not {held}.";
        }

        if (Saved() is not { } saved) return "There is no save.";

        var now = new LocalGameData();
        now.Save();
        var differences = Numbers(now).Except(Numbers(saved)).Where(number => GoodsPath().IsMatch(number.Path)).ToList();
        return differences.Count == 0 ? null : $"Not saved: {string.Join(", ", differences)}.";
    }

    /// <summary>Why the next launch would not find the player as they were saved; null when it would.</summary>
    public static string? FaultInSave()
    {
        if (!File.Exists(OffLineDataManager.SavePath)) return null;
        if (Directory.GetFiles(Path.GetDirectoryName(OffLineDataManager.SavePath)!, "*unreadable*") is [var aside, ..])
            return $"A save was set aside as {aside}.";
        if (Saved() is not { } saved) return "The save cannot be read.";

        // Each floor keeps a record under the order -1.
        var negative = Numbers(saved).Where(number => number.Value < 0 && !number.Path.EndsWith("/Order")).ToList();
        return negative.Count == 0 ? null : $"The save holds {string.Join(", ", negative)}.";
    }

    private static LocalGameData? Saved() => OffLineDataUtility.LoadData(SaveFile, out _);

    private static IEnumerable<(string Path, int Value)> Numbers(LocalGameData save) =>
        Numbers("", JsonDocument.Parse(Json.Write(save)).RootElement);

    // Dates are stored as longer numbers, of either sign.
    private static IEnumerable<(string Path, int Value)> Numbers(string path, JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().SelectMany(member => Numbers($"{path}/{member.Name}", member.Value)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany((item, place) => Numbers($"{path}/{place}", item)),
        JsonValueKind.Number when element.TryGetInt32(out int value) => [(path, value)],
        _ => [],
    };

    // A day's allowance of ads is left out: it is refilled from the date, and saved once it is drawn on.
    [GeneratedRegex("/(?!AD)[^/]*(Gold|Ruby|Ticket|Material|Item|Potion|Box)", RegexOptions.IgnoreCase)]
    private static partial Regex GoodsPath();

    [GeneratedRegex(@"(^|[\s:/(x×])-\d|\{\d")]
    private static partial Regex BrokenFigure();
}
