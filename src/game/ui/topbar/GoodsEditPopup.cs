/*
 * Takes typed amounts and writes them over the player's goods, then saves and reloads the lobby.
 * Open registers the popup, and Init resets the flags and listens for edits; OnClickConfirm writes
 * only if some field was edited, and closes either way. The achievement button works on its own
 * and needs no confirmation.
 */
using System.Globalization;

namespace Ruvo;

/// <summary>
/// A developer's popup that overwrites the player's goods and tries out an achievement. The game never opens it.
/// </summary>
public sealed partial class GoodsEditPopup : PopUpBehaviour
{
    private readonly float _popUpAlphaValue = 0.7f;
    private Node _objMainUIGroup = null!;
    private Image _imageMainUIBg = null!;
    private InputField _goldInputField = null!, _rubyInputField = null!, _ticketInputField = null!, _gameService = null!;
    private InputField _materialInputField_1 = null!, _materialInputField_2 = null!;
    private InputField _materialInputField_3 = null!, _materialInputField_4 = null!;
    private bool _isChangeValue, _confirmOneTimeCheck;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    /// <summary>
    /// Pairs each field with its setter for both Init and WriteAndReload. The array is made anew on
    /// every read, so the setters belong to the player data of that moment.
    /// </summary>
    private (InputField Field, Action<int> Write)[] GoodsFields =>
    [
        (_goldInputField, Player.SetRealGold),
        (_rubyInputField, Player.SetRealRuby),
        (_ticketInputField, Player.SetRealTicket),
        (_materialInputField_1, value => Player.MaterialInfo.SetMaterialCount(1, value)),
        (_materialInputField_2, value => Player.MaterialInfo.SetMaterialCount(2, value)),
        (_materialInputField_3, value => Player.MaterialInfo.SetMaterialCount(3, value)),
        (_materialInputField_4, value => Player.MaterialInfo.SetMaterialCount(4, value)),
    ];

    public void Open()
    {
        Node.SetActive(true);
        AddPopUpIInterface();
        Init();
        TweenAnimationUtility.OpenPopUpTween(_objMainUIGroup, _imageMainUIBg, _popUpAlphaValue);
    }

    public void Init()
    {
        _isChangeValue = _confirmOneTimeCheck = false;
        foreach (var (field, _) in GoodsFields) field.EditEnded.Add(OnGoodsEdited);
    }

    public void OnClickConfirm()
    {
        if (_confirmOneTimeCheck) return;

        // Stays set until the next Init, so a second press during the closing tween does nothing.
        _confirmOneTimeCheck = true;
        if (_isChangeValue) WriteAndReload();
        Close();
    }

    public void OnClickGameService()
    {
        if (NumberIn(_gameService) is { } nos) GameServiceManager.Instance.UpdateAchievements(nos);
    }

    public void OnClickExit() => Close();

    public override void ClosePopUp(bool isUnconditional = false)
    {
        // A conditional request to close is ignored, and the popup stays open.
        if (isUnconditional) Close();
    }

    public void Close()
    {
        RemovePopUpIInterface();
        TweenAnimationUtility.ClosePopUpTween(_objMainUIGroup, _imageMainUIBg, _popUpAlphaValue, () => Node.SetActive(false));
    }

    /// <summary>
    /// Gives null for anything but a whole number that fits an int: "12" gives 12, while an empty
    /// field, "1.5" or "1,000" gives null, and that kind of goods keeps its amount.
    /// </summary>
    private static int? NumberIn(InputField field) =>
        int.TryParse(field.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : null;

    private void OnGoodsEdited(string _) => _isChangeValue = true;

    private void WriteAndReload()
    {
        foreach (var (field, write) in GoodsFields)
            if (NumberIn(field) is { } amount) write(amount);

        // Saved after all the writes and before the fade, so the save holds the new amounts.
        OffLineDataManager.Instance.SaveGameData(false);
        CommonTopUIPopup.Instance.DisappearTopUI();
        SceneLoader.FadeTo(SceneType.Lobby);
    }
}
