namespace Ruvo;

// Where the list by floor stands, and the short-cut strip that follows it.
public sealed partial class MusicListScrollController
{
    private const float NothingRemembered = 1;
    private const float StripSlideTime = 0.2f;

    /// <summary>The floor in view is read this many rows below the top one, which may end the floor before.</summary>
    private const int RowsBelowTop = 2;

    private int _preGroup;

    /// <summary>The list has been put in its place since the window opened.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>How far the list is scrolled from its top.</summary>
    private float Offset
    {
        get => CachedScrollRect.Content.AnchoredPosition.Y;
        set
        {
            var content = CachedScrollRect.Content;
            float end = MathF.Max(0, content.Size.Y - Node.Size.Y);
            CachedScrollRect.StopMovement();
            content.AnchoredPosition = content.AnchoredPosition with { Y = Math.Clamp(value, 0, end) };
        }
    }

    /// <summary>Returns to where the list was left or, at first and after a new floor, to the newest floor.</summary>
    public void SetScrollRectPos()
    {
        IsPlaced = true;
        if (GlobalValueUtility.MusicListScrollPosition is not NothingRemembered and var remembered)
        {
            Offset = remembered;
            SelectFloor(FloorInView());
            return;
        }

        ScrollToHeading(_tableData.FindLastIndex(
            row => row is { isUnLock: true, PositionType: GroupPositionType.Top, towerLevel: not 0 }));
        SelectFloor(Player.TowerInfo.GetLastTowerInfo());
    }

    public void ShortCutScrollTab(int towerIndex)
    {
        ScrollToHeading(_tableData.FindIndex(row => row.PositionType == GroupPositionType.Top && row.GroupIndex == towerIndex));
        SelectFloor(towerIndex);
    }

    public void OnClickShowShortcut() => SlideStrip(isShown: true, StripSlideTime);

    public void OnClickCloseShortcut() => SlideStrip(isShown: false, StripSlideTime);

    public override void Close()
    {
        base.Close();

        // A list that was never shown stands at its top, which is not where the player left it.
        if (IsPlaced) GlobalValueUtility.MusicListScrollPosition = Offset;
        IsPlaced = false;
    }

    public override void OnScrollPosChanged(Vector2 scrollPos)
    {
        base.OnScrollPosChanged(scrollPos);
        if (!_isSpecial && FloorInView() is var floor && floor != _preGroup) SelectFloor(floor);
    }

    /// <summary>Adds up the real heights: the first cell, which the plain list measures by, may be a separator.</summary>
    public override float GetContentRectPos(int selectIndex, int lineCont = 0, float lineOffset = 0, bool isLine = false) =>
        selectIndex <= 0 ? 0 : _padding.Top + Enumerable.Range(0, selectIndex).Sum(PitchOf);

    protected override void OnScrolledToTop()
    {
        if (!_isSpecial) SelectFloor(FloorInView());
    }

    // A group's heading lies over the separator before its first row.
    private void ScrollToHeading(int firstRow) => Offset = GetContentRectPos(firstRow - 1);

    private float PitchOf(int row) => CellHeightAtIndex(row) + _spacingHeight;

    private int FloorInView()
    {
        int top = 0;
        for (float end = _padding.Top + PitchOf(0); end <= Offset && top < _tableData.Count; end += PitchOf(top)) top++;
        return _tableData.ElementAtOrDefault(top + RowsBelowTop)?.GroupIndex ?? _preGroup;
    }

    private void SelectFloor(int towerIndex)
    {
        _preGroup = towerIndex;
        foreach (var floor in _shortCutInfos) floor.isSelect = floor.TowerIndex == towerIndex;
        _strip?.LoadData(_shortCutInfos);
        _strip?.SetShortcutItem(towerIndex);
    }

    private void SlideStrip(bool isShown, float seconds)
    {
        if (_strip is null || _shortCutAppearGroup.IsAction) return;

        _shortcutIconObj.SetActive(!isShown);
        _strip.CachedScrollRect.Content.SetActive(isShown);
        if (!isShown)
        {
            _shortCutAppearGroup.DisAppearAction(seconds);
            _strip.Close();
            return;
        }

        _strip.CachedScrollRect.Content.AnchoredPosition = Vector2.Zero;
        _strip.UpdateContents();
        _shortCutAppearGroup.AppearAction(seconds, doneCallback: () => _strip.CachedScrollRect.Enabled = true);
    }
}
