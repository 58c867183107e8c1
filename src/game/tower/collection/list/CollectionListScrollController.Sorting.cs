/*
 * Keeps the chosen sort order, steps through the orders and applies them to _infolist. A tap
 * stores the next order and starts LoadData again for the same list.
 */
using static Ruvo.CollectSortType;

namespace Ruvo;

public sealed partial class CollectionListScrollController
{
    /// <summary>A song's collection keeps an order of its own.</summary>
    private CollectSortType StoredSort
    {
        get => _curOpenType == CollectionOpenType.Custom
            ? GlobalValueUtility.LobbyCustomCollectSortType
            : GlobalValueUtility.LobbyCollectSortType;
        set
        {
            // Writes the value twice, for the running game and as a number in the options, while
            // the getter reads only the first.
            var options = OptionDataManager.Instance;
            if (_curOpenType == CollectionOpenType.Custom)
                (GlobalValueUtility.LobbyCustomCollectSortType, options.CustomSort) = (value, (int)value);
            else
                (GlobalValueUtility.LobbyCollectSortType, options.GlobalSort) = (value, (int)value);
        }
    }

    public void OnClickSort()
    {
        // The remainder wraps the step past the last order to 0. A special object's list that is
        // already beyond StateDesc jumps to 1, which skips the orders after it.
        int next = _curType == CollectionType.SpecialObject && StoredSort > StateDesc ? 1 : (int)StoredSort + 1;
        StoredSort = (CollectSortType)(next % (int)Max);
        StartRoutine(LoadData(_curOpenType, _curType, _musicIdx, isRefresh: false, null));
    }

    public void Sort(CollectSortType sortType)
    {
        // Descending orders negate the rank instead of reversing the list, so ties keep rising
        // numbers: items 9 and 5 of equal state come as 5, 9 either way.
        _infolist = [.. _infolist.OrderBy(Rank).ThenBy(entry => entry.SortOrder)];

        int Rank(CollectionItemInfo entry) => sortType switch
        {
            OrderNumberDesc => -entry.SortOrder,
            StateAsc => StateRank(entry),
            StateDesc => -StateRank(entry),
            Like => entry.IsLike ? 0 : 1,
            GradeAsc => entry.RecipeCSVData?.Grade ?? 0,
            GradeDesc => -entry.RecipeCSVData?.Grade ?? 0,
            _ => 0,
        };

        int StateRank(CollectionItemInfo entry) =>
            _curType == CollectionType.SpecialObject ? entry.SpecailSortOrder : (int)entry.stateType;
    }

    public void UpdateSortUI()
    {
        _sortText.Say(_selectSortType switch
        {
            StateAsc or StateDesc => "CRAFT_SORT_CONDITION",
            Like => "CRAFT_SORT_LIKE",
            GradeAsc or GradeDesc => "CRAFT_SORT_GRADE",
            _ => "CRAFT_SORT_NO",
        });
        // The label is shared by both directions, so only the arrow tells them apart. Like counts
        // as ascending.
        _sortArrowIcon.Turned(_selectSortType is OrderNumberDesc or StateDesc or GradeDesc ? 0 : 180);
    }
}
