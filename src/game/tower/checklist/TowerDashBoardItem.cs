/*
 * Opens the checklist on the player's current floor and steps through the other floors in the
 * player's tower list. OpenPop and ShowLevel set _selectLevel and then call RefreshPopUp, which
 * reads it for the neighbour buttons, so the level has to be set first. RefreshPopUp fills the
 * header and passes the floor to the scroll controller, which owns the rows and the rewards.
 * Closing empties the list and brings back the tower's progress display, unless an event takes
 * over.
 */
namespace Ruvo;

/// <summary>The floor checklist: every object of one floor with its state, and the way to the other floors.</summary>
public sealed partial class TowerDashBoardItem : PopUpBehaviour
{
    /// <summary>The floor on show, from 1.</summary>
    private int _selectLevel;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    public void OpenPop()
    {
        var towers = TowerManager.Instance;
        if (TowerInfoUtility.GetTowerInfoData(towers.CurTowerIndex) is null) return;

        // The window opens in the callback, so its pictures are at hand when it appears; without
        // an atlas it stays closed.
        towers.LoadAsyncTowerIcon(atlas =>
        {
            if (atlas is null) return;

            Node.SetActive(true);
            objMainUIGroup.SetActive(true);
            AddPopUpIInterface();
            InitTransformFromResolution();
            _selectLevel = Player.FloorLevel;
            RefreshPopUp(towers.CurTowerIndex, towers.CurFloorIndex);
            TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue);
        });
    }

    public void InitTransformFromResolution()
    {
        Reach(_scrollCtrlRect, _ctrRect);
        Reach(_scrollMaskRect, _maskRect);

        // The anchored Y is negative below the top, so adding it takes the offset away: a list at
        // -20 with margin 600 on a canvas of 1280 becomes 660 high.
        void Reach(Node area, float margin) =>
            area.SizeDelta = area.SizeDelta with { Y = _canvasRect.Rect.Height + area.AnchoredPosition.Y - margin };
    }

    public void RefreshPopUp(int toweridx, int flooridx)
    {
        ShowNeighbour(_selectLevel - 1, _leftBtn, _leftNotice);
        ShowNeighbour(_selectLevel + 1, _lightBtn, _lightNotice);
        // The rows are loaded before the theme check, so they follow the floor even if the header
        // cannot.
        _dashboardScrollController.LoadData(toweridx, flooridx);
        _floorTxt.Say("CHECKLIST_FLOOR", flooridx);
        if (TowerInfoUtility.GetTowerInfoData(toweridx) is not { } theme) return;

        _themeTxt.Say(theme.TowerName);
        TowerManager.Instance.LoadAsyncTowerIcon(atlas =>
        {
            _floorImg.Sprite = atlas?.GetSprite(theme.IconName) ?? _floorImg.Sprite;
            _floorSignImg.Sprite = atlas?.GetSprite($"{theme.IconName}_ThemeSign") ?? _floorSignImg.Sprite;
            // A theme without a sign would otherwise leave an empty image on the header.
            _floorSignImg.Enabled = _floorSignImg.Sprite is not null;
        });
    }

    public void OnClickNextTower() => ShowLevel(_selectLevel + 1);

    public void OnClickPrevTower() => ShowLevel(_selectLevel - 1);

    public override void ClosePopUp(bool isUnconditional = false) => Close(false);

    public void CloseCustomPopUp(bool isEvent) => Close(isEvent);

    /// <param name="isEvent">A row hands over to the tower, which then decides what the panel shows.</param>
    public void Close(bool isEvent)
    {
        RemovePopUpIInterface();
        // The sprites are dropped so that the next opening does not start with this floor's
        // pictures, which RefreshPopUp keeps when it finds no new ones.
        _floorImg.Sprite = _floorSignImg.Sprite = null;
        _dashboardScrollController.Close();
        TweenAnimationUtility.ClosePopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, () => Node.SetActive(false));
        if (!isEvent) TowerItemController.Instance?.TowerProgressUIAppear(true);
    }

    /// <summary>
    /// Levels count from 1 and the list from 0. Level 0 asks for element -1, which gives null just
    /// as a level past the end does, so callers need no range check.
    /// </summary>
    private static TowerInfo? FloorAt(int level) => Player.TowerInfo.TowerInfoList.ElementAtOrDefault(level - 1);

    /// <summary>
    /// The badge tells that the neighbouring floor has rewards to collect, so the player need not
    /// step there to find out.
    /// </summary>
    private static void ShowNeighbour(int level, Node button, Node notice)
    {
        var floor = FloorAt(level);
        button.SetActive(floor is not null);
        notice.SetActive(floor is not null && Player.TowerInteriorInfo.IsCompleteReward(floor.Index, floor.FloorIndex));
    }

    private void ShowLevel(int level)
    {
        if (FloorAt(level) is not { } floor) return;

        _selectLevel = level;
        RefreshPopUp(floor.Index, floor.FloorIndex);
    }

    private void OnClickClose() => Close(false);
}
