namespace Ruvo;

// The floor templates and the icon atlases.
public sealed partial class TowerManager
{
    private readonly Dictionary<int, Node> _templates = [];
    private readonly Dictionary<int, SpriteAtlas> _floorAtlases = [];

    public SpriteAtlas? TowerIconAtlas { get; private set; }

    /// <summary>The inactive floor that the lobby copies for every floor built with this tower.</summary>
    public Node? GetTowerObject(int toweridx) => _templates.GetValueOrDefault(toweridx);

    /// <summary>The skeleton of one variant of the object whose row has the index <paramref name="interiorindex"/>.</summary>
    public SkeletonData? GetInteriorSpine(int towerindex, int interiorindex, TowerInteriorType interiorType) =>
        TowerInteriorDic.GetValueOrDefault(towerindex)?.Find(row => row.Index == interiorindex) is { } row
            ? GetTowerObject(towerindex)?.Get<TowerItem>()?.GetOrderItem(row.Order)?.GetSkeletonData(interiorType)
            : null;

    public void LoadAsyncTowerIcon(Action<SpriteAtlas?>? loadeadComplete)
    {
        if (TowerIconAtlas is not null)
        {
            loadeadComplete?.Invoke(TowerIconAtlas);
            return;
        }

        LoadAtlas(TowerIconName, atlas =>
        {
            TowerIconAtlas = atlas;
            loadeadComplete?.Invoke(atlas);
        });
    }

    public void ReleaseAtlas()
    {
        if (TowerIconAtlas is not null)
            Assets.Unload(TowerIconAtlas);
        TowerIconAtlas = null;
    }

    /// <summary>Hands over the object icons of a tower (not of a floor). An atlas that fails to load never calls back.</summary>
    public void GetFloorAtlas(int floorIndex, Action<SpriteAtlas>? loadedComplete)
    {
        if (_floorAtlases.TryGetValue(floorIndex, out var cached))
            loadedComplete?.Invoke(cached);
        else if (TowerInfoUtility.GetTowerInfoData(floorIndex)?.IconName is { } name)
            LoadAtlas(name, Keep);

        void Keep(SpriteAtlas? atlas)
        {
            if (atlas is null)
                return;

            _floorAtlases.TryAdd(floorIndex, atlas);
            loadedComplete?.Invoke(_floorAtlases[floorIndex]);
        }
    }

    private void LoadAtlas(string name, Action<SpriteAtlas?> loaded) =>
        StartRoutine(ResourceLoad.LoadAsync(name, loaded, AssetType.IconAtlas, isBundle: false));

    /// <summary>Never calls back when the table or a template is missing: start-up then gives up and says so.</summary>
    private IEnumerator LoadTemplates(Action? loadedComplete)
    {
        if (TowerInfoUtility.TowerInfoTableData is not { } towers)
            yield break;

        foreach (var stale in _templates.Values)
            stale.Destroy();
        _templates.Clear();

        foreach (var tower in towers.Where(tower => !_templates.ContainsKey(tower.Index)))
        {
            yield return ResourceLoad.LoadAsync<Template>(
                tower.PrefabName, template => StoreTemplate(tower.Index, template), AssetType.FloorPrefabs, isBundle: false);
            if (!_templates.ContainsKey(tower.Index))
                yield break;

            // One floor a frame keeps the title screen moving.
            yield return null;
        }

        SettleFloorRecords();
        loadedComplete?.Invoke();
    }

    /// <summary>
    /// Gives every floor the records that its view would make, so that what is asked of a floor never waits for its view:
    /// the lobby makes the floors far down the tower only as they come into sight. The lobby's first save writes them, as
    /// it writes those of the views it makes; a game closed before then makes them again at its next launch.
    /// </summary>
    private void SettleFloorRecords()
    {
        foreach (var floor in Player.TowerInfo.TowerInfoList)
            GetTowerObject(floor.Index)?.Get<TowerItem>()?.SettleRecords(floor.Index, floor.FloorIndex);
    }

    private void StoreTemplate(int tower, Template? template)
    {
        if (template?.Build() is not { } floor)
            return;

        // Inactive before it joins the tree, so that only its copies ever run their hooks.
        floor.SetActive(false);
        floor.Spawn(Node);
        floor.LocalPosition = Vector2.Zero;
        floor.LocalScale = Vector2.One;
        _templates[tower] = floor;
    }
}
