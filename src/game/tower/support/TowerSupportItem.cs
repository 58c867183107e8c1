/*
 * Runs one support bubble from its offer to its return to the pool. SetItem draws the kind of box
 * and the line, and a tap goes through OnGetReward either to a popup, when the boxes are full, or
 * to HandOverBox. Handing over starts the text tween, which leads through FadeAway to Close. Two
 * fields steer this: _playBtnOneTimePushCheck shuts out further taps, and a non-null _farewell
 * means that the box is queued and the object's wait must be ended.
 */
namespace Ruvo;

/// <summary>A bubble over an object. Taking it queues a box, and the object says a line.</summary>
public sealed partial class TowerSupportItem : CommonBehaviour
{
    private const float _fadeDuration = 0.25f, _strDuration = 0.5f, _fadeDelay = 0.9f, _overlineDelay = 0.1f;
    private const float _defaultImgHeight = 114, RestingWidth = 80, GrowTime = 0.1f, ExtraLineHeight = 22, LinesThatFit = 3;

    private static readonly FXSound[] Complaints =
    [
        FXSound.SupportSpeak_1, FXSound.SupportSpeak_2, FXSound.SupportSpeak_3,
        FXSound.SupportSpeak_4, FXSound.SupportSpeak_5, FXSound.SupportSpeak_6,
    ];

    private string supportStr = "";
    private ObjectPoolWrapper<TowerSupportItem>? _supportWrapper;
    private TowerInteriorItem? _item;
    private LobbyScene? _lobbyScene;
    private float _addDelay;
    private bool _playBtnOneTimePushCheck;
    private BoxType _boxType;

    /// <summary>Runs from the moment the box is queued until the bubble has faded.</summary>
    private Tween? _farewell;

    public TowerInteriorItem? CurItem => _item;

    private bool HoldsMaterials => _boxType == BoxType.MaterialBox;

    /// <summary>
    /// Puts a pooled bubble back to its narrow, opaque state with no text. Size tweens are killed
    /// before the size is set, or one left from the last use would overwrite it.
    /// </summary>
    public void Init()
    {
        (_boxType, _addDelay, _playBtnOneTimePushCheck) = (BoxType.None, 0, false);
        _iconTr.SetActive(true);
        _msgBoxImg.Node.KillTweens();
        _msgBoxImg.Node.SizeDelta = _defaultSize with { X = RestingWidth };
        _fadeImgs[1].Node.AnchoredPosition = new(0, 18.97f);
        _supportTxt.text = "";
        SetOpacity(1);
        _lobbyScene ??= LobbyScene.Current;
    }

    public void SetWrapper(ObjectPoolWrapper<TowerSupportItem> wrapper) => _supportWrapper = wrapper;

    public void SetItem(TowerInteriorItem item)
    {
        _item = item;
        // Drawn before the sprite is chosen, since HoldsMaterials reads _boxType.
        _boxType = Rng.Pick([BoxType.BonusBox, BoxType.MaterialBox]);
        _boxIconImg.Sprite = HoldsMaterials ? _materialBoxSprite : _bonuxBoxSprite;
        supportStr = LanguageUtility.GetDescription($"{item.SupportDescrtion}{Rng.Range(1, item.DescriptionMax)}");
        Node.SetActive(item.ShowsIcons);
    }

    public void OnGetReward()
    {
        if (_playBtnOneTimePushCheck) return;
        // Set before either branch, so a second tap does nothing while the popup is open or the
        // line is running.
        _playBtnOneTimePushCheck = true;

        if (HoldsMaterials ? DataManager.MaterialBoxInfo.IsFullBox(0) : DataManager.BonusBoxInfo.IsFullBox(0)) AskForRoom();
        else HandOverBox();
    }

    public void PlaySupportSpeak(bool IsFull)
    {
        // Types 2 and 3 are matched before the range, which therefore gives the first voice to the
        // rest of 1 to 9. A type outside it, or no item, stays silent.
        FXSound? voice = IsFull ? Rng.Pick(Complaints) : _item?.SoundType switch
        {
            SupportSoundType.SE_SupportSpeakType_2 => FXSound.SE_SupportSpeakType_2,
            SupportSoundType.SE_SupportSpeakType_3 => FXSound.SE_SupportSpeakType_3,
            >= SupportSoundType.SE_SupportSpeakType_1 and <= SupportSoundType.SE_SupportSpeakType_9 =>
                FXSound.SE_SupportSpeakType_1,
            _ => null,
        };
        voice?.Play();
    }

