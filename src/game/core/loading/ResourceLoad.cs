using System.Globalization;

namespace RuvoUtility;

/// <summary>Every asset load of the game: built-in assets at once by path, or through the catalog by key.</summary>
public static partial class ResourceLoad
{
    public const string PREFAB_PATH = "Prefabs";
    public const string SPINE_PATH = "Spines";
    public const string ATLAS_PATH = "Atlas";
    public const string TEXTURE_PATH = "Textures";
    public const string SOUND_PATH = "Sound";

    /// <summary>Whichever kind of asset lies at the path.</summary>
    public static object? Load(string path) => Load<object>(path);

    public static T? Load<T>(string path) where T : class => Assets.Load<T>(path);

    public static T? LoadResource<T>(string path, AssetType type) where T : class => Load<T>(PathOf(path, type));

    /// <summary>A built-in load calls back in the routine's first step. A catalog load that fails never calls back.</summary>
    public static IEnumerator LoadAsync<T>(string path, Action<T?>? loadedCallback, AssetType type, bool isBundle) where T : class
    {
        if (isBundle)
        {
            yield return LoadFromCatalog(path, loadedCallback, type);
            yield break;
        }

        var asset = LoadResource<T>(path, type);
        loadedCallback?.Invoke(asset);
    }

    /// <summary>Where the asset of a type and name lies in the content.</summary>
    public static string PathOf(string name, AssetType type) => type switch
    {
        AssetType.PrevMusic => $"{SOUND_PATH}/{type}/{name}",
        AssetType.IconAtlas => $"{ATLAS_PATH}/{type}/{name}",
        AssetType.ShopPopImg => $"{TEXTURE_PATH}/{type}/{name}",
        AssetType.NoteSkillData => $"{type}/{name}",
        AssetType.SpineThema or AssetType.SpineLobby => $"{SPINE_PATH}/{type}/{name}_SkeletonData",
        AssetType.FloorPrefabs or AssetType.Effect or AssetType.Tutorial or AssetType.InGameBG or AssetType.StampPrefabs =>
            $"{PREFAB_PATH}/{type}/{name}",
        _ => name,
    };

    /// <summary>The kind of asset that a key of the type is looked up as.</summary>
    public static Type GetAssetType(AssetType type) => type switch
    {
        AssetType.CsvData or AssetType.NoteSkillData => typeof(TextAsset),
        AssetType.PrevMusic => typeof(AudioClip),
        AssetType.SpineThema or AssetType.SpineLobby => typeof(SkeletonData),
        AssetType.ShopPopImg => typeof(Sprite),
        _ => typeof(Template),
    };

    /// <summary>Mebibytes, cut to two decimals.</summary>
    public static string GetMBSize(long bytes) =>
        (Math.Truncate(bytes / 1048576.0 * 100) / 100).ToString(CultureInfo.InvariantCulture) + " MB";
}
