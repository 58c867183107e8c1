namespace Ruvo;

/// <summary>A look of the falling notes.</summary>
public sealed class MusicNoteSkinInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int RecipeIndex { get; init; }

    /// <summary>Follows "TapNote_", "LongNote_" and "MissNote_" in the names of the skin's templates.</summary>
    [CSVColumn] public string PrefabName { get; init; } = null!;
}

/// <summary>Finds note skins.</summary>
public static class MusicNoteSkinInfoUtility
{
    public static List<MusicNoteSkinInfoCSVData>? MusicNoteSkinTableData => CSVDataManager.Instance.MUSIC_NOTESKININFO;

    public static MusicNoteSkinInfoCSVData? GetMusicNoteSkin(int index) =>
        MusicNoteSkinTableData?.Find(row => row.Index == index);

    public static MusicNoteSkinInfoCSVData? GetMusicNoteSkinByRecipe(int index) =>
        MusicNoteSkinTableData?.Find(row => row.RecipeIndex == index);
}