    public void Close()
    {
        // Also when a song cuts the line short: the box is queued by then, and must not be offered again.
        if (_farewell is not null) StopWaiting();
        // Removes the bubble from the list of those shown. TowerSupportUI.Release() loops over a
        // copy because of this.
        TowerItemController.Instance.TowerSuportUI.Release(this);
        ReleaseWrapper();
    }

    public void ReleaseWrapper()
    {
        if (_supportWrapper is null) Node.Destroy();
        else _supportWrapper.Release();
    }

    private void AskForRoom()
    {
        PlaySupportSpeak(IsFull: true);
        _iconTr.Shake(0.1f, 5);
        CommonTopUIPopup.Instance.OnOpenBonusBoxPop(
            HoldsMaterials ? RewardAdType.MaterialBox : RewardAdType.NormalGiftBox, Answered, Unlock, 0, false, "", null);

        void Answered(bool isOpened)
        {
            if (isOpened && HoldsMaterials) _lobbyScene?.CheckMaterialBox();
            else if (isOpened) _lobbyScene?.CheckBonusBox();
            Unlock();
        }

        // Opens the bubble to taps again only if no box has been queued, so a late answer cannot
        // let the same box be taken twice.
        void Unlock() => _playBtnOneTimePushCheck = _farewell is not null;
    }

    private void HandOverBox()
    {
        var goods = HoldsMaterials ? GoodsType.MaterialBox : GoodsType.BonusBox;
        GoodsGetManager.Instance.SetGoodsGetAnimation(goods, _iconTr.Position, 1, false, false, true);
        // Only 0 counts as queued. On any other result _farewell stays null, so Close would leave
        // the object waiting.
        if ((HoldsMaterials ? PlayDataManager.Lobby.SupportMaterialdBox() : PlayDataManager.Lobby.SupportRewardBox()) != 0)
            return;

        PlaySupportSpeak(IsFull: false);
        _iconTr.SetActive(false);
        GoodsGetManager.Instance.StartGoodsGetAnimation(0, null);
        Node.MoveToFront();
        // Holds the text tween first and the fade later, so that StopWaiting can kill whichever is
        // running.
        _farewell = _supportTxt.TweenText(supportStr, _strDuration).OnStart(Widen).OnUpdate(FitLine).OnComplete(FadeAway);
    }

    private void Widen()
    {
        _fadeImgs[1].Node.AnchoredPosition = new(0, 18);
        _msgBoxImg.Node.TweenSize(_defaultSize, GrowTime);
    }

    /// <summary>
    /// Runs on each step of the text tween, so the bubble grows with the line. At five lines the
    /// height is about 123, which gives 2 extra lines: the bubble becomes 114 + 22 * 2 = 158 high,
    /// and the fade waits 0.2 longer. Up to a tenth of a line over three is ignored.
    /// </summary>
    private void FitLine()
    {
        float extraLines = _supportTxt.PreferredHeight / _defaultTextHeight - LinesThatFit;
        if (extraLines <= 0.1f) return;

        _addDelay = extraLines * _overlineDelay;
        _msgBoxImg.Node.TweenSize(_defaultSize with { Y = _defaultImgHeight + ExtraLineHeight * extraLines }, GrowTime);
    }

    private void FadeAway() =>
        _farewell = Tween.Value(1, 0, _fadeDuration, SetOpacity).Delay(_fadeDelay + _addDelay).Link(this).OnComplete(Close);

    private void SetOpacity(float alpha)
    {
        _supportTxt.Alpha = alpha;
        foreach (var image in _fadeImgs) image.Alpha = alpha;
    }

    /// <summary>
    /// Ends the object's wait and saves. The item's own flag is cleared before the floor is asked,
    /// so that the last waiting object also ends the floor's support cycle and has its time set
    /// anew.
    /// </summary>
    private void StopWaiting()
    {
        _farewell?.Kill();
        (_farewell, _playBtnOneTimePushCheck) = (null, false);

        var (item, player) = (_item!, DataManager.PlayerInfo);
        item.SetWaitSupport(false);
        if (!player.TowerInteriorInfo.IsWaitSupportItem(item.TowerIdx, item.FloorIndx))
        {
            player.TowerInfo.SetSupportStart(item.TowerIdx, item.FloorIndx, false);
            TowerItemController.Instance.SetTowerSupport(item.TowerIdx, item.FloorIndx);
        }

        OffLineDataManager.Instance.SaveGameData();
    }
}
