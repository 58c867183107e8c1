namespace Ruvo;

/// <summary>Asks for a toast from anywhere. Unlike a message box, one asked for between scenes is dropped.</summary>
public static class InstanceMessageUtility
{
    public static void SetInstanceMessage(string msg)
    {
        if (InstanceMessage.HasInstance && !SceneLoader.IsBetweenScenes) InstanceMessage.Instance.SetInstanceMessage(msg);
    }

    public static void InstanceMessageClear() => InstanceMessage.Instance.OrNull()?.Clear();
}

/// <summary>The toast: a line that shows for two seconds and takes no input.</summary>
public sealed class InstanceMessage : WordedOverlay<InstanceMessage>
{
    private const float _appearTime = 0.1f, _waitTime = 1.8f, _disAppearTime = 0.1f;
    private const Ease _appearTweenType = Ease.Linear, _disAppearTweenType = Ease.Linear;

    private readonly Queue<string> _instanceMessageQueue = [];
    private Node _uiGroup = null!, _uiScaleGroup = null!;
    private CommonText _messageText = null!;
    private Tween? _tweenSequence;
    private bool _isMessage;

    public static Node Build() => Kit.Screen<InstanceMessage>(Depth.Toast, toast =>
    [
        // Just under the top bar: clear of the message box that a purchase may open in the same frame, and of the back and
        // close buttons at the top corners of a popup, which the player may want while it shows.
        Kit.Group("Toast",
            Kit.Box(620, 96, Palette.Abyss.WithAlpha(0.94f), 32).Y(488).Bind(out toast._uiScaleGroup).With(
                Kit.Rim(Palette.Violet, 32),
                Kit.Label(29, Palette.Cream).FillWidth(28).FillHeight(12).Bind(out toast._messageText)))
                    .Bind(out toast._uiGroup).Hidden(),
    ]);

    public void SetInstanceMessage(string msg)
    {
        _instanceMessageQueue.Enqueue(msg);
        if (!_isMessage) StartInstanceMessage();
    }

    public void StartInstanceMessage()
    {
        if (!_instanceMessageQueue.TryDequeue(out string? message)) return;

        _isMessage = true;
        _messageText.text = message.Replace(@"\n", "\n");
        InstanceMessageAnimation();
    }

    public void InstanceMessageAnimation()
    {
        _uiGroup.SetActive(true);
        _tweenSequence = Tween.Sequence()
            .Append(_uiScaleGroup.TweenScaleY(1, _appearTime).From(0).Ease(_appearTweenType))
            .AppendInterval(_waitTime)
            .Append(_uiScaleGroup.TweenScaleY(0, _disAppearTime).Ease(_disAppearTweenType))
            .Unscaled()
            .OnComplete(() =>
            {
                Hide();
                StartInstanceMessage();
            });
    }

    public void Clear()
    {
        _tweenSequence?.Kill();
        _instanceMessageQueue.Clear();
        Hide();
    }

    private void Hide()
    {
        _isMessage = false;
        _uiGroup.SetActive(false);
    }
}
