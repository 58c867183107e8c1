/*
 * Lists the variants of one object and keeps track of the chosen one. LoadData builds the rows,
 * marks the first choice and places the strip; from then on a tapped cell calls
 * SelectInteriorItem, which moves the mark and tells the panel. The choice is held both here and
 * in TowerManager.SelectInteriorType, which the cells compare against, so Mark sets the two
 * together.
 */
namespace Ruvo;

/// <summary>A variant of the object that is being made or swapped.</summary>
public sealed class InteriorSelectItemInfo
{
    public int TowerIndex, InteriorIndex, Order;
    public TowerInteriorType InteriorType;
    public TowerUIType TowerUiType;
    public bool IsSelect, IsSpecial;

    /// <summary>Making it takes an ad.</summary>
    public bool IsAdType;

    /// <summary>The player may have it.</summary>
    public bool IsComplete = true;

    /// <summary>It is the one that stands in the room.</summary>
    public bool IsPlaced;
    public Sprite? interiorSprite;
}

/// <summary>The picker of an object's variant. For a swap it also lists the special ones that the player has crafted.</summary>
public sealed class InteriorSelectScrollController : PickerStrip<InteriorSelectItemInfo>
{
    private Node _sideGroup = null!;
    private InteriorSelectItemInfo? _curSelectInfo;

    public static InteriorSelectScrollController? Instance { get; private set; }

    public InteriorSelectItemInfo? SelectInfo => _curSelectInfo;

    public static Node Build(TowerUI panel)
    {
        var picker = new InteriorSelectScrollController();
        return picker.Layout(panel, InteriorSelectScrollItem.Build())
            .With(Kit.Group("Sides", Fade(-90).X(20 - Width / 2), Fade(90).X(Width / 2 - 20)).Bind(out picker._sideGroup));

        static Node Fade(float degrees) => Kit.Picture(Art.Of(Spark.Fade)).Tinted(Palette.Night).Sized(140, 40).Turned(degrees);
    }

    /// <param name="swapOri">The variant that a swap opens on.</param>
    public void LoadData(
        SpriteAtlas atlas, TowerInteriorInfoCSVData interiorData, TowerUIType uiType, bool isFree, TowerInteriorType swapOri)
    {
        CommonUtility.SetActive([_leftObj, _rightObj], false);
        // Variants reads the panel's CurSelectFloor while the rows are gathered here, so the floor
        // must be set before this call.
        _tableData = [.. Variants(atlas, interiorData, uiType).OrderBy(row => row.InteriorType)];
        // Making starts on the lowest type in the list, or None if the list is empty.
        Mark(uiType == TowerUIType.Swap ? swapOri : _tableData.FirstOrDefault()?.InteriorType ?? TowerInteriorType.None);
        // Three cells take 510 of the 620 units and fit; a fourth makes 680, so the strip scrolls
        // and its edges fade.
        _sideGroup.SetActive(_tableData.Count > 3);

        float spare = Width - _tableData.Count * _baseItemWidth;
        float picked = Math.Max(0, _tableData.FindIndex(row => row.IsSelect)) * _baseItemWidth;
        _scrollRect.Enabled = spare < 0;
        // A short row is centred: three cells leave 110, so it starts at 55. A long row starts at
        // the picked cell but stops at its own end: with four cells, picking the third asks for
        // -340 and gets -60.
        _scrollRect.Content.AnchoredPosition = new Vector2(spare < 0 ? MathF.Max(-picked, spare) : spare / 2, 0);
        UpdateContents();
    }

    public void SelectInteriorItem(TowerInteriorType interiorType)
    {
        // Marks first, because the panel is handed the ad and completion flags of the new choice.
        // With no matching row both are false.
        Mark(interiorType);
        _panel.SelectUI(interiorType, _curSelectInfo is { IsAdType: true }, _curSelectInfo is { IsComplete: true });
        UpdateContents();
    }

    protected override void OnCreate()
    {
        Instance = this;
        base.OnCreate();
    }

    private static bool IsCrafted(TowerInteriorEtcInfoCSVData special) =>
        DataManager.PlayerInfo.SpecialTowerInteriorInfo.GetSpecialTowerinteriorInfo(special.Index) is { IsComplete: true };

    /// <summary>
    /// Yields a row for each entry of the object's group that has table data. Special variants are
    /// listed only for a swap and only once crafted. The position counts skipped entries too,
    /// because CreatType is compared with the place in the whole group, counted from 1: a CreatType
    /// of 2 puts the ad on the second entry.
    /// </summary>
    private IEnumerable<InteriorSelectItemInfo> Variants(SpriteAtlas atlas, TowerInteriorInfoCSVData item, TowerUIType view)
    {
        var record =
            DataManager.PlayerInfo.TowerInteriorInfo.GetTowerInteriorInfo(item.TowerIndex, _panel.CurSelectFloor, item.Order);
        foreach (var (position, index) in (item.InteriorGroup ?? []).Index())
        {
            if (TowerInteriorEtcInfoUtility.GetInteriorEtcDataByIndex(index) is not { } variant) continue;

            var type = (TowerInteriorType)variant.TowerInteriarType;
            bool isSpecial = type >= TowerInteriorType.SpecialTypeA;
            if (isSpecial && !(view == TowerUIType.Swap && IsCrafted(variant))) continue;

            yield return new()
            {
                TowerIndex = item.TowerIndex,
                InteriorIndex = item.Index,
                Order = item.Order,
                InteriorType = type,
                TowerUiType = view,
                IsAdType = position + 1 == item.CreatType,
                IsSpecial = isSpecial,
                IsPlaced = view == TowerUIType.Swap && record?.SelectType == type,
                interiorSprite = atlas.GetSprite(variant.TypeSprite),
            };
        }
    }

    /// <summary>
    /// Leaves SelectInfo null when no row has this type, though TowerManager still receives the
    /// type.
    /// </summary>
    private void Mark(TowerInteriorType type)
    {
        foreach (var row in _tableData) row.IsSelect = row.InteriorType == type;
        _curSelectInfo = _tableData.FindLast(row => row.IsSelect);
        TowerManager.Instance.SelectInteriorType = type;
    }
}
