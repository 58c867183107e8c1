namespace Ruvo;

/// <summary>Frames a picture of the screen for sharing, and pays rubies for the first few shares.</summary>
public sealed partial class ScreenShotSharePopup : PopUpBehaviour
{
    /// <summary>Long enough for the bar and the tower's buttons to slide out of the picture.</summary>
    private const float ClearingTime = 0.5f;

    private Picture? _texture;
    private int _shareCount, _limitCount;
    private bool _isVaildReward, _oneTimeShareClick;
    private Action? _onClose;
    private bool _isOpen;
    private double _openTime;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    private static int RewardRubies => KeyValueInfoUtility.GetValue<int>("SNS_SHARE_REWARD_RUBY");

    /// <param name="screenCanvas">The opener's canvas. Ours all cover the screen, so it needs no measuring.</param>
    /// <param name="onClose">Runs as the popup closes, with a rewarded share already counted.</param>
    public void Open(Canvas screenCanvas, Action? onClose)
    {
        if (Node.IsActive) return;

        Node.SetActive(true);
        (_isOpen, _openTime, _onClose) = (true, Time.Now, onClose);
        OfferReward();
        AddPopUpIInterface();
        ShowControls(false);
        panel.SetActive(false);
        shareButtons.SetActive(false);
        TweenAnimationUtility.OpenPopUpTween(objMainUIGroup, _bgImage, _bgAlphaMaxValue, () => StartRoutine(Capture()));
    }

    public void Close()
    {
        if (!_isOpen) return;

        DropCapture();
        RemovePopUpIInterface();
        var closed = _onClose;
        _onClose = null;
        closed?.Invoke();

        // Controls that are still sliding out would not hear the call to come back.
        float stillSliding = MathF.Max(0, ClearingTime - (float)(Time.Now - _openTime));
        TweenAnimationUtility.ClosePopUpTween(
            objMainUIGroup, _bgImage, _bgAlphaMaxValue, OnClosed, IsDealy: stillSliding > 0, delayTime: stillSliding);
    }

    public override void ClosePopUp(bool isUnconditional = false) => Close();

    public void OnClickShare()
    {
        if (_oneTimeShareClick) return;

        _oneTimeShareClick = true;
        shareButtons.SetActive(false);
        ShareManager.Instance.ShareScreenShotUsingShareSheet(OnShared);
    }

    public void BlinkUI() => blink.SetActive(true);

    protected override void OnCreate() => Scenes.Unloaded.Add(OnSceneUnloaded);

    protected override void OnDestroy()
    {
        Scenes.Unloaded.Remove(OnSceneUnloaded);
        _texture?.Dispose();
    }

    private static void ShowControls(bool isShown)
    {
        var tower = TowerItemController.Instance.OrNull();
        if (isShown)
        {
            CommonTopUIPopup.Instance.AppearTopUI(false);
            tower?.AppearTopUI();
        }
        else
        {
            CommonTopUIPopup.Instance.DisappearTopUI();
            tower?.DisAppearTopUI();
        }

        tower?.TowerProgressUIAppear(isShown);
    }

    private static void GrantReward()
    {
        PlayDataManager.Lobby.ShareReward();
        AnalyticsManager.Instance.LogEvent("SNS_Share_Today_Ruby", "CurRuby", Player.Ruby);
    }

    private void OfferReward()
    {
        _oneTimeShareClick = false;
        _shareCount = Player.ShareRewardCount;
        _limitCount = KeyValueInfoUtility.GetValue<int>("SNS_SHARE_REWARD_LIMIT");
        _isVaildReward = _shareCount < _limitCount;
        _shareRewardObj.SetActive(_isVaildReward);
        if (!_isVaildReward) return;

        _shareTxt.Say("SHARE_REWARD_NOTICE_MSG", RewardRubies);
        float lines = MathF.Max(1, _shareTxt.PreferredHeight / _defaultTextHeight);
        _msgBoxImg.Node.SizeDelta = _defaultSize with { Y = _defaultImgHeight * lines };
    }

    private IEnumerator Capture()
    {
        yield return Wait.Seconds(ClearingTime);
        yield return Wait.EndOfFrame;
        if (!_isOpen) yield break;

        _texture = Screen.Capture();
        yield return Wait.EndOfFrame;
        if (!_isOpen) yield break;

        _photo.Sprite = _texture;
        panel.SetActive(true);
        shareButtons.SetActive(true);
        _print.TweenScale(Vector2.One, 0.3f).From(new Vector2(1.35f));
    }

    private void DropCapture()
    {
        _isOpen = false;
        _photo.Sprite = null;
        _texture?.Dispose();
        _texture = null;
        panel.SetActive(false);
        objMainUIGroup.SetActive(false);
    }

    // Not every share sheet tells whether the picture was sent, so every visit to one counts.
    private void OnShared()
    {
        _oneTimeShareClick = false;
        shareButtons.SetActive(true);
        AnalyticsManager.Instance.LogEvent("SNS_Share", ("CurRuby", Player.Ruby), ("CurFloorLv", Player.FloorLevel));
        DataManager.MissionInfo.AddShareSNSCount();
        if (!_isVaildReward)
        {
            // No reward follows whose save would keep the mission's count.
            OffLineDataManager.Instance.SaveGameData();
            Close();
            return;
        }

        // The share is counted and paid in one save: a quit while the rubies fly must not keep the one without the other.
        GoodsGetManager.Instance.SetGoodsGetAnimation(GoodsType.Ruby, Node.Position, RewardRubies, true, true, true);
        Player.SetShareRewardCount(Amounts.Next(_shareCount));
        GrantReward();
        Close();
        GoodsGetManager.Instance.StartGoodsGetAnimation(0, null);
        ADManager.Instance.AddInterstitlaShowCount(ADManager.IAC_SNSShareReward);
    }

    private void OnClosed()
    {
        Node.SetActive(false);
        if (!SceneLoader.IsBetweenScenes) ShowControls(true);
    }

    // The popup outlives the scene, but the tween that would have put it away does not.
    private void OnSceneUnloaded(string _)
    {
        DropCapture();
        _onClose = null;
        Node.SetActive(false);
    }
}
