/*
 * Shows one row of the shop's list as either a section title or a group of slots. Build creates
 * the title group and one hidden slot group per size up front, and SetShopItemList picks which of
 * them to show from the row's first entry. Showing one group does not hide another, so a reused
 * row has to go through Release before it is filled again.
 */
namespace Ruvo;

/// <summary>One row of the shop's list: a section's title, or slots of one size.</summary>
public sealed class ShopListItemUI : CommonBehaviour
{
    private readonly Dictionary<ShopSlotSize, (Node Container, List<ShopItemUI> Slots)> _slotGroups = [];

    private Node _titleGroup = null!;
    private CommonText _titleTxt = null!;
    private Image _labelImg = null!, _underline = null!;

    public static Node Build() => Kit.Make<ShopListItemUI>(view =>
    [
        Kit.Group("SectionTitle",
            Kit.Box(0, 4, Palette.Dusk, 2).FillWidth().Bottom().Bind(out view._underline),
            Kit.Picture(Icon.Star, 48).Left(4).Y(5).Bind(out view._labelImg),
            Kit.Title(size: 36).Aligned(Alignment.Left).FillWidth(left: 66, right: 0).Y(5).Bind(out view._titleTxt))
            .Hidden().Bind(out view._titleGroup),
        .. Enum.GetValues<ShopSlotSize>().Where(size => size != ShopSlotSize.None).Select(view.SlotGroup),
    ]).Fill();

    /// <summary>
    /// The list must not be empty, and its first entry decides for the whole row. A closing spacer
    /// takes the default branch and shows nothing.
    /// </summary>
    public void SetShopItemList(List<ShoplIitemInfo> shopItemList, ShopSlotSize slotSize)
    {
        switch (shopItemList[0].PositionType)
        {
            case ShopPositionType.Top:
                ShowTitle(shopItemList[0].LocationType);
                break;
            case ShopPositionType.Center:
                ShowSlots(shopItemList, slotSize);
                break;
            default:
                Release();
                break;
        }
    }

    public void Release()
    {
        _titleGroup.SetActive(false);
        (_titleTxt.text, _labelImg.Sprite) = ("", null);
        foreach (var (container, slots) in _slotGroups.Values)
        {
            foreach (var slot in slots)
            {
                slot.Release();
                slot.SetEnable(false);
            }

            container.SetActive(false);
        }
    }

    private void ShowTitle(ShopLocationType type)
    {
        _titleGroup.SetActive(true);
        if (ShopSection.Of(type) is not { } section) return;

        (_labelImg.Sprite, _underline.Color) = (section.Emblem, section.Accent);
        _titleTxt.Say(section.TitleKey);
    }

    private void ShowSlots(List<ShoplIitemInfo> entries, ShopSlotSize size)
    {
        if (!_slotGroups.TryGetValue(size, out var group)) return;

        foreach (var (place, slot) in group.Slots.Index())
        {
            // Slots past the last entry are switched off, so two entries in a row of three leave
            // the third place empty.
            slot.SetEnable(place < entries.Count);
            if (place < entries.Count) slot.SetShopItem(entries[place]);
        }

        group.Container.SetActive(true);
    }

    private Node SlotGroup(ShopSlotSize size)
    {
        const float gap = 12;
        int count = ShopRows.SlotsInRow(size);
        // Adding one gap before dividing makes the last slot end at the row's edge. With a row 600
        // wide and three slots, the pitch is 204 and each slot 192: 3 × 192 + 2 × 12 = 600.
        float pitch = (ShopItemUI.RowWidth + gap) / count;
        List<ShopItemUI> slots = [];
        var container = Kit.Group($"{size}Slots", Enumerable.Range(0, count)
            .Select(place => ShopItemUI.Build(size).Wide(pitch - gap).Left(place * pitch).Bind(slots)));
        _slotGroups[size] = (container, slots);
        return container.Hidden();
    }
}
