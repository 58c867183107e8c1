/*
 * Checks what an item still needs before it can be crafted and draws the answer.
 * CraftConditionCheck waits for the room's icon, then runs the room, recipe and material checks;
 * each paints its own labels and ticks and returns whether it is met, and the three answers choose
 * the hint. CountMaterials also leaves its results behind, in the material rows and in
 * _buyMaterialRubyCount, and the crafting code pays from those. It has to run again whenever the
 * stock may have changed.
 */
using System.Globalization;

namespace Ruvo;

// What stands between the player and a craft: a room, the object with the recipe, and the materials.
public sealed partial class CollectionDetailUI
{
    /// <summary>The price in rubies of the materials that are missing.</summary>
    private int _buyMaterialRubyCount;

    /// <summary>A count short enough for its place: 1500 is "1.5K".</summary>
    public static string GetCurrencyString(int value) => value >= 1000
        ? string.Format(CultureInfo.InvariantCulture, "{0:#.#}K", value / 1000f)
        : value.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Empty when the table has no tower for the item, so the room label is still written, without
    /// a name.
    /// </summary>
    private static string TowerNameOf(ICraftable item) =>
        TowerInfoUtility.GetTowerInfoData(item.TowerIndex) is { } tower ? Say(tower.TowerName) : "";

    private IEnumerator CraftConditionCheck(ICraftable item)
    {
        // The callback sets the sprite and the flag together, and a missing atlas or sprite falls
        // back to the plain tower icon, so the wait below also ends when the icon is not found.
        bool isLoaded = false;
        string? iconName = TowerInfoUtility.GetTowerInfoData(item.TowerIndex)?.IconName;
        TowerManager.Instance.LoadAsyncTowerIcon(atlas =>
            (_partyIcon.Sprite, isLoaded) = (atlas?.GetSprite(iconName + "_ThemeSign") ?? Art.Of(Icon.Tower), true));
        while (!isLoaded) yield return null;

        // All three run before any answer is used. Joining them with && would skip the later ones
        // and leave their labels and the price from the previous item.
        bool isRoomReady = ShowRoomCondition(item), hasRecipe = ShowRecipeCondition(item), hasEnough = CountMaterials(item);
        // A locked item gets no tick even if the player holds enough of everything.
        bool isStocked = hasEnough && _state != CollectState.CollectLock;
        _materialEnoughObj.SetActive(isStocked);
        SetNeedMaterialTextColor(isStocked ? _completeColor : _notCompleteColor);
        _tooltipTxt.Say(
            IsSpecial ? "CRAFT_TIP_13"
            : !hasRecipe ? isRoomReady ? "CRAFT_TIP_2" : "CRAFT_TIP_1"
            : hasEnough ? ByKind("CRAFT_TIP_5", "CRAFT_TIP_4")
            : "CRAFT_TIP_3");
    }

    private void SetNeedMaterialTextColor(Color color) => _needMaterialTxt.Color = color;

    /// <summary>A recipe's room has to be open; a special object's has to be furnished.</summary>
    private bool ShowRoomCondition(ICraftable item)
    {
        // A missing tower entry does not match the pattern and counts as a closed room.
        bool isMet = IsSpecial
            ? TowerManager.Instance.IsCompleteTower(item.TowerIndex)
            : Player.TowerInfo.GetPreTowerInfo(item.TowerIndex) is { IsUnLock: true };
        _partyOpenTxt.Say(IsSpecial ? "COMPLETED_PARTY" : "CRAFT_SUB_QUEST_1", TowerNameOf(item));
        _partyOpenTxt.Color = isMet ? _completeColor : _notCompleteColor;
        _partyOpenObj.SetActive(isMet);
        return isMet;
    }

    private bool ShowRecipeCondition(ICraftable item)
    {
        var interior = TowerInteriorInfoUtility.GetInteriorData(item.InteriorIndex);
        // An item whose object is not in the table counts as not built, with an empty label.
        bool isMet = interior is not null && CollectionListScrollController.IsObjectBuilt(interior.TowerIndex, interior.Index);
        _interiorRecipeTxt.text = interior is null ? "" : Say("CRAFT_SUB_QUEST_2", Say(interior.ItemName));
        _interiorRecipeTxt.Color = isMet ? _completeColor : _notCompleteColor;
        _notCompleteItemTxt.Node.SetActive(!isMet);
        _recipeOpenObj.SetActive(isMet);
        _recipeGetGroup.SetActive(!IsSpecial);
        return isMet;
    }

    /// <summary>Fills the rows and prices what is missing. True when nothing is.</summary>
    private bool CountMaterials(ICraftable item)
    {
        _buyMaterialRubyCount = 0;
        // A look has no special object data, so its need is null and the ticket row is hidden.
        // Missing tickets stay out of the ruby price.
        Fill(_goldenTicketInfo, _specialObjectData?.GoldenTicketCount, Player.GoldenTicket);
        foreach (var row in _materialPopInfos)
        {
            int place = Array.IndexOf(item.MaterialList, row.materialIndex);
            int have = Player.MaterialInfo.GetMatrialCount(row.materialIndex);
            Fill(row, place < 0 ? null : item.MaterialConsumeCounts[place], have);

            // Each row is rounded up by itself, after Fill has set its needCount. With a weight of
            // 0.5 and 3 missing, 1.5 becomes 2, and two such rows cost 4, not 3.
            float weight = MaterialInfoUtility.GetMaterialData(row.materialIndex)?.RubyWeight ?? 0;
            _buyMaterialRubyCount += (int)MathF.Ceiling(weight * Math.Max(0, row.needCount - have));
        }

        // A row the craft does not use has isEnough false, because comparing with null gives
        // false, so it has to be let through by useMaterial.
        return _materialPopInfos.Append(_goldenTicketInfo).All(row => row.isEnough || !row.useMaterial);
    }

    /// <param name="need">Null for what the craft does not use.</param>
    private void Fill(MaterialPopInfo row, int? need, int have)
    {
        (row.useMaterial, row.isEnough, row.needCount, row.haveCount) = (need is not null, have >= need, need ?? 0, have);
        row.obj?.SetActive(row.useMaterial);
        row.enoughMark?.SetActive(row.isEnough);
        // The stock is shortened but the need is written in full: 1500 held of 1200 needed reads
        // "1.5K/1200".
        row.needHaveCount?.text = row.isEnough
            ? string.Format("{0}/{1}", GetCurrencyString(have), need)
            : string.Format("<color=#{0}>{1}</color>/<color=#{2}>{3}</color>",
                _notEnoghColor.ToHex(), GetCurrencyString(have), _enoghColor.ToHex(), need);
    }
}
