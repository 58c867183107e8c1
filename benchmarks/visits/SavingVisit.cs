namespace Ruvo.Benchmarks;

/// <summary>Whole saves, from the model to the renamed file, one a frame in a lobby that has just opened.</summary>
internal static class SavingVisit
{
    /// <summary>Where there is one, the data folder lies here, because a flush to it costs nothing.</summary>
    public const string MemoryDisk = "/dev/shm";

    private const int Saves = 300;

    public static Figure[] Measure(Cabinet cabinet)
    {
        Cabinet.SettleInLobby();
        var samples = new Samples(Enumerable.Range(0, Saves).Select(_ => TimeOneSave()));
        string flush = App.DataFolder.StartsWith(MemoryDisk, StringComparison.Ordinal) ? "" : ", the flush included";
        long kilobytes = new FileInfo(OffLineDataManager.SavePath).Length / 1024;
        return [new("save_p99", samples.P99, $"{samples} saves of {kilobytes} KB{flush}")];
    }

    private static TimeSpan TimeOneSave()
    {
        Stage.Step();
        long start = Stopwatch.GetTimestamp();
        OffLineDataManager.Instance.SaveGameData();
        return Stopwatch.GetElapsedTime(start);
    }
}
