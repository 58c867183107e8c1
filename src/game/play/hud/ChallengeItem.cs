/*
 * Keeps the state of one item slot. SetItem fills it from the player's stock, OnSelectItem flips
 * the choice and passes it on to the play data and the tooltip, and ShowChoice brings the visuals
 * into line. A purchase comes back through RefreshChallengeItem on the play's manager.
 */
using System.Globalization;

namespace Ruvo;

/// <summary>One item slot before a challenge: tap an owned item to arm it, or buy one that is missing.</summary>
public sealed partial class ChallengeItem : CommonBehaviour
{
    private int _shopIdx;
    private string _tooltipStr = "";
    private bool _isHaveItem;
    private bool _isUse;
    private RewardType _rewardType;

    /// <summary>
    /// Searched for at each use; without a manager the calls through it are skipped.
    /// </summary>
    private static GameModeManager? Play => Scenes.Find<GameModeManager>();

    /// <summary>An item that is armed stays armed, and looks it.</summary>
    public void SetItem(int itemidx, int shopIdx, RewardType rewardType, Sprite? iconSprite, int itemCount, string tooltipStr)
    {
        (_shopIdx, _rewardType, _tooltipStr) = (shopIdx, rewardType, tooltipStr);
        _isHaveItem = itemCount > 0;
        _itemImg.Sprite = iconSprite;
        // The reward's enum name doubles as the skin name, so it has to match a skin of the
        // ArmedItem rig.
        _iconSpine.StartingSkin = rewardType.ToString();
        _itemCountTxt.text = _isHaveItem ? itemCount.ToString(CultureInfo.InvariantCulture) : "";
        _countPlate.SetActive(_isHaveItem);
        _buyBtnObj.SetActive(!_isHaveItem);
        _grayUI.SetGrayMaterial(!_isHaveItem);
        _itemIconBtn.Transition = _isHaveItem ? Transition.Tint : Transition.None;
        ShowChoice();
    }

    public void OnSelectItem()
    {
        // A missing item can't be armed, and with the transition set to None the button doesn't
        // react to a press either.
        if (!_isHaveItem) return;

        _isUse = !_isUse;
        ShowChoice();
        if (_isUse)
        {
            _iconSpine.Initialize();
            SpineUtility.SetAnimation(_iconSpine, 0, "Intro", loop: false);
            SpineUtility.AddAnimation(_iconSpine, 0, "Idle", loop: false);
        }

        // Disarming comes through here too, with false, so both the tooltip and the play data
        // learn of it.
        Play?.SetChallengeItemTooltip(_tooltipGroup, _tooltipStr, _isUse);
        PlayDataManager.Ingame.ChallengeItemUse(_rewardType, _isUse);
    }

    public void OnClickBuy() => CommonTopUIPopup.Instance.OpenShopDetailPop(_shopIdx, 0, 0, OnShopClosed);

    private static void OnShopClosed(bool isBought)
    {
        if (isBought) Play?.RefreshChallengeItem();
    }

    /// <summary>
    /// The frame invites a tap, so it shows just for an item that is owned and not yet armed.
    /// </summary>
    private void ShowChoice()
    {
        _itemSelectObj.SetActive(_isUse);
        _inGameIcon.SetActive(_isUse);
        _itemFrameSpine.Node.SetActive(_isHaveItem && !_isUse);
    }
}
