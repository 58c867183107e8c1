/*
 * Holds table columns against the assets that they name. Each fact describes its columns to
 * _references, together with a target that says what counts as found, and closes with
 * AssertNoneDangle, so a new check belongs before that call. The last fact starts from the assets
 * instead: it builds the registered templates and looks up the sprites of the skeletons.
 */
namespace Ruvo.Tests;

// One line for each column that names a chart, sound, sprite, skeleton, skin, animation or template.
public sealed partial class ContentCheck
{
    [GameFact]
    public void Every_song_has_its_chart_and_its_preview()
    {
        _references.Check(Tables.MUSICINFO, row => row.MusicFileName, AssetOf<TextAsset>(AssetType.NoteSkillData));
        // The chart and the preview share one column; only the preview's name has the suffix.
        _references.Check(Tables.MUSICINFO, row => row.MusicFileName + "_prev", AssetOf<AudioClip>(AssetType.PrevMusic));
        // MAX is the bound itself and no valid instrument.
        _references.Check(Tables.MUSICINFO, row => row.instrumentType,
            new Target<int>("instrument", value => value is >= 0 and < (int)InstrumentType.MAX));

        _references.AssertNoneDangle();
    }

    [GameFact]
    public void Every_theme_and_note_skin_has_its_art()
    {
        _references.Check(Tables.MUSIC_THEMAINFO, row => row.FileName, AssetOf<SkeletonData>(AssetType.SpineThema));
        foreach (var theme in Tables.MUSIC_THEMAINFO!)
        {
            // Animations are looked up in the theme's own skeleton, so the target is made anew for
            // each theme and checked against that one row.
            var animation = AnimationOf(ResourceLoad.PathOf(theme.FileName, AssetType.SpineThema));
            _references.CheckEach([theme], row => Step(1, row.AnimationPhase1), animation);
            _references.CheckEach([theme], row => Step(2, row.AnimationPhase2), animation);
            _references.CheckEach([theme], row => Step(3, row.AnimationPhase3), animation);
        }

        _references.Check(Recipes(CollectionType.Thema), row => row.SpriteIcon,
            new Target<string>("theme icon", name => CollectionIcons.Of(CollectionType.Thema, name) is [_]));
        _references.Check(Recipes(CollectionType.NoteSkin), row => row.SpriteIcon,
            new Target<string>("set of six skin icons", name => CollectionIcons.Of(CollectionType.NoteSkin, name).Count == 6));
        // A note skin needs all three templates. The doubled braces leave {0} in the path for the
        // row's name, as in "Prefabs/InGameNote/TapNote_{0}".
        foreach (string kind in new[] { "TapNote", "LongNote", "MissNote" })
        {
            _references.Check(Tables.MUSIC_NOTESKININFO, row => row.PrefabName,
                AssetAt<Template>($"Prefabs/InGameNote/{kind}_{{0}}"));
        }

        _references.AssertNoneDangle();

        static List<RecipeInfoCSVData>? Recipes(CollectionType type) => RecipeInfoUtility.GetCollectionTypeOfList(type);

        // Lists the animations of one phase: the bare step number is always among them, and a
        // layer of "0" adds none. Step 2 with the layers "a" and "0" gives "2" and "2_a".
        static string[] Step(int step, string[] layers) =>
            [$"{step}", .. layers.Where(layer => layer != "0").Select(layer => $"{step}_{layer}")];
    }

    [GameFact]
    public void Every_tower_and_object_has_its_art()
    {
        var towers = Tables.TOWERINFO!;
        _references.Check(towers, row => row.PrefabName, AssetOf<Template>(AssetType.FloorPrefabs));
        _references.Check(towers, row => row.BG_PrefabName, AssetOf<Template>(AssetType.InGameBG));
        _references.CheckEach(towers, row => [row.IconName, row.IconName + "_ThemeSign"], IconIn("Icon_Tower"));
        _references.Check(towers, row => row.CompleteSpine, SkinOf("Skeletons/FloorCelebration"));
        // A special object's sprite is sought among the icons of its own tower, so the rows are
        // checked tower by tower.
        foreach (var tower in towers)
        {
            _references.Check(Tables.TOWERINTERIORETCINFO!.Where(row => row.TowerIndex == tower.Index),
                row => row.TypeSprite, IconIn(tower.IconName));
        }

        _references.AssertNoneDangle();
    }

