namespace Ruvo.Tests;

public sealed partial class ContentCheck
{
    /// <summary>One line for each column that names a chart, sound, sprite, skeleton or template.</summary>
    [GameFact]
    public void Every_asset_that_a_row_names_exists()
    {
        _references.Check(Tables.MUSICINFO, row => row.MusicFileName, AssetOf<TextAsset>(AssetType.NoteSkillData));
        _references.Check(Tables.MUSICINFO, row => row.MusicFileName + "_prev", AssetOf<AudioClip>(AssetType.PrevMusic));
        _references.Check(Tables.MUSIC_THEMAINFO, row => row.FileName, AssetOf<SkeletonData>(AssetType.SpineThema));
        _references.Check(Tables.RECIPEINFO!.FindAll(row => row.Recipe == (int)CollectionType.Thema), row => row.SpriteIcon,
            new Target<string>("a theme icon", name => CollectionIcons.Of(CollectionType.Thema, name) is [_]));
        _references.Check(Tables.RECIPEINFO!.FindAll(row => row.Recipe == (int)CollectionType.NoteSkin), row => row.SpriteIcon,
            new Target<string>("a note skin with all six icons", name => CollectionIcons.Of(CollectionType.NoteSkin, name).Count == 6));
        foreach (var kind in new[] { "TapNote", "LongNote", "MissNote" })
            _references.Check(Tables.MUSIC_NOTESKININFO, row => row.PrefabName, AssetAt<Template>($"Prefabs/InGameNote/{kind}_{{0}}"));
        _references.Check(Tables.TOWERINFO, row => row.PrefabName, AssetOf<Template>(AssetType.FloorPrefabs));
        _references.Check(Tables.TOWERINFO, row => row.IconName, IconIn("Icon_Tower"));
        _references.Check(Tables.TOWERINFO, row => row.CompleteSpine, AssetAt<Sprite>("Atlas/IconAtlas/Icon_Tower/Tower_{0}_ThemeSign"));
        _references.Check(Tables.STAMPMISSIONINFO, row => row.IconName, IconIn("Icon_StampReward").Or("0"));
        _references.Check(Tables.STAMPMISSIONINFO, row => $"StampThema_{row.StampThemaIndex}",
            AssetOf<Template>(AssetType.StampPrefabs).Or("StampThema_0"));
        _references.CheckEach(Tables.TUTORIALDATA!.FindAll(row => row.EventType == (int)TutorialEventType.ObjectLoad),
            row => row.ObjectName, AssetOf<Template>(AssetType.Tutorial));

        _references.Check(Tables.SHOPINFO, row => row.ItemFileName, IconIn("Icon_Shop"));
        _references.Check(Tables.SHOPPRODUCTONFO, row => row.ItemFileName, IconIn("Icon_Shop"));
        foreach (var language in Enum.GetValues<LanguageType>().SkipLast(1))
            _references.Check(Tables.SHOPINFO, row => row.PopUpFileName,
                AssetAt<Sprite>($"Textures/ShopPopImg/{{0}}_{language}").Or("0"));

        _references.AssertNoneDangle();
    }
}
