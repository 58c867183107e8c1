/*
 * Draws one list row, either a song with an optional heading or a bare separator, and answers its
 * buttons. UpdateContent stores the data and SetUI draws it; RefreshContent draws the same data
 * again after something else has changed. SetUI sets the heading, stops if there is no song, and
 * otherwise shows the buttons of an open song or the fitting lock. The click handlers send their
 * requests to PlayDataManager.Lobby, and its result decides whether a song starts, a shop is
 * offered or the like icon changes.
 */
namespace Ruvo;

/// <summary>A row of the list by floor or of the special list.</summary>
public sealed partial class MusicListScrollItem : PlayableSongCell<MusicScrollItemInfo>
{
    private MusicScrollItemInfo? _currentData;

    /// <summary>
    /// Null before the first UpdateContent and on a separator row, so each use has to test it.
    /// </summary>
    protected override MusicInfoCSVData? Song => _currentData?.musicInfo;

    protected override (string Paid, string Secret) Location => ("MusicList", "MusicList_Secret");

    /// <summary>A special song that was bought is the player's before its set is won.</summary>
    private bool IsOpen => _currentData is { isUnLock: true } || Song is { Kind: MusicListType.Special, IsBought: true };

    /// <summary>
    /// A locked special song without a currency can't be bought, and its price button stays hidden.
    /// </summary>
    private bool IsForSale => !IsOpen && Song is { Kind: MusicListType.Special, Currency: not GoodsType.None };

    public override void UpdateContent(MusicScrollItemInfo itemData)
    {
        _currentData = itemData;
        SetUI();
    }

    public override void SelectContent(int index) => _card.ShowPlaying(index == _dataIndex);

    public override void RefreshContent() => SetUI();

    /// <summary>Plays a secret song, or a taste of a special one that is still locked.</summary>
    public void OnClickPlayAD()
    {
        // A secret song takes its own path. For the others Choose has to succeed first, since
        // PlayHighlight reads Chosen; a VIP then plays at once, while other players reach the same
        // method through PlayAdResultProc after the ad.
        if (Song is { Kind: MusicListType.Secreat }) PlaySecretByAd();
        else if (!Choose()) return;
        else if (Player.IsVip) PlayHighlight();
        else ShowRewardedAd(RewardAdType.StagePreview);
    }

    public void OnClickUnlock()
    {
        if (!IsForSale || !Choose()) return;

        short result = PlayDataManager.Lobby.UnlockSpecialMusic(Chosen.Index);
        if (result == PlayDataResult.NotEnoughGold) OfferShop("NOT_ENOUGH_GOLD_MSG", ShopLocationType.GoldShop);
        if (result == PlayDataResult.NotEnoughRuby) OfferShop("NOT_ENOUGH_RUBY_MSG", ShopLocationType.RubyShop);
        Scenes.Find<TowerUI>()?.Refresh(false);
        // Runs whatever the result was. Once the song counts as bought, IsOpen turns true and the
        // lock gives way to the play buttons.
        SetUI();
    }

    public void OnClickBookMark()
    {
        if (_currentData is not { } row) return;

        // A song without a record counts as not liked, so the first press likes it.
        bool isLike = row.playMusicInfo is not { IsLike: true };
        if (PlayDataManager.Lobby.UpdateMusicIsLike(row.MusicIndex, isLike) == PlayDataResult.Success) _buttons.ShowLike(isLike);
    }

    public void OnClickPreviewMusicPlay()
    {
        if (Song is { } song) _list.PlayPrevMusic(_dataIndex, song.Index);
    }

    protected override void PlayAdResultProc(RewardAdType type)
    {
        if (type == RewardAdType.StagePreview) PlayHighlight();
        else base.PlayAdResultProc(type);
    }

    private void PlayHighlight()
    {
        if (PlayDataManager.Lobby.HighlightAdPlay(Chosen.Index) == PlayDataResult.Success)
            StartPlay("MusicList_HighLight", isHighlight: true);
    }

    private void SetUI()
    {
        // An inactive row keeps its data but draws nothing, so it needs a refresh once it is
        // active.
        if (!Node.IsActive || _currentData is not { } row) return;

        _playBtnOneTimePushCheck = false;
        Node.Name = Song is null ? "Line" : $"Song{row.MusicIndex}";
        _card.Node.SetActive(Song is not null);
        // Comes before the return for separators: their position is Center, which hides a heading
        // that this cell drew for an earlier row.
        ShowHeading(row);
        if (Song is not { } song) return;

        _card.Show(song, IsOpen);
        _card.ShowMission(song);
        _card.ShowPlaying(row.isPrevPlay);
        _buttons.Node.SetActive(IsOpen);
        // Level 0 exists only in the special list, so a locked song on level 4 gets the floor lock
        // and one on level 0 the special lock.
        _floorLock.SetActive(!IsOpen && row.towerLevel != 0);
        _specialLock.SetActive(!IsOpen && row.towerLevel == 0);
        if (IsOpen)
        {
            _card.ShowProgress(song);
            _buttons.Show(song);
        }
        else
        {
            ShowLock(row, song);
        }
    }

    /// <summary>
    /// Called for locked songs only. A floor's song names the floor that opens it; a special one
    /// names the set to win and offers the trial and, if it is for sale, the price.
    /// </summary>
    private void ShowLock(MusicScrollItemInfo row, MusicInfoCSVData song)
    {
        if (row.towerLevel != 0)
        {
            _card.ShowNote("LOBBY_FLOOR_SELECT_TITLE", row.towerName);
            _lockIconImg.Show(row.GroupIndex);
            return;
        }

        _card.ShowNote("LOBBY_CHALLENGE_CLEAR_TARGET", row.towerName);
        _adBtnIcon.SetActive(!Player.IsVip);
        _vipBtnIcon.SetActive(Player.IsVip);
        _unlockBtn.SetActive(IsForSale);
        _unlockCurrency.Sprite = Art.Of(song.Currency);
        _unlockPrice.text = $"{song.UnlockCount}";
    }

    private void ShowHeading(MusicScrollItemInfo row)
    {
        _lvTitleGroupObject.SetActive(row.PositionType == GroupPositionType.Top);
        if (row.PositionType != GroupPositionType.Top) return;

        _topImg.Color = row.isUnLock ? Color.White : Palette.Muted;
        _groupTitletxt.Color = row.isUnLock ? Palette.Cream : Palette.Lilac;
        _groupTitletxt.text = row.towerName;
        if (row.towerLevel == 0) _groupIcon.Show(Icon.Trophy);
        else _groupIcon.Show(row.GroupIndex);
    }
}
