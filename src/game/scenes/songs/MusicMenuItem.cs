/*
 * Opens and closes the song window, switches its three tabs and keeps the notice icon up to date.
 * OpenPop registers for play-data results, fits the lists to the canvas and fills the remembered
 * tab; the opening tween starts only when the tower icons have loaded, and it is handed
 * PlaceStageList as its callback. ClosePopUp drops the registrations at once but leaves closing
 * the lists and hiding the node to OnClosed, which it hands to the closing tween. _isOpen makes
 * repeated calls harmless, and _transition holds the latest tween so that the opposite move can
 * stop it.
 */
namespace Ruvo;

/// <summary>The lobby's window of songs: by floor, liked and special.</summary>
[PlayDataCallback(LOBBY.UNLOCK_SPECIAL_MUSIC), PlayDataCallback(LOBBY.CHARGE_GOLD), PlayDataCallback(LOBBY.CHARGE_RUBY)]
public sealed partial class MusicMenuItem : PopUpBehaviour, IPlayDataCallbackBase
{
    /// <summary>
    /// Index of the like list's mask in _scrollMaskRect, not the value of its tab, which is 2.
    /// </summary>
    private const int LikeList = 1;

    private readonly float _bgAlphaMaxValue = 0.8f;
    private readonly float _ctrRect = 340, _maskRect = 61;
    private TabMenuType _currentTabMenu;
    private bool _isOpen;
    private Tween? _transition;

    public enum TabMenuType { None, Stage, Like, Spcial }

    public bool ValidPlayDataRecvState => _isOpen;

    private float LikeListHeight => _canvasRect is null ? 0 : RoomFor(_scrollMaskRect[LikeList], _maskRect);

    public void OpenPop()
    {
        if (_isOpen) return;

        _isOpen = true;
        _transition?.Kill();
        Node.SetActive(true);
        AddPlayDataBaseCallback();
        AddPopUpIInterface();

        // Rows are drawn only while they are active, so the window waits for its icons shrunk rather than hidden.
        objMainUIGroup.Scaled(0).SetActive(true);
        SetNotice();
        InitTransformFromResolution();
        SelectTab(GlobalValueUtility.gSelectedLobyTabMenu, GetScrollVerticalPos(GlobalValueUtility.gSelectedLobyTabMenu));
        TowerManager.Instance.LoadAsyncTowerIcon(_ =>
        {
            // The icons may arrive after the player has closed the window; without this check the
            // opening tween would start on top of the closing one.
            if (_isOpen)
                _transition = TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, PlaceStageList);
        });
    }

    public override void ClosePopUp(bool isUnconditional = false)
    {
        if (!_isOpen) return;

        _isOpen = false;
        _transition?.Kill();
        RemovePopUpIInterface();
        RemovePlayDataBaseCallback();
        _transition = TweenAnimationUtility.ClosePopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, OnClosed);
    }

    public void OnClickTab(TabMenuType menu)
    {
        SelectTab(menu, GetScrollVerticalPos(menu));
        PlaceStageList();
    }

    public void OnClickTabRefresh(TabMenuType menu)
    {
        if (menu == TabMenuType.Stage) _stageScrollController.MoveContents();
        else if (menu == TabMenuType.Like) _likeScrollController.MoveContents();
        else if (menu == TabMenuType.Spcial) _specialScrollController.MoveContents();
    }

    public void InitTransformFromResolution()
    {
        if (_canvasRect is null) return;

        foreach (var list in _scrollCtrlRect) list.High(RoomFor(list, _ctrRect));
        foreach (var mask in _scrollMaskRect) mask.High(RoomFor(mask, _maskRect));
    }

    public void SelectTab(TabMenuType menu, float verticalPosition)
    {
        _currentTabMenu = GlobalValueUtility.gSelectedLobyTabMenu = menu;
        for (int i = 0; i < _tabOnGroups.Count; i++)
        {
            // None takes the value 0, so the tab buttons are shifted by one: Like is 2 and lights
            // index 1, while None lights no button.
            _tabOnGroups[i].SetActive((int)menu == i + 1);
            _tabOffGroups[i].SetActive((int)menu != i + 1);
        }

        // The groups are switched before the data is loaded, because rows skip drawing while they
        // are inactive.
        _stageGroup.SetActive(menu == TabMenuType.Stage);
        _likeGroup.SetActive(menu == TabMenuType.Like);
        _specialGroup.SetActive(menu == TabMenuType.Spcial);
        switch (menu)
        {
            case TabMenuType.Stage:
                _stageScrollController.LoadData(verticalPosition, isSpecial: false);
                break;
            case TabMenuType.Like:
                _likeScrollController.LoadData(verticalPosition, LikeListHeight);
                break;
            case TabMenuType.Spcial:
                // The special list ignores the position passed in and goes back to 1 at each
                // selection.
                _specialScrollController.LoadData(1, isSpecial: true);
                _specialScrollController.CachedScrollRect.VerticalPosition = 1;
                break;
        }
    }

    public void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        if (result == PlayDataResult.Success) SetNotice();
    }

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    public void RemovePlayDataBaseCallback() => PlayDataManager.Instance.RemovePlayDataCallback(this);

    protected override void OnDestroy()
    {
        // A window destroyed while open has not been through ClosePopUp, so its callback would
        // still be registered.
        if (_isOpen) RemovePlayDataBaseCallback();
    }

    private static float GetScrollVerticalPos(TabMenuType menu) => menu switch
    {
        TabMenuType.Stage or TabMenuType.Spcial => DataManager.Instance.MusicScrollPos[(int)ScrollPos.SP_Music_Stage],
        TabMenuType.Like => DataManager.Instance.MusicScrollPos[(int)ScrollPos.SP_Music_Like],
        _ => 1,
    };

    /// <summary>
    /// Callers check _canvasRect for null first. An area that hangs below the top has a negative Y,
    /// hence the addition: a canvas 1280 high, an area at -279 and 61 kept free give 1280 - 279 -
    /// 61 = 940.
    /// </summary>
    private float RoomFor(Node area, float keptFree) => _canvasRect!.Size.Y + area.AnchoredPosition.Y - keptFree;

    private void SetNotice() => _notyIconGroup.SetActive(
        MusicInfoUtility.CanUnlockSpecialMusicWithGold() || MusicInfoUtility.CanUnlockSpecialMusicWithRuby());

    private void PlaceStageList()
    {
        // IsPlaced falls when the list closes, so the list is placed once per opening, and coming
        // back to its tab leaves it where the player scrolled.
        if (_currentTabMenu == TabMenuType.Stage && !_stageScrollController.IsPlaced) _stageScrollController.SetScrollRectPos();
    }

    private void OnClickClose() => ClosePopUp();

    private void OnClosed()
    {
        _stageScrollController.Close();
        _specialScrollController.Close();
        _likeScrollController.Close();
        Node.SetActive(false);
    }
}
