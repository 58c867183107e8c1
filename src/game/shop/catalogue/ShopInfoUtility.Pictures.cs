namespace Ruvo;

// The icons of the rows and the pictures of the offers.
public sealed partial class ShopInfoUtility
{
    public const string NoPicture = "0";

    private static readonly Dictionary<int, Sprite?> _itemSprites = [];

    public static SpriteAtlas? ShopAtlas { get; private set; }

    private static string LanguageName => OptionDataManager.Instance.LanguageType.ToString();

    /// <summary>Calls back only when there is an atlas.</summary>
    public static IEnumerator LoadShopAtlas(Action? complete = null)
    {
        if (ShopAtlas is null)
            yield return ResourceLoad.LoadAsync<SpriteAtlas>("Icon_Shop", atlas => ShopAtlas = atlas, AssetType.IconAtlas, false);
        if (ShopAtlas is not null)
            complete?.Invoke();
    }

    /// <summary>The icon of the row at a position, remembered even when there is none.</summary>
    public static Sprite? GetShopItemSprite(int itemIndex) =>
        _itemSprites.TryGetValue(itemIndex, out var sprite) ? sprite : _itemSprites[itemIndex] = LoadShopItemSprite(itemIndex);

    public static Sprite? LoadShopItemSprite(int itemIndex) => LoadShopItemSprite(GetShopInfoData(itemIndex)?.ItemFileName);

    public static Sprite? LoadShopItemSprite(string? itemName) =>
        string.IsNullOrEmpty(itemName) ? null : ShopAtlas?.GetSprite(itemName);

    public static void ClearShopItemSprites() => _itemSprites.Clear();

    /// <summary>Loads a row's offer picture in the player's language. A row without one never calls back.</summary>
    public static void GetShopInduceSprite(int itemIndex, Action<Sprite?>? onComplte)
    {
        if (GetShopInfoData(itemIndex) is not { PopUpFileName: not NoPicture } row)
            return;

        string name = $"{row.PopUpFileName}_{LanguageName}";
        CommonUtility.StartCoroutine(ResourceLoad.LoadAsync(name, onComplte, AssetType.ShopPopImg, isBundle: false));
    }

    /// <summary>Fetches every offer picture of the language ahead of use. It waits for ever on a failure, so bound it.</summary>
    public static IEnumerator DownLoadShopInduceSprite(Action? onComplete)
    {
        if (ShopInfoTableData is null)
            yield break;

        bool isDone = false;
        yield return ResourceLoad.DownLoadAsync(LanguageName, AssetType.ShopPopImg, () => isDone = true);
        while (!isDone)
            yield return null;

        onComplete?.Invoke();
    }
}
