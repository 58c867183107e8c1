namespace Ruvo.GameData;

/// <summary>How many the player holds of one of the materials 1 to 4.</summary>
public sealed class MaterialInfo
{
    public int Index;
    public int Count;
}

/// <summary>The player's crafting materials.</summary>
public sealed class MaterialInfoData() : RecordList<int, MaterialInfo>(item => item.Index, index => new() { Index = index })
{
    public IReadOnlyList<MaterialInfo> MaterialInfoList => Records;

    public MaterialInfo? GetMaterialInfo(int index) => Find(index);
    public MaterialInfo GetOrAddMaterialInfo(int index) => GetOrAdd(index);
    public int GetMatrialCount(int index) => Find(index)?.Count ?? 0;
    public void SetMaterialCount(int index, int count) => GetOrAdd(index).Count = count;
}

/// <summary>Whether one thema is unlocked.</summary>
public sealed class ThemaInfo
{
    public int Index;
    public bool IsUnLock;
}

/// <summary>Carried from save to save unchanged; it is the recipes that say which themas the player owns.</summary>
public sealed class ThemaInfoData() : RecordList<int, ThemaInfo>(item => item.Index, index => new() { Index = index })
{
    public IReadOnlyList<ThemaInfo> ThemaInfoList => Records;

    public ThemaInfo? GetThemaInfo(int index) => Find(index);
    public ThemaInfo GetOrAddThemaInfo(int index) => GetOrAdd(index);
    public void SetThemaInfo(int index, bool isUnLock) => GetOrAdd(index).IsUnLock = isUnLock;
}

/// <summary>Whether one note skin is unlocked.</summary>
public sealed class NoteSkinInfo
{
    public int Index;
    public bool IsUnLock;
}

/// <summary>Carried from save to save unchanged; it is the recipes that say which note skins the player owns.</summary>
public sealed class NoteSkinInfoData() : RecordList<int, NoteSkinInfo>(item => item.Index, index => new() { Index = index })
{
    public IReadOnlyList<NoteSkinInfo> NoteSkinInfoList => Records;

    public NoteSkinInfo? GetNoteSkinInfo(int index) => Find(index);
    public NoteSkinInfo GetOrAddNoteSkinInfo(int index) => GetOrAdd(index);
    public void SetNoteSkinInfo(int index, bool isUnLock) => GetOrAdd(index).IsUnLock = isUnLock;
}

/// <summary>The player's state of one collection item.</summary>
public sealed class RecipeInfo
{
    public int Index;
    public bool IsUnLock;

    /// <summary>Crafted or bought.</summary>
    public bool IsComplete;
    public bool IsLike;
    public bool IsNew;

    /// <summary>When the item was last offered as a special chance, as <see cref="DateText"/>.</summary>
    public string SpecialChanceTime = "";

    /// <summary>Ad-paid crafts left.</summary>
    public int RemainAdCount;
}

/// <summary>The collection items that the player has met.</summary>
public sealed class RecipeInfoData() : RecordList<int, RecipeInfo>(recipe => recipe.Index, index => new() { Index = index })
{
    public IReadOnlyList<RecipeInfo> RecipeInfoList => Records;

    public RecipeInfo? GetRecipeInfo(int index) => Find(index);
    public RecipeInfo GetOrAddRecipeInfo(int index) => GetOrAdd(index);
    public bool IsRecipeUnLock(int index) => Find(index) is { IsUnLock: true };
    public bool IsNotice() => Records.Exists(recipe => recipe.IsNew);

    public void SetRecipeComplete(int index, bool isComplete) => GetOrAdd(index).IsComplete = isComplete;
    public void SetRecipeLike(int index, bool isLike) => GetOrAdd(index).IsLike = isLike;
    public void SetRecipeNew(int index, bool isNew) => GetOrAdd(index).IsNew = isNew;
    public void SetSpecialChanceTime(int index, string time) => GetOrAdd(index).SpecialChanceTime = time;
    public void SstRemainAdCount(int index, int remainAdCount) => GetOrAdd(index).RemainAdCount = remainAdCount;

    public void SetRecipeInfo(
        int index, bool isUnLock, bool isComplete, bool isLike, bool isNew, string specialChanceTime, int remainAdCount)
    {
        var recipe = GetOrAdd(index);
        recipe.IsUnLock = isUnLock;
        recipe.IsComplete = isComplete;
        recipe.IsLike = isLike;
        recipe.IsNew = isNew;
        recipe.SpecialChanceTime = specialChanceTime;
        recipe.RemainAdCount = remainAdCount;
    }
}
