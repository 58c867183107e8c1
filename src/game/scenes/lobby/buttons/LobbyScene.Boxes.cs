namespace Ruvo;

public sealed partial class LobbyScene
{
    private readonly Color _zeroColor = Palette.Night, _normalColor = Color.Hex(0xf4524f);

    private BoxButton _bonusBoxButton = null!, _materialBoxButton = null!;
    private bool _IsVaildBonusBox, _IsVaildMaterialBox;

    /// <summary>Where bonus boxes fly to.</summary>
    public Node BonusBoxTr => _bonusBoxButton.Box.Node;

    /// <summary>Where material boxes fly to.</summary>
    public Node MaterialBoxTr => _materialBoxButton.Box.Node;

    public void CheckBonusBox() => _IsVaildBonusBox =
        ShowBoxes(_bonusBoxButton, DataManager.BonusBoxInfo.BonusBoxList.Count, TowerManager.Instance.GetMaxBonusBox());

    public void CheckMaterialBox() => _IsVaildMaterialBox =
        ShowBoxes(_materialBoxButton, DataManager.MaterialBoxInfo.MaterialBoxList.Count, TowerManager.Instance.GetMaxMaterialBox());

    public void OnOpenBonusBoxPop(RewardAdType rewardType)
    {
        bool isQueued = rewardType switch
        {
            RewardAdType.NormalGiftBox => _IsVaildBonusBox,
            RewardAdType.MaterialBox => _IsVaildMaterialBox,
            _ => false,
        };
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

    /// <summary>Answers whether there is anything to open.</summary>
    private bool ShowBoxes(BoxButton tile, int count, int maximum)
    {
        bool hasBoxes = count > 0;
        bool isFull = hasBoxes && count == maximum;

        tile.Button.Interactable = hasBoxes;
        tile.Outline.Color = hasBoxes ? _normalColor : _zeroColor;
        tile.Count.text = isFull ? LanguageUtility.GetDescription("BONUSBOX_FULL") : $"{count}/{maximum}";
        tile.Full.Node.SetActive(isFull);
        Show(tile.GoldKey, Player.GoldKey > 0 || Player.IsVip);
        Loop(tile.Box, isFull ? "Full" : hasBoxes ? "On" : "Off");
        if (isFull) Loop(tile.Full, "Full");
        return hasBoxes;
    }

    /// <summary>The tile of one queue of boxes.</summary>
    private sealed class BoxButton
    {
        public CommonButton Button = null!;
        public CommonText Count = null!;
        public Image Outline = null!;
        public Skeleton Box = null!, Full = null!, GoldKey = null!;
    }
}
