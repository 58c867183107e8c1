/*
 * Opens and closes the popup that lists the week's prize songs over a dimmed background. The list
 * is filled when the opening tween ends, and the node is switched off when the closing tween ends.
 */
namespace Ruvo;

/// <summary>Shows the special songs that finishing the week earns.</summary>
public sealed class MissionRewardListPopup : PopUpBehaviour
{
    private Node _uiGroup = null!;
    private Image _bg = null!;
    private CommonText _title = null!;
    private ChallengeRewardScrollController _list = null!;

    public static Node Build() => Kit.Screen<MissionRewardListPopup>(Depth.Popup, popup =>
    [
        Kit.Dim().Bind(out popup._bg),
        Kit.Popup(600, 470, Kit.Title(size: 34).Bind(out popup._title), popup.Close,
            Kit.Paragraph("MISSION_CHALLENGE_SONGS_TXT", 520, 76, 26).Top(70),
            ChallengeRewardScrollController.Build().FillWidth(30).FillHeight(top: 164, bottom: 36).Bind(out popup._list))
            .Bind(out popup._uiGroup).Hidden(),
    ]);

    /// <param name="title">A language key.</param>
    public void Open(string title)
    {
        AddPopUpIInterface();
        Node.SetActive(true);
        _title.Say(title);
        // Clears the rows of the last opening, which would otherwise show until LoadData runs
        // after the tween.
        _list.DisableContent();
        TweenAnimationUtility.OpenPopUpTween(_uiGroup, _bg, doneCallback: _list.LoadData);
    }

    public void Close()
    {
        RemovePopUpIInterface();
        // Switching the node off any earlier would hide the closing tween.
        TweenAnimationUtility.ClosePopUpTween(_uiGroup, _bg, doneCallback: () => Node.SetActive(false));
    }

    public override void ClosePopUp(bool isUnconditional = false) => Close();
}
