/*
 * Keeps the lobby's two box tiles, bonus and material, in line with the boxes the player holds. A
 * check reads the queue's length into a count field and hands it with the tile's parts to
 * ShowBoxes, which sets text, colour and animation. A click on a tile goes by that stored count,
 * so a check has to run after the queue changes. The popup opens under the scene's guard, and its
 * closing callback frees the guard and checks both tiles again if boxes were opened.
 */
namespace Ruvo;

public sealed partial class LobbyScene
{
    private readonly Color _zeroColor = Palette.Night, _normalColor = Color.Hex(0xf4524f);

    private CommonButton _bonusBoxButton = null!, _materialBoxButton = null!;
    private CommonText _bonusBoxCountTxt = null!, _materialBoxCountTxt = null!;
    private Image _bonusBoxOutline = null!, _materialBoxOutline = null!;
    private Skeleton _bonusBoxSpine = null!, _bonusBoxFullSpine = null!, _bonusBoxGoldKeySpine = null!;
    private Skeleton _materialBoxSpine = null!, _materialBoxFullSpine = null!, _materialBoxGoldKeySpine = null!;
    private int _bonusBoxCount, _materialBoxCount;

    /// <summary>Where bonus boxes fly to.</summary>
    public Node BonusBoxTr => _bonusBoxSpine.Node;

    /// <summary>Where material boxes fly to.</summary>
    public Node MaterialBoxTr => _materialBoxSpine.Node;

    private static bool _haveGoldKey => Player.GoldKey > 0 || Player.IsVip;

    private bool _IsVaildBonusBox => _bonusBoxCount > 0;

    private bool _IsVaildMaterialBox => _materialBoxCount > 0;

    /// <summary>
    /// Built anew at each read from the fields, so it must be read after the layout has filled
    /// them.
    /// </summary>
    private BoxButton BonusBoxes => new(
        _bonusBoxButton, _bonusBoxCountTxt, _bonusBoxOutline, _bonusBoxSpine, _bonusBoxFullSpine, _bonusBoxGoldKeySpine);

    private BoxButton MaterialBoxes => new(
        _materialBoxButton, _materialBoxCountTxt, _materialBoxOutline, _materialBoxSpine, _materialBoxFullSpine,
        _materialBoxGoldKeySpine);

    public void CheckBonusBox()
    {
        _bonusBoxCount = DataManager.BonusBoxInfo.BonusBoxList.Count;
        ShowBoxes(BonusBoxes, _bonusBoxCount, TowerManager.Instance.GetMaxBonusBox());
    }

    public void CheckMaterialBox()
    {
        _materialBoxCount = DataManager.MaterialBoxInfo.MaterialBoxList.Count;
        ShowBoxes(MaterialBoxes, _materialBoxCount, TowerManager.Instance.GetMaxMaterialBox());
    }

    public void OnOpenBonusBoxPop(RewardAdType rewardType)
    {
        // Other reward types count as not queued, so nothing opens for them.
        bool isQueued = rewardType switch
        {
            RewardAdType.NormalGiftBox => _IsVaildBonusBox,
            RewardAdType.MaterialBox => _IsVaildMaterialBox,
            _ => false,
        };
        // The count is tested first: with an empty queue the guard is not taken, as no popup would
        // come to release it.
        if (isQueued && TakeGuard())
            CommonTopUIPopup.Instance.OnOpenBonusBoxPop(rewardType, OnBoxesClosed, ReleaseGuard, 0, false, "", null);
    }

    private void OnClickBonusBox() => OnOpenBonusBoxPop(RewardAdType.NormalGiftBox);

    private void OnClickMaterialBox() => OnOpenBonusBoxPop(RewardAdType.MaterialBox);

    private void OnBoxesClosed(bool isOpened)
    {
        ReleaseGuard();
        if (isOpened) CheckBoxes();
    }

    private void CheckBoxes()
    {
        CheckBonusBox();
        CheckMaterialBox();
    }

    private void ShowBoxes(BoxButton tile, int count, int maximum)
    {
        bool hasBoxes = count > 0;
        // An empty queue is not full even when the maximum is 0. With a maximum of 4, 0 boxes give
        // "0/4" and Off, 3 give "3/4" and On, and 4 give the full label and Full.
        bool isFull = hasBoxes && count == maximum;

        tile.Button.Interactable = hasBoxes;
        tile.Outline.Color = hasBoxes ? _normalColor : _zeroColor;
        tile.Count.text = isFull ? LanguageUtility.GetDescription("BONUSBOX_FULL") : $"{count}/{maximum}";
        tile.Full.Node.SetActive(isFull);
        Show(tile.GoldKey, _haveGoldKey);
        Loop(tile.Box, isFull ? "Full" : hasBoxes ? "On" : "Off");
        if (isFull) Loop(tile.Full, "Full");
    }

    /// <summary>The tile of one queue of boxes.</summary>
    private sealed record BoxButton(
        CommonButton Button, CommonText Count, Image Outline, Skeleton Box, Skeleton Full, Skeleton GoldKey);
}
