namespace Ruvo;

/// <summary>The frame of a service's screen. It is made for one showing, and can open while the game is paused.</summary>
public sealed class ServicePopup : PopUpBehaviour
{
    private Image _dim = null!;
    private Node _card = null!;
    private Action? _onClosed;

    /// <param name="onClosed">Runs however the popup goes, even with its scene.</param>
    public static void Show(string name, string titleKey, float height, Action? onClosed, params IEnumerable<Node> contents) =>
        Kit.Screen<ServicePopup>(Depth.Service, popup =>
        {
            popup._onClosed = onClosed;
            return
            [
                Kit.Dim().Bind(out popup._dim),
                Kit.Popup(640, height, Kit.Title(titleKey), popup.OnClickClose, contents).Bind(out popup._card),
            ];
        }).Named(name).Spawn();

    public override void ClosePopUp(bool isUnconditional = false) => OnClickClose();

    protected override void OnCreate()
    {
        AddPopUpIInterface();
        TweenAnimationUtility.OpenPopUpTween(_card, _dim, ignoreTimeScale: true);
    }

    protected override void OnDestroy() => _onClosed?.Invoke();

    private void OnClickClose()
    {
        RemovePopUpIInterface();
        TweenAnimationUtility.ClosePopUpTween(_card, _dim, doneCallback: Node.Destroy, ignoreTimeScale: true);
    }
}
