/*
 * Saves what the player has collected: themas, note skins, recipes and materials, each as its own
 * list. Each class names its list field and its model, and supplies the three steps that SavedList
 * drives: Snapshot turns model entries into new records, ClearModel empties the model, and Restore
 * feeds one record back. Saving replaces the record list from the model, while loading replaces
 * the model from the record list. The four classes share no state, so they can be loaded in any
 * order as far as this code goes.
 */
namespace Ruvo;

/// <summary>The themas in the save.</summary>
public sealed class LocalThemaInfoData : SavedList<LocalThemaInfoData.LocalThemaInfo>
{
    [Stored] private List<LocalThemaInfo> _themaInfoList = [];

    protected override List<LocalThemaInfo> Items => _themaInfoList;
    /// <summary>
    /// Looked up at each use and not kept, so the record works on whatever PlayerInfo holds at that
    /// moment.
    /// </summary>
    private static ThemaInfoData Model => DataManager.PlayerInfo.ThemaInfo;

    /// <summary>
    /// The query is lazy and runs inside AddRange, after SavedList has already cleared Items. It
    /// must therefore read from the model; a query over Items would find nothing and save an empty
    /// list.
    /// </summary>
    protected override IEnumerable<LocalThemaInfo> Snapshot() =>
        Model.ThemaInfoList.Select(info => new LocalThemaInfo { Index = info.Index, IsUnLock = info.IsUnLock });

    protected override void ClearModel() => Model.Clear();

    protected override void Restore(LocalThemaInfo item) => Model.SetThemaInfo(item.Index, item.IsUnLock);

    public sealed class LocalThemaInfo
    {
        public int Index;
        public bool IsUnLock;
    }
}

/// <summary>The note skins in the save.</summary>
public sealed class LocalNoteSkinInfoData : SavedList<LocalNoteSkinInfoData.LocalNoteSkinInfo>
{
    [Stored] private List<LocalNoteSkinInfo> _noteSkinInfoList = [];

    protected override List<LocalNoteSkinInfo> Items => _noteSkinInfoList;
    private static NoteSkinInfoData Model => DataManager.PlayerInfo.NoteSkinInfo;

    protected override IEnumerable<LocalNoteSkinInfo> Snapshot() =>
        Model.NoteSkinInfoList.Select(info => new LocalNoteSkinInfo { Index = info.Index, IsUnLock = info.IsUnLock });

    protected override void ClearModel() => Model.Clear();

    protected override void Restore(LocalNoteSkinInfo item) => Model.SetNoteSkinInfo(item.Index, item.IsUnLock);

    public sealed class LocalNoteSkinInfo
    {
        public int Index;
        public bool IsUnLock;
    }
}

/// <summary>The recipes in the save.</summary>
public sealed class LocalRecipeInfoData : SavedList<LocalRecipeInfoData.LocalRecipeInfo>
{
    [Stored] private List<LocalRecipeInfo> _recipeInfoList = [];

    protected override List<LocalRecipeInfo> Items => _recipeInfoList;
    private static RecipeInfoData Model => DataManager.PlayerInfo.RecipeInfo;

    /// <summary>
    /// Copies field by field into new records, so later changes to a model entry do not reach a
    /// snapshot already taken.
    /// </summary>
    protected override IEnumerable<LocalRecipeInfo> Snapshot() =>
        Model.RecipeInfoList.Select(info => new LocalRecipeInfo
        {
            Index = info.Index,
            IsUnLock = info.IsUnLock,
            IsComplete = info.IsComplete,
            IsLike = info.IsLike,
            IsNew = info.IsNew,
            SpecialChanceTime = info.SpecialChanceTime,
            RemainAdCount = info.RemainAdCount,
        });

    protected override void ClearModel() => Model.Clear();

    /// <summary>
    /// The arguments go by position and four bools stand side by side, so two of them in the wrong
    /// order would still compile and mix up the flags.
    /// </summary>
    protected override void Restore(LocalRecipeInfo item) => Model.SetRecipeInfo(
        item.Index, item.IsUnLock, item.IsComplete, item.IsLike, item.IsNew, item.SpecialChanceTime, item.RemainAdCount);

    public sealed class LocalRecipeInfo
    {
        public int Index;
        public bool IsUnLock, IsComplete, IsLike, IsNew;
        /// <summary>
        /// Passed on as text in both directions, with no parsing here; a record without a value has
        /// an empty string, not null.
        /// </summary>
        public string SpecialChanceTime = "";
        public int RemainAdCount;
    }
}

/// <summary>The materials in the save.</summary>
public sealed class LocalMaterialInfoData : SavedList<LocalMaterialInfoData.LocalMaterialInfo>
{
    [Stored] private List<LocalMaterialInfo> _materialInfoList = [];

    protected override List<LocalMaterialInfo> Items => _materialInfoList;
    private static MaterialInfoData Model => DataManager.PlayerInfo.MaterialInfo;

    protected override IEnumerable<LocalMaterialInfo> Snapshot() =>
        Model.MaterialInfoList.Select(info => new LocalMaterialInfo { Index = info.Index, Count = info.Count });

    protected override void ClearModel() => Model.Clear();

    /// <summary>
    /// Hands over the saved count itself, not a difference, after the model has been cleared.
    /// </summary>
    protected override void Restore(LocalMaterialInfo item) => Model.SetMaterialCount(item.Index, item.Count);

    public sealed class LocalMaterialInfo
    {
        public int Index, Count;
    }
}