    [GameFact]
    public void Every_shop_row_has_its_art()
    {
        var rows = Tables.SHOPINFO!;
        _references.Check(rows, row => row.ItemFileName, IconIn("Icon_Shop"));
        // Only rows with the Super slot size are held to a feature skin.
        _references.Check(rows.Where(row => row.SlotSize == (int)ShopSlotSize.Super),
            row => row.ItemSkinName, SkinOf("Skeletons/Shop/Feature"));
        // Here and below, Or names a value that passes without an asset.
        _references.Check(rows, row => row.RateSkinName, SkinOf("Skeletons/Shop/Rate").Or("0"));
        _references.Check(Tables.SHOPPRODUCTONFO, row => row.ItemFileName, IconIn("Icon_Shop"));
        // Popup pictures exist per language, so each row is checked once for every language value
        // but the last.
        foreach (var language in Enum.GetValues<LanguageType>().SkipLast(1))
            _references.Check(rows, row => row.PopUpFileName, AssetAt<Sprite>($"Textures/ShopPopImg/{{0}}_{language}").Or("0"));

        _references.AssertNoneDangle();
    }

    [GameFact]
    public void Every_logo_stamp_card_and_tutorial_step_has_its_art()
    {
        _references.Check(Tables.DEFAULT_TITLEBIINFO, row => row.FileName!, AssetAt<Sprite>("Textures/TitleLogo/{0}"));
        _references.Check(Tables.STAMPMISSIONINFO, row => row.IconName, IconIn("Icon_StampReward").Or("0"));
        _references.Check(Tables.STAMPMISSIONINFO, row => $"StampThema_{row.StampThemaIndex}",
            AssetOf<Template>(AssetType.StampPrefabs).Or("StampThema_0"));
        // Only steps of the type ObjectLoad are taken to name a template.
        _references.CheckEach(Tables.TUTORIALDATA!.FindAll(row => row.EventType == (int)TutorialEventType.ObjectLoad),
            row => row.ObjectName, AssetOf<Template>(AssetType.Tutorial));

        _references.AssertNoneDangle();
    }

    /// <summary>A layout reports a missing picture as it is built, but a skeleton not before that skin is drawn.</summary>
    [GameFact]
    public void Every_template_builds_and_every_skin_of_every_skeleton_has_its_sprites()
    {
        // Building happens as the query below is enumerated. Inactive nodes are included, so
        // skeletons that start hidden are checked too.
        var placed = Assets.Registered<Template>().ToList()
            .SelectMany(path => Assets.Load<Template>(path)!.Build().Subtree(includeInactive: true),
                (path, node) => (Path: path, Rig: node.Get<Skeleton>()?.Data));
        var shared = Assets.Registered<SkeletonData>().ToList().Select(path => (Path: path, Rig: Assets.Load<SkeletonData>(path)));

        // Shared skeletons come first, so DistinctBy keeps their own path for the report and a rig
        // used by many templates is listed once. Nodes without a skeleton have a null rig and add
        // no sprites, yet all templates are still walked through and thus built.
        _references.Dangling.AddRange(
            from owner in shared.Concat(placed).DistinctBy(owner => owner.Rig)
            from sprite in owner.Rig?.SpritePaths ?? []
            where Assets.Find<Sprite>(sprite) is null
            select $"{owner.Path}: no sprite \"{sprite}\"");

        _references.AssertNoneDangle();
    }
}
