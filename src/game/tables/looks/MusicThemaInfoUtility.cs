namespace Ruvo;

/// <summary>Finds themes and keeps their skeletons once loaded.</summary>
public sealed class MusicThemaInfoUtility
{
    private readonly AssetCache<SkeletonData> _themaInGameBGs = new(AssetType.SpineThema);

    public static MusicThemaInfoUtility Instance => field ??= new MusicThemaInfoUtility();

    public static List<MusicThemaInfoCSVData>? ThemaTableData => CSVDataManager.Instance.MUSIC_THEMAINFO;

    public static MusicThemaInfoCSVData? GetThemaData(int themaIndex) => ThemaTableData?.Find(row => row.Index == themaIndex);

    public static MusicThemaInfoCSVData? GetThemaDataByRecipe(int recipeIndex) =>
        ThemaTableData?.Find(row => row.RecipeIndex == recipeIndex);

    public static void CheckEnumList()
    {
        ThemaTableData.RemoveBeyond(MusicThemaInfoCSVData.AnimationType.Add, row => row.animationType, "MusicThemaInfo");
        ThemaTableData.RemoveBeyond(MusicThemaInfoCSVData.AnchorType.Bottom, row => row.anchorType, "MusicThemaInfo");
    }

    /// <summary>Hands over the theme's skeleton, or null when there is no such theme or its art does not load.</summary>
    public void GetIngameThema(int themaIndex, Action<SkeletonData?>? complete) =>
        _themaInGameBGs.Get(themaIndex, GetThemaData(themaIndex)?.FileName, complete);

    public void ClearAll_InGameThema() => _themaInGameBGs.Clear();

    public void ClearAllThemaData() => ClearAll_InGameThema();
}
