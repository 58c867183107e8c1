namespace Ruvo.Benchmarks;

/// <summary>The player whom everything is measured on: fifty floors, and three stars on every song.</summary>
internal static class Veteran
{
    public const int Floors = 50;

    public static List<MusicInfoCSVData> Songs => CSVDataManager.Instance.MUSICINFO!;

    /// <summary>The themes, each with the note skin of the same row.</summary>
    public static (int Theme, int Skin)[] Outfits =>
    [
        .. CSVDataManager.Instance.MUSIC_THEMAINFO!.Zip(
            CSVDataManager.Instance.MUSIC_NOTESKININFO!, (theme, skin) => (theme.Index, skin.Index)),
    ];

    public static Figure[] Prepare(string dataFolder)
    {
        Stage.Open(dataFolder, DateTime.Now);
        EarlierVisit.Play(() =>
        {
            SavedFloors.Stack(Floors);
            foreach (var song in Songs)
                DataManager.PlayerInfo.MusicInfo.SetMusicInfo(song.Index, 3, 3, 1000, song.TotalScore, true, true, true, 0, 0);
        });
        Stage.Close();
        return [];
    }

    public static void Wear((int Theme, int Skin) outfit)
    {
        DataManager.PlayerInfo.SetGlobalThemaIndex(outfit.Theme);
        DataManager.PlayerInfo.SetGlobalNoteSkinIndex(outfit.Skin);
    }
}
